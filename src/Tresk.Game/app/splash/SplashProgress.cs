using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Splash;

/// <summary>Fills the splash's loading bar with the share of the longest wait that has passed, and completes it on release.</summary>
public sealed class SplashProgress : Component
{
    private readonly SplashController _splash;
    private readonly Node _fill;
    private readonly float _width;

    public SplashProgress(SplashController splash, Node fill, float width)
    {
        _splash = splash;
        _fill = fill;
        _width = width;
    }

    protected override void OnUpdate(double deltaSeconds) => _fill.Size = _fill.Size with { X = Width() };

    // The bar follows the splash's countdown, so it needs a frame only when it is behind it.
    public override double NextWakeTime(double now) => _fill.Size.X != Width() ? now : double.PositiveInfinity;

    private float Width()
    {
        var share = _splash.IsLobbyReleased || _splash.splashShowTime <= 0
            ? 1f
            : Math.Clamp(1f - _splash.splashTime / _splash.splashShowTime, 0f, 1f);
        return _width * share;
    }
}
