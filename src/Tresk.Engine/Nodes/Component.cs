using Tresk.Engine.Hosting;
using Tresk.Engine.Scenes;

namespace Tresk.Engine.Nodes;

/// <summary>
/// Behaviour attached to a node. Hooks, in order: <see cref="OnAttached"/> when added,
/// <see cref="OnStart"/> once before the first frame in which its scene runs and its node is active,
/// <see cref="OnUpdate"/> every such frame, <see cref="OnDestroy"/> when the node is destroyed or its
/// scene ends.
/// </summary>
public abstract class Component
{
    private long _lastUpdateFrame = -1;
    // Whether OnUpdate is overridden shows once it has run: the base one only notes that it ran.
    private bool _updateRan;
    private bool _updateIsEmpty;

    public Node Node { get; private set; } = null!;

    public Scene? Scene => Node?.Scene;

    /// <summary>The engine services of the scene this component is in; null while detached.</summary>
    public EngineContext? Context => Node?.Scene?.Context;

    /// <summary>A disabled component is not started or updated (its node still draws).</summary>
    public bool Enabled { get; set; } = true;

    public bool IsStarted { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, not destroyed, and its node active in the tree.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && Node is not null && Node.ActiveInHierarchy;

    protected virtual void OnAttached() { }

    protected virtual void OnStart() { }

    /// <summary>Per-frame work; <paramref name="deltaSeconds"/> is the frame time.</summary>
    protected virtual void OnUpdate(double deltaSeconds) => _updateIsEmpty = true;

    protected virtual void OnDestroy() { }

    /// <summary>
    /// Clock time, seconds, at which this component next needs a frame, so an idle window can sleep.
    /// The default is "every frame" for components that override <see cref="OnUpdate"/> and "never" for
    /// the others; components that update only now and then should say so.
    /// </summary>
    public virtual double NextWakeTime(double now) =>
        _updateRan && _updateIsEmpty ? double.PositiveInfinity : now;

    /// <summary>
    /// The rule for process-wide scene components: the first of its type moves into the persistent
    /// scene and stays for good; a later one (a scene loaded again) destroys its own node. Call it
    /// from <see cref="OnStart"/>; returns true when this instance is the one that stays.
    /// </summary>
    protected bool KeepFirstAcrossScenes()
    {
        var scenes = Context?.Scenes;
        if (scenes is null) return true;
        if (scenes.FindPersistent(GetType(), except: this) is not null)
        {
            DestroySelf();
            return false;
        }
        scenes.KeepAcrossScenes(Node);
        return true;
    }

    /// <summary>Destroys this component's node (and with it this component).</summary>
    public void DestroySelf() => Node?.Destroy();

    internal void Attach(Node node) => Node = node;

    internal void RunAttached() => OnAttached();

    internal void RunStart()
    {
        if (IsStarted || IsDestroyed) return;
        IsStarted = true;
        OnStart();
    }

    /// <summary>Updates once per engine frame, even when the node moved to a scene that runs later in the same frame.</summary>
    internal void RunUpdate(double dt, long frame)
    {
        if (frame == _lastUpdateFrame) return;
        _lastUpdateFrame = frame;
        OnUpdate(dt);
        _updateRan = true;
    }

    internal void RunDestroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Node?.Scene?.Unregister(this);
        OnDestroy();
    }
}
