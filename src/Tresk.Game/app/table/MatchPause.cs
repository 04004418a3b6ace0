using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

/// <summary>
/// Holds the table's timed steps while something covers the table (help, the menu, settings, a
/// dialog, a full-screen ad), so the computers do not play on behind it. Animations run on the
/// tweens, not on the steps, so a panel opening or closing still moves.
/// </summary>
public sealed class MatchPause : Component
{
    private readonly Func<bool> _isCovered;

    /// <param name="isCovered">Whether something covers the table now.</param>
    public MatchPause(Func<bool> isCovered) => _isCovered = isCovered;

    /// <summary>This pause holds the steps now (another hold, such as the last trick's, may hold them too).</summary>
    public bool IsPaused { get; private set; }

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Scene is not { } scene) return;
        var covered = _isCovered();
        if (covered == IsPaused) return;
        IsPaused = covered;
        if (covered) scene.Scheduler.Hold();
        else scene.Scheduler.Release();
    }

    protected override void OnDestroy()
    {
        if (IsPaused) Scene?.Scheduler.Release();
        IsPaused = false;
    }

    /// <summary>Only input can lift the cover, and input brings a frame of its own.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;
}
