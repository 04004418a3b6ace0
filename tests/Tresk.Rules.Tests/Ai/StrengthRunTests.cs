/*
 * Checks the strength runner, which plays two strategies against each other in card matches and
 * reports wins, points per game and rule violations. Two tests play small seeded runs through
 * StrengthRun.Run and read the summary. The others call the lower parts directly: name parsing, a
 * single match with the seats swapped or not, and the summary's arithmetic on invented matches.
 */
using Tresk.Rules.Simulation;

namespace Tresk.Rules.Tests.Ai;

public sealed class StrengthRunTests
{
    /// <summary>
    /// Twelve units give 24 matches because a duplicate unit plays its match twice, once with the
    /// strategies' teams swapped.
    /// </summary>
    [Theory]
    [InlineData(SeatStrategy.Random)]
    [InlineData(SeatStrategy.LastResort)]
    public void TheFullOpponent_BeatsTheYardsticks_InCheckedDuplicatePairs(SeatStrategy yardstick)
    {
        var setup = new StrengthSetup { Seed = 5, Length = 26, StrategyA = SeatStrategy.Full, StrategyB = yardstick, Duplicate = true, Balance = false, Check = true };

        var summary = StrengthRun.Run(setup, units: 12, jobs: 4);

        Assert.Null(summary.FirstViolation);
        Assert.Equal((12, 24, 0), (summary.Units, summary.Matches, summary.Unfinished));
        Assert.True(summary.Wins[0] > summary.Wins[1] * 3, $"full won {summary.Wins[0]}, {yardstick} {summary.Wins[1]}");
        // The lead must also exceed three standard errors, so a mean that is high but widely
        // scattered between units fails.
        Assert.True(summary.PointsPerGameDifference > 3 * summary.PointsPerGameDifferenceError);
    }

    /// <summary>A smoke run of the other levels in checked duplicate pairs: every card legal, every match finished, times measured.</summary>
    [Theory]
    [InlineData(SeatStrategy.Expert)]
    [InlineData(SeatStrategy.Easy)]
    public void TheOtherLevels_FinishCheckedDuplicatePairs(SeatStrategy level)
    {
        // Two fixed samples and two units keep the run short. TimeDecisions is set because the
        // last assertion needs timings recorded for both strategies.
        var setup = new StrengthSetup
        {
            Seed = 8, Length = 26, StrategyA = level, StrategyB = SeatStrategy.Full, Duplicate = true, Balance = false, Check = true,
            Budget = com.kelm.cardgames.quill.ai.expert.ExpertBudget.FixedSamples(2), TimeDecisions = true,
        };

        var summary = StrengthRun.Run(setup, units: 2, jobs: 2);

        Assert.Null(summary.FirstViolation);
        Assert.Equal((2, 4, 0), (summary.Units, summary.Matches, summary.Unfinished));
        Assert.True(summary.Times[0].Count > 0 && summary.Times[1].Count > 0);
    }

    /// <summary>
    /// The padded, capitalised entry must still parse, "standard" and "full" give the same
    /// strategy, and an unknown name gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("expert", SeatStrategy.Expert)]
    [InlineData("easy", SeatStrategy.Easy)]
    [InlineData("standard", SeatStrategy.Full)]
    [InlineData("full", SeatStrategy.Full)]
    [InlineData(" Last-Resort ", SeatStrategy.LastResort)]
    [InlineData("hard", null)]
    public void StrategyNames_Parse(string text, SeatStrategy? expected) => Assert.Equal(expected, SeatStrategies.Parse(text));

    [Fact]
    public void ADuplicatePair_SeatsStrategyAOnEachTeamOnce()
    {
        // Both calls use the same seed and match index, so only the swap flag differs.
        var setup = new StrengthSetup { Seed = 9, Length = 26, StrategyA = SeatStrategy.Full, StrategyB = SeatStrategy.Random, Balance = false };

        var first = StrengthRun.PlayMatch(setup, 3, swapped: false);
        var second = StrengthRun.PlayMatch(setup, 3, swapped: true);

        Assert.Equal((0, 1), (first.ATeam, second.ATeam));
        Assert.True(first.Games > 0 && second.Games > 0);
    }

    [Fact]
    public void PointsPerGameDifference_IsTheMeanOverUnits_WithItsStandardError()
    {
        var summary = new StrengthSummary();
        // Units of 2, 4 and 6 points per game in A's favour: mean 4, sample deviation 2, error 2 / √3.
        foreach (var (a, b, games, aTeam) in new[] { (20, 10, 5, 0), (30, 10, 5, 1), (36, 0, 6, 0) })
        {
            var match = new StrengthMatch { MatchIndex = 0, ATeam = aTeam, Winner = aTeam, Games = games };
            match.Points[aTeam] = a;
            match.Points[1 - aTeam] = b;
            summary.AddUnit(match, null);
        }

        Assert.Equal(4.0, summary.PointsPerGameDifference, 9);
        Assert.Equal(2.0 / Math.Sqrt(3), summary.PointsPerGameDifferenceError, 9);
        // Team 1 won the second unit, yet it counts at index 0: wins are kept by strategy, not by
        // team.
        Assert.Equal([3, 0], summary.Wins);
    }
}
