using Tresk.Engine.Logging;

namespace Tresk.Engine.Threading;

/// <summary>
/// Hands work from any thread to the main thread. Producers enqueue under the queue's lock; the
/// frame loop calls <see cref="Drain"/> once per frame on the main thread. The lock is held only to
/// take the waiting actions out, and they run after it is released, so an action may enqueue more
/// work (it runs at the next drain) or wait on a producer without deadlocking. An action that throws
/// is logged and the rest still run.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly Queue<Entry> _queue = new();
    private readonly List<Entry> _batch = new();

    /// <summary>The process-wide queue that the window's frame loop drains.</summary>
    public static MainThreadQueue Shared { get; } = new();

    /// <summary>
    /// Called on the producer's thread after each action is queued, outside the lock: the window
    /// sleeps while nothing moves, and this wakes it to run the work. Null: the consumer polls.
    /// </summary>
    public Action? Posted { get; set; }

    public int Count
    {
        get { lock (_queue) return _queue.Count; }
    }

    /// <summary>Runs <paramref name="action"/> at the next drain. Safe from any thread.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_queue) _queue.Enqueue(new Entry(action, null));
        Posted?.Invoke();
    }

    /// <summary>
    /// Runs <paramref name="action"/> at the next drain; the task completes with true after it ran,
    /// or faults with the action's exception. Continuations never run inside the drain.
    /// </summary>
    public Task<bool> EnqueueAsync(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_queue) _queue.Enqueue(new Entry(action, done));
        Posted?.Invoke();
        return done.Task;
    }

    /// <summary>Drops every waiting action; the tasks of dropped <see cref="EnqueueAsync"/> actions end cancelled, so no caller waits for ever.</summary>
    public void DequeueAll()
    {
        Entry[] dropped;
        lock (_queue)
        {
            dropped = _queue.ToArray();
            _queue.Clear();
        }
        foreach (var e in dropped) e.Done?.TrySetCanceled();
    }

    /// <summary>Runs the actions waiting now, in order; returns how many ran. Call on the main thread only.</summary>
    public int Drain()
    {
        lock (_queue)
        {
            if (_queue.Count == 0) return 0;
            while (_queue.Count > 0) _batch.Add(_queue.Dequeue());
        }
        var n = _batch.Count;
        try
        {
            foreach (var entry in _batch)
            {
                try
                {
                    entry.Action();
                    entry.Done?.TrySetResult(true);
                }
                catch (Exception e)
                {
                    if (entry.Done is { } done) done.TrySetException(e);
                    else Log.Warn($"Main-thread action failed: {e}");
                }
            }
        }
        finally
        {
            _batch.Clear();
        }
        return n;
    }

    private readonly record struct Entry(Action Action, TaskCompletionSource<bool>? Done);
}
