using System.Collections;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Tweens;

namespace Tresk.Engine.Scenes;

/// <summary>
/// A screen's node tree with its own timed steps and tweens. Subclasses build their nodes in
/// <see cref="Build"/> (or over several frames in <see cref="BuildSteps"/>), and may react in
/// <see cref="OnStart"/> and <see cref="OnEnd"/>. When a scene ends, its steps are cancelled, its
/// tweens killed and its nodes destroyed.
/// </summary>
public class Scene
{
    private readonly List<Component> _components = new();
    private readonly List<ParticleEmitterNode> _emitters = new();
    private readonly List<InputFieldNode> _inputFields = new();
    private readonly Action<Scene>? _build;
    private Component[] _frameComponents = [];

    /// <summary>A scene built by <paramref name="build"/> (or by a subclass's <see cref="Build"/>).</summary>
    public Scene(string name, Action<Scene>? build = null)
    {
        Name = name;
        _build = build;
        Root = new Node(name);
    }

    public string Name { get; }

    /// <summary>The top of the tree; the host keeps its size equal to the visible world.</summary>
    public Node Root { get; }

    /// <summary>Engine services; set when the scene is handed to a scene manager.</summary>
    public EngineContext Context { get; private set; } = null!;

    /// <summary>Timed steps that live as long as the scene.</summary>
    public Scheduler Scheduler { get; private set; } = null!;

    /// <summary>Tweens of this scene's nodes.</summary>
    public TweenRunner Tweens { get; private set; } = null!;

    /// <summary>Running: started and not yet ended.</summary>
    public bool IsRunning { get; private set; }

    public bool HasEnded { get; private set; }

    /// <summary>Components registered in this scene, in the order they joined.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The first component of type <typeparamref name="T"/> whose node is active (inactive ones too when asked).</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.Node.ActiveInHierarchy)) return t;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/>, active or not.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Builds the whole tree at once.</summary>
    protected virtual void Build() => _build?.Invoke(this);

    /// <summary>
    /// Builds the tree in steps, one per frame when loaded in the background: each yielded item ends
    /// a frame's share of the work. The default runs <see cref="Build"/> in one step.
    /// </summary>
    protected virtual IEnumerable BuildSteps()
    {
        Build();
        yield break;
    }

    /// <summary>Runs when the scene becomes the active one, before its components start.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs when the scene is replaced, before its nodes are destroyed.</summary>
    protected virtual void OnEnd() { }

    internal void Bind(EngineContext context)
    {
        Context = context;
        Scheduler = new Scheduler(context.Clock);
        Tweens = new TweenRunner(context.Clock);
        Tweens.Hold();
        Root.BecomeRootOf(this);
        Root.Size = context.Viewport.VisibleWorldSize;
    }

    internal IEnumerator CreateBuilder() => BuildSteps().GetEnumerator();

    internal void Start()
    {
        if (IsRunning || HasEnded) return;
        IsRunning = true;
        Tweens.Release();
        OnStart();
        Context.Redraw.Request();
    }

    internal void End()
    {
        if (HasEnded) return;
        IsRunning = false;
        HasEnded = true;
        OnEnd();
        Scheduler.CancelAll();
        Tweens.KillAll();
        Root.Destroy();
        _components.Clear();
        _emitters.Clear();
        _inputFields.Clear();
    }

    /// <summary>One frame: start new components, update components, run due steps, advance tweens and particles.</summary>
    internal void Frame(double dt)
    {
        // Hooks may add, destroy or move components to another scene, so each pass walks a copy
        // and skips whatever left this scene before its turn came.
        var n = SnapshotComponents();
        for (var i = 0; i < n && IsRunning; i++)
        {
            var c = _frameComponents[i];
            if (c.Scene == this && !c.IsStarted && c.IsActiveAndEnabled) c.RunStart();
        }
        n = SnapshotComponents();
        var frame = Context.FrameCount;
        for (var i = 0; i < n && IsRunning; i++)
        {
            var c = _frameComponents[i];
            if (c.Scene == this && c.IsStarted && c.IsActiveAndEnabled) c.RunUpdate(dt, frame);
        }
        Array.Clear(_frameComponents, 0, n);
        if (!IsRunning) return;
        for (var i = 0; i < _inputFields.Count; i++)
            if (_inputFields[i].IsFocused) _inputFields[i].TakeInput(Context.Input);
        Scheduler.Update();
        if (!IsRunning) return;
        Tweens.Update();
        foreach (var e in _emitters)
            if (e.IsAlive && e.ActiveInHierarchy) e.Simulate(dt);
    }

    private int SnapshotComponents()
    {
        var n = _components.Count;
        if (_frameComponents.Length < n) _frameComponents = new Component[n * 2];
        _components.CopyTo(_frameComponents);
        return n;
    }

    /// <summary>Earliest clock time at which this scene needs a frame.</summary>
    internal double NextWakeTime(double now)
    {
        var next = Scheduler.NextDueTime ?? double.PositiveInfinity;
        if (next <= now) return now;
        next = Math.Min(next, Tweens.NextWakeTime());
        if (next <= now) return now;
        foreach (var e in _emitters)
            if (e.IsAlive && e.ActiveInHierarchy) return now;
        foreach (var c in _components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (!c.IsStarted) return now;
            var at = c.NextWakeTime(now);
            if (at < next) next = at;
            if (next <= now) return now;
        }
        return next;
    }

    internal void NotifyVisualChange()
    {
        if (IsRunning) Context.Redraw.Request();
    }

    internal void Register(Component component)
    {
        if (!_components.Contains(component)) _components.Add(component);
    }

    internal void Unregister(Component component) => _components.Remove(component);

    internal void RegisterEmitter(ParticleEmitterNode emitter)
    {
        if (!_emitters.Contains(emitter)) _emitters.Add(emitter);
    }

    internal void UnregisterEmitter(ParticleEmitterNode emitter) => _emitters.Remove(emitter);

    /// <summary>A text field of this scene has the keyboard.</summary>
    internal bool HasFocusedInputField
    {
        get
        {
            foreach (var input in _inputFields)
                if (input.IsFocused && input.ActiveInHierarchy) return true;
            return false;
        }
    }

    internal void RegisterInputField(InputFieldNode field)
    {
        if (!_inputFields.Contains(field)) _inputFields.Add(field);
    }

    internal void UnregisterInputField(InputFieldNode field) => _inputFields.Remove(field);

    public override string ToString() => Name;
}
