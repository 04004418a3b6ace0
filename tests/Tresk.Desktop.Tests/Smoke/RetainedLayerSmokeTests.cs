using System.Text.RegularExpressions;

namespace Tresk.Desktop.Tests.Smoke;

public sealed class RetainedLayerSmokeTests
{
    /// <summary>Part of the line every card played logs.</summary>
    private const string CardPlayed = " played ";

    /// <summary>
    /// The last frame of a table in mid-trick is saved twice: as the window shows it after frames
    /// composed from the kept picture of its still part and shown box by box, and drawn afresh item
    /// by item. Every pixel must agree, and the run must have used the kept picture, mended it where
    /// cards left or joined it, and shown partial frames, or the comparison proves nothing.
    /// </summary>
    [XvfbFact]
    public void TableMidTrick_ComposedFromTheKeptPicture_MatchesTheSameFrameDrawnInFull()
    {
        using var game = new GameProcess();
        var kept = Path.Combine(game.DataDirectory, "kept.png");
        var full = Path.Combine(game.DataDirectory, "full.png");
        var (code, output) = game.Run("1280x720x24", "--scene", "table", "--autoplay", "--seed", "7", "--time-scale", "4",
            "--stats", "--log", "--screenshot", kept, "--direct-screenshot", full,
            "--exit-when", GameProcess.ArtReady, "--exit-when", CardPlayed, "--exit-when", CardPlayed, "--exit-when", CardPlayed, "--exit-after", GameProcess.TimeOut);
        Assert.True(code == 0, $"exit code {code}:\n{output}");

        var reuses = int.Parse(Regex.Match(output, @"layer reuses (\d+)").Groups[1].Value);
        Assert.True(reuses > 10, $"the kept picture served only {reuses} frames:\n{output}");
        var mended = int.Parse(Regex.Match(output, @"kept picture mended (\d+)").Groups[1].Value);
        Assert.True(mended > 0, $"the kept picture was never mended:\n{output}");
        var partial = int.Parse(Regex.Match(output, @"partial (\d+)").Groups[1].Value);
        Assert.True(partial > 10, $"only {partial} frames were shown box by box:\n{output}");
        Assert.Contains("The screenshot is read from the window after a partial frame", output);

        var a = PngImage.Read(kept);
        var b = PngImage.Read(full);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = Enumerable.Range(0, a.Pixels.Length).Where(i => a.Pixels[i] != b.Pixels[i]).ToList();
        Assert.True(differing.Count == 0,
            $"{differing.Count} pixels differ, the first at ({differing.FirstOrDefault() % a.Width}, {differing.FirstOrDefault() / a.Width})");

        // Mid-trick: cards lie on the felt between the seats, not only in the hand at the bottom.
        var centre = Enumerable.Range(a.Height / 4, a.Height / 2).Sum(y => Enumerable.Range(a.Width / 3, a.Width / 3)
            .Count(x => a.Pixels[y * a.Width + x] >> 8 is var rgb && (rgb >> 16) >= 235 && ((rgb >> 8) & 0xFF) >= 235));
        Assert.True(centre > 2000, $"only {centre} paper pixels in the middle of the table: no trick was on it");
    }
}
