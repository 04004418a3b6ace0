/*
 * Start-up registers the panel with its SafeAreaScreen and snapshots its size, positions and
 * paddings. The screen then calls ApplySafeArea on each change it is told of, and uiOrientation
 * picks the left or right fit. Each fit either computes from that snapshot or restores it, so
 * repeated calls never add up.
 */
using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>
/// Widens a side panel by the cut-out's inset when the cut-out is on its side, moving its contents
/// and padding with it; on the other orientation everything returns to its remembered place. Its
/// <see cref="SafeAreaScreen"/> fits it again when the screen changes.
/// </summary>
public class SafeAreaContentHelper(SafeAreaScreen screen) : Component
{
    public SafeAreaScreen Screen => screen;

    public UiOrientation uiOrientation;
    public Vector2 originalSizeDelta;
    public List<Node> toMoveRectTransform = new();
    public List<Vector2> toMoveRectTransformOriginalAnchorPosition = new();
    public List<LayoutPadding> toMoveLayoutGroup = new();
    public List<LayoutPadding> toMoveLayoutGroupOriginalPadding = new();

    protected override void OnStart()
    {
        screen.ContentHelpers.Add(this);
        originalSizeDelta = Node.Size;
        // Fill both lists before the component starts: an entry added later has no remembered
        // value, and the loops below skip it.
        toMoveRectTransformOriginalAnchorPosition = toMoveRectTransform.Select(r => r.AnchoredPosition).ToList();
        // LayoutPadding is a class, so without Copy the remembered padding would be the same
        // object the fit changes.
        toMoveLayoutGroupOriginalPadding = toMoveLayoutGroup.Select(p => p.Copy()).ToList();
    }

    /// <summary>
    /// Otherwise the screen would go on fitting a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => screen.ContentHelpers.Remove(this);

    public void ApplySafeArea()
    {
        if (uiOrientation == UiOrientation.LEFT) ApplySafeAreaLeft();
        else ApplySafeAreaRight();
    }

    public void ApplySafeAreaLeft()
    {
        var s = screen.Current;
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
            // A centred node moves a quarter of the inset, others all of it: with an inset of 80,
            // 20 or 80 to the right.
            var step = IsCentred(rect) ? inset * 0.25f : inset;
            rect.AnchoredPosition = toMoveRectTransformOriginalAnchorPosition[i] + new Vector2(step, 0);
        }
        // The cast drops any fraction: a remembered left of 10 and an inset of 80.6 give 10 + 80 +
        // 40 = 130.
        for (var i = 0; i < toMoveLayoutGroup.Count && i < toMoveLayoutGroupOriginalPadding.Count; i++)
            toMoveLayoutGroup[i].left = toMoveLayoutGroupOriginalPadding[i].left + (int)inset + 40;
    }

    public void ApplySafeAreaRight()
    {
        var s = screen.Current;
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
            // Here a centred node moves half the inset, and the shift is subtracted: with 80, 40
            // to the left.
            var step = IsCentred(rect) ? inset * 0.5f : inset;
            rect.AnchoredPosition = toMoveRectTransformOriginalAnchorPosition[i] - new Vector2(step, 0);
        }
        for (var i = 0; i < toMoveLayoutGroup.Count && i < toMoveLayoutGroupOriginalPadding.Count; i++)
            toMoveLayoutGroup[i].right = toMoveLayoutGroupOriginalPadding[i].right + (int)inset;
    }

    /// <summary>
    /// Both axes must be within 0.005 of the middle; an anchor of (0.5, 0) is not centred and takes
    /// the full step.
    /// </summary>
    private static bool IsCentred(Node rect) =>
        Math.Abs(rect.Anchor.X - 0.5f) <= 0.005f && Math.Abs(rect.Anchor.Y - 0.5f) <= 0.005f;

    /// <summary>
    /// Writes into the existing padding objects, so whoever holds them sees the old values again.
    /// </summary>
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
