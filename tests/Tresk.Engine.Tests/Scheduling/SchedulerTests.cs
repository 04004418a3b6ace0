/*
 * Runs Scheduler against a ManualClock, so time moves only when a test moves it. The Advance
 * helper steps the clock and then calls Update, and the callbacks note into _log what ran and in
 * which order. xUnit builds a new instance for every test method, so clock, scheduler and log are
 * not shared between tests. The tests cover single steps, chained sequences, cancelling and
 * holding.
 */
using Tresk.Engine.Scheduling;
using Tresk.Engine.Time;

namespace Tresk.Engine.Tests.Scheduling;

public sealed class SchedulerTests
{
    private readonly ManualClock _clock = new();
    private readonly Scheduler _scheduler;
    private readonly List<string> _log = new();

    public SchedulerTests() => _scheduler = new Scheduler(_clock);

    /// <summary>
    /// The clock has to move before Update, because the update runs what is due at the clock's
    /// current time; the other way round a step would run one call late.
    /// </summary>
    private void Advance(double seconds)
    {
        _clock.Advance(seconds);
        _scheduler.Update();
    }

    [Fact]
    public void Steps_RunByDueTime_ThenInTheOrderScheduled()
    {
        _scheduler.After(0.5, () => _log.Add("b"));
        _scheduler.After(0.25, () => _log.Add("a"));
        // Shares its due time with "b", so only the order of scheduling can put it after "b".
        _scheduler.After(0.5, () => _log.Add("c"));
        _scheduler.After(-1, () => _log.Add("now"));
        Advance(0.3);
        Assert.Equal(["now", "a"], _log);
        Advance(0.2);
        Assert.Equal(["now", "a", "b", "c"], _log);
    }

    [Fact]
    public void StepDue_AfterSummedFrameTimes_RunsDespiteRounding()
    {
        // Starting at 0.1 makes both the due time and the summed frames inexact: three frames of
        // 1/60 s add up to 0.05 s on paper, but the rounded sums need not match bit for bit.
        _clock.Advance(0.1);
        var ran = false;
        _scheduler.After(0.05, () => ran = true);
        for (var i = 0; i < 3; i++) Advance(1.0 / 60);
        Assert.True(ran);
    }

    [Fact]
    public void StepScheduledByAStep_RunsInTheSameUpdateWhenAlreadyDue()
    {
        // The inner step is due at the very time the outer one runs, and the single Advance below
        // leaves just one Update to run both.
        _scheduler.After(0.1, () => { _log.Add("first"); _scheduler.After(0, () => _log.Add("chained")); });
        Advance(0.1);
        Assert.Equal(["first", "chained"], _log);
    }

    [Fact]
    public void Cancel_StopsAPendingStep_AndIsHarmlessAfterItRanOrTwice()
    {
        var pending = _scheduler.After(1, () => _log.Add("cancelled"));
        var done = _scheduler.After(0.1, () => _log.Add("ran"));
        Advance(0.2);
        pending.Cancel();
        pending.Cancel();
        done.Cancel();
        Advance(2);
        Assert.Equal(["ran"], _log);
        Assert.True(done.Completed);
        // Cancelling a step that already ran must not turn its state from completed into
        // cancelled.
        Assert.False(done.Cancelled);
        Assert.True(pending.Cancelled);
        Assert.False(_scheduler.HasPending);
    }

    [Fact]
    public void CancelAll_DropsEveryPendingStep_AndTheNextDueTimeFollows()
    {
        _scheduler.After(2, () => _log.Add("x"));
        var early = _scheduler.After(1, () => _log.Add("y"));
        Assert.Equal(1, _scheduler.NextDueTime);
        early.Cancel();
        // With the step at 1 s cancelled, the one at 2 s becomes the earliest; a cancelled step
        // may not hold the due time back.
        Assert.Equal(2, _scheduler.NextDueTime);
        _scheduler.CancelAll();
        Assert.Null(_scheduler.NextDueTime);
        Advance(5);
        Assert.Empty(_log);
    }

    [Fact]
    public void Sequence_RunsWaitsAndStepsInOrder()
    {
        var times = new List<double>();
        // Waits add up along the chain: two steps at 0.25 s, one at 1.25 s, and the last wait ends
        // at 1.75 s. The 200 advances below reach 2 s, so the trailing wait is over too and the
        // sequence is complete.
        var seq = _scheduler.Sequence()
            .Wait(0.25).Then(() => times.Add(_clock.Now))
            .Then(() => times.Add(_clock.Now))
            .Wait(1.0).Then(() => times.Add(_clock.Now))
            .Wait(0.5)
            .Start();
        for (var i = 0; i < 200; i++) Advance(0.01);
        Assert.Equal([0.25, 0.25, 1.25], times.Select(t => Math.Round(t, 2)));
        Assert.True(seq.Completed);
        Assert.False(seq.IsPending);
    }

    [Fact]
    public void Sequence_CancelledMidway_RunsNothingMore()
    {
        var seq = _scheduler.Sequence().Then(() => _log.Add("1")).Wait(1).Then(() => _log.Add("2")).Start();
        Advance(0.5);
        seq.Cancel();
        seq.Cancel();
        Advance(2);
        Assert.Equal(["1"], _log);
        Assert.True(seq.Cancelled);
        Assert.False(seq.Completed);
    }

    [Fact]
    public void Sequence_StoppedByCancelAll_NoLongerCountsAsPending()
    {
        var seq = _scheduler.Sequence().Wait(1).Then(() => _log.Add("late")).Start();
        Assert.True(seq.IsPending);
        _scheduler.CancelAll();
        // Checked before any further update: CancelAll has to settle the sequence's own state at
        // once, not just drop its step.
        Assert.False(seq.IsPending);
        Assert.True(seq.Cancelled);
        Advance(2);
        Assert.Empty(_log);
    }

    [Fact]
    public void Hold_StopsEveryStep_AndReleaseDelaysThemByTheHeldTime()
    {
        _scheduler.After(1.0, () => _log.Add("a"));
        _scheduler.After(2.0, () => _log.Add("b"));
        Advance(0.5);
        _scheduler.Hold();
        // Holds nest, so two calls need two releases; after the first release below the scheduler
        // is still held and Advance(0) runs nothing.
        _scheduler.Hold();
        Assert.Null(_scheduler.NextDueTime);
        Advance(3.0);
        _scheduler.Release();
        Advance(0);
        Assert.Empty(_log);
        _scheduler.Release();
        // One release more than there were holds; it must leave the scheduler simply not held.
        _scheduler.Release();
        Assert.False(_scheduler.IsHeld);
        // Held from 0.5 s to 3.5 s: the step due at 1.0 s is now due at 4.0 s.
        Assert.Equal(4.0, _scheduler.NextDueTime!.Value, 6);
        // Brings the clock to 3.99 s, just short of the due time; the next 0.01 s reaches it. Step
        // "b" moves by the same 3 s, from 2.0 to 5.0.
        Advance(0.49);
        Assert.Empty(_log);
        Advance(0.01);
        Assert.Equal(["a"], _log);
        Advance(1.0);
        Assert.Equal(["a", "b"], _log);
    }
}
