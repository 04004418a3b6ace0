/*
 * Checks that a scheduler on a pausable clock holds back a delayed step during a pause, then runs
 * it after the rest of its delay.
 */
using Tresk.Engine.Scheduling;
using Tresk.Engine.Time;

namespace Tresk.Engine.Tests.Scheduling;

public sealed class PausableClockTests
{
    /// <summary>
    /// In the second row 0.4 of the 1 second has passed, leaving 0.6; the pause ends at 5.4, so the
    /// step runs at 6.0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0, 1.0)]
    [InlineData(0.4, 5.0, 6.0)]
    [InlineData(0.9, 0.5, 1.5)]
    public void AStep_WaitsOutAPause_AndKeepsTheRestOfItsDelay(double pauseAt, double pauseFor, double runsAt)
    {
        var source = new ManualClock();
        var clock = new PausableClock(source);
        var scheduler = new Scheduler(clock);
        double? ranAt = null;
        scheduler.After(1.0, () => ranAt = source.Now);

        void AdvanceTo(double t)
        {
            while (source.Now < t - 1e-9)
            {
                // Small increments keep ranAt close to the due time, as the one-decimal comparison
                // at the end needs.
                source.Advance(Math.Min(0.05, t - source.Now));
                scheduler.Update();
            }
        }

        AdvanceTo(pauseAt);
        clock.Paused = pauseFor > 0;
        // While paused, the step has no foreseeable source time, hence infinity.
        Assert.Equal(clock.Paused ? double.PositiveInfinity : runsAt, clock.SourceTimeOf(scheduler.NextDueTime!.Value), 6);
        AdvanceTo(pauseAt + pauseFor);
        Assert.Null(ranAt);
        clock.Paused = false;
        Assert.Equal(runsAt, clock.SourceTimeOf(scheduler.NextDueTime!.Value), 6);
        AdvanceTo(runsAt + 0.1);
        Assert.Equal(runsAt, ranAt!.Value, 1);
    }
}
