using System.Text.RegularExpressions;

namespace Tresk.Desktop.Tests.Smoke;

// One virtual X server at a time: xvfb-run picks its display number by looking, which races.
[Collection(XvfbCollection.Name)]
public sealed class TableSmokeTests
{
    /// <summary>Runs the game, once more when xvfb-run handed out a display whose server was still going away.</summary>
    private static (int Code, string Output) Run(GameProcess game, params string[] args)
    {
        var result = game.Run("1280x720x24", args);
        if (result.ExitCode != 0 && result.Output.Contains("Failed to open display", StringComparison.Ordinal))
            result = game.Run("1280x720x24", args);
        return result;
    }

    [XvfbFact]
    public void Table_WithAutoplay_PlaysTricksInTheWindow_SavesOnClose_AndResumesNextTime()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "table.png");
        var (code, output) = Run(game, "--scene", "table", "--autoplay", "--log", "--seed", "7",
            "--time-scale", "4", "--screenshot", shot, "--exit-after", "7");
        Assert.True(code == 0, $"exit code {code}:\n{output}");

        // Each finished trick logs its tally; every seat's card is logged as it is played.
        var tricks = Regex.Matches(output, @"^.*target0 \d+ gain0 \d+", RegexOptions.Multiline).Count;
        Assert.True(tricks >= 2, $"only {tricks} tricks were played:\n{output}");
        Assert.Contains("Saving game completed", output);
        Assert.True(File.Exists(Path.Combine(game.DataDirectory, "treskTresk4")), "the match was not saved on closing");

        var png = PngImage.Read(shot);
        var paper = png.Pixels.Count(p => (p >> 24) >= 235 && ((p >> 16) & 0xFF) >= 235 && ((p >> 8) & 0xFF) >= 225);
        Assert.True(paper > png.Pixels.Length / 50, $"only {paper} near-white pixels: the user's cards were not drawn");

        var (again, resumed) = Run(game, "--scene", "table", "--log", "--exit-after", "1.5");
        Assert.True(again == 0, $"exit code {again}:\n{resumed}");
        Assert.Contains("Resuming At: ", resumed);
    }

    [XvfbFact]
    public void Replay_OpensTheWindowAndPlaysTheRecordsCards()
    {
        using var game = new GameProcess();
        var records = Path.Combine(game.DataDirectory, "sim");
        var (simCode, simOutput) = game.RunWithout(_ => { }, "sim", "--matches", "1", "--seed", "4", "--length", "26", "--record", records);
        Assert.True(simCode == 0, simOutput);
        var record = Directory.GetFiles(records).Single();

        var shot = Path.Combine(game.DataDirectory, "replay.png");
        var (code, output) = game.RunCommand("1280x720x24", "replay", record, "--pace", "fast", "--log", "--screenshot", shot, "--exit-after", "6");
        if (code != 0 && output.Contains("Failed to open display", StringComparison.Ordinal))
            (code, output) = game.RunCommand("1280x720x24", "replay", record, "--pace", "fast", "--log", "--screenshot", shot, "--exit-after", "6");
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        // The record's cards come down as recorded: the log names each one as it is played.
        var played = Regex.Matches(output, @"seat \d played ", RegexOptions.Multiline).Count;
        Assert.True(played >= 4, $"only {played} cards were played:\n{output}");
        Assert.DoesNotContain("Replay stopped", output);

        var png = PngImage.Read(shot);
        var paper = png.Pixels.Count(p => (p >> 24) >= 235 && ((p >> 16) & 0xFF) >= 235 && ((p >> 8) & 0xFF) >= 225);
        Assert.True(paper > png.Pixels.Length / 50, $"only {paper} near-white pixels: the cards were not drawn");
    }
}
