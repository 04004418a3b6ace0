using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>
/// Widens a side panel by the cut-out's inset when the cut-out is on its side, moving its contents
/// and padding with it; on the other orientation everything returns to its remembered place.
/// </summary>
public class SafeAreaContentHelper : Component
{
    public static readonly List<SafeAreaContentHelper> helpers = new();
    public static ScreenOrientation lastOrientation = ScreenOrientation.LandscapeLeft;
    public static Vector2 lastResolution;
    public static RectF lastSafeArea;

    public UiOrientation uiOrientation;
    public Vector2 originalSizeDelta;
    public List<Node> toMoveRectTransform = new();
    public List<Vector2> toMoveRectTransformOriginalAnchorPosition = new();
    public List<LayoutPadding> toMoveLayoutGroup = new();
    public List<LayoutPadding> toMoveLayoutGroupOriginalPadding = new();

    protected override void OnStart()
    {
        helpers.Add(this);
        originalSizeDelta = Node.Size;
        toMoveRectTransformOriginalAnchorPosition = toMoveRectTransform.Select(r => r.AnchoredPosition).ToList();
        toMoveLayoutGroupOriginalPadding = toMoveLayoutGroup.Select(p => p.Copy()).ToList();
    }

    protected override void OnDestroy() => helpers.Remove(this);

    public void ApplySafeArea()
    {
        if (uiOrientation == UiOrientation.LEFT) ApplySafeAreaLeft();
        else ApplySafeAreaRight();
    }

    public void ApplySafeAreaLeft()
    {
        var s = SafeAreaCanvasHelper.screen();
        if (s.Orientation != ScreenOrientation.LandscapeLeft)
        {
            Restore();
            return;
        }
        var inset = s.SafeArea.X;
        Node.Size = new Vector2(originalSizeDelta.X + inset, originalSizeDelta.Y);
        for (var i = 0; i < toMoveRectTransform.Count && i < toMoveRectTransformOriginalAnchorPosition.Count; i++)
        {
            var rect = toMoveRectTransform[i];
            var step = IsCentred(rect) ? inset * 0.25f : inset;
            rect.AnchoredPosition = toMoveRectTransformOriginalAnchorPosition[i] + new Vector2(step, 0);
        }
        for (var i = 0; i < toMoveLayoutGroup.Count && i < toMoveLayoutGroupOriginalPadding.Count; i++)
            toMoveLayoutGroup[i].left = toMoveLayoutGroupOriginalPadding[i].left + (int)inset + 40;
    }

    public void ApplySafeAreaRight()
    {
        var s = SafeAreaCanvasHelper.screen();
        if (s.Orientation != ScreenOrientation.LandscapeRight)
        {
            Restore();
            return;
        }
        var inset = s.SafeArea.X;
        Node.Size = new Vector2(originalSizeDelta.X + inset, originalSizeDelta.Y);
        for (var i = 0; i < toMoveRectTransform.Count && i < toMoveRectTransformOriginalAnchorPosition.Count; i++)
        {
            var rect = toMoveRectTransform[i];
            var step = IsCentred(rect) ? inset * 0.5f : inset;
            rect.AnchoredPosition = toMoveRectTransformOriginalAnchorPosition[i] - new Vector2(step, 0);
        }
        for (var i = 0; i < toMoveLayoutGroup.Count && i < toMoveLayoutGroupOriginalPadding.Count; i++)
            toMoveLayoutGroup[i].right = toMoveLayoutGroupOriginalPadding[i].right + (int)inset;
    }

    public static void OrientationChanged()
    {
        lastOrientation = SafeAreaCanvasHelper.screen().Orientation;
        ApplyAll();
    }

    public static void ResolutionChanged()
    {
        lastResolution = SafeAreaCanvasHelper.screen().Resolution;
        ApplyAll();
    }

    public static void SafeAreaChanged()
    {
        lastSafeArea = SafeAreaCanvasHelper.screen().SafeArea;
        ApplyAll();
    }

    private static void ApplyAll()
    {
        foreach (var helper in helpers.ToArray()) helper.ApplySafeArea();
    }

    private static bool IsCentred(Node rect) =>
        Math.Abs(rect.Anchor.X - 0.5f) <= 0.005f && Math.Abs(rect.Anchor.Y - 0.5f) <= 0.005f;

    private void Restore()
    {
        Node.Size = originalSizeDelta;
        for (var i = 0; i < toMoveRectTransform.Count && i < toMoveRectTransformOriginalAnchorPosition.Count; i++)
            toMoveRectTransform[i].AnchoredPosition = toMoveRectTransformOriginalAnchorPosition[i];
        for (var i = 0; i < toMoveLayoutGroup.Count && i < toMoveLayoutGroupOriginalPadding.Count; i++)
        {
            toMoveLayoutGroup[i].left = toMoveLayoutGroupOriginalPadding[i].left;
            toMoveLayoutGroup[i].right = toMoveLayoutGroupOriginalPadding[i].right;
            toMoveLayoutGroup[i].top = toMoveLayoutGroupOriginalPadding[i].top;
            toMoveLayoutGroup[i].bottom = toMoveLayoutGroupOriginalPadding[i].bottom;
        }
    }
}
