using Tresk.Engine.Time;

namespace Tresk.Engine.Scheduling;

/// <summary>
/// Runs steps when the clock reaches their due time. Steps run from <see cref="Update"/> on the
/// caller's thread, earliest due first and, at equal times, in the order they were scheduled.
/// </summary>
public sealed class Scheduler
{
    /// <summary>Slack for clock arithmetic (a microsecond): a step due at 0.15 runs on a clock that summed to 0.1499999999, and waits given as floats land on time.</summary>
    private const double Epsilon = 1e-6;

    private readonly IClock _clock;
    private readonly PriorityQueue<ScheduledStep, (double, long)> _queue = new();
    private long _nextOrder;
    private int _holds;
    private double _heldSince;

    public Scheduler(IClock clock) => _clock = clock;

    public IClock Clock => _clock;

    /// <summary>Schedules <paramref name="action"/> to run <paramref name="seconds"/> from now (negative counts as 0).</summary>
    public ScheduledStep After(double seconds, Action action)
    {
        var step = new ScheduledStep(_clock.Now + Math.Max(0, seconds), _nextOrder++, action);
        _queue.Enqueue(step, (step.DueTime, step.Order));
        return step;
    }

    /// <summary>Starts building a chain of waits and steps; nothing runs until <see cref="StepSequence.Start"/>.</summary>
    public StepSequence Sequence() => new(this);

    /// <summary>Runs every pending step that is due; steps scheduled while running run too if already due.</summary>
    public void Update()
    {
        if (_holds > 0) return;
        while (_queue.TryPeek(out var step, out _))
        {
            if (!step.IsPending) { _queue.Dequeue(); continue; }
            if (step.DueTime > _clock.Now + Epsilon) break;
            _queue.Dequeue();
            step.Run();
        }
    }

    /// <summary>True while at least one <see cref="Hold"/> has not been released: nothing runs and nothing is due.</summary>
    public bool IsHeld => _holds > 0;

    /// <summary>
    /// Stops the clock for every pending step (a popup the match waits behind). Holds nest; when the
    /// last is released every pending step is due as much later as the hold lasted.
    /// </summary>
    public void Hold()
    {
        if (_holds++ == 0) _heldSince = _clock.Now;
    }

    /// <summary>Releases one <see cref="Hold"/>; releasing more often than held does nothing.</summary>
    public void Release()
    {
        if (_holds == 0 || --_holds > 0) return;
        var held = _clock.Now - _heldSince;
        if (held <= 0) return;
        var steps = new List<ScheduledStep>(_queue.Count);
        while (_queue.TryDequeue(out var step, out _))
            if (step.IsPending) steps.Add(step);
        foreach (var step in steps)
        {
            step.DueTime = Math.Max(step.DueTime, _heldSince) + held;
            _queue.Enqueue(step, (step.DueTime, step.Order));
        }
    }

    /// <summary>Due time, seconds, of the earliest pending step; null when nothing is pending or while held.</summary>
    public double? NextDueTime
    {
        get
        {
            if (_holds > 0) return null;
            while (_queue.TryPeek(out var step, out _))
            {
                if (step.IsPending) return step.DueTime;
                _queue.Dequeue();
            }
            return null;
        }
    }

    public bool HasPending => NextDueTime.HasValue;

    /// <summary>Cancels every pending step (a new match starts from a clean slate).</summary>
    public void CancelAll()
    {
        while (_queue.TryDequeue(out var step, out _)) step.Cancel();
    }
}
