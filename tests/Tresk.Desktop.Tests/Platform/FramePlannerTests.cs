using System.Numerics;
using Tresk.Desktop.Platform;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;

namespace Tresk.Desktop.Tests.Platform;

public sealed class FramePlannerTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>Runs the loop on simulated real time: idle turns sleep as planned, frames take one display frame.</summary>
    private static (int Frames, int Draws) Simulate(FramePlanner planner, ref double now, double until, Func<double, bool>? input = null)
    {
        int frames = 0, draws = 0;
        while (now < until)
        {
            var turn = planner.Turn(now, input?.Invoke(now) ?? false, false);
            if (turn.RanFrame) frames++;
            if (turn.Draw)
            {
                draws++;
                planner.Host.Context.Redraw.MarkDrawn();
            }
            now += turn.RanFrame ? Frame : turn.SleepSeconds;
        }

        return (frames, draws);
    }

    private static (EngineHost Host, Scene Scene) StillScene()
    {
        var host = new EngineHost();
        var scene = host.Scenes.Load(new Scene("still", s => s.Root.AddChild(new PanelNode("p") { Size = new Vector2(10, 10) })));
        return (host, scene);
    }

    [Fact]
    public void StillScene_SleepsBetweenPolls_AndRunsAStepOnTime()
    {
        var (host, scene) = StillScene();
        var planner = new FramePlanner(host);
        double now = 0, ranAt = -1;
        Simulate(planner, ref now, 0.5);
        // Game time has followed real time, so the step is due 2 s after the last frame in real terms.
        var due = host.Clock.Now + 2.0;
        scene.Scheduler.After(2.0, () => ranAt = now);

        var (frames, draws) = Simulate(planner, ref now, now + 3);
        Assert.InRange(ranAt, due - 1e-9, due + FramePlanner.IdlePollSeconds + Frame);
        Assert.True(frames <= 3, $"{frames} frames ran in three still seconds");
        Assert.True(draws <= 1, $"{draws} redraws of a still picture");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    public void SpedUpGameTime_StillWakesForEachStepOnTime(double timeScale)
    {
        var (host, scene) = StillScene();
        var planner = new FramePlanner(host, FramePlanner.WakeableSleepSeconds, timeScale);
        double now = 0;
        Simulate(planner, ref now, 0.5);
        // Two waits of the game, as a scoreboard's button entrance and the close that follows it:
        // each must run at its own time, not both in one late frame. Started inside a frame, as game code does.
        var start = 0.0;
        var ranAt = new List<double>();
        scene.Scheduler.After(0, () =>
        {
            start = host.Clock.Now;
            scene.Scheduler.After(1.5, () => ranAt.Add(host.Clock.Now - start));
            scene.Scheduler.After(3.0, () => ranAt.Add(host.Clock.Now - start));
        });

        Simulate(planner, ref now, now + 4 / timeScale);
        Assert.Equal(2, ranAt.Count);
        // Late by at most one poll or one frame, in game time.
        var slack = (FramePlanner.IdlePollSeconds + Frame) * timeScale;
        Assert.InRange(ranAt[0], 1.5, 1.5 + slack);
        Assert.InRange(ranAt[1], 3.0, 3.0 + slack);
    }

    [Fact]
    public void MovingTween_RunsEveryFrameUntilItEnds_ThenTheLoopGoesIdle()
    {
        var (host, scene) = StillScene();
        var planner = new FramePlanner(host);
        double now = 0;
        Simulate(planner, ref now, 0.5);
        // Started from a step, as game code does: inside a frame, on the current clock.
        scene.Scheduler.After(0, () => scene.Root.GetChild(0).LocalMoveTo(new Vector3(300, 0, 0), 1.0, Ease.Linear));

        var moving = Simulate(planner, ref now, now + 1.0);
        Assert.InRange(moving.Frames, 55, 62);
        Assert.InRange(moving.Draws, 55, 62);

        Simulate(planner, ref now, now + 0.2);
        var after = Simulate(planner, ref now, now + 2);
        Assert.Equal(0, after.Draws);
        Assert.Equal(new Vector3(300, 0, 0), scene.Root.GetChild(0).LocalPosition);
    }

    [Fact]
    public void Input_RunsAFrameAtOnce_EvenWhileIdle()
    {
        var (host, _) = StillScene();
        var planner = new FramePlanner(host);
        double now = 0;
        Simulate(planner, ref now, 1);
        Assert.True(planner.Turn(now, hadInput: true, forceDraw: false).RanFrame);
    }

    [Fact]
    public void StalledWindow_WhileAnimating_AdvancesGameTimeByAtMostTheCap()
    {
        var (host, scene) = StillScene();
        var planner = new FramePlanner(host);
        double now = 0;
        Simulate(planner, ref now, 0.2);
        scene.Scheduler.After(0, () => scene.Root.GetChild(0).LocalMoveTo(new Vector3(300, 0, 0), 2.0, Ease.Linear));
        Simulate(planner, ref now, now + 0.1);

        var before = host.Clock.Now;
        planner.Turn(now + 5, false, false);
        Assert.Equal(FramePlanner.MaxStepSeconds, host.Clock.Now - before, 6);
    }
}
