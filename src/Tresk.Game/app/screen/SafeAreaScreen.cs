using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>
/// The screen as the safe-area helpers of one scene see it: where its state comes from, what the
/// first helper saw of it, and the helpers to fit again when it changes. The scene that makes the
/// helpers owns it, so two scenes (or two tests) never share what one of them saw.
/// </summary>
public sealed class SafeAreaScreen(Func<ScreenState> screen)
{
    public readonly List<SafeAreaCanvasHelper> helpers = new();
    public readonly List<SafeAreaContentHelper> contentHelpers = new();
    public bool screenChangeVarsInitialized;
    public ScreenOrientation lastOrientation = ScreenOrientation.LandscapeLeft;
    public Vector2 lastResolution;
    public RectF lastSafeArea;

    public event Action? OnResolutionOrOrientationChanged;

    /// <summary>The screen's state now (the window gives it; tests script it).</summary>
    public ScreenState Current => screen();

    /// <summary>The first helper to start records the screen as it then is.</summary>
    internal void RecordFirstSight()
    {
        if (screenChangeVarsInitialized) return;
        var s = screen();
        lastOrientation = s.Orientation;
        lastResolution = s.Resolution;
        lastSafeArea = s.SafeArea;
        screenChangeVarsInitialized = true;
    }

    // The notifications: call them when the orientation, resolution or safe area is seen to change;
    // every live helper of this screen is fitted again.

    public void OrientationChanged()
    {
        lastOrientation = screen().Orientation;
        OnResolutionOrOrientationChanged?.Invoke();
        ApplyAll();
    }

    public void ResolutionChanged()
    {
        lastResolution = screen().Resolution;
        OnResolutionOrOrientationChanged?.Invoke();
        ApplyAll();
    }

    public void SafeAreaChanged()
    {
        lastSafeArea = screen().SafeArea;
        ApplyAll();
    }

    private void ApplyAll()
    {
        foreach (var helper in helpers.ToArray())
        {
            helper.ApplySafeArea();
            helper.ApplyAdditionalSafeArea();
        }
        foreach (var helper in contentHelpers.ToArray()) helper.ApplySafeArea();
    }
}
