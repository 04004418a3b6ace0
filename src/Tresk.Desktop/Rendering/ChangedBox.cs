namespace Tresk.Desktop.Rendering;

/// <summary>
/// Where a frame can differ from the one before it. Both are the result of drawing their items in
/// order, so a pixel looks the same when every item over it is the same: only the boxes of the items
/// that changed, where they are now and where they were, can differ. The boxes of every item of
/// this frame and of the last are kept, which also tells how much of the kept picture a change of
/// its item count touches. This class only keeps the boxes and adds them up;
/// <see cref="RaylibRenderer"/> measures the items and paints.
/// </summary>
internal sealed class ChangedBox
{
    private PixelBox[] _current = [];
    private PixelBox[] _last = [];
    private int _currentCount = -1;
    private int _lastCount = -1;

    /// <summary>
    /// Starts a frame of <paramref name="count"/> items: what was the current frame becomes the last
    /// one, and the returned boxes (index = item index) are to be filled for this one.
    /// </summary>
    public Span<PixelBox> Measure(int count)
    {
        (_current, _last) = (_last, _current);
        _lastCount = _currentCount;
        _currentCount = count;
        if (_current.Length < count) _current = new PixelBox[Math.Max(count, 2 * _current.Length)];
        return _current.AsSpan(0, count);
    }

    /// <summary>
    /// The frame measured last is not to be compared with the next one (it was drawn some other way, or
    /// what its items draw changed); called before <see cref="Measure"/>, the same holds for the frame before it.
    /// </summary>
    public void Forget() => _currentCount = -1;

    /// <summary>Items of the last frame, whose boxes are known while <see cref="CanCompare"/>.</summary>
    public int LastCount => _lastCount;

    /// <summary>The last frame's boxes are known, so this frame can be compared with it.</summary>
    public bool CanCompare => _lastCount >= 0 && _currentCount >= 0;

    /// <summary>
    /// The part of <paramref name="window"/> in which this frame differs from the last (the layer
    /// having planned this frame says which items changed); null when the two cannot be compared.
    /// </summary>
    public PixelBox? Damage(RetainedLayer layer, PixelBox window)
    {
        if (!CanCompare) return null;
        var damage = default(PixelBox);
        for (var i = layer.Unchanged; i < _currentCount; i++)
            if (layer.Differs(i)) damage = damage.Union(_current[i]);
        for (var i = layer.Unchanged; i < _lastCount; i++)
            if (layer.DiffersBefore(i)) damage = damage.Union(_last[i]);
        return damage.Intersect(window);
    }

    /// <summary>
    /// Boxes that together hold the last frame's items <paramref name="from"/> to <paramref name="to"/>
    /// (exclusive) inside <paramref name="window"/>, put into <paramref name="into"/>: overlapping
    /// boxes are merged, apart ones stay apart, so items scattered over the window cover only their
    /// own part of it. Returns their total area.
    /// </summary>
    public long LastClusters(int from, int to, PixelBox window, List<PixelBox> into)
    {
        into.Clear();
        for (var i = Math.Max(0, from); i < Math.Min(to, _lastCount); i++)
        {
            var box = _last[i].Intersect(window);
            if (box.IsEmpty) continue;
            // A merged box may now overlap boxes it did not before: look again until none does.
            for (var k = 0; k < into.Count; k++)
            {
                if (into[k].Intersect(box).IsEmpty) continue;
                box = box.Union(into[k]);
                into.RemoveAt(k);
                k = -1;
            }

            into.Add(box);
        }

        long area = 0;
        foreach (var box in into) area += box.Area;
        return area;
    }

    /// <summary>The pixels this frame's items <paramref name="from"/> to <paramref name="to"/> (exclusive) cover, added item by item.</summary>
    public long CurrentArea(int from, int to)
    {
        long area = 0;
        for (var i = Math.Max(0, from); i < Math.Min(to, _currentCount); i++) area += _current[i].Area;
        return area;
    }
}
