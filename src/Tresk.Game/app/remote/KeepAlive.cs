using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Remote;

/// <summary>Moves a process-wide component's node into the persistent scene.</summary>
public static class KeepAlive
{
    /// <summary>Safe from a start or update hook: the scene's frame copes with nodes leaving it mid-pass.</summary>
    public static void AcrossScenes(Component component)
    {
        if (component.Context is not { } context || component.Scene is not { } scene || scene == context.Scenes.Persistent) return;
        context.Scenes.KeepAcrossScenes(component.Node);
    }
}
