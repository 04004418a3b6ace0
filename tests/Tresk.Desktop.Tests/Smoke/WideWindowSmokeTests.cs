namespace Tresk.Desktop.Tests.Smoke;

/// <summary>The real window widened to 21:9 while the start-up ad is up.</summary>
public sealed class WideWindowSmokeTests
{
    [XvfbFact]
    public void StartUpAd_InAWindowWidenedTo21By9_DimsTheSidesAsWellAsTheMiddle()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "wide.png");
        var (code, output) = LayoutSmokeTests.RunAndResize(game, "2560x1080", "AppOpen ad shown", 2560, 1080, "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        var png = PngImage.Read(shot);
        Assert.Equal((2560, 1080), (png.Width, png.Height));

        static int Brightness(uint rgb) => (int)((rgb >> 16) + ((rgb >> 8) & 0xFF) + (rgb & 0xFF));
        // Outside the 16:9 middle (left and right edges) and inside it beside the ad's card: all dimmed alike.
        var middle = Brightness(LayoutSmokeTests.Rgb(png, 400, 540));
        foreach (var (x, y) in new[] { (4, 540), (2555, 540), (4, 4), (2555, 1075) })
        {
            var edge = Brightness(LayoutSmokeTests.Rgb(png, x, y));
            Assert.True(edge < 90, $"the window's edge at ({x}, {y}) is not dimmed (brightness {edge})");
            Assert.True(Math.Abs(edge - middle) < 40, $"the edge at ({x}, {y}) ({edge}) is dimmed unlike the middle ({middle})");
        }
    }
}
