using Tresk.Engine.Nodes;

namespace Tresk.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks. <see cref="Append"/> places after everything so far,
/// <see cref="Join"/> alongside the last appended item, <see cref="Insert"/> at a given time.
/// Items are played in timeline order; callbacks at the same time run in the order added. A
/// sequence takes its node from the first item that has one unless given a node. Loops restart from
/// the values captured on the first pass.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private double _lastAppendStart;
    private double _end;

    internal Sequence(Node? target)
    {
        Target = target;
        Ease = Ease.Linear;
    }

    public override double Duration
    {
        get => _end;
        protected set => _end = value;
    }

    /// <summary>Adds <paramref name="tween"/> after everything already on the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendStart = _end;
        return Place(_end, tween);
    }

    /// <summary>Adds <paramref name="tween"/> at the start time of the last appended item, so both run together.</summary>
    public Sequence Join(Tween tween) => Place(_lastAppendStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(double time, Tween tween) => Place(Math.Max(0, time), tween);

    /// <summary>Adds <paramref name="tween"/> at the start of the sequence.</summary>
    public Sequence Prepend(Tween tween) => Place(0, tween);

    /// <summary>Adds a wait of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(double seconds)
    {
        _lastAppendStart = _end;
        _end += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a callback at the current end of the timeline.</summary>
    public Sequence AppendCallback(Action callback)
    {
        _lastAppendStart = _end;
        _items.Add(new Item(_end, null, callback));
        return this;
    }

    private Sequence Place(double at, Tween tween)
    {
        if (tween.IsStarted || tween.ParentSequence is not null || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that has not started can be placed in a sequence.");
        if (tween.Loops < 0) tween.Loops = 1;
        tween.ParentSequence = this;
        tween.Target?.TweenList.Remove(tween);
        if (Target is null && tween.Target is not null && Runner is not null) TweenRunner.Attach(this, tween.Target);
        _items.Add(new Item(at, tween, null));
        _end = Math.Max(_end, at + tween.TotalDuration);
        return this;
    }

    protected override void Apply(int loopIndex, double localTime)
    {
        foreach (var item in _items)
        {
            if (!IsActive) return;
            if (localTime + Epsilon < item.Start) continue;
            if (item.Tween is { } t) t.Goto(localTime - item.Start);
            else if (!item.Fired)
            {
                item.Fired = true;
                item.Callback!();
            }
        }
    }

    protected override void JumpToEnd(int loopIndex) => Apply(loopIndex, _end + Epsilon);

    protected override void OnLoopStarted(int loopIndex)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            item.Fired = false;
            item.Tween?.Rewind();
        }
    }

    protected override void OnKilled()
    {
        foreach (var item in _items) item.Tween?.Kill();
    }

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var item in _items)
        {
            item.Fired = false;
            item.Tween?.Rewind();
        }
    }

    internal override double NextChange(double time)
    {
        if (time < Delay) return Delay;
        var duration = _end;
        if (duration <= Epsilon) return time;
        var active = time - Delay;
        var loopStart = Math.Floor(active / duration) * duration;
        var local = active - loopStart;
        var next = duration;
        foreach (var item in _items)
        {
            if (item.Tween is { } t)
            {
                if (t.IsComplete || t.IsKilled) continue;
                var childNext = item.Start + t.NextChange(Math.Max(0, local - item.Start));
                if (childNext < next) next = childNext;
            }
            else if (!item.Fired && item.Start < next) next = item.Start;
        }
        return Delay + loopStart + Math.Max(local, next);
    }

    private sealed class Item(double start, Tween? tween, Action? callback)
    {
        public double Start { get; } = start;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool Fired { get; set; }
    }
}
