using Tresk.Engine.Nodes;

namespace Tresk.Engine.Tweens;

/// <summary>
/// Tweens one value from a start to an end through a getter and setter. Without an explicit start the
/// value read when the delay ends is the start, so chained tweens pick up where the last one left off.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T? _explicitFrom;
    private T _from;
    private T _to;

    internal ValueTween(Node? target, TweenProperty property, Func<T> getter, Action<T> setter, Func<T, T, float, T> lerp,
        T to, double duration, T? from = null)
    {
        Target = target;
        Property = property;
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _to = to;
        _explicitFrom = from;
        Duration = double.IsFinite(duration) ? Math.Max(0, duration) : 0;
    }

    /// <summary>The start value (known once the tween has started, or given explicitly).</summary>
    public T From => IsStarted || _explicitFrom is null ? _from : _explicitFrom.Value;

    public T To => _to;

    protected override void OnBegin()
    {
        _from = _explicitFrom ?? _getter();
        if (Target is { IsDestroyed: true }) Kill();
    }

    protected override void Apply(int loopIndex, double localTime)
    {
        if (Target is { IsDestroyed: true }) { Kill(); return; }
        _setter(_lerp(_from, _to, (float)Progress(loopIndex, localTime)));
    }

    protected override void JumpToEnd(int loopIndex)
    {
        if (Target is { IsDestroyed: true }) return;
        var back = LoopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        _setter(back ? _from : _to);
    }
}
