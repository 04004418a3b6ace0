using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Theme;

/// <summary>
/// The focus ring of every screen in the high-contrast theme: thick and bright while the switch is on,
/// the ring's own colour and width again when it is turned off.
/// </summary>
public sealed class HighContrastRing : Component
{
    private readonly TableTheme _theme;
    private (Rgba Colour, float Width)? _own;

    public HighContrastRing(TableTheme? theme = null) => _theme = theme ?? TableTheme.HighContrast;

    // The switch changes only in frames that run for the click that changed it.
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is not { } context) return;
        var focus = context.Focus;
        var wanted = TableTheme.IsHighContrast(context.Settings);
        if (wanted && _own is null)
        {
            _own = (focus.RingColor, focus.RingWidth);
            focus.RingColor = _theme.Ring;
            focus.RingWidth = _theme.RingWidth;
        }
        else if (!wanted && _own is { } own)
        {
            focus.RingColor = own.Colour;
            focus.RingWidth = own.Width;
            _own = null;
        }
    }
}
