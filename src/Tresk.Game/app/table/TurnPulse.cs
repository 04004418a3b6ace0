using common.ui;

namespace Tresk.Game.App.Table;

/// <summary>
/// The "your turn" pulse: a slow, soft opacity swell (0.45 to 1 and back) that reads smooth at a
/// quarter of the display rate, so while it fades it asks for a frame only every
/// <see cref="FRAME_SECONDS"/>: a table waiting for the user then costs a quarter of what full-rate
/// fading would, each of those frames drawing little more than the notice over the kept picture.
/// </summary>
public sealed class TurnPulse : FadeInOut
{
    public const double FRAME_SECONDS = 1.0 / 15;

    public override double NextWakeTime(double now)
    {
        var next = base.NextWakeTime(now);
        return next <= now && direction != 0 ? now + FRAME_SECONDS : next;
    }
}
