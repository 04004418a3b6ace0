using com.kelm.cardgames.core;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Time;
using Tresk.Rules.Headless;

namespace Tresk.Rules.Simulation;

/// <summary>
/// Strength runs: whole matches on the real controller where each team plays a chosen strategy. The deal
/// comes from the match's own stream and every seat decides from a stream of its own, so both matches of a
/// duplicate pair see the same cards while the strategies change seats.
/// </summary>
public static class StrengthRun
{
    /// <param name="units">Matches in a plain run, pairs in a duplicate run.</param>
    public static StrengthSummary Run(StrengthSetup setup, int units, int jobs, Action? unitDone = null)
    {
        return ParallelUnits.Run<StrengthSummary>(units, jobs, (index, local) =>
        {
            var first = PlayMatch(setup, index, swapped: false);
            var second = setup.Duplicate ? PlayMatch(setup, index, swapped: true) : null;
            local.AddUnit(first, second);
            return local.FirstViolation is not null;
        }, static (total, local) => total.Add(local), unitDone);
    }

    /// <summary>One match; with <paramref name="swapped"/> strategy A sits at team 1.</summary>
    public static StrengthMatch PlayMatch(StrengthSetup setup, int matchIndex, bool swapped)
    {
        var clock = new ManualClock();
        var scheduler = new Scheduler(clock);
        var dealRandom = new SeededRandomSource(MatchSeeds.For(setup.Seed, matchIndex));
        var result = new StrengthMatch { MatchIndex = matchIndex, ATeam = swapped ? 1 : 0 };

        var players = new WatchedComputerPlayer[4];
        var evaluator = SeatStrategies.Create(SeatStrategy.Full, SeatRandom(setup.Seed, matchIndex, 4));
        var table = new HeadlessTable(scheduler, dealRandom, seat => players[seat], evaluator);
        table.GameSettings.SelectedScoreLength = setup.Length;
        table.Controller.isUserAutoBid = true;
        table.Controller.isUserAutoPlay = true;
        if (!setup.Balance)
        {
            // Limits below every possible win rate put the user above the hard band: the rule's own "do nothing at all".
            table.Settings.SetInt("difficultyEasyThreshold", int.MinValue);
            table.Settings.SetInt("difficultyMediumThreshold", int.MinValue);
            table.Settings.SetInt("difficultyHardThreshold", int.MinValue);
        }

        var checker = setup.Check ? new MatchChecker(table.Controller, table.View, setup.Seed, matchIndex) : null;
        for (var seat = 0; seat < 4; seat++)
        {
            var strategy = seat % 2 == result.ATeam ? setup.StrategyA : setup.StrategyB;
            var inner = SeatStrategies.Create(strategy, SeatRandom(setup.Seed, matchIndex, seat), setup.Budget);
            var times = setup.TimeDecisions ? result.Times[seat % 2 == result.ATeam ? 0 : 1] : null;
            players[seat] = new WatchedComputerPlayer(inner, checker) { Times = times };
        }
        table.View.Scored += (_, _) => result.RecordGame(table.Controller.gameData);

        result.Violation = MatchPlay.PlayToEnd(table, scheduler, clock, setup.MaxSteps, checker, setup.Seed, matchIndex);
        foreach (var player in players) result.Decisions += player.Decisions;
        var data = table.Controller.gameData;
        if (result.Violation is null && table.Controller.State == GameState.GS_MATCH_OVER)
        {
            result.Winner = data.GetGameWinner();
            result.Points[0] = data.finalScore.team0;
            result.Points[1] = data.finalScore.team1;
        }
        return result;
    }

    private static SeededRandomSource SeatRandom(int seed, int matchIndex, int seat) =>
        new SeededRandomSource(MatchSeeds.For(unchecked(seed + 7919 * (seat + 1)), matchIndex));
}
