/*
 * Starts the real program and checks what can be seen from outside: its exit code, its output, the
 * settings file and the pixels of its screenshot. The kit scene is judged by colour statistics,
 * since its exact picture is not fixed here, while the calibration scene is probed at chosen
 * points whose colours are known. Those points are given in design units and pass through At to
 * become window pixels. Two further tests cover starts that must end with exit code 1: no display,
 * and a screenshot path that cannot be written.
 */
using System.Text.Json.Nodes;

namespace Tresk.Desktop.Tests.Smoke;

public sealed class WindowSmokeTests
{
    [XvfbFact]
    public void KitScene_OpensAWindow_DrawsCardsAndText_SavesTheScreenshotAndThePlacement()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "kit.png");
        var (code, output) = game.Run("1280x720x24", "--scene", "kit", "--screenshot", shot,
            "--exit-when", GameProcess.ArtReady, "--exit-after", GameProcess.TimeOut);
        Assert.True(code == 0, $"exit code {code}:\n{output}");

        var png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        // The commonest colour is taken as the background, so the test need not know its value. At
        // 1280x720 more than 92160 of the 921600 pixels must differ from it.
        var counts = png.Pixels.GroupBy(p => p).ToDictionary(g => g.Key, g => g.Count());
        var background = counts.MaxBy(kv => kv.Value).Key;
        var notBackground = png.Pixels.Length - counts[background];
        Assert.True(counts.Count > 200, $"only {counts.Count} distinct colours: the picture is nearly flat");
        Assert.True(notBackground > png.Pixels.Length / 10, $"only {notBackground} pixels differ from the background");

        // Card paper: near-white pixels that only the card faces (and light text) produce.
        var paper = png.Pixels.Count(p => (p >> 24) >= 235 && ((p >> 16) & 0xFF) >= 235 && ((p >> 8) & 0xFF) >= 225);
        Assert.True(paper > png.Pixels.Length / 100, $"only {paper} near-white pixels: no card faces were drawn");

        // Read only after the program has ended, because the placement is checked as it was left
        // on disk.
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(game.DataDirectory, "settings.json")))!;
        Assert.Equal(1280, (int)settings["window.width"]!);
        Assert.Equal(720, (int)settings["window.height"]!);
    }

    [LinuxFact]
    public void WithoutADisplay_TheProgramSaysSoAndFails_InsteadOfCrashing()
    {
        using var game = new GameProcess();
        // DISPLAY is replaced for this run alone, and no virtual server is asked for, so the
        // window has nowhere to open.
        var (code, output) = game.RunWithout(env => env["DISPLAY"] = ":99999", "--exit-after", "0.5");
        Assert.True(code == 1, $"exit code {code}:\n{output}");
        Assert.Contains("cannot be opened", output);
    }

    [XvfbFact]
    public void ScreenshotThatCannotBeWritten_EndsWithAFailureCode()
    {
        using var game = new GameProcess();
        // A plain file stands where the screenshot's directory should be. No path can exist
        // beneath it, so the write fails even for a user whom permissions would not stop.
        var blocker = Path.Combine(game.DataDirectory, "a-file");
        File.WriteAllText(blocker, "");
        var (code, output) = game.Run("1280x720x24", "--screenshot", Path.Combine(blocker, "shot.png"),
            "--exit-when", GameProcess.ArtReady, "--exit-after", GameProcess.TimeOut);
        Assert.True(code == 1, $"exit code {code}:\n{output}");
        Assert.Contains("Screenshot", output);
    }

    /// <summary>Window pixel of a design point in a 1280 × 720 window (scale 2/3, origin at the centre, y up).</summary>
    private static (int X, int Y) At(float x, float y) => ((int)MathF.Round(640 + x * 2 / 3f), (int)MathF.Round(360 - y * 2 / 3f));

    [XvfbFact]
    public void Renderer_PlacesTurnsFillsAndPivotsShapesWhereTheSceneSaysSo()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "calibration.png");
        var (code, output) = game.Run("1280x720x24", "--scene", "calibration", "--screenshot", shot,
            "--exit-when", GameProcess.ArtReady, "--exit-after", GameProcess.TimeOut);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        var png = PngImage.Read(shot);
        // Reads the colour at a design point as 0xRRGGBB; the shift drops the lowest byte so that
        // it compares with the constants below. For example (-560, 340) becomes window pixel (267,
        // 133). This holds only for a 1280 pixel wide, 720 pixel high screenshot.
        uint Pixel(float x, float y)
        {
            var (px, py) = At(x, y);
            return png.Pixels[py * png.Width + px] >> 8;
        }

        const uint red = 0xFF0000, green = 0x00FF00, blue = 0x0000FF, yellow = 0xFFFF00;
        // Window pixel (40, 693), near the lower left corner and away from the shapes, gives the
        // colour that the outside points must match.
        var background = Pixel(-900, -500);
        // Points 40 units out must be filled and 60 units out must not, which pins the edge
        // between them and catches a wrong scale or position.
        Assert.Equal(red, Pixel(-600 + 40, 300 + 40));
        Assert.Equal(background, Pixel(-600 + 60, 300));

        // Turned 45°: a point 65 units above the centre is inside the diamond, one 45 units along both axes is not.
        Assert.Equal(green, Pixel(600, -300 + 65));
        // In a diamond the sum of both offsets decides: 65 is inside, 45 + 45 = 90 is outside. An
        // unturned square that held the second point but not the first would fail both checks.
        Assert.Equal(background, Pixel(600 + 45, -300 + 45));

        // Half filled from the left.
        Assert.Equal(blue, Pixel(300 - 60, 300));
        Assert.Equal(background, Pixel(300 + 60, 300));

        // Clipped to its scroll area's window: inside the window magenta, just outside it the table.
        const uint magenta = 0xFF00FF;
        Assert.Equal(magenta, Pixel(-700 + 40, -50 - 40));
        Assert.Equal(background, Pixel(-700 + 60, -50 - 40));
        Assert.Equal(background, Pixel(-700 - 40, -50 - 60));

        // Placed by its lower-left corner.
        Assert.Equal(yellow, Pixel(-300 + 90, -300 + 90));
        // A shape centred on (-300, -300) would cover this point, 10 units below and to the left;
        // one that starts there does not.
        Assert.Equal(background, Pixel(-300 - 10, -300 - 10));

        // The text at the centre leaves some near-white glyph pixels there.
        var (cx, cy) = At(0, 0);
        // Glyph positions depend on the font, so light pixels are counted over a box of 501 by 51
        // instead of probing single points. Only the red byte is tested, which is enough against
        // this background.
        var light = 0;
        for (var y = cy - 25; y <= cy + 25; y++)
            for (var x = cx - 250; x <= cx + 250; x++)
                if ((png.Pixels[y * png.Width + x] >> 24) > 200) light++;
        Assert.True(light > 300, $"only {light} light pixels where the text should be");
    }
}
