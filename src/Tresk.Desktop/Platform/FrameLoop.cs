using System.Diagnostics;
using Raylib_cs;
using Tresk.Desktop.Art;
using Tresk.Desktop.Input;
using Tresk.Engine.Hosting;
using Tresk.Engine.Logging;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Threading;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The window's loop around the engine host: feeds input, lets <see cref="FramePlanner"/> decide
/// whether a frame is due, draws when the picture changed, and otherwise sleeps a poll slice, so a
/// still screen costs next to nothing.
/// </summary>
internal sealed class FrameLoop(GameWindow window, EngineHost host, RaylibRenderer renderer, FrameLoopOptions options, FrameLog? frameLog = null, PaintedArt? art = null)
{
    /// <summary>Logged once the first frame is drawn that lacked none of the painted art it showed: the window shows what it will show.</summary>
    public const string FirstCompleteFrame = "First complete frame drawn";

    /// <summary>Logged when a frame was drawn because the window system erased part of the window.</summary>
    public const string UncoveredShown = "The window was uncovered and is shown whole again";

    /// <summary>Logged when a frame drawn to be shown in part is shown whole, because the window changed size meanwhile.</summary>
    public const string ResizedWhileDrawn = "The window changed size while a partial frame was drawn; it is drawn again and shown whole";

    private static readonly TimeSpan WorkSlice = TimeSpan.FromMilliseconds(12);

    /// <summary>
    /// Where the window system's erasures cannot be heard of, the whole window is shown at least this
    /// often however little changes: on a desktop without a compositor another window passing over
    /// this one erases what it showed, and a partial frame only repaints its own box.
    /// </summary>
    private const double WholeFrameSeconds = 2;

    private readonly RaylibInputFeeder _input = new();
    private const int MaxFaultsInARow = 30;

    private FramePlanner _planner = new(host, timeScale: options.TimeScale);
    private int _faultsInARow;
    private double _updateMs, _renderMs;

    public FrameStats Stats { get; } = new();

    /// <summary>Raised when the window gains (true) or loses (false) the keyboard focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the window is minimised (true) or restored (false).</summary>
    public event Action<bool>? MinimisedChanged;

    /// <summary>Polled each turn: true when a second start asked this window to come forward.</summary>
    public Func<bool>? RaiseRequested { get; set; }

