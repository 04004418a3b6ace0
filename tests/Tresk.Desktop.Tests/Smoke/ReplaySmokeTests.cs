using System.Text.RegularExpressions;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>"replay" in the real window: a record written by the simulator, played back.</summary>
public sealed class ReplaySmokeTests
{
    /// <summary>Part of the line every card played logs.</summary>
    private const string CardPlayed = " played ";

    [XvfbFact]
    public void Replay_OpensTheWindowAndPlaysTheRecordsCards()
    {
        using var game = new GameProcess();
        var records = Path.Combine(game.DataDirectory, "sim");
        var (simCode, simOutput) = game.RunWithout(_ => { }, "sim", "--matches", "1", "--seed", "4", "--length", "26", "--record", records);
        Assert.True(simCode == 0, simOutput);
        var record = Directory.GetFiles(records).Single();

        var shot = Path.Combine(game.DataDirectory, "replay.png");
        var (code, output) = game.RunCommand("1280x720x24", "replay", record, "--pace", "fast", "--time-scale", "4", "--log", "--screenshot", shot,
            "--exit-when", GameProcess.ArtReady,
            "--exit-when", CardPlayed, "--exit-when", CardPlayed, "--exit-when", CardPlayed, "--exit-when", CardPlayed, "--exit-after", GameProcess.TimeOut);
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        // The record's cards come down as recorded: the log names each one as it is played.
        var played = Regex.Count(output, @"seat \d played ", RegexOptions.Multiline);
        Assert.True(played >= 4, $"only {played} cards were played:\n{output}");
        Assert.DoesNotContain("Replay stopped", output);

        var png = PngImage.Read(shot);
        var paper = png.Pixels.Count(p => (p >> 24) >= 235 && ((p >> 16) & 0xFF) >= 235 && ((p >> 8) & 0xFF) >= 225);
        Assert.True(paper > png.Pixels.Length / 50, $"only {paper} near-white pixels: the cards were not drawn");
    }
}
