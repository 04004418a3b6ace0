/*
 * Wires up one headless match, plays it to its end and gathers the result. The table comes first,
 * then the optional checker that listens to it, then the players that are handed the checker; all
 * must be in place before PlayToEnd opens the table. Bid and trick counts grow after each scored
 * game, while the winner and final scores are copied only from a match that ended without a
 * violation.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using System.Globalization;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Rules.Records;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Time;
using Tresk.Rules.Headless;

namespace Tresk.Rules.Simulation;

/// <summary>
/// Plays one match on the real controller and headless views, with every pause of the match,
/// on a clock that jumps straight to the next due step.
/// </summary>
public static class MatchRunner
{
    public static MatchOutcome Run(MatchSetup setup)
    {
        var clock = new ManualClock();
        var scheduler = new Scheduler(clock);
        // The table, the hand evaluator and the players are all given this one source, so changing
        // the order in which they draw from it changes the match a seed gives.
        var random = new SeededRandomSource(MatchSeeds.For(setup.Seed, setup.MatchIndex));
        var outcome = new MatchOutcome { MatchIndex = setup.MatchIndex };

        // The table's delegate captures this array while its slots are still null; they are filled
        // below, before play starts.
        var players = new WatchedComputerPlayer[4];
        MatchChecker? checker = null;
        var table = new HeadlessTable(scheduler, random, seat => players[seat], setup.HandEvaluator(random),
            observers: setup.Records is { } records ? [RecorderFor(setup, records)] : null);
        table.GameSettings.SelectedScoreLength = setup.Length;
        // No person sits at seat 0, so it must bid and play by itself or the match would wait for
        // input.
        table.Controller.isUserAutoBid = true;
        table.Controller.isUserAutoPlay = true;
        // Stays null when checking is off; PlayToEnd then returns faults as its own text.
        if (setup.Check) checker = new MatchChecker(table.Controller, table.View, setup.Seed, setup.MatchIndex);
        for (var seat = 0; seat < players.Length; seat++)
            players[seat] = new WatchedComputerPlayer(setup.PlayerForSeat(random, seat), checker);
        table.View.Scored += (data, _) => RecordGame(outcome, table.Controller.gameData);

        outcome.Violation = MatchPlay.PlayToEnd(table, scheduler, clock, setup.MaxSteps, checker, setup.Seed, setup.MatchIndex);
        foreach (var player in players) outcome.Decisions += player.Decisions;
        var data = table.Controller.gameData;
        // Otherwise Winner stays −1 and both scores 0, though the games, tricks and decisions
        // counted so far are kept.
        if (outcome.Violation is null && table.Controller.State == GameState.GS_MATCH_OVER)
        {
            outcome.Winner = data.GetGameWinner();
            outcome.Team0Score = data.finalScore.team0;
            outcome.Team1Score = data.finalScore.team1;
        }
        return outcome;
    }

    /// <summary>Names each record by its run's seed and the match number, so a run with the same seed writes the same files.</summary>
    private static MatchRecorder RecorderFor(MatchSetup setup, IFileStore records) => new(records,
        () => string.Create(CultureInfo.InvariantCulture, $"match-{setup.Seed}-{setup.MatchIndex:D5}.txt"),
        userSeatIsPerson: false,
        notes: () => [string.Create(CultureInfo.InvariantCulture, $"seed {setup.Seed} match {setup.MatchIndex}")],
        writeAfterEachGame: false);

    private static void RecordGame(MatchOutcome outcome, GameDataOffline data)
    {
        outcome.Games++;
        outcome.Tricks += data.trickRoundCount;
        var bid = data.winningBid;
        // Such a game still counts with its tricks above, but not under any bid.
        if (bid is < 5 or > 9) return;
        var tricks = data.GetTricksGainByTeam(data.GetBiddingTeam());
        var made = tricks >= bid;
        if (made) outcome.BidsMade[bid]++;
        else outcome.BidsFailed[bid]++;
        // Forced bids are counted in addition to the arrays: a forced 5 that is made raises both
        // BidsMade[5] and ForcedMade.
        if (!data.isMalzom) return;
        if (made) outcome.ForcedMade++;
        else outcome.ForcedFailed++;
    }
}
