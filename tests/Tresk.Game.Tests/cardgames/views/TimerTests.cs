/*
 * Runs the countdown views on a headless host in frames of 0.25 s, so elapsed time is exact and no
 * real clock is involved. A test sets the length, fills the current time from it, starts the
 * timer, then advances the host and reads what is left. The bar's fill follows the time left, and
 * the user's timer adds a shade and shows or hides its own node.
 */
using System.Numerics;
using com.kelm.cardgames.views;
using Tresk.Engine.Nodes;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class TimerTests
{
    [Fact]
    public void Timer_FillsByTimeLeft_PausesAndResumes_AndEndsBelowTheMinimum()
    {
        TimerView timer = null!;
        var host = PanelHost.Open(root => timer = TimerView.Build(root, "t", Vector2.Zero, new Vector2(100, 10), Rgba.White), 0.25);
        timer.SetTime(10);
        timer.ResetCurrentTime();
        timer.StartTimer();

        host.Advance(2.5);
        // 2.5 of 10 s have gone, so 7.5 / 10 = 0.75 of the bar remains.
        Assert.Equal(0.75f, timer.fill!.FillAmount, 3);

        timer.PauseTimer();
        host.Advance(3);
        Assert.Equal(7.5f, timer.currentTime, 3);

        timer.ResumeTimer();
        // 8 s is more than the 7.5 s left, so the countdown runs out within this call; the extra
        // second below shows that an ended timer stops counting.
        host.Advance(8);
        Assert.False(timer.IsRunning);
        Assert.True(timer.currentTime < timer.minTime);
        var final = timer.currentTime;
        host.Advance(1);
        Assert.Equal(final, timer.currentTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Timer_StopForgetsTheCountdown_SoResumeDoesNotCarryOn(bool pausedFirst)
    {
        TimerView timer = null!;
        var host = PanelHost.Open(root => timer = TimerView.Build(root, "t", Vector2.Zero, new Vector2(100, 10), Rgba.White), 0.25);
        timer.SetTime(10);
        timer.ResetCurrentTime();
        timer.StartTimer();
        host.Advance(2);
        if (pausedFirst) timer.PauseTimer();
        timer.StopTimer();
        var left = timer.currentTime;

        // Resume carries on only a paused countdown; after a stop the 8 s left must stay put,
        // whether or not a pause came first.
        timer.ResumeTimer();
        host.Advance(3);
        Assert.False(timer.IsRunning);
        Assert.Equal(left, timer.currentTime);

        // A new start is a new countdown, which a pause and resume carry on.
        timer.ResetCurrentTime();
        timer.StartTimer();
        timer.PauseTimer();
        timer.ResumeTimer();
        host.Advance(1);
        Assert.Equal(9f, timer.currentTime, 3);
    }

    /// <summary>
    /// The shade holds its full 0.6 for the first 5 of 10 s, then falls in line with the time left:
    /// at 7.5 s, 2.5 of the last 5 s remain, giving 0.3.
    /// </summary>
    [Theory]
    [InlineData(4.0, 0.6f)]
    [InlineData(7.5, 0.3f)]
    [InlineData(12.0, 0f)]
    public void UserTimer_ShadeFadesOverTheSecondHalf(double elapsed, float alpha)
    {
        UserTimer timer = null!;
        var host = PanelHost.Open(root => timer = UserTimer.Build(root, "u", Vector2.Zero, new Vector2(200, 200)), 0.25);
        timer.SetTime(10);
        timer.SetCurrentTime(10);
        timer.StartTimer();
        Assert.True(timer.Node.ActiveSelf);
        Assert.Equal(timer.maxAlpha, timer.ShadeAlpha);

        host.Advance(elapsed);
        Assert.Equal(alpha, timer.ShadeAlpha, 2);

        timer.StopTimer();
        Assert.False(timer.Node.ActiveSelf);
        Assert.False(timer.timer!.IsRunning);
    }
}
