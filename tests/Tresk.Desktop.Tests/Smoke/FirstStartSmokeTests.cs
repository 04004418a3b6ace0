namespace Tresk.Desktop.Tests.Smoke;

public sealed class FirstStartSmokeTests
{
    /// <summary>
    /// On a first start the lobby's cards are painted before the rest of the deck and drawn from the
    /// painting itself; the first frame counted complete must already show them as the finished atlas
    /// does: every card there, the right way up, in its place.
    /// </summary>
    [XvfbFact]
    public void FirstCompleteFrameOfAFirstStart_ShowsTheLobbyAsTheFinishedAtlasDoes()
    {
        using var game = new GameProcess();
        File.WriteAllText(Path.Combine(game.DataDirectory, "settings.json"), "{ \"consent.ads\": 2 }");
        var first = Path.Combine(game.DataDirectory, "first.png");
        var finished = Path.Combine(game.DataDirectory, "finished.png");
        // Both runs start without an atlas in the cache: the first stops at its first complete frame, before one is saved.
        foreach (var (shot, until) in new[] { (first, Tresk.Desktop.Platform.FrameLoop.FirstCompleteFrame), (finished, "Card art painted") })
        {
            var (code, output) = game.Run("1280x720x24", "--scene", "lobby", "--log", "--screenshot", shot,
                "--exit-when", until, "--exit-after", GameProcess.TimeOut);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
        }

        var a = PngImage.Read(first);
        var b = PngImage.Read(finished);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        // Filtering differs a little (the painting has no mip levels); a missing, flipped or misplaced card differs by far more.
        var differing = a.Pixels.Zip(b.Pixels).Count(p => MaxChannelDifference(p.First, p.Second) > 24);
        Assert.True(differing < a.Pixels.Length / 100, $"{differing} of {a.Pixels.Length} pixels differ");
    }

    private static int MaxChannelDifference(uint x, uint y)
    {
        var most = 0;
        for (var shift = 8; shift < 32; shift += 8)
            most = Math.Max(most, Math.Abs((int)((x >> shift) & 0xFF) - (int)((y >> shift) & 0xFF)));
        return most;
    }
}
