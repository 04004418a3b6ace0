/*
 * Supplies a clock that stands still until a test calls Advance, which moves the time and then
 * runs the timers that have come due. Timers made by CreateTimer arm themselves in the owner's
 * list through Change, and the clock and that list share one lock.
 */
namespace Tresk.Server.Tests.Support;

/// <summary>Table time moved by the test: timers fire when <see cref="Advance"/> passes their due time.</summary>
public sealed class ManualTimeProvider : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<ManualTimer> _timers = new();
    private DateTimeOffset _now = new(2027, 1, 1, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Moves together with _now, so elapsed time measured by timestamps agrees with the difference
    /// in dates.
    /// </summary>
    private long _ticks;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _now;
    }

    public override long GetTimestamp()
    {
        lock (_gate) return _ticks;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by)
    {
        List<ManualTimer> due;
        lock (_gate)
        {
            _now += by;
            _ticks += by.Ticks;
            // Due timers are sorted and taken off the list before they fire, so one that calls
            // Change in its callback can arm itself again without being removed afterwards.
            due = _timers.Where(t => t.Due <= _now).OrderBy(t => t.Due).ToList();
            foreach (var timer in due) _timers.Remove(timer);
        }
        // Fires on the caller's thread after the lock is released, so callbacks may wait for other
        // threads that use this clock. Advancing 2 seconds past timers due at 1 and 2 seconds
        // fires both in that order, and both read the later time.
        foreach (var timer in due) timer.Fire();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class ManualTimer(ManualTimeProvider owner, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset Due { get; private set; }

        public void Fire() => callback(state);

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (owner._gate)
            {
                // Removing first keeps a timer in the list at most once. An infinite due time then
                // leaves it disarmed, and a due time of zero fires at the next Advance, not at
                // once.
                owner._timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan) return true;
                Due = owner._now + dueTime;
                owner._timers.Add(this);
            }
            return true;
        }

        public void Dispose()
        {
            lock (owner._gate) owner._timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
