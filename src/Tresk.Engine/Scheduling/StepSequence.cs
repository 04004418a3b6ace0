namespace Tresk.Engine.Scheduling;

/// <summary>
/// A chain of waits and steps run one after another on a <see cref="Scheduler"/>.
/// Cancelling the sequence stops whatever has not run yet.
/// </summary>
public sealed class StepSequence
{
    private readonly Scheduler _scheduler;
    private readonly List<(double Wait, Action Action)> _links = new();
    private double _pendingWait;
    private ScheduledStep? _current;
    private int _next;
    private bool _started;
    private bool _cancelled;

    internal StepSequence(Scheduler scheduler) => _scheduler = scheduler;

    /// <summary>Cancelled through <see cref="Cancel"/>, or its waiting step was cancelled (for example by <see cref="Scheduler.CancelAll"/>).</summary>
    public bool Cancelled => _cancelled || (_current is { Cancelled: true });

    /// <summary>True once every step has run.</summary>
    public bool Completed { get; private set; }

    public bool IsPending => _started && !Cancelled && !Completed;

    /// <summary>Adds a wait of <paramref name="seconds"/> before the next step.</summary>
    public StepSequence Wait(double seconds)
    {
        _pendingWait += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a step that runs after the waits added before it.</summary>
    public StepSequence Then(Action action)
    {
        _links.Add((_pendingWait, action));
        _pendingWait = 0;
        return this;
    }

    public StepSequence Start()
    {
        if (_started) return this;
        _started = true;
        if (_pendingWait > 0) _links.Add((_pendingWait, static () => { }));
        ScheduleNext();
        return this;
    }

    public void Cancel()
    {
        if (!IsPending && _started) return;
        _cancelled = true;
        _current?.Cancel();
    }

    private void ScheduleNext()
    {
        if (Cancelled) return;
        if (_next >= _links.Count) { Completed = true; return; }
        var (wait, action) = _links[_next++];
        _current = _scheduler.After(wait, () =>
        {
            action();
            ScheduleNext();
        });
    }
}
