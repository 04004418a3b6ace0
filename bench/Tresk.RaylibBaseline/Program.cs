/*
 * Opens a window, draws 54 swaying cards per frame and reports frame count, wall time, processor
 * time per frame and time to the first frame. Options are read first, then the window and the
 * optional card atlas are created, and only then do the loop's clocks start. The loop ends when
 * the window is closed or the requested time has passed, and the figures are printed after
 * cleanup.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Art;

namespace Tresk.RaylibBaseline;

/// <summary>
/// The yardstick for the game window: a bare Raylib loop that opens a 1280 × 720 window and draws
/// the 54 card faces, moving, every frame, with nothing else. Arguments:
/// [--uncapped] [--no-atlas] [--exit-after SECONDS] [--screenshot FILE.png]. With --no-atlas it
/// paints no card art and draws plain rounded cards instead: the yardstick for start-up. On exit it
/// prints the same figures as the game's --stats.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var uncapped = args.Contains("--uncapped");
        var noAtlas = args.Contains("--no-atlas");
        // Zero, also the value without the option, means running until the window is closed.
        var exitAfter = ValueAfter(args, "--exit-after") is { } s ? double.Parse(s, CultureInfo.InvariantCulture) : 0;
        var screenshot = ValueAfter(args, "--screenshot");
        // Taken from the process itself, so the first-frame figure includes runtime start-up,
        // window creation and atlas painting.
        var started = Process.GetCurrentProcess().StartTime;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Raylib baseline");
        // A target of 0 removes Raylib's frame limit.
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
        // Comes after InitWindow because textures need the window's graphics context; for the same
        // reason the atlas is disposed before CloseWindow.
        var atlas = noAtlas ? null : CardAtlas.Build(fourColour: false);

        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        double? firstFrameSeconds = null;
        long frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            var t = Raylib.GetTime();
            // Decided before drawing, so the last frame is still drawn in full and can be captured
            // before the loop breaks.
            var done = exitAfter > 0 && wall.Elapsed.TotalSeconds >= exitAfter;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(22, 92, 60, 255));
            // The layout is written for 1920 × 1080 and the smaller ratio makes it fit: 1280 × 720
            // gives 2/3, so a card is 100 × 140 pixels.
            var scale = Math.Min(Raylib.GetScreenWidth() / 1920f, Raylib.GetScreenHeight() / 1080f);
            for (var i = 0; i < 54; i++)
            {
                // Cards fan out around the middle index 26.5: card 0 rests at -58.3 degrees and
                // card 53 at 58.3, each swaying by up to 6.
                var angle = (i - 26.5f) * 2.2f + 6f * MathF.Sin((float)t * 1.7f + i * 0.3f);
                var centre = new Vector2(960 + (i - 26.5f) * 30f, 560 + 40f * MathF.Cos((float)t * 1.3f + i * 0.21f));
                var w = 150f * scale;
                var h = 210f * scale;
                var dest = new Rectangle(centre.X * scale, centre.Y * scale, w, h);
                if (atlas is null) Raylib.DrawRectanglePro(dest, new Vector2(w / 2, h / 2), angle, i % 2 == 0 ? Color.RayWhite : Color.Beige);
                else Raylib.DrawTexturePro(atlas.Texture, atlas.Source(i), dest, new Vector2(w / 2, h / 2), angle, Color.White);
            }

            if (done && screenshot is not null)
            {
                // Raylib batches its draw calls, so the batch is flushed first; otherwise the
                // capture could miss cards still waiting.
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, screenshot);
                Raylib.UnloadImage(image);
            }

            Raylib.EndDrawing();
            frames++;
            // Assigned once, after the first EndDrawing.
            firstFrameSeconds ??= (DateTime.Now - started).TotalSeconds;
            if (done) break;
        }

        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuStart;
        atlas?.Dispose();
        Raylib.CloseWindow();
        // Max avoids dividing by zero if the window closes before any frame.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames {frames}  wall {wall.Elapsed.TotalSeconds:F2} s  cpu/frame {cpu.TotalMilliseconds / Math.Max(1, frames):F3} ms  first frame {firstFrameSeconds:F3} s"));
        return 0;
    }

    /// <summary>
    /// Returns null when the option is absent or is the last argument, with no value after it.
    /// </summary>
    private static string? ValueAfter(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
