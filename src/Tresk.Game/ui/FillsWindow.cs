using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace common.ui;

/// <summary>
/// Keeps its node exactly as large as the window's visible world, however the window is shaped and
/// whenever it is resized, so a dimming panel or a click-catcher covers every pixel (the sides of a
/// 21:9 window too). The node is expected to sit at the window's centre.
/// </summary>
public sealed class FillsWindow : Component
{
    private Viewport? _viewport;

    protected override void OnStart()
    {
        _viewport = Context?.Viewport;
        if (_viewport is null) return;
        _viewport.Resized += Fit;
        Fit(_viewport);
    }

    protected override void OnDestroy()
    {
        if (_viewport is not null) _viewport.Resized -= Fit;
    }

    private void Fit(Viewport viewport) => Node.Size = viewport.VisibleWorldSize;

    /// <summary>Adds the component to <paramref name="node"/> and returns the node.</summary>
    public static T On<T>(T node) where T : Node
    {
        node.AddComponent(new FillsWindow());
        return node;
    }
}
