/*
 * Plays the real game at its table and judges it by the exit code, the log text and the files left
 * in the data directory. Both tests start the game through Run, which fixes the virtual screen at
 * 1280x720; --exit-when names log text to wait for and --exit-after limits the time. One test
 * stops a match after a few tricks and starts again on its save, the other follows a finished
 * match into the next.
 */
using System.Text.RegularExpressions;

namespace Tresk.Desktop.Tests.Smoke;

public sealed class TableSmokeTests
{
    private static (int Code, string Output) Run(GameProcess game, params string[] args) => game.Run("1280x720x24", args);

    /// <summary>Part of the tally every finished trick logs.</summary>
    private const string TrickTally = " gain0 ";

    [XvfbFact]
    public void Table_WithAutoplay_PlaysTricksInTheWindow_SavesOnClose_AndResumesNextTime()
    {
        using var game = new GameProcess();
        var shot = Path.Combine(game.DataDirectory, "table.png");
        // The tally is named twice because the count below needs two finished tricks, not one.
        var (code, output) = Run(game, "--scene", "table", "--autoplay", "--log", "--seed", "7",
            "--time-scale", "16", "--screenshot", shot,
            "--exit-when", GameProcess.ArtReady, "--exit-when", TrickTally, "--exit-when", TrickTally, "--exit-after", GameProcess.TimeOut);
        Assert.True(code == 0, $"exit code {code}:\n{output}");

        // Each finished trick logs its tally; every seat's card is logged as it is played.
        var tricks = Regex.Count(output, @"^.*target0 \d+ gain0 \d+", RegexOptions.Multiline);
        Assert.True(tricks >= 2, $"only {tricks} tricks were played:\n{output}");
        Assert.Contains("Saving game completed", output);
        Assert.True(File.Exists(Path.Combine(game.DataDirectory, "treskTresk4")), "the match was not saved on closing");

        var png = PngImage.Read(shot);
        // A pixel holds red in its top byte, then green, then blue. At 1280x720 the limit below is
        // 921600 / 50 = 18432 pixels.
        var paper = png.Pixels.Count(p => (p >> 24) >= 235 && ((p >> 16) & 0xFF) >= 235 && ((p >> 8) & 0xFF) >= 225);
        Assert.True(paper > png.Pixels.Length / 50, $"only {paper} near-white pixels: the user's cards were not drawn");

        // The same GameProcess keeps the same data directory, so this start finds the match saved
        // by the first. It gets neither --autoplay nor --seed.
        var (again, resumed) = Run(game, "--scene", "table", "--log", "--exit-when", "Resuming At: ", "--exit-after", GameProcess.TimeOut);
        Assert.True(again == 0, $"exit code {again}:\n{resumed}");
        Assert.Contains("Resuming At: ", resumed);
    }

    [XvfbFact]
    public void Autoplay_ShowsTheFinalScoreboard_ThenPlaysTheNextMatch()
    {
        using var game = new GameProcess();
        File.WriteAllText(Path.Combine(game.DataDirectory, "settings.json"), "{ \"settings.score.selected\": 26 }");
        const string shows = "Autoplay: the final scoreboard stays up for", shown = "Autoplay: the final scoreboard was shown";
        var (code, output) = Run(game, "--scene", "table", "--autoplay", "--log", "--seed", "3", "--time-scale", "16",
            "--exit-when", shows, "--exit-when", shown, "--exit-when", " played ", "--exit-after", "240");
        Assert.True(code == 0, $"exit code {code}:\n{output}");
        // Nothing is played while the final scoreboard is up; the next match follows it.
        var from = output.IndexOf(shows, StringComparison.Ordinal);
        // The search begins at the first marker, so the slices follow log order. A missing marker
        // gives -1, which makes the next search or the slice throw, so the test cannot pass
        // without both lines.
        var to = output.IndexOf(shown, from, StringComparison.Ordinal);
        Assert.DoesNotContain(" played ", output[from..to]);
        Assert.Contains(" played ", output[to..]);
    }
}
