using System.Text.Json.Nodes;

namespace Tresk.Desktop.Tests.Smoke;

public sealed class WindowSmokeTests
{
    [XvfbFact]
    public void DefaultScene_OpensAWindow_DrawsCardsAndText_SavesTheScreenshotAndThePlacement()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "kit.png");
        var (code, output) = game.Run("1280x720x24", "--screenshot", shot, "--exit-after", "1.5");
        Assert.True(code == 0, $"exit code {code}:\n{output}");

        var png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        var counts = png.Pixels.GroupBy(p => p).ToDictionary(g => g.Key, g => g.Count());
        var background = counts.MaxBy(kv => kv.Value).Key;
        var notBackground = png.Pixels.Length - counts[background];
        Assert.True(counts.Count > 200, $"only {counts.Count} distinct colours: the picture is nearly flat");
        Assert.True(notBackground > png.Pixels.Length / 10, $"only {notBackground} pixels differ from the background");

        // Card paper: near-white pixels that only the card faces (and light text) produce.
        var paper = png.Pixels.Count(p => (p >> 24) >= 235 && ((p >> 16) & 0xFF) >= 235 && ((p >> 8) & 0xFF) >= 225);
        Assert.True(paper > png.Pixels.Length / 100, $"only {paper} near-white pixels: no card faces were drawn");

        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(game.DataDirectory, "settings.json")))!;
        Assert.Equal(1280, (int)settings["window.width"]!);
        Assert.Equal(720, (int)settings["window.height"]!);
    }

    [XvfbFact]
    public void ScreenshotThatCannotBeWritten_EndsWithAFailureCode()
    {
        using var game = new GameProcess();
        var blocker = Path.Combine(game.DataDirectory, "a-file");
        File.WriteAllText(blocker, "");
        var (code, output) = game.Run("1280x720x24", "--screenshot", Path.Combine(blocker, "shot.png"), "--exit-after", "0.5");
        Assert.True(code == 1, $"exit code {code}:\n{output}");
        Assert.Contains("Screenshot", output);
    }
}
