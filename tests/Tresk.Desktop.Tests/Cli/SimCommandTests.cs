using System.CommandLine;
using Tresk.Desktop.Cli;

namespace Tresk.Desktop.Tests.Cli;

public class SimCommandTests
{
    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var root = new RootCommand();
        root.Subcommands.Add(SimCommand.Create());
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            return (root.Parse(["sim", .. args]).Invoke(), output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }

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
}
