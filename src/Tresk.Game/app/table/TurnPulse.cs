using common.ui;

namespace Tresk.Game.App.Table;

/// <summary>
/// The "your turn" pulse: a slow opacity swell that reads just as smooth at half the display rate,
/// so while it fades it asks for a frame only every <see cref="FRAME_SECONDS"/>, which halves what a
/// table waiting for the user costs.
/// </summary>
public sealed class TurnPulse : FadeInOut
{
    public const double FRAME_SECONDS = 1.0 / 30;

    public override double NextWakeTime(double now)
    {
        var next = base.NextWakeTime(now);
        return next <= now && direction != 0 ? now + FRAME_SECONDS : next;
    }
}
