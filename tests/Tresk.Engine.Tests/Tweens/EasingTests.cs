/*
 * Checks the easing curves, which map progress from 0 to 1 onto an eased value, at their ends, at
 * hand-computed points and, for OutBack, at the peak above 1.
 */
using Tresk.Engine.Tweens;

namespace Tresk.Engine.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEase_StartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 9);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 9);
        // Progress outside 0 to 1 is clamped: -0.5 gives the value at 0, and 1.5 the value at 1.
        Assert.Equal(0, Easing.Evaluate(ease, -0.5), 9);
        Assert.Equal(1, Easing.Evaluate(ease, 1.5), 9);
    }

    /// <summary>
    /// Worked values: InOutCubic at 0.75 is 1 - (2 * 0.25)^3 / 2 = 0.9375, and InCirc at 0.6 is 1 -
    /// sqrt(1 - 0.36) = 0.2.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5, 0.5)]
    [InlineData(Ease.InQuad, 0.5, 0.25)]
    [InlineData(Ease.OutQuad, 0.5, 0.75)]
    [InlineData(Ease.InCubic, 0.5, 0.125)]
    [InlineData(Ease.OutCubic, 0.5, 0.875)]
    [InlineData(Ease.InOutQuad, 0.25, 0.125)]
    [InlineData(Ease.InOutCubic, 0.75, 0.9375)]
    [InlineData(Ease.InCirc, 0.6, 0.2)]
    public void MidpointValues(Ease ease, double t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 6);

    [Theory]
    [InlineData(1.70158, 1.0998)]
    [InlineData(3.0, 1.25)]
    public void OutBack_OvershootsByItsParameter(double overshoot, double expectedPeak)
    {
        // The peak is found by sampling 1001 points. With overshoot 3 it lies at t = 0.5: 1 + 4 *
        // (-0.5)^3 + 3 * (-0.5)^2 = 1.25.
        var peak = Enumerable.Range(0, 1001).Max(i => Easing.Evaluate(Ease.OutBack, i / 1000.0, overshoot));
        Assert.Equal(expectedPeak, peak, 3);
    }
}
