namespace Tresk.Engine.Scheduling;

/// <summary>Handle of one timed step. Cancelling a step that already ran, or was already cancelled, does nothing.</summary>
public sealed class ScheduledStep
{
    private Action? _action;

    internal ScheduledStep(double dueTime, long order, Action action)
    {
        DueTime = dueTime;
        Order = order;
        _action = action;
    }

    /// <summary>Clock time, seconds, at which the step runs.</summary>
    public double DueTime { get; internal set; }

    internal long Order { get; }

    public bool Completed { get; private set; }

    public bool Cancelled { get; private set; }

    /// <summary>Neither run nor cancelled yet.</summary>
    public bool IsPending => !Completed && !Cancelled;

    public void Cancel()
    {
        if (!IsPending) return;
        Cancelled = true;
        _action = null;
    }

    internal void Run()
    {
        var action = _action;
        _action = null;
        Completed = true;
        action?.Invoke();
    }
}
