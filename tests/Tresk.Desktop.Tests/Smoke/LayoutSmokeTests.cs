namespace Tresk.Desktop.Tests.Smoke;

/// <summary>What the real window shows at the awkward shapes: the smallest window with a banner, and a 21:9 one.</summary>
public sealed class LayoutSmokeTests
{
    /// <summary>The window's clear colour: the table's own background where nothing is drawn.</summary>
    private const uint Background = (20u << 16) | (86u << 8) | 56u;

    /// <summary>Opens a 1280 × 720 window on a screen of <paramref name="screen"/>, and after <paramref name="wait"/> seconds gives it the new size.</summary>
    private static (int Code, string Output) RunAndResize(GameProcess game, string screen, double wait, int width, int height, params string[] args)
    {
        File.WriteAllText(Path.Combine(game.DataDirectory, "settings.json"),
            "{ \"consent.ads\": 1, \"window.width\": 1280, \"window.height\": 720, \"window.x\": 0, \"window.y\": 0 }");
        var wait2 = wait.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var script = $"sleep {wait2}; xdotool search --sync --name Tresk windowsize {width} {height}";
        var result = game.RunWithScript(screen + "x24", script, args);
        if (result.ExitCode != 0 && result.Output.Contains("Failed to open display", StringComparison.Ordinal))
            result = game.RunWithScript(screen + "x24", script, args);
        return result;
    }

    private static uint Rgb(PngImage png, int x, int y) => png.Pixels[y * png.Width + x] >> 8;

    [XvfbFact]
    public void TableShrunkToTheSmallestWindow_WithTheBanner_LeavesBareTableBetweenTheBannerAndTheTopRow()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "small.png");
        var (code, output) = RunAndResize(game, "1280x720", 8, 800, 450, "--autoplay", "--seed", "3", "--time-scale", "2", "--screenshot", shot, "--exit-after", "12");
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

    [XvfbFact]
    public void StartUpAd_InAWindowWidenedTo21By9_DimsTheSidesAsWellAsTheMiddle()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "wide.png");
        var (code, output) = RunAndResize(game, "2560x1080", 2, 2560, 1080, "--screenshot", shot, "--exit-after", "4");
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        var png = PngImage.Read(shot);
        Assert.Equal((2560, 1080), (png.Width, png.Height));

        static int Brightness(uint rgb) => (int)((rgb >> 16) + ((rgb >> 8) & 0xFF) + (rgb & 0xFF));
        // Outside the 16:9 middle (left and right edges) and inside it beside the ad's card: all dimmed alike.
        var middle = Brightness(Rgb(png, 400, 540));
        foreach (var (x, y) in new[] { (4, 540), (2555, 540), (4, 4), (2555, 1075) })
        {
            var edge = Brightness(Rgb(png, x, y));
            Assert.True(edge < 90, $"the window's edge at ({x}, {y}) is not dimmed (brightness {edge})");
            Assert.True(Math.Abs(edge - middle) < 40, $"the edge at ({x}, {y}) ({edge}) is dimmed unlike the middle ({middle})");
        }
    }
}
