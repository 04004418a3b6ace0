using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace common.ui;

/// <summary>A component that fits its node to the window when it starts and again at every resize.</summary>
public abstract class FollowsViewport : Component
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

    /// <summary>Brings the node in line with the window's present shape.</summary>
    protected abstract void Fit(Viewport viewport);
}