    /// <summary>Runs until the window closes, the game quits or the exit time passes; false when a requested screenshot could not be written.</summary>
    public bool Run(Func<bool> quitRequested)
    {
        var clock = Stopwatch.StartNew();
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        var forceDraw = true;
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        var ok = true;
        // The input tap and the partial presenter read Raylib's symbol table: they are set up after
        // the first frame is shown, which needs neither (until then input is read from Raylib's state).
        SubBufferPresenter? presenter = null;
        // So is the kept picture: the first frame is drawn straight to the window, since software GL
        // compiles (or, on later starts, loads) a shader for each offscreen step before it can show.
        var retain = renderer.Retain;
        renderer.Retain = false;
        using var events = WindowEventWait.TryCreate();
        if (events is not null)
        {
            _planner = new FramePlanner(host, FramePlanner.WakeableSleepSeconds, options.TimeScale);
            host.Context.MainThread.Posted = events.Wake;
            MainThreadQueue.Shared.Posted = events.Wake;
        }
        var lastWhole = double.NegativeInfinity;
        var lastShown = 0.0;
        // The GL driver takes the back buffer's size from the window system after a whole swap: until a
        // frame is swapped whole after a resize, its back buffer may be of a size the window no longer has.
        var resizedSinceWhole = true;
        // The loop slept since the last frame because nothing was due: the next frame comes after a pause, not late.
        var sleptSinceFrame = false;

        while (true)
        {
            var turnStart = clock.Elapsed;
            var now = turnStart.TotalSeconds;
            var closing = window.ShouldClose || quitRequested()
                          || (options.ExitAfterSeconds is { } limit && now >= limit);

            if (RaiseRequested?.Invoke() == true) BringForward();
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) { window.ToggleFullscreen(); forceDraw = true; }
            // Uncovered by another window (no compositor keeps what was under it): shown whole again at once.
            var uncovered = presenter is { Erased: true };
            if (uncovered) forceDraw = true;
            if ((bool)Raylib.IsWindowFocused() != focused) { focused = !focused; forceDraw = true; FocusChanged?.Invoke(focused); }
            if ((bool)Raylib.IsWindowMinimized() != minimised) { minimised = !minimised; MinimisedChanged?.Invoke(minimised); }
            var size = host.Viewport.ScreenSize;
            host.Viewport.Resize(window.Width, window.Height);
            if (host.Viewport.ScreenSize != size) Log.Write($"Window resized to {(int)host.Viewport.ScreenSize.X}x{(int)host.Viewport.ScreenSize.Y}");
            if (host.Viewport.ScreenSize != size || Raylib.IsWindowResized()) resizedSinceWhole = true;
            art?.Want(host.Viewport.Scale * Raylib.GetRenderWidth() / Math.Max(1, window.Width));
            var working = art is { Pending: true };

            var hadInput = _input.Feed(host.Input);
            var shoot = closing && options.ScreenshotFile is not null;
            LoopTurn turn;
            try
            {
                turn = _planner.Turn(now, hadInput, forceDraw || shoot || options.Uncapped);
                _updateMs = (clock.Elapsed - turnStart).TotalMilliseconds;
                _faultsInARow = 0;
            }
            // The table answers its own faults; one anywhere else is logged and the loop goes on,
            // unless every frame fails, when the program ends through the usual save-and-quit path.
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warn($"A frame failed outside the table: {e}");
                if (++_faultsInARow >= MaxFaultsInARow) { Log.Warn("Every frame fails; closing"); break; }
                if (closing) break;
                Raylib.PollInputEvents();
                continue;
            }
            // A minimised window keeps its game time running but has nothing to show.
            if (turn.Draw && Raylib.IsWindowMinimized() && !shoot)
            {
                IdleWait(FramePlanner.IdlePollSeconds);
                Raylib.PollInputEvents();
                forceDraw = true;
                sleptSinceFrame = true;
            }
            else if (turn.Draw)
            {
                // The renderer clears what it does not cover.
                Raylib.BeginDrawing();
                // A screenshot reads what the window shows, so it may follow a partial frame whatever the time;
                // a window reaching past the screen cannot be read, so that frame is drawn whole and read from the back buffer.
                var shown = shoot && presenter is not null && !presenter.CanReadWindow(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) ? null : presenter;
                if (shown != presenter) Log.Write("The window reaches past the screen: the screenshot is drawn whole and read from the back buffer");
                renderer.PartialFrames = shown is not null && !resizedSinceWhole && !shown.TakeErased()
                                         && (shoot || shown.KnowsErasures || now - lastWhole < WholeFrameSeconds);
                host.Render(renderer);
                _renderMs = (clock.Elapsed - turnStart).TotalMilliseconds - _updateMs;
                var reused = renderer.LastFrameReused;
                var kept = renderer.LastKept;
                var partial = ShowPartial(shown);
                // The screenshot is read from the window after a partial frame, so it shows what
                // partial frames have left there: the whole frame just drawn is shown, and the same
                // scene drawn again (the second time from the kept picture).
                for (var again = 0; shoot && shown is not null && !partial && again < 2; again++)
                {
                    Raylib.SwapScreenBuffer();
                    Raylib.ClearBackground(options.Background);
                    host.Render(renderer);
                    partial = ShowPartial(shown);
                }

                if (shoot)
                {
                    // A partial frame drew only its box into the back buffer; the window shows all of it.
                    ok &= Screenshot.Capture(options.ScreenshotFile!, partial ? shown : null);
                    if (partial) Log.Write("The screenshot is read from the window after a partial frame");
                    if (options.DirectScreenshotFile is { } direct)
                    {
                        Raylib.ClearBackground(options.Background);
                        renderer.RenderDirect(host.DrawList, host.Viewport);
                        ok &= Screenshot.Capture(direct);
                    }
                }

                if (partial)
                {
                    WaitForFrameCap(clock, lastShown);
                    Raylib.PollInputEvents();
                }
                else
                {
                    Raylib.EndDrawing();
                    lastWhole = clock.Elapsed.TotalSeconds;
                    resizedSinceWhole = false;
                }

                lastShown = clock.Elapsed.TotalSeconds;
                var complete = art is not { FramesComplete: false };
                if (uncovered) Log.Write(UncoveredShown);
                if (Stats.FramesDrawn == 0) Log.Write("First frame drawn");
                if (complete && Stats.CompleteFrameSeconds is null) Log.Write(FirstCompleteFrame);
                var scene = host.Scenes.Active?.Name;
                Stats.FrameDrawn(scene, reused, complete, partial, kept);
                frameLog?.Frame(Stats.SinceProcessStart, (clock.Elapsed - turnStart).TotalMilliseconds, scene, _updateMs, _renderMs, sleptSinceFrame);
                sleptSinceFrame = false;
                forceDraw = false;
                if (Stats.FramesDrawn == 1)
                {
                    GlfwEventTap.TryInstall();
                    renderer.Retain = retain;
                    presenter = retain ? SubBufferPresenter.TryCreate() : null;
                }
            }
            else
            {
                if (!turn.RanFrame && !working)
                {
                    var sleep = options.ExitAfterSeconds is { } end ? Math.Min(turn.SleepSeconds, end - now) : turn.SleepSeconds;
                    if (events is not null) events.Wait(sleep);
                    else IdleWait(sleep);
                    Stats.IdleTurn();
                    sleptSinceFrame = true;
                }

                Raylib.PollInputEvents();
            }

