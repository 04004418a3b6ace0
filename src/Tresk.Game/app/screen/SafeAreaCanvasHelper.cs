using System.Numerics;
using Tresk.Engine.Events;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>
/// Fits a canvas's "SafeArea" child (and any further panels) to the screen's safe area. In landscape
/// only the side with the cut-out is inset. The notifications are public: call them when the
/// orientation, resolution or safe area is seen to change; they apply to every live helper.
/// </summary>
public class SafeAreaCanvasHelper : Component
{
    public static readonly List<SafeAreaCanvasHelper> helpers = new();
    public static bool screenChangeVarsInitialized;
    public static ScreenOrientation lastOrientation = ScreenOrientation.LandscapeLeft;
    public static Vector2 lastResolution;
    public static RectF lastSafeArea;

    /// <summary>Where the screen's state comes from (the window sets it; tests script it).</summary>
    public static Func<ScreenState> screen = () => ScreenState.Full(1920, 1080);

    public static event Action? OnResolutionOrOrientationChanged;

    public bool isCheckOrientation = true;

    /// <summary>The canvas box; the component's own node when not set.</summary>
    public Node? canvas;

    public Node? safeAreaTransform;
    public List<Node> additionalSafeAreaTransform = new();
    public Signal onSafeAreaApplied = new();

    private Node Canvas => canvas ?? Node;

    protected override void OnStart()
    {
        helpers.Add(this);
        safeAreaTransform ??= Canvas.Find("SafeArea");
        if (screenChangeVarsInitialized) return;
        var s = screen();
        lastOrientation = s.Orientation;
        lastResolution = s.Resolution;
        lastSafeArea = s.SafeArea;
        screenChangeVarsInitialized = true;
    }

    protected override void OnDestroy() => helpers.Remove(this);

    public void ApplySafeArea() => ApplySafeArea(safeAreaTransform);

    /// <summary>Stretches <paramref name="rect"/> over the safe area (nothing for no rectangle).</summary>
    public void ApplySafeArea(Node? rect)
    {
        if (rect is null) return;
        var s = screen();
        var area = s.SafeArea;
        var w = Math.Max(1, s.Resolution.X);
        var h = Math.Max(1, s.Resolution.Y);
        var min = new Vector2(area.X / w, area.Y / h);
        var max = new Vector2((area.X + area.Width) / w, (area.Y + area.Height) / h);
        if (isCheckOrientation)
        {
            if (s.Orientation == ScreenOrientation.LandscapeLeft) max.X = 1;
            else if (s.Orientation == ScreenOrientation.LandscapeRight) min.X = 0;
        }
        RectAnchors.Stretch(rect, min, max);
        Log.Write("TAG: ApplySafeArea " + s.Orientation);
        onSafeAreaApplied.Invoke();
    }

    public void ApplyAdditionalSafeArea()
    {
        foreach (var rect in additionalSafeAreaTransform) ApplySafeArea(rect);
    }

    public static void OrientationChanged()
    {
        lastOrientation = screen().Orientation;
        OnResolutionOrOrientationChanged?.Invoke();
        ApplyAll();
    }

    public static void ResolutionChanged()
    {
        lastResolution = screen().Resolution;
        OnResolutionOrOrientationChanged?.Invoke();
        ApplyAll();
    }

    public static void SafeAreaChanged()
    {
        lastSafeArea = screen().SafeArea;
        ApplyAll();
    }

    private static void ApplyAll()
    {
        foreach (var helper in helpers.ToArray())
        {
            helper.ApplySafeArea();
            helper.ApplyAdditionalSafeArea();
        }
    }
}
