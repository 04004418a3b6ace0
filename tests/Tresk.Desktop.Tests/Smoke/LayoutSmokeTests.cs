namespace Tresk.Desktop.Tests.Smoke;

/// <summary>What the real window shows at the awkward shapes: the smallest window with a banner (the 21:9 one is <see cref="WideWindowSmokeTests"/>, run beside it).</summary>
public sealed class LayoutSmokeTests
{
    /// <summary>The window's clear colour: the table's own background where nothing is drawn.</summary>
    private const uint Background = (20u << 16) | (86u << 8) | 56u;

    /// <summary>
    /// Opens a 1280 × 720 window on a screen of <paramref name="screen"/>, gives it the new size once the
    /// window shows all its art and a log line with <paramref name="resizeAfter"/> has appeared, and ends
    /// the run once the window has that size.
    /// </summary>
    internal static (int Code, string Output) RunAndResize(GameProcess game, string screen, string resizeAfter, int width, int height, params string[] args)
    {
        File.WriteAllText(Path.Combine(game.DataDirectory, "settings.json"),
            "{ \"consent.ads\": 1, \"window.width\": 1280, \"window.height\": 720, \"window.x\": 0, \"window.y\": 0 }");
        string[] awaiting = ["--log", "--exit-when", $"Window resized to {width}x{height}", "--exit-after", GameProcess.TimeOut];
        return game.RunAndResize(screen + "x24", [GameProcess.ArtReady, resizeAfter], width, height, [.. args, .. awaiting]);
    }

    internal static uint Rgb(PngImage png, int x, int y) => png.Pixels[y * png.Width + x] >> 8;

    [XvfbFact]
    public void TableShrunkToTheSmallestWindow_WithTheBanner_LeavesBareTableBetweenTheBannerAndTheTopRow()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "small.png");
        var (code, output) = RunAndResize(game, "1280x720", "seat 0 played", 800, 450, "--autoplay", "--seed", "3", "--time-scale", "8", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        var png = PngImage.Read(shot);
        Assert.Equal((800, 450), (png.Width, png.Height));

        // Down the columns of the scoreboard (left) and the Menu button (right): banner, then some bare
        // table, then the element; a banner that covered the element would leave no bare table between.
        var banner = Rgb(png, 400, 3);
        Assert.NotEqual(Background, banner);
        foreach (var x in new[] { 50, 760 })
        {
            var y = 1;
            while (y < 120 && Rgb(png, x, y) != Background) y++;
            Assert.True(y < 120, $"no bare table below the banner at x {x}");
            var gap = y;
            while (y < 160 && Rgb(png, x, y) == Background) y++;
            Assert.True(y < 160, $"nothing below the banner at x {x}: the top row is missing");
            Assert.True(y - gap >= 2, $"the element at x {x} touches the banner");
        }
    }
}
