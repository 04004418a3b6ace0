/*
 * Plays seeded matches between computer players and tests both the simulation and the checker that
 * watches it. Healthy matches must finish without a violation and give the same totals however
 * many jobs share the work. The checker is then tested with deliberate faults: a wrapped player
 * that breaks a card rule, or event handlers that corrupt a trick winner or a score. In those
 * cases the violation text must name the seed, the match and what went wrong.
 */
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;
using Tresk.Rules.Simulation;

namespace Tresk.Rules.Tests.Simulation;

public class SimulationTests
{
    /// <summary>
    /// The seed is the same for all matches made here, so the index is what tells one match of a
    /// run from another. Without a players argument each seat gets a standard player on the random
    /// source handed in.
    /// </summary>
    private static MatchSetup Setup(int index, int length = 51, Func<IRandomSource, int, IComputerPlayer>? players = null) => new()
    {
        Seed = 5,
        MatchIndex = index,
        Length = length,
        Check = true,
        PlayerForSeat = players ?? ((random, _) => new StandardComputerPlayer(random)),
        HandEvaluator = random => new StandardComputerPlayer(random),
    };

    [Theory]
    [InlineData(26)]
    [InlineData(51)]
    [InlineData(101)]
    public void ManySeededMatches_FinishWithEveryInvariantHolding(int length)
    {
        var summary = SimulationRun.Run(60, 4, index => Setup(index, length));

        Assert.Null(summary.FirstViolation);
        Assert.Equal((60, 0), (summary.Matches, summary.Unfinished));
        Assert.Equal(60, summary.Wins[0] + summary.Wins[1]);
        Assert.InRange(summary.TricksPerGame, 5, 9);
        // A length of 101 asks for an average of at least 2.8 games per match, the fewest possible
        // if no game adds more than 36 points to a side.
        Assert.True(summary.GamesPerMatch >= length / 36.0);
        Assert.True(summary.ForcedMade + summary.ForcedFailed > 0);
    }

    [Fact]
    public void Results_DoNotDependOnTheNumberOfJobs()
    {
        // Both runs play the same 24 matches, since the setup depends on the index alone; only the
        // second argument, the number of jobs, differs.
        var one = SimulationRun.Run(24, 1, index => Setup(index));
        var many = SimulationRun.Run(24, 6, index => Setup(index));

        Assert.Equal(one.Wins, many.Wins);
        Assert.Equal((one.Games, one.Tricks, one.Decisions), (many.Games, many.Tricks, many.Decisions));
        Assert.Equal(one.BidsMade, many.BidsMade);
        Assert.Equal(one.BidsFailed, many.BidsFailed);
    }

    [Theory]
    [InlineData(0, "which the rule forbids")]
    [InlineData(1, "which it does not hold")]
    [InlineData(2, "is held twice")]
    public void TheChecker_NamesTheSeedMatchAndHandsOfABrokenRule(int fault, string what)
    {
        // Only seat 1 is faulty, so the violation's hands can be checked for that seat.
        var outcome = MatchRunner.Run(Setup(3, players: (random, seat) =>
            seat == 1 ? new FaultyPlayer(new StandardComputerPlayer(random), fault) : new StandardComputerPlayer(random)));

        Assert.NotNull(outcome.Violation);
        Assert.StartsWith("seed 5, match 3, game ", outcome.Violation);
        Assert.Contains(what, outcome.Violation);
        Assert.Contains("seat 1:", outcome.Violation);
    }

    [Theory]
    [InlineData("winner", "took the trick with slot")]
    [InlineData("score", "game scored")]
    [InlineData("total", "totals")]
    public void TheChecker_CatchesAWrongTrickWinnerOrScore(string fault, string what)
    {
        var clock = new Tresk.Engine.Time.ManualClock();
        var scheduler = new Tresk.Engine.Scheduling.Scheduler(clock);
        var random = new SeededRandomSource(8);
        var player = new StandardComputerPlayer(random);
        var table = new Tresk.Rules.Headless.HeadlessTable(scheduler, random, _ => player, player);
        // The user's seat bids and plays by itself, so the loop below never has to wait for input.
        table.Controller.isUserAutoBid = table.Controller.isUserAutoPlay = true;
        // A lambda, so that each handler reads the controller's game data at the time of the event
        // and not at set-up.
        var data = () => table.Controller.gameData;
        // Subscribed before the checker, so the checker sees the broken value.
        if (fault == "winner") table.View.TrickCollecting += _ => data().currentLeadGainer = (data().currentLeadGainer + 1) % 4;
        if (fault == "score") table.View.Scored += (_, _) => data().lastScore = new Score(data().lastScore.team0 + 1, data().lastScore.team1);
        if (fault == "total") table.View.Scored += (_, _) => data().finalScore = new Score(data().finalScore.team0, data().finalScore.team1 + 2);
        var checker = new MatchChecker(table.Controller, table.View, 8, 0);

        Assert.True(table.Open());
        // Jumps the clock to the next due task instead of waiting. The loop ends at the first
        // violation or when nothing is scheduled; in the second case the violation is still null
        // and the assertions fail.
        while (checker.Violation is null && scheduler.NextDueTime is { } next)
        {
            clock.AdvanceTo(next);
            scheduler.Update();
        }
        Assert.Contains(what, checker.Violation);
        Assert.StartsWith("seed 8, match 0, game 1, trick ", checker.Violation);
    }

    /// <summary>A seat that breaks one rule of the game whenever it gets the chance.</summary>
    private sealed class FaultyPlayer(IComputerPlayer inner, int fault) : IComputerPlayer
    {
        public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => inner.Bid(gameData, seat);

        public int PlayCard(AbstractGameData gameData, int participantSerial, int seat)
        {
            // The inner player leaves its chosen card in cvalue, and the faults work by changing
            // that field or the hand afterwards. The return value is passed on unchanged.
            var value = inner.PlayCard(gameData, participantSerial, seat);
            var hand = gameData.GetParticipantCardsInSeat(seat);
            switch (fault)
            {
                case 0:
                    var ledSuit = gameData.GetPlayingSuit();
                    var chosen = hand.First(c => c.rawValue == gameData.cvalue);
                    // Suits are blocks of 13 raw values: 1 to 13 give 0, 14 to 26 give 1, and 40
                    // to 52 give 3. Values above 52 are left out here. The swap happens only when
                    // the seat is not leading, its chosen card follows the led suit and it also
                    // holds a card of another suit, so the new card is a refusal to follow.
                    var offSuit = hand.FirstOrDefault(c => c.rawValue <= 52 && (c.rawValue - 1) / 13 != ledSuit);
                    if (participantSerial > 0 && ledSuit >= 0 && chosen.rawValue <= 52 && (chosen.rawValue - 1) / 13 == ledSuit && offSuit is not null)
                        gameData.cvalue = offSuit.rawValue;
                    break;
                case 1:
                    gameData.cvalue = gameData.deck.GetAllCards()[0].rawValue;
                    break;
                case 2:
                    // Two cards other than the chosen one get the same value. With just two cards
                    // in hand First and Last find the same card and nothing changes, so the fault
                    // shows only in larger hands.
                    if (hand.Count > 1) hand.First(c => c.rawValue != gameData.cvalue).rawValue = hand.Last(c => c.rawValue != gameData.cvalue).rawValue;
                    break;
            }
            return value;
        }
    }
}
