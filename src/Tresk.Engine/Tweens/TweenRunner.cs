using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Time;

namespace Tresk.Engine.Tweens;

/// <summary>
/// Makes and drives tweens on one clock. Each scene has one; <see cref="Update"/> runs once per frame.
/// Tweens made during an update get their first update in the next frame (their timing still counts
/// from the moment they were made).
/// </summary>
public sealed class TweenRunner
{
    private readonly IClock _clock;
    private readonly List<Tween> _active = new();

    public TweenRunner(IClock clock) => _clock = clock;

    public IClock Clock => _clock;

    /// <summary>
    /// While held (a scene still being built in the background), new tweens wait; <see cref="Release"/>
    /// starts their clocks, so a tween made during the build runs its full course once the scene shows.
    /// </summary>
    public bool IsHeld { get; private set; }

    internal void Hold() => IsHeld = true;

    internal void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        var now = _clock.Now;
        foreach (var t in _active)
            if (OwnsTopLevel(t) && !t.IsStarted) t.StartTime = now;
    }

    /// <summary>Takes over a running tween from another runner (its node moved to this runner's scene), keeping its timing.</summary>
    /// <remarks>The old runner drops it at its next compaction: it may be in the middle of its own update.</remarks>
    internal void Adopt(Tween tween)
    {
        if (tween.Runner == this) return;
        tween.Runner = this;
        if (!_active.Contains(tween)) _active.Add(tween);
    }

    /// <summary>Top-level tweens and sequences not yet finished.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _active)
                if (t.IsActive && OwnsTopLevel(t)) n++;
            return n;
        }
    }

    public ValueTween<Vector3> Move(Node node, Vector3 worldTarget, double duration) =>
        Add(new ValueTween<Vector3>(node, TweenProperty.Position, () => node.Position, v => node.Position = v, Vector3.Lerp, worldTarget, duration));

    public ValueTween<Vector3> LocalMove(Node node, Vector3 localTarget, double duration) =>
        Add(new ValueTween<Vector3>(node, TweenProperty.Position, () => node.LocalPosition, v => node.LocalPosition = v, Vector3.Lerp, localTarget, duration));

    /// <summary>Moves the anchored position (local x, y; z is kept).</summary>
    public ValueTween<Vector2> AnchoredMove(Node node, Vector2 target, double duration) =>
        Add(new ValueTween<Vector2>(node, TweenProperty.Position, () => node.AnchoredPosition, v => node.AnchoredPosition = v, Vector2.Lerp, target, duration));

    /// <summary>Turns to a local rotation, degrees (no shortest-path wrapping: 0 to 270 turns 270 degrees).</summary>
    public ValueTween<float> Rotate(Node node, float degrees, double duration) =>
        Add(new ValueTween<float>(node, TweenProperty.Rotation, () => node.Rotation, v => node.Rotation = v, Lerp, degrees, duration));

    public ValueTween<Vector3> Scale(Node node, Vector3 target, double duration) =>
        Add(new ValueTween<Vector3>(node, TweenProperty.Scale, () => node.LocalScale, v => node.LocalScale = v, Vector3.Lerp, target, duration));

    /// <summary>Fades the node's group opacity (<see cref="Node.Alpha"/>).</summary>
    public ValueTween<float> Fade(Node node, float alpha, double duration) =>
        Add(new ValueTween<float>(node, TweenProperty.Alpha, () => node.Alpha, v => node.Alpha = v, Lerp, alpha, duration));

    /// <summary>Fades a sprite's own tint alpha (its colour is kept).</summary>
    public ValueTween<float> FadeTint(SpriteNode sprite, float alpha, double duration) =>
        Add(new ValueTween<float>(sprite, TweenProperty.Tint, () => sprite.Tint.A, v => sprite.Tint = sprite.Tint.WithAlpha(v), Lerp, alpha, duration));

    /// <summary>Fades a panel's fill alpha (its colour is kept).</summary>
    public ValueTween<float> FadeColor(PanelNode panel, float alpha, double duration) =>
        Add(new ValueTween<float>(panel, TweenProperty.Tint, () => panel.Color.A, v => panel.Color = panel.Color.WithAlpha(v), Lerp, alpha, duration));

    public ValueTween<Rgba> Tint(SpriteNode sprite, Rgba target, double duration) =>
        Add(new ValueTween<Rgba>(sprite, TweenProperty.Tint, () => sprite.Tint, v => sprite.Tint = v, Rgba.Lerp, target, duration));

    public ValueTween<float> Fill(SpriteNode sprite, float amount, double duration) =>
        Add(new ValueTween<float>(sprite, TweenProperty.Fill, () => sprite.FillAmount, v => sprite.FillAmount = v, Lerp, amount, duration));

    public ValueTween<Vector2> Resize(Node node, Vector2 size, double duration) =>
        Add(new ValueTween<Vector2>(node, TweenProperty.Size, () => node.Size, v => node.Size = v, Vector2.Lerp, size, duration));

    /// <summary>Tweens any float through a getter and setter; <paramref name="target"/> (optional) owns it for kills.</summary>
    public ValueTween<float> Float(Func<float> getter, Action<float> setter, float to, double duration, Node? target = null) =>
        Add(new ValueTween<float>(target, TweenProperty.Custom, getter, setter, Lerp, to, duration));

    /// <summary>A tween that only waits <paramref name="seconds"/> and then runs <paramref name="callback"/>.</summary>
    public Tween DelayedCall(double seconds, Action callback, Node? target = null)
    {
        var t = Add(new ValueTween<float>(target, TweenProperty.None, static () => 0f, static _ => { }, Lerp, 0f, 0));
        t.Delay = Math.Max(0, seconds);
        t.CompleteAction = callback;
        return t;
    }

    /// <summary>An empty sequence; <paramref name="target"/> (optional) owns it for kills.</summary>
    public Sequence Sequence(Node? target = null)
    {
        var s = new Sequence(null);
        Add(s);
        if (target is not null) Attach(s, target);
        return s;
    }

    /// <summary>Advances every tween to the clock's time.</summary>
    public void Update()
    {
        if (IsHeld) return;
        var now = _clock.Now;
        var count = _active.Count;
        var removed = false;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (OwnsTopLevel(t) && t.IsActive) t.Goto(now - t.StartTime);
            if (!t.IsActive || !OwnsTopLevel(t)) removed = true;
        }
        if (removed) Compact();
    }

    /// <summary>Clock time at which some tween next changes a value; infinity when none will.</summary>
    public double NextWakeTime()
    {
        if (IsHeld) return double.PositiveInfinity;
        var now = _clock.Now;
        var next = double.PositiveInfinity;
        foreach (var t in _active)
        {
            if (!t.IsActive || !OwnsTopLevel(t)) continue;
            var at = t.StartTime + t.NextChange(now - t.StartTime);
            if (at < next) next = at;
            if (next <= now) return now;
        }
        return next;
    }

    /// <summary>Kills every tween of this runner (scene end).</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var t in _active.ToArray())
            if (OwnsTopLevel(t)) t.Kill(complete);
        Compact();
    }

    internal static void Attach(Tween tween, Node node)
    {
        tween.Target = node;
        if (tween.ParentSequence is null && !node.TweenList.Contains(tween)) node.TweenList.Add(tween);
    }

    internal static void KillOthers(Tween keep)
    {
        var node = keep.Target!;
        foreach (var other in node.TweenList.ToArray())
        {
            if (other == keep || !other.IsActive || other.Property != keep.Property) continue;
            other.Kill();
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        tween.Runner = this;
        tween.StartTime = _clock.Now;
        _active.Add(tween);
        if (tween.Target is { } node)
        {
            PruneFinished(node);
            node.TweenList.Add(tween);
        }
        return tween;
    }

    private static void PruneFinished(Node node)
    {
        var list = node.TweenList;
        if (list.Count < 8) return;
        list.RemoveAll(static t => !t.IsActive);
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (t.IsActive && OwnsTopLevel(t)) _active[w++] = t;
            else if (t.Runner == this) t.Target?.TweenList.Remove(t);
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    private bool OwnsTopLevel(Tween t) => t.Runner == this && t.ParentSequence is null;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
