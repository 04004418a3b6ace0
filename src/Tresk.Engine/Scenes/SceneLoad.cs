namespace Tresk.Engine.Scenes;

/// <summary>
/// A scene being built in the background. Building takes one step per frame; when built, the scene
/// waits until <see cref="AllowActivation"/> is set, then replaces the active scene at the end of
/// that frame. <see cref="Progress"/> stops at 0.9 while activation is held back, as the built scene waits.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(Scene scene, bool allowActivation)
    {
        Scene = scene;
        AllowActivation = allowActivation;
    }

    public Scene Scene { get; }

    public string Name => Scene.Name;

    /// <summary>Whether the scene may take over once built. Setting it again after activation changes nothing.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>All build steps have run.</summary>
    public bool IsBuilt { get; internal set; }

    /// <summary>The scene is now the active one (or the load was abandoned).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The load was dropped because another scene was loaded first.</summary>
    public bool IsAbandoned { get; internal set; }

    /// <summary>0 at the start, 0.9 when built and waiting, 1 when active.</summary>
    public float Progress => IsDone && !IsAbandoned ? 1f : IsBuilt ? 0.9f : Math.Min(0.85f, BuildSteps * 0.1f);

    /// <summary>Raised once the scene is active.</summary>
    public event Action<Scene>? Completed;

    internal int BuildSteps { get; set; }

    internal System.Collections.IEnumerator? Builder { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(Scene);
}
