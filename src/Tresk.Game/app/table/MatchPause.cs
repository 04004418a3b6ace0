using Tresk.Engine.Nodes;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Time;

namespace Tresk.Game.App.Table;

/// <summary>
/// The match's timed steps run on their own clock, which stands still while something covers the
/// table (help, the menu, settings, a dialog, a full-screen ad), so the computers do not play on
/// behind it. Animations keep the scene's clock, so a panel opening or closing still moves.
/// </summary>
public sealed class MatchPause : Component
{
    private readonly PausableClock _clock;
    private readonly Func<bool> _isCovered;

    /// <param name="sceneClock">The clock the rest of the table runs on.</param>
    /// <param name="isCovered">Whether something covers the table now.</param>
    public MatchPause(IClock sceneClock, Func<bool> isCovered)
    {
        _clock = new PausableClock(sceneClock);
        _isCovered = isCovered;
        Scheduler = new Scheduler(_clock);
    }

    /// <summary>The scheduler the match controller gets.</summary>
    public Scheduler Scheduler { get; }

    public bool IsPaused => _clock.Paused;

    protected override void OnUpdate(double deltaSeconds)
    {
        _clock.Paused = _isCovered();
        Scheduler.Update();
    }

    /// <summary>While paused only input or a panel's animation can lift the pause, and both bring frames of their own.</summary>
    public override double NextWakeTime(double now) =>
        Scheduler.NextDueTime is { } due ? Math.Max(now, _clock.SourceTimeOf(due)) : double.PositiveInfinity;
}
