using System.Diagnostics;
using Raylib_cs;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The window's loop. While something moves it draws every frame at the paced rate; when nothing
/// moves and no input comes it stops drawing and sleeps in short slices until input arrives or the
/// next scheduled step is due, so a still table costs next to nothing.
/// </summary>
internal sealed class FrameLoop(GameWindow window, IFrameContent content, FrameLoopOptions options)
{
    /// <summary>Longest sleep between input polls while idle, seconds.</summary>
    public const double IdlePollSeconds = 1.0 / 30;

    /// <summary>Game time never jumps more than this in one turn (a stalled window must not skip animations).</summary>
    public const double MaxStepSeconds = 0.25;

    private readonly FrameInput _input = new();
    private readonly RaylibInputReader _reader = new();

    public FrameStats Stats { get; } = new();

    /// <summary>Runs until the window closes, the game quits or the exit time passes; false when a requested screenshot could not be written.</summary>
    public bool Run()
    {
        var clock = Stopwatch.StartNew();
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        var last = 0.0;
        var gameTime = 0.0;
        var redraw = true;
        var lastWidth = window.Width;
        var lastHeight = window.Height;
        bool focused = Raylib.IsWindowFocused();
        var ok = true;

        while (true)
        {
            var now = clock.Elapsed.TotalSeconds;
            var dt = Math.Min(now - last, MaxStepSeconds);
            last = now;
            gameTime += dt;

            var closing = window.ShouldClose || content.QuitRequested
                          || (options.ExitAfterSeconds is { } limit && gameTime >= limit);

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) { window.ToggleFullscreen(); redraw = true; }
            if (window.Width != lastWidth || window.Height != lastHeight || Raylib.IsWindowResized())
            {
                lastWidth = window.Width;
                lastHeight = window.Height;
                redraw = true;
            }

            if ((bool)Raylib.IsWindowFocused() != focused)
            {
                focused = !focused;
                redraw = true;
            }

            var viewport = DesignViewport.Fit(window.Width, window.Height);
            _reader.Read(_input, viewport);
            content.Update(dt, _input);

            var shoot = closing && options.ScreenshotFile is not null;
            if (redraw || shoot || options.Uncapped || content.NeedsRedraw || _input.Any)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(options.Background);
                content.Draw(viewport);
                if (shoot) ok &= Screenshot.Capture(options.ScreenshotFile!);
                Raylib.EndDrawing();
                Stats.FrameDrawn();
                redraw = false;
            }
            else
            {
                IdleWait(content.SecondsUntilNextStep);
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
    /// platform loop waiting for the operating system, not game time; Raylib's own wait spins the
    /// last part of every wait, which would cost a busy core while idle.
    /// </summary>
    private static void IdleWait(double? untilNextStep)
    {
        var wait = Math.Min(IdlePollSeconds, untilNextStep ?? IdlePollSeconds);
        if (wait <= 0.001) return;
        Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
