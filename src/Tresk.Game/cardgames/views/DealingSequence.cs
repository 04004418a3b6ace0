using Tresk.Engine.Scheduling;

namespace com.kelm.cardgames.views;

/// <summary>
/// Steps placed at fixed offsets from one start time, so that many short waits (one per dealt card)
/// do not drift with the frame length. Cancelling stops every step that has not run.
/// </summary>
public sealed class DealingSequence
{
    private readonly Scheduler _scheduler;
    private readonly List<ScheduledStep> _steps = new();
    private double _offset;
    private bool _cancelled;

    public DealingSequence(Scheduler scheduler) => _scheduler = scheduler;

    /// <summary>Seconds from the start to the steps added next.</summary>
    public double Offset => _offset;

    public bool IsPending => !_cancelled && _steps.Exists(static s => s.IsPending);

    public bool Cancelled => _cancelled;

    /// <summary>Moves the time of the next steps on by <paramref name="seconds"/>.</summary>
    public DealingSequence Wait(double seconds)
    {
        _offset += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> at the current offset; at offset 0 it runs now.</summary>
    public DealingSequence Then(Action action)
    {
        if (_cancelled) return this;
        if (_offset <= 0) action();
        else _steps.Add(_scheduler.After(_offset, action));
        return this;
    }

    public void Cancel()
    {
        _cancelled = true;
        foreach (var step in _steps) step.Cancel();
    }
}
