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
    internal List<SafeAreaCanvasHelper> Helpers { get; } = new();

    internal List<SafeAreaContentHelper> ContentHelpers { get; } = new();

    /// <summary>Whether a helper has started and recorded the screen.</summary>
    public bool IsRecorded { get; private set; }

    public ScreenOrientation LastOrientation { get; private set; } = ScreenOrientation.LandscapeLeft;

    public Vector2 LastResolution { get; private set; }

    public RectF LastSafeArea { get; private set; }

    public event Action? OnResolutionOrOrientationChanged;

    /// <summary>The screen's state now (the window gives it; tests script it).</summary>
    public ScreenState Current => screen();

    /// <summary>The first helper to start records the screen as it then is.</summary>
    internal void RecordFirstSight()
    {
        if (IsRecorded) return;
        var s = screen();
        LastOrientation = s.Orientation;
        LastResolution = s.Resolution;
        LastSafeArea = s.SafeArea;
        IsRecorded = true;
    }

    // The notifications: call them when the orientation, resolution or safe area is seen to change;
    // every live helper of this screen is fitted again.

    public void OrientationChanged()
    {
        LastOrientation = screen().Orientation;
        OnResolutionOrOrientationChanged?.Invoke();
        ApplyAll();
    }

    public void ResolutionChanged()
    {
        LastResolution = screen().Resolution;
        OnResolutionOrOrientationChanged?.Invoke();
        ApplyAll();
    }

    public void SafeAreaChanged()
    {
        LastSafeArea = screen().SafeArea;
        ApplyAll();
    }

    private void ApplyAll()
    {
        foreach (var helper in Helpers.ToArray())
        {
            helper.ApplySafeArea();
            helper.ApplyAdditionalSafeArea();
        }
        foreach (var helper in ContentHelpers.ToArray()) helper.ApplySafeArea();
    }
}
