
/*
 * Drives the sim command through CommandRunner and judges it by exit code, printed output and
 * errors. The recording test also loads what the run wrote back through ReplayCommand, so the
 * writer and the reader are checked against each other.
 */
namespace Tresk.Desktop.Tests.Cli;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so classes that carry this name take
/// turns.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class SimCommandTests
{
    private static (int Code, string Output, string Errors) Run(params string[] args) => CommandRunner.Run(["sim", .. args]);

    [Fact]
    public void CheckedRun_PrintsTheSummaryAndSucceeds()
    {
        var (code, output, _) = Run("--matches", "4", "--seed", "3", "--jobs", "2", "--check", "--length", "26");
        Assert.Equal(0, code);
        Assert.Contains("4 (length 26, seed 3, 2 jobs, checked)", output);
        foreach (var row in new[] { "Team 0 wins", "Team 1 wins", "Games per match", "Tricks per game", "Bids of 5", "Bids of 9", "Forced bids", "Decisions per second", "Wall time" })
            Assert.Contains(row, output);
    }

    [Theory]
    [InlineData("--matches", "0")]
    [InlineData("--jobs", "0")]
    [InlineData("--length", "30")]
    public void BadOptions_AreRefused(string option, string value)
    {
        var (code, output, _) = Run(option, value);
        Assert.NotEqual(0, code);
        Assert.DoesNotContain("Team 0 wins", output);
    }

    /// <summary>
    /// The names hold the seed, 9, and a five-digit match number that counts from 0.
    /// </summary>
    private static readonly string[] ThreeRecords = ["match-9-00000.txt", "match-9-00001.txt", "match-9-00002.txt"];

    [Fact]
    public void RecordOption_WritesOneRecordPerMatch_ThatTheReplayAccepts()
    {
        // Not created here: the run has to make the folder itself, and one that fails early may
        // leave none, hence the check before deleting.
        var folder = Path.Combine(Path.GetTempPath(), "tresk-records-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, _, errors) = Run("--matches", "3", "--seed", "9", "--jobs", "2", "--length", "26", "--record", folder);
            Assert.True(code == 0, errors);
            // Directory.GetFiles promises no order, so the names are sorted before the comparison.
            var files = Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order().ToArray();
            Assert.Equal(ThreeRecords, files);
            foreach (var file in files)
            {
                var record = Tresk.Desktop.Cli.ReplayCommand.Load(Path.Combine(folder, file), out var problem);
                Assert.True(record is not null, problem);
                Assert.Equal(Tresk.Rules.Records.MatchEnding.Finished, record!.Ending);
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void RecordOption_WithAStrengthRun_IsRefused()
    {
        // The temp folder exists, so the refusal with code 2 comes from joining --record to
        // --team1, not from a bad path.
        var (code, _, errors) = Run("--matches", "1", "--team1", "random", "--record", Path.GetTempPath());
        Assert.Equal(2, code);
        Assert.Contains("--record", errors);
    }
}
