using System.Diagnostics;
using Raylib_cs;
using Tresk.Desktop.Input;
using Tresk.Engine.Hosting;
using Tresk.Engine.Logging;
using Tresk.Engine.Rendering;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The window's loop around the engine host. While something moves it runs and draws a frame per
/// turn at the paced rate. When nothing moves and no input comes it neither updates nor draws: it
/// sleeps in short slices, polling input, until input arrives or the next scheduled step or tween
/// is due, so a still screen costs next to nothing.
/// </summary>
internal sealed class FrameLoop(GameWindow window, EngineHost host, IRenderer renderer, FrameLoopOptions options)
{
    /// <summary>Longest sleep between input polls while idle, seconds.</summary>
    public const double IdlePollSeconds = 1.0 / 30;

    /// <summary>While animating, game time moves at most this much per frame, so a stalled window does not skip animations.</summary>
    public const double MaxStepSeconds = 0.25;

    private readonly RaylibInputFeeder _input = new();

    public FrameStats Stats { get; } = new();

    /// <summary>Runs until the window closes, the game quits or the exit time passes; false when a requested screenshot could not be written.</summary>
    public bool Run(Func<bool> quitRequested)
    {
        var clock = Stopwatch.StartNew();
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        var lastFrame = 0.0;
        var animating = true;
        var forceDraw = true;
        bool focused = Raylib.IsWindowFocused();
        var ok = true;

        while (true)
        {
            var now = clock.Elapsed.TotalSeconds;
            var closing = window.ShouldClose || quitRequested()
                          || (options.ExitAfterSeconds is { } limit && now >= limit);

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) { window.ToggleFullscreen(); forceDraw = true; }
            if ((bool)Raylib.IsWindowFocused() != focused) { focused = !focused; forceDraw = true; }
            host.Viewport.Resize(window.Width, window.Height);

            var hadInput = _input.Feed(host.Input);
            var pending = now - lastFrame;
            var wakeIn = host.NextWakeTime() - (host.Clock.Now + pending);
            var shoot = closing && options.ScreenshotFile is not null;

            if (hadInput || wakeIn <= 0 || forceDraw || shoot || options.Uncapped)
            {
                // After an idle stretch the whole gap is game time (nothing was due in it); while animating it is capped.
                host.Frame(animating ? Math.Min(pending, MaxStepSeconds) : pending);
                lastFrame = now;
                animating = host.NextWakeTime() <= host.Clock.Now;

                if (host.NeedsRedraw || forceDraw || shoot || options.Uncapped)
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(options.Background);
                    host.Render(renderer);
                    if (shoot) ok &= Screenshot.Capture(options.ScreenshotFile!);
                    Raylib.EndDrawing();
                    Stats.FrameDrawn();
                    forceDraw = false;
                }
                else Raylib.PollInputEvents();
            }
            else
            {
                IdleWait(wakeIn);
                Raylib.PollInputEvents();
                Stats.IdleTurn();
            }

            if (closing) break;
        }

        Stats.Finish(clock.Elapsed, Process.GetCurrentProcess().TotalProcessorTime - cpuStart);
        Log.Write($"Frame loop ended: {Stats}");
        return ok;
    }

    /// <summary>
    /// Sleeps the window thread until the next step is due, at most one poll slice. This is the
    /// platform loop waiting on the operating system, not game time; Raylib's own wait spins through
    /// the last part of every wait, which would keep a core busy while idle.
    /// </summary>
    private static void IdleWait(double untilNextStep)
    {
        var wait = Math.Min(IdlePollSeconds, untilNextStep);
        if (wait <= 0.001) return;
        Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
