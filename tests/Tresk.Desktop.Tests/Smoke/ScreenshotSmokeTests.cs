namespace Tresk.Desktop.Tests.Smoke;

public sealed class ScreenshotSmokeTests
{
    /// <summary>
    /// The window system gives out a window's pixels only while all of them are on the screen; asked
    /// for more it answers with an error that ends the program. A window grown past the bottom of the
    /// screen still leaves a whole picture of the lobby and exits normally.
    /// </summary>
    [XvfbFact]
    public void WindowReachingPastTheScreen_IsStillCaptured_WithoutAnError()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "past-the-screen.png");
        Directory.CreateDirectory(game.DataDirectory);
        File.WriteAllText(Path.Combine(game.DataDirectory, "settings.json"), """{"consent.ads": 2}""");
        var (code, output) = game.RunAndResize("1920x1080x24", ["promo isEnabled"], 1900, 1060,
            "--log", "--screenshot", shot, "--exit-when", "promo isEnabled", "--exit-when", "Window resized to 1900x1060",
            "--exit-after", GameProcess.TimeOut);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        Assert.DoesNotContain("BadMatch", output);
        Assert.Contains("the screenshot is drawn whole and read from the back buffer", output);

        // The whole lobby is there: felt all over, and the red Play button in the middle.
        var png = PngImage.Read(shot);
        Assert.Equal((1900, 1060), (png.Width, png.Height));
        int Red(uint p) => (int)(p >> 24);
        int Green(uint p) => (int)((p >> 16) & 0xFF);
        Assert.All(new[] { (20, 20), (1880, 20), (20, 1040), (1880, 1040) }, c => Assert.True(Green(png.Pixels[c.Item2 * png.Width + c.Item1]) > Red(png.Pixels[c.Item2 * png.Width + c.Item1]), $"no felt at {c}"));
        var play = png.Pixels[(1060 * 63 / 100) * png.Width + 950];
        Assert.True(Red(play) > 150 && Green(play) < 100, $"no Play button in the middle: {play:X8}");
    }
}
