using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace common.ui;

/// <summary>
/// Keeps its node exactly as large as the window's visible world, however the window is shaped and
/// whenever it is resized, so a dimming panel or a click-catcher covers every pixel (the sides of a
/// 21:9 window too). The node is expected to sit at the window's centre.
/// </summary>
public sealed class FillsWindow : FollowsViewport
{
    protected override void Fit(Viewport viewport) => Node.Size = viewport.VisibleWorldSize;

    /// <summary>Adds the component to <paramref name="node"/> and returns the node.</summary>
    public static T On<T>(T node) where T : Node
    {
        node.AddComponent(new FillsWindow());
        return node;
    }
}
