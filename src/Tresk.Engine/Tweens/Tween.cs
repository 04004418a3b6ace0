using Tresk.Engine.Nodes;

namespace Tresk.Engine.Tweens;

/// <summary>
/// A change over time, driven by the clock of the <see cref="TweenRunner"/> that made it. Timing is
/// exact: a tween made at clock time T with delay d and duration D starts at T + d and completes in
/// the first frame whose clock reads T + d + D or later, whatever the frame rate.
/// Callbacks: start (when the delay is over), complete (natural end, or a kill that completes), kill
/// (stopped early without completing: killed, replaced, or its node destroyed).
/// </summary>
public abstract class Tween
{
    /// <summary>Tolerance for clock arithmetic (a microsecond), so a step of exactly the remaining time completes even when the duration came from a float.</summary>
    internal const double Epsilon = 1e-6;

    private int _loop = -1;

    internal Action? StartAction;
    internal Action? CompleteAction;
    internal Action? KillAction;

    /// <summary>The node this tween belongs to, if any: killing that node's tweens stops it.</summary>
    public Node? Target { get; internal set; }

    public TweenProperty Property { get; protected init; }

    /// <summary>Length of one loop, seconds.</summary>
    public virtual double Duration { get; protected set; }

    /// <summary>Wait before the start, seconds.</summary>
    public double Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    public double Overshoot { get; internal set; } = Easing.DefaultOvershoot;

    /// <summary>Number of loops; -1 repeats for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Replaces running tweens of the same <see cref="Property"/> on the same node when it starts.</summary>
    public bool IsExclusive { get; internal set; }

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Started and still moving.</summary>
    public bool IsPlaying => IsStarted && IsActive;

    /// <summary>Seconds from the tween's own start, delay included, as of the last update.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Delay plus every loop, seconds; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + Duration * Loops;

    internal TweenRunner? Runner { get; set; }

    internal Sequence? ParentSequence { get; set; }

    /// <summary>Clock time the tween was made (its time zero); unused inside a sequence.</summary>
    internal double StartTime { get; set; }

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> values stay as they are and the kill
    /// callback runs; with it the tween first jumps to its end value and runs its complete callback.
    /// Killing a finished or killed tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!IsStarted) Begin();
            if (!IsActive) return;
            var lastLoop = Loops < 0 ? Math.Max(0, _loop) : Loops - 1;
            JumpToEnd(lastLoop);
            Finish();
            return;
        }
        IsKilled = true;
        OnKilled();
        KillAction?.Invoke();
    }

    /// <summary>Jumps to the end value and completes (same as <c>Kill(true)</c>).</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Moves the tween to <paramref name="time"/> seconds from its own start (delay included).</summary>
    internal void Goto(double time)
    {
        if (!IsActive) return;
        Elapsed = time;
        if (time < Delay - Epsilon) return;
        if (!IsStarted)
        {
            Begin();
            if (!IsActive) return;
        }

        var active = Math.Max(0, time - Delay);
        var duration = Duration;
        if (duration <= Epsilon)
        {
            JumpToEnd(Loops < 0 ? 0 : Loops - 1);
            Finish();
            return;
        }
        if (Loops >= 0 && active >= duration * Loops - Epsilon)
        {
            AdvanceLoopsTo(Loops - 1);
            if (!IsActive) return;
            JumpToEnd(Loops - 1);
            Finish();
            return;
        }

        var loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(active / duration));
        var local = active - loop * duration;
        AdvanceLoopsTo(loop);
        if (!IsActive) return;
        Apply(loop, local);
    }

    /// <summary>Clock time at which the tween next changes anything, given that it is now <paramref name="time"/> on its own timeline.</summary>
    internal virtual double NextChange(double time) => time < Delay ? Delay : time;

    /// <summary>Sets the value for <paramref name="localTime"/> seconds into loop <paramref name="loopIndex"/>.</summary>
    protected abstract void Apply(int loopIndex, double localTime);

    /// <summary>Sets the final value of loop <paramref name="loopIndex"/>.</summary>
    protected virtual void JumpToEnd(int loopIndex) => Apply(loopIndex, Duration);

    /// <summary>Called once when the delay is over, before the start callback (capture start values here).</summary>
    protected virtual void OnBegin() { }

    /// <summary>Called when a new loop begins (after the first).</summary>
    protected virtual void OnLoopStarted(int loopIndex) { }

    /// <summary>Called when the tween is killed without completing.</summary>
    protected virtual void OnKilled() { }

    /// <summary>Eased progress 0..1 of <paramref name="localTime"/> within a loop, flipped on the way back of a yoyo loop.</summary>
    protected double Progress(int loop, double localTime)
    {
        var duration = Duration;
        var f = duration <= Epsilon ? 1 : Math.Clamp(localTime / duration, 0, 1);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) f = 1 - f;
        return Easing.Evaluate(Ease, f, Overshoot);
    }

    /// <summary>Back to the state before its start, keeping the start values already captured (a sequence looping).</summary>
    internal virtual void Rewind()
    {
        IsStarted = false;
        IsComplete = false;
        _loop = -1;
        Elapsed = 0;
    }

    private bool _beganOnce;

    private void Begin()
    {
        IsStarted = true;
        if (!_beganOnce)
        {
            _beganOnce = true;
            if (IsExclusive && Target is not null && Runner is not null) TweenRunner.KillOthers(this);
            OnBegin();
            if (!IsActive) return;
        }
        _loop = 0;
        StartAction?.Invoke();
    }

    private void AdvanceLoopsTo(int loop)
    {
        // After a long stall only the last loop boundary matters; replaying thousands would stall the frame.
        if (loop - _loop > 2) _loop = loop - 2;
        while (_loop < loop && IsActive)
        {
            if (_loop >= 0) JumpToEnd(_loop);
            _loop++;
            if (_loop > 0) OnLoopStarted(_loop);
        }
    }

    private void Finish()
    {
        IsComplete = true;
        CompleteAction?.Invoke();
    }
}
