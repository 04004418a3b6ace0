using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Remote;

/// <summary>Moves a process-wide component's node into the persistent scene.</summary>
public static class KeepAlive
{
    /// <summary>Done after the current component pass: moving the node during it would change the list being walked.</summary>
    public static void AcrossScenes(Component component)
    {
        if (component.Context is not { } context || component.Scene is not { } scene || scene == context.Scenes.Persistent) return;
        scene.Scheduler.After(0, () =>
        {
            if (!component.IsDestroyed) context.Scenes.KeepAcrossScenes(component.Node);
        });
    }
}
