using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>
/// Stretches a node between two anchor points of its parent's box, the way screen-fitting layouts
/// describe a panel (minimum 0,0 and maximum 1,1 fill the parent).
/// </summary>
public static class RectAnchors
{
    public static void Stretch(Node node, Vector2 anchorMin, Vector2 anchorMax)
    {
        var parentSize = node.Parent?.Size ?? Vector2.Zero;
        node.Anchor = (anchorMin + anchorMax) / 2;
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.Size = parentSize * (anchorMax - anchorMin);
        node.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The anchors a stretched node currently spans (its box within the parent's, 0..1).</summary>
    public static (Vector2 Min, Vector2 Max) Of(Node node)
    {
        var parentSize = node.Parent?.Size ?? Vector2.Zero;
        if (parentSize.X <= 0 || parentSize.Y <= 0) return (node.Anchor, node.Anchor);
        var half = node.Size / parentSize / 2;
        return (node.Anchor - half, node.Anchor + half);
    }
}
