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
    private readonly Action? _beforeHold;

    /// <param name="isCovered">Whether something covers the table now.</param>
    /// <param name="beforeHold">Runs just before the steps are held (the save of the last move, which is one of them, is made then).</param>
    public MatchPause(Func<bool> isCovered, Action? beforeHold = null)
    {
        _isCovered = isCovered;
        _beforeHold = beforeHold;
    }

    /// <summary>This pause holds the steps now (another hold, such as the last trick's, may hold them too).</summary>
    public bool IsPaused { get; private set; }

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Scene is not { } scene) return;
        var covered = _isCovered();
        if (covered == IsPaused) return;
        IsPaused = covered;
        if (covered)
        {
            _beforeHold?.Invoke();
            scene.Scheduler.Hold();
        }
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
