using Tresk.Engine.Hosting;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace Tresk.Engine.Scenes;

/// <summary>
/// Knows the scenes by name and swaps them. One scene is active at a time; a persistent scene runs
/// beside it for nodes kept across scene changes. Loads asked for during a frame take effect at the
/// end of that frame, so a button handler can load a scene without pulling the tree from under the
/// frame that is running it.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineContext _context;
    private readonly Dictionary<string, Func<Scene>> _factories = new(StringComparer.Ordinal);
    private readonly List<SceneLoad> _loads = new();
    private readonly List<Scene> _running = new();
    private Scene? _pendingNow;

    internal SceneManager(EngineContext context)
    {
        _context = context;
        Persistent = new Scene("persistent");
        Persistent.Bind(context);
        Persistent.Start();
        _running.Add(Persistent);
    }

    /// <summary>The scene on screen, or null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>Holds nodes that outlive scene changes; always running, drawn above the active scene.</summary>
    public Scene Persistent { get; }

    /// <summary>The active scene then the persistent one, in drawing order.</summary>
    public IReadOnlyList<Scene> Running => _running;

    /// <summary>Raised after a scene became active and ran its start hook.</summary>
    public event Action<Scene>? SceneStarted;

    /// <summary>Raised after a scene ended: its end hook ran and its nodes are gone.</summary>
    public event Action<Scene>? SceneEnded;

    public void Register(string name, Func<Scene> factory) => _factories[name] = factory;

    public bool IsRegistered(string name) => _factories.ContainsKey(name);

    /// <summary>
    /// Builds the named scene now and makes it active (at the end of the current frame when called
    /// during one). An unknown name logs a warning and changes nothing. Returns the new scene or null.
    /// </summary>
    public Scene? Load(string name)
    {
        var scene = Create(name);
        if (scene is null) return null;
        Build(scene);
        if (_context.InFrame) _pendingNow = scene;
        else Activate(scene);
        return scene;
    }

    /// <summary>Shows a scene object made by the caller (not registered by name).</summary>
    public Scene Load(Scene scene)
    {
        scene.Bind(_context);
        Build(scene);
        if (_context.InFrame) _pendingNow = scene;
        else Activate(scene);
        return scene;
    }

    /// <summary>
    /// Starts building the named scene over the coming frames. With <paramref name="allowActivation"/>
    /// false it waits, built, until the handle's <see cref="SceneLoad.AllowActivation"/> is set.
    /// Returns null (with a warning) for an unknown name.
    /// </summary>
    public SceneLoad? LoadInBackground(string name, bool allowActivation = true)
    {
        var scene = Create(name);
        if (scene is null) return null;
        var load = new SceneLoad(scene, allowActivation) { Builder = scene.CreateBuilder() };
        _loads.Add(load);
        return load;
    }

    /// <summary>Moves <paramref name="node"/> into the persistent scene so it survives scene changes.</summary>
    public void KeepAcrossScenes(Node node)
    {
        if (node.Scene == Persistent) return;
        node.SetParent(Persistent.Root, keepWorldPosition: true);
    }

    /// <summary>The first persistent component of type <typeparamref name="T"/> other than <paramref name="except"/>.</summary>
    public T? FindPersistent<T>(object? except = null) where T : class
    {
        foreach (var c in Persistent.Components)
            if (c is T t && !ReferenceEquals(c, except) && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first persistent component of exactly <paramref name="type"/> other than <paramref name="except"/>.</summary>
    public Component? FindPersistent(Type type, object? except = null)
    {
        foreach (var c in Persistent.Components)
            if (c.GetType() == type && !ReferenceEquals(c, except) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Whether a background load needs frames to make progress (a held, built load does not).</summary>
    internal bool NeedsFrames
    {
        get
        {
            if (_pendingNow is not null) return true;
            foreach (var l in _loads)
                if (!l.IsBuilt || l.AllowActivation) return true;
            return false;
        }
    }

    /// <summary>One build step for each background load; called once per frame.</summary>
    internal void StepLoads()
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.IsBuilt || load.Builder is null) continue;
            bool more;
            try
            {
                more = load.Builder.MoveNext();
            }
            catch (Exception e)
            {
                Log.Warn($"Building scene {load.Name} failed: {e}");
                load.IsDone = load.IsAbandoned = true;
                _loads.RemoveAt(i--);
                continue;
            }
            load.BuildSteps++;
            if (!more) load.IsBuilt = true;
        }
    }

    /// <summary>End of frame: swap in a scene loaded now, else the first built and released background load.</summary>
    internal void ApplyPending()
    {
        if (_pendingNow is { } now)
        {
            _pendingNow = null;
            Activate(now);
            return;
        }
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (!load.IsBuilt || !load.AllowActivation) continue;
            _loads.RemoveAt(i);
            Activate(load.Scene);
            load.IsDone = true;
            load.RaiseCompleted();
            return;
        }
    }

    private Scene? Create(string name)
    {
        if (!_factories.TryGetValue(name, out var factory))
        {
            Log.Warn($"No scene named \"{name}\"");
            return null;
        }
        var scene = factory();
        scene.Bind(_context);
        return scene;
    }

    private static void Build(Scene scene)
    {
        var builder = scene.CreateBuilder();
        while (builder.MoveNext()) { }
    }

    private void Activate(Scene scene)
    {
        var old = Active;
        if (old is not null)
        {
            _running.Remove(old);
            old.End();
            SceneEnded?.Invoke(old);
        }
        // Loads started for a scene that is being replaced by a direct load keep going; a second
        // background load of the same scene name is dropped so it cannot replace this one later.
        for (var i = _loads.Count - 1; i >= 0; i--)
        {
            if (_loads[i].Scene == scene || _loads[i].Name != scene.Name) continue;
            _loads[i].IsDone = _loads[i].IsAbandoned = true;
            _loads.RemoveAt(i);
        }
        Active = scene;
        _running.Insert(0, scene);
        scene.Root.Size = _context.Viewport.VisibleWorldSize;
        scene.Start();
        SceneStarted?.Invoke(scene);
        _context.Redraw.Request();
    }
}
