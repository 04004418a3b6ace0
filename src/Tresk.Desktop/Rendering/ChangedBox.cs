namespace Tresk.Desktop.Rendering;

/// <summary>
/// Where a frame drawn over the kept picture can differ from the frame before it. The items under
/// the picture are the same in both; of those over it, a pixel looks the same when every item over
/// it is the same, so only the boxes of the items that changed, where they are now and where they
/// were, can differ. This class only keeps the boxes and adds them up; <see cref="RaylibRenderer"/>
/// measures the items and paints.
/// </summary>
internal sealed class ChangedBox
{
    private PixelBox[] _boxes = [];
    private PixelBox[] _lastBoxes = [];
    private int _lastFrom = -1;
    private int _lastCount;

    /// <summary>The boxes of the items from <c>covered</c> on, to fill before <see cref="Finish"/>; index 0 is item <c>covered</c>.</summary>
    public Span<PixelBox> Boxes(int count)
    {
        if (_boxes.Length < count) _boxes = new PixelBox[Math.Max(count, 2 * _boxes.Length)];
        return _boxes.AsSpan(0, count);
    }

    /// <summary>Forgets the last frame's boxes: the next frame is compared with nothing.</summary>
    public void Forget() => _lastFrom = -1;

    /// <summary>
    /// Takes the <paramref name="count"/> boxes filled in for this frame, whose items from
    /// <paramref name="covered"/> on lie over the kept picture, and returns the part of
    /// <paramref name="window"/> in which it differs from the last frame; null when the two cannot
    /// be compared (the last frame was not drawn over the same picture) or <paramref name="compare"/> is false.
    /// </summary>
    public PixelBox? Finish(int covered, int count, RetainedLayer layer, bool compare, PixelBox window)
    {
        PixelBox? result = null;
        if (compare && _lastFrom == covered)
        {
            var from = Math.Max(layer.Unchanged, covered);
            var damage = default(PixelBox);
            for (var i = from; i < covered + count; i++)
                if (layer.Differs(i)) damage = damage.Union(_boxes[i - covered]);
            for (var i = from; i < _lastFrom + _lastCount; i++)
                if (layer.Differs(i)) damage = damage.Union(_lastBoxes[i - _lastFrom]);
            result = damage.Intersect(window);
        }

        (_boxes, _lastBoxes) = (_lastBoxes, _boxes);
        _lastFrom = covered;
        _lastCount = count;
        return result;
    }
}
