using Tresk.Engine.Audio;
using Tresk.Engine.Input;
using Tresk.Engine.Rendering;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Time;

namespace Tresk.Engine.Hosting;

/// <summary>
/// Runs frames: advances the clock, applies input, drains the main-thread queue, routes the pointer
/// to widgets, builds background scenes, and for each running scene starts and updates components,
/// runs due steps and advances tweens and particles; scene swaps happen at the end of the frame.
/// The window calls <see cref="Frame"/> with its measured frame time and <see cref="Render"/> when
/// <see cref="NeedsRedraw"/>; between frames it may sleep until <see cref="NextWakeTime"/>.
/// </summary>
public class EngineHost
{
    private readonly ManualClock _clock;
    private readonly PointerRouter _router;
    private readonly DrawList _drawList = new();
    private Scene[] _frameScenes = new Scene[4];

    public EngineHost(Viewport? viewport = null, IAudioPlayer? audio = null, MainThreadQueue? mainThread = null,
        ISettingsStore? settings = null, IWallClock? wallClock = null, ManualClock? clock = null)
    {
        _clock = clock ?? new ManualClock();
        Context = new EngineContext(_clock, viewport, new InputState(), audio, mainThread, settings, wallClock);
        _router = new PointerRouter(Context);
    }

    public EngineContext Context { get; }

    public ManualClock Clock => _clock;

    public InputState Input => Context.Input;

    public SceneManager Scenes => Context.Scenes;

    public Viewport Viewport => Context.Viewport;

    /// <summary>The list built by the last <see cref="Render"/> or <see cref="BuildDrawList"/>.</summary>
    public DrawList DrawList => _drawList;

    public bool NeedsRedraw => Context.Redraw.NeedsRedraw;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> (negative counts as 0).</summary>
    public void Frame(double deltaSeconds)
    {
        var dt = Math.Max(0, deltaSeconds);
        _clock.Advance(dt);
        Context.DeltaTime = dt;
        Context.FrameCount++;
        Context.InFrame = true;
        try
        {
            Context.Input.BeginFrame();
            Context.MainThread.Drain();
            _router.Route();
            Context.Focus.Update();
            Context.Scenes.StepLoads();

            var running = Context.Scenes.Running;
            var n = running.Count;
            if (_frameScenes.Length < n) _frameScenes = new Scene[n * 2];
            for (var i = 0; i < n; i++) _frameScenes[i] = running[i];
            for (var i = 0; i < n; i++)
            {
                var scene = _frameScenes[i];
                _frameScenes[i] = null!;
                if (!scene.IsRunning) continue;
                // One scene's fault must not take the others (or the program) with it.
                try { scene.Frame(dt); }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    if (!Context.ReportFault(e)) throw;
                }
            }
        }
        finally
        {
            Context.InFrame = false;
        }
        Context.Scenes.ApplyPending();
        Context.Focus.Settle();
    }

    /// <summary>Builds the draw list of the running scenes without drawing.</summary>
    public DrawList BuildDrawList()
    {
        BuildRunningDrawList();
        return _drawList;
    }

    /// <summary>Builds the draw list, hands it to <paramref name="renderer"/> and marks the picture current.</summary>
    public void Render(IRenderer renderer)
    {
        BuildRunningDrawList();
        renderer.Render(_drawList, Context.Viewport);
        Context.Redraw.MarkDrawn();
    }

    /// <summary>
    /// Clock time, seconds, at which the next frame is needed if no input arrives: now while anything
    /// moves or waits for a frame, the next due step or tween start otherwise, infinity when nothing
    /// is scheduled.
    /// </summary>
    public double NextWakeTime()
    {
        var now = _clock.Now;
        if (Context.Redraw.NeedsRedraw || Context.Input.HasPendingEvents || Context.Input.IsPointerDown
            || Context.MainThread.Count > 0 || Context.Scenes.NeedsFrames)
            return now;
        var next = double.PositiveInfinity;
        var running = Context.Scenes.Running;
        for (var i = 0; i < running.Count; i++)
        {
            var at = running[i].NextWakeTime(now);
            if (at < next) next = at;
            if (next <= now) return now;
        }
        return next;
    }

    /// <summary>Seconds from now until <see cref="NextWakeTime"/> (0 when a frame is due, infinity when idle).</summary>
    public double SecondsUntilWake() => Math.Max(0, NextWakeTime() - _clock.Now);

    private void BuildRunningDrawList()
    {
        var running = Context.Scenes.Running;
        // The persistent scene is last in the list and draws on top of the active scene.
        _drawList.Build(running);
    }
}
