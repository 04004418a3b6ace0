/*
 * Checks FadeInOut's alpha curve, callbacks and wake times on a clock the tests advance
 * themselves. StartedIndicator gives a fader with default timings, already fading in from zero;
 * other tests build their own with the delay or fade time set to 0. xUnit creates a new class
 * instance per case, so the fixture field starts fresh each time.
 */
using common.ui;

namespace Tresk.Game.Tests.Ui;

public sealed class FadeInOutTests
{
    private readonly SceneFixture _f = new();

    private FadeInOut StartedIndicator()
    {
        var fader = _f.Add(new FadeInOut());
        fader.SetValueTo(0);
        fader.FadeIn();
        return fader;
    }

    /// <summary>
    /// The expected curve is a 3 s delay, 1 s in, 2 s lit, 1 s out and 2 s dark, then it repeats
    /// without the delay, so 12.5 s is halfway through the fade-out that began at 12.
    /// </summary>
    [Theory]
    [InlineData(2.9, 0.0)]
    [InlineData(3.5, 0.5)]
    [InlineData(4.0, 1.0)]
    [InlineData(5.9, 1.0)]
    [InlineData(6.5, 0.5)]
    [InlineData(7.0, 0.0)]
    [InlineData(8.9, 0.0)]
    [InlineData(9.5, 0.5)]
    [InlineData(12.5, 0.5)]
    public void TurnIndicator_WaitsThreeSeconds_ThenPulsesInHoldOutHold(double at, double alpha)
    {
        var fader = StartedIndicator();
        _f.Host.Advance(at);
        Assert.Equal((float)alpha, fader.Node.Alpha, 2);
    }

    [Fact]
    public void StoppedAndStartedAgain_WaitsTheFullStartDelayAgain()
    {
        var fader = StartedIndicator();
        _f.Host.Advance(4.5);
        fader.Stop();
        fader.SetValueTo(0);
        _f.Host.Advance(1);
        Assert.True(fader.isPaused);
        fader.FadeIn();
        _f.Host.Advance(2.95);
        Assert.Equal(0f, fader.Node.Alpha);
        _f.Host.Advance(0.55);
        Assert.Equal(0.5f, fader.Node.Alpha, 2);
    }

    [Fact]
    public void CompletionActions_FireAtTheEndOfEachFade()
    {
        var fader = _f.Add(new FadeInOut { timeStartDelay = 0, isLoop = false });
        var log = new List<string>();
        fader.Animate(() => log.Add($"in@{_f.Host.Now:0.0}"));
        _f.Host.Advance(1.5);
        // The reverse starts at 1.5 s, not when the first fade ended, so its callback is due at
        // 2.5 s.
        fader.AnimateReverse(() => log.Add($"out@{_f.Host.Now:0.0}"));
        _f.Host.Advance(1.5);
        Assert.Equal(["in@1.0", "out@2.5"], log);
        Assert.Equal(0f, fader.Node.Alpha);
    }

    [Fact]
    public void ZeroFadeTime_JumpsAndCallsBackAtOnce()
    {
        var fader = _f.Add(new FadeInOut { timeStartDelay = 0, timeFadeIn = 0 });
        var done = 0;
        fader.Animate(() => done++);
        _f.Host.Step();
        Assert.Equal(1, done);
        Assert.Equal(1f, fader.Node.Alpha);
        Assert.Equal(0, fader.direction);
    }

    [Fact]
    public void Paused_OrHolding_AsksForNoFrames()
    {
        var fader = StartedIndicator();
        var now = _f.Host.Now;
        Assert.Equal(now + 3, fader.NextWakeTime(now), 3);
        _f.Host.Advance(4.5);
        now = _f.Host.Now;
        // At 4.5 s the fader is lit until 6 s, hence 1.5 s to the next wake.
        Assert.Equal(now + 1.5, fader.NextWakeTime(now), 2);
        fader.Stop();
        Assert.Equal(double.PositiveInfinity, fader.NextWakeTime(now));
    }
}