            if (closing) break;
            // Between frames, a slice of the art still to be made: short enough to keep input and animation going.
            if (working) art!.Step(WorkSlice);
        }

        if (events is not null)
        {
            host.Context.MainThread.Posted = null;
            MainThreadQueue.Shared.Posted = null;
        }

        Stats.Finish(clock.Elapsed, Process.GetCurrentProcess().TotalProcessorTime - cpuStart);
        Log.Write($"Frame loop ended: {Stats}");
        return ok;
    }

    /// <summary>
    /// Shows the box of the frame just drawn when only that box changed; false when the frame must be
    /// swapped whole. A box worked out for a window size the window no longer has is not shown: the
    /// frame is drawn again, whole, for the swap.
    /// </summary>
    private bool ShowPartial(SubBufferPresenter? presenter)
    {
        if (renderer.LastDamage is not { } box || presenter is null) return false;
        if (presenter.Present(box, (int)host.Viewport.ScreenSize.X, (int)host.Viewport.ScreenSize.Y)) return true;
        Log.Write(ResizedWhileDrawn);
        renderer.PartialFrames = false;
        host.Render(renderer);
        return false;
    }

    /// <summary>After showing part of a frame, what Raylib's swap would have waited for the frame cap; whole frames wait in Raylib.</summary>
    private void WaitForFrameCap(Stopwatch clock, double lastShown)
    {
        if (window.FrameCap <= 0 || options.Uncapped) return;
        IdleWait(lastShown + 1.0 / window.FrameCap - clock.Elapsed.TotalSeconds);
    }

    private static void BringForward()
    {
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
        Log.Write("A second start asked for this window: brought forward");
    }

    /// <summary>
    /// Sleeps the window thread. This is the platform loop waiting on the operating system, not game
    /// time; Raylib's own wait spins through the last part of every wait, which would keep a core
    /// busy while idle.
    /// </summary>
    private static void IdleWait(double seconds)
    {
        if (seconds <= 0.001) return;
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }
}
