using System.Numerics;
using Tresk.Engine.Audio;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;
using Tresk.Engine.Scenes;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Speech;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Time;

namespace Tresk.Engine.Hosting;

/// <summary>
/// The services every scene and component reaches through <see cref="Component.Context"/>: the
/// clock, input, audio, the window mapping, the scene manager, hit tests and the main-thread queue.
/// One per host (window or headless).
/// </summary>
public sealed class EngineContext
{
    public EngineContext(IClock clock, Viewport? viewport = null, InputState? input = null, IAudioPlayer? audio = null,
        MainThreadQueue? mainThread = null, ISettingsStore? settings = null, IWallClock? wallClock = null)
    {
        Clock = clock;
        Viewport = viewport ?? new Viewport();
        Input = input ?? new InputState();
        Audio = audio ?? NullAudioPlayer.Instance;
        MainThread = mainThread ?? new MainThreadQueue();
        Settings = settings ?? new MemorySettingsStore();
        WallClock = wallClock ?? SystemWallClock.Instance;
        Redraw = new RedrawState();
        Scenes = new SceneManager(this);
        Hits = new HitTester(() => Scenes.Running);
        Focus = new FocusNavigator(this);
        Viewport.Resized += OnResized;
    }

    /// <summary>Game time, seconds; advanced by the host once per frame.</summary>
    public IClock Clock { get; }

    public Viewport Viewport { get; }

    public InputState Input { get; }

    public IAudioPlayer Audio { get; set; }

    /// <summary>The desktop's speech service; says nothing unless the host gives one.</summary>
    public ISpeech Speech { get; set; } = NullSpeech.Instance;

    public MainThreadQueue MainThread { get; }

    public ISettingsStore Settings { get; }

    public IWallClock WallClock { get; }

    public RedrawState Redraw { get; }

    public SceneManager Scenes { get; }

    public HitTester Hits { get; }

    /// <summary>The keyboard focus over the reachable buttons, and its ring.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Timed steps that outlive scene changes (the persistent scene's scheduler).</summary>
    public Scheduler Scheduler => Scenes.Persistent.Scheduler;

    /// <summary>Length of the current (or last) frame, seconds.</summary>
    public double DeltaTime { get; internal set; }

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>True while a frame is running (scene loads then wait for its end).</summary>
    public bool InFrame { get; internal set; }

    /// <summary>
    /// Raised on the window's thread when a frame of a scene (a timed step, a tween callback, a
    /// component) threw; the fault is already logged with its stack. With nobody listening the
    /// exception goes on to the window's loop.
    /// </summary>
    public event Action<Exception>? FrameFaulted;

    /// <summary>Logs a fault caught at the frame and tells the listeners; false when nobody listens.</summary>
    internal bool ReportFault(Exception fault)
    {
        Logging.Log.Warn($"A frame failed: {fault}");
        if (FrameFaulted is not { } listeners) return false;
        listeners(fault);
        return true;
    }

    /// <summary>The pointer's position in world units.</summary>
    public Vector2 PointerWorldPosition => Viewport.ScreenToWorld(Input.PointerPosition);

    /// <summary>Whether the screen point (pixels) lies over a widget of a running scene.</summary>
    public bool IsOverWidget(Vector2 screen) => Hits.IsOverWidget(Viewport.ScreenToWorld(screen));

    /// <summary>The topmost enabled collider under the screen point (pixels), on the given layers.</summary>
    public Node? ColliderAt(Vector2 screen, int layerMask = ~0) => Hits.OverlapPoint(Viewport.ScreenToWorld(screen), layerMask);

    private void OnResized(Viewport viewport)
    {
        foreach (var scene in Scenes.Running) scene.Root.Size = viewport.VisibleWorldSize;
        Redraw.Request();
    }
}
