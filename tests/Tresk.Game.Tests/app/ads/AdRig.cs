using Tresk.Engine.Scheduling;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Time;
using Tresk.Game.App.Ads;

namespace Tresk.Game.Tests.App.Ads;

/// <summary>Calendar time moved by the test.</summary>
internal sealed class TestWallClock : IWallClock
{
    public DateTimeOffset UtcNow { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public void Advance(TimeSpan by) => UtcNow += by;
}

/// <summary>The local ad service on a manual clock, with the frame loop's two chores: timed steps and the main-thread queue.</summary>
internal sealed class AdRig
{
    public readonly ManualClock Clock = new();
    public readonly Scheduler Scheduler;
    public readonly MainThreadQueue Queue = new();
    public readonly TestWallClock Wall = new();
    public readonly MemorySettingsStore Settings = new();
    public readonly LocalAdService Service;

    public AdRig()
    {
        Scheduler = new Scheduler(Clock);
        Service = new LocalAdService(Queue, Scheduler);
    }

    /// <summary>Lets <paramref name="seconds"/> of game time pass frame by frame (0.1 s frames), running due steps and queued callbacks.</summary>
    public void Run(double seconds = 1.0)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds / 0.1));
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(seconds / frames);
            Scheduler.Update();
            Queue.Drain();
        }
        Queue.Drain();
    }
}
