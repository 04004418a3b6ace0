using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Splash;

/// <summary>
/// Fills the splash's loading bar with the share of the longest wait that has passed, and completes it
/// on release. The bar steps aside while a card covers the splash, so it does not peek out below it.
/// </summary>
public sealed class SplashProgress : Component
{
    private readonly SplashController _splash;
    private readonly Node _fill;
    private readonly float _width;
    private readonly Node? _bar;

    /// <param name="bar">The whole bar, hidden while a card is shown; none to leave it always on.</param>
    public SplashProgress(SplashController splash, Node fill, float width, Node? bar = null)
    {
        _splash = splash;
        _fill = fill;
        _width = width;
        _bar = bar;
    }

    protected override void OnUpdate(double deltaSeconds)
    {
        _bar?.SetActive(!_splash.IsCardShown);
        // Out of sight it is left as it is: filling a hidden bar would redraw the window for nothing.
        if (!Hidden) _fill.Size = _fill.Size with { X = Width() };
    }

    // The bar follows the splash's countdown and its cards, so it needs a frame only when it is behind them.
    public override double NextWakeTime(double now) =>
        (!Hidden && _fill.Size.X != Width()) || (_bar is not null && _bar.ActiveSelf == _splash.IsCardShown) ? now : double.PositiveInfinity;

    private bool Hidden => _bar is { ActiveSelf: false };

    private float Width()
    {
        var share = _splash.IsLobbyReleased || _splash.splashShowTime <= 0
            ? 1f
            : Math.Clamp(1f - _splash.splashTime / _splash.splashShowTime, 0f, 1f);
        return _width * share;
    }
}
