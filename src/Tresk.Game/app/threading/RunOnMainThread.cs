using Tresk.Engine.Nodes;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Threading;

namespace com.kelm.app;

/// <summary>
/// Lets other threads (ad callbacks, tasks) hand work to the main thread: queued actions run at the
/// next per-frame drain, in order. The queue object is the lock; actions run outside it, and one
/// that throws is logged without stopping the others.
/// </summary>
public class RunOnMainThread : Component
{
    public readonly MainThreadQueue _executionQueue;

    public RunOnMainThread() : this(new MainThreadQueue()) { }

    public RunOnMainThread(MainThreadQueue queue) => _executionQueue = queue;

    /// <summary>Starts <paramref name="routine"/> (a timed sequence not yet started) on the main thread.</summary>
    public void Enqueue(StepSequence routine) => _executionQueue.Enqueue(() => routine.Start());

    public void Enqueue(Action action) => _executionQueue.Enqueue(action);

    /// <summary>The task completes with true after the action ran on the main thread, or with the action's error.</summary>
    public Task<bool> EnqueueAsync(Action action) => _executionQueue.EnqueueAsync(action);

    public void DequeueAll() => _executionQueue.DequeueAll();

    /// <summary>Runs what is waiting; a scene component does this every frame.</summary>
    public int Drain() => _executionQueue.Drain();

    protected override void OnUpdate(double deltaSeconds) => Drain();

    /// <summary>Sleeps while nothing is queued (a producer on another thread wakes the window through its own queue check).</summary>
    public override double NextWakeTime(double now) => _executionQueue.Count > 0 ? now : double.PositiveInfinity;
}
