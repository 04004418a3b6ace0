/*
 * Checks the timing statistics on a known set, 1 to 100 ms plus a merged 1000 ms: the count and
 * mean are exact, while percentiles may lie up to one bucket too high.
 */
using Tresk.Rules.Simulation;

namespace Tresk.Rules.Tests.Simulation;

public sealed class DecisionTimesTests
{
    [Fact]
    public void MeanIsExact_AndThePercentileFallsInTheBucketOfItsRank()
    {
        var times = new DecisionTimes();
        for (var i = 1; i <= 100; i++) times.Add(i);   // 1 .. 100 ms
        var other = new DecisionTimes();
        other.Add(1000);
        times.Add(other);

        Assert.Equal(101, times.Count);
        // 5050 is the sum of 1 to 100.
        Assert.Equal((5050 + 1000) / 101.0, times.MeanMilliseconds, 9);
        // The 99th percentile of 101 values is the 100th smallest: 100 ms, within one 2 % bucket.
        Assert.InRange(times.PercentileMilliseconds(0.99), 100, 102.1);
        Assert.InRange(times.PercentileMilliseconds(1.0), 1000, 1020.1);
        // With no values recorded the percentile is 0 rather than an error.
        Assert.Equal(0, new DecisionTimes().PercentileMilliseconds(0.99));
    }
}
