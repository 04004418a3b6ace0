using System.Numerics;
using Tresk.Engine.Events;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>
/// Fits a canvas's "SafeArea" child (and any further panels) to the screen's safe area. In landscape
/// only the side with the cut-out is inset. Its <see cref="SafeAreaScreen"/> fits it again when the
/// orientation, resolution or safe area changes.
/// </summary>
public class SafeAreaCanvasHelper(SafeAreaScreen screen) : Component
{
    public SafeAreaScreen Screen => screen;

    public bool isCheckOrientation = true;

    /// <summary>The canvas box; the component's own node when not set.</summary>
    public Node? canvas;

    public Node? safeAreaTransform;
    public List<Node> additionalSafeAreaTransform = new();
    public Signal onSafeAreaApplied = new();

    private Node Canvas => canvas ?? Node;

    protected override void OnStart()
    {
        screen.Helpers.Add(this);
        safeAreaTransform ??= Canvas.Find("SafeArea");
        screen.RecordFirstSight();
    }

    protected override void OnDestroy() => screen.Helpers.Remove(this);

    public void ApplySafeArea() => ApplySafeArea(safeAreaTransform);

    /// <summary>Stretches <paramref name="rect"/> over the safe area (nothing for no rectangle).</summary>
    public void ApplySafeArea(Node? rect)
    {
        if (rect is null) return;
        var s = screen.Current;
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
}
