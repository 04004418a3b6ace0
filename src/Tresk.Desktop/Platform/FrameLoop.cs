using System.Diagnostics;
using Raylib_cs;
using Tresk.Desktop.Input;
using Tresk.Engine.Hosting;
using Tresk.Engine.Logging;
using Tresk.Engine.Rendering;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The window's loop around the engine host: feeds input, lets <see cref="FramePlanner"/> decide
/// whether a frame is due, draws when the picture changed, and otherwise sleeps a poll slice, so a
/// still screen costs next to nothing.
/// </summary>
internal sealed class FrameLoop(GameWindow window, EngineHost host, IRenderer renderer, FrameLoopOptions options)
{
    private readonly RaylibInputFeeder _input = new();
    private readonly FramePlanner _planner = new(host);

    public FrameStats Stats { get; } = new();

    /// <summary>Raised when the window gains (true) or loses (false) the keyboard focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the window is minimised (true) or restored (false).</summary>
    public event Action<bool>? MinimisedChanged;

    /// <summary>Runs until the window closes, the game quits or the exit time passes; false when a requested screenshot could not be written.</summary>
    public bool Run(Func<bool> quitRequested)
    {
        var clock = Stopwatch.StartNew();
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        var forceDraw = true;
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        var ok = true;
        GlfwEventTap.TryInstall();

        while (true)
        {
            var now = clock.Elapsed.TotalSeconds;
            var closing = window.ShouldClose || quitRequested()
                          || (options.ExitAfterSeconds is { } limit && now >= limit);

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) { window.ToggleFullscreen(); forceDraw = true; }
            if ((bool)Raylib.IsWindowFocused() != focused) { focused = !focused; forceDraw = true; FocusChanged?.Invoke(focused); }
            if ((bool)Raylib.IsWindowMinimized() != minimised) { minimised = !minimised; MinimisedChanged?.Invoke(minimised); }
            var size = host.Viewport.ScreenSize;
            host.Viewport.Resize(window.Width, window.Height);
            if (host.Viewport.ScreenSize != size) Log.Write($"Window resized to {(int)host.Viewport.ScreenSize.X}x{(int)host.Viewport.ScreenSize.Y}");

            var hadInput = _input.Feed(host.Input);
            var shoot = closing && options.ScreenshotFile is not null;
            var turn = _planner.Turn(now * options.TimeScale, hadInput, forceDraw || shoot || options.Uncapped);
            // A minimised window keeps its game time running but has nothing to show.
            if (turn.Draw && Raylib.IsWindowMinimized() && !shoot)
            {
                IdleWait(FramePlanner.IdlePollSeconds);
                Raylib.PollInputEvents();
                forceDraw = true;
            }
            else if (turn.Draw)
            {
                options.BeforeDraw?.Invoke();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(options.Background);
                host.Render(renderer);
                if (shoot) ok &= Screenshot.Capture(options.ScreenshotFile!);
                Raylib.EndDrawing();
                if (Stats.FramesDrawn == 0) Log.Write("First frame drawn");
                Stats.FrameDrawn();
                forceDraw = false;
            }
            else
            {
                if (!turn.RanFrame)
                {
                    IdleWait(turn.SleepSeconds);
                    Stats.IdleTurn();
                }

                Raylib.PollInputEvents();
            }

            if (closing) break;
        }

        Stats.Finish(clock.Elapsed, Process.GetCurrentProcess().TotalProcessorTime - cpuStart);
        Log.Write($"Frame loop ended: {Stats}");
        return ok;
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
