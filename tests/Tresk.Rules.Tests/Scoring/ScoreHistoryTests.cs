/*
 * Checks that game scores add up to running totals per team, and that the chart's top is the match
 * length or the highest total, whichever is larger: 9:32 in a match to 26 gives 32.
 */
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Scoring;

public class ScoreHistoryTests
{
    [Theory]
    // game scores "team0:team1 ...", match length, running totals, chart top
    [InlineData("", 26, "", 26)]
    [InlineData("5:0 0:12 7:0", 26, "5:0 5:12 12:12", 26)]
    [InlineData("0:18 9:0 0:14", 26, "0:18 9:18 9:32", 32)]
    [InlineData("36:0", 26, "36:0", 36)]
    public void RunningTotals_AddEachGame_AndTheChartReachesTheHighestTotal(string games, int length, string totals, int top)
    {
        var running = ScoreHistory.RunningTotals(Parse(games));
        Assert.Equal(Parse(totals), running);
        Assert.Equal(top, ScoreHistory.ChartTop(running, length));
    }

    /// <summary>
    /// Empty text is handled apart because splitting it yields one empty piece, which int.Parse
    /// rejects.
    /// </summary>
    private static Score[] Parse(string text) => text.Length == 0 ? [] :
        text.Split(' ').Select(p => p.Split(':')).Select(p => new Score(int.Parse(p[0]), int.Parse(p[1]))).ToArray();
}
