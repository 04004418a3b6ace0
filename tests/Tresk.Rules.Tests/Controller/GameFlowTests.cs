/*
 * Runs whole games on a simulated table and checks the order of the controller's states and its
 * dealings with the view. TableFixture opens the table, and the RunUntil methods carry play
 * forward to a condition or state, so no real time passes. The controller waits for the view to
 * answer that a deal or a collection of cards is finished, and several tests check that such an
 * answer counts only at its proper moment. Handlers are attached after Open but before play is run
 * on, so that they see the first game too. The last test wires a controller by hand in order to
 * leave services out.
 */
using com.kelm.cardgames.core;

namespace Tresk.Rules.Tests.Controller;

public class GameFlowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OneGame_PassesThroughTheStatesInOrder(int seed)
    {
        var table = new TableFixture(seed).Open();
        table.RunUntilState(GameState.GS_WAITING_FOR_NEW_ROUND);

        var states = table.States;
        Assert.Equal(
            [GameState.GS_WAITING_FOR_START, GameState.GS_CARD_DISTRIBUTING, GameState.GS_BIDDING_CALL,
             GameState.WAIT_FOR_USER_SELECT_TRUMP, GameState.GS_TRICK_ROUND_STARTING, GameState.GS_WAITING_PARTICIPANT_DECISION],
            states.Take(6));
        Assert.Equal([GameState.GS_TRICK_ROUND_COMPLETE, GameState.GS_RESULT_SHOWING, GameState.GS_WAITING_FOR_NEW_ROUND], states.TakeLast(3));

        // Every trick: the seats' turns, then decided, collected and complete, in that order.
        var tricks = 0;
        // The first five states are the opening, so index 5 is the first trick's wait for a
        // decision.
        var i = 5;
        // The last two states, showing the result and waiting for a new round, belong to no trick.
        while (i < states.Count - 2)
        {
            Assert.Equal(GameState.GS_WAITING_PARTICIPANT_DECISION, states[i]);
            var cards = 0;
            i++;
            while (states[i] is GameState.GS_PARTICIPANT_PLAYING or GameState.GS_WAITING_USER_DECISION
                   or GameState.GS_WAITING_PARTICIPANT_DECISION)
            {
                // A turn shows either as a participant playing or as a wait for the user, so these
                // two are counted as cards. The wait for a participant's decision comes between
                // turns and is only stepped over.
                if (states[i] is GameState.GS_PARTICIPANT_PLAYING or GameState.GS_WAITING_USER_DECISION) cards++;
                i++;
            }
            Assert.Equal(4, cards);
            Assert.Equal([GameState.GS_COMPARING, GameState.GS_WAITING_FOR_TAKING_CARD, GameState.GS_GAINER_TAKING_CARD,
                GameState.GS_TRICK_ROUND_COMPLETE], states.Skip(i).Take(4));
            i += 4;
            tricks++;
        }
        Assert.Equal(table.Data.trickRoundCount, tricks);
        // A game ends after nine tricks, or sooner once it is already decided.
        Assert.True(tricks == 9 || table.Data.IsGameOver());
    }

    [Fact]
    public void WholeMatch_ViewAnswersEachDealAndEachCollectionOnce()
    {
        var table = new TableFixture(11).Open();
        var games = 0;
        var tricks = 0;
        // Scored is used to count the games and add up their tricks, as the figures the view's
        // answers must match.
        table.Table.View.Scored += (data, _) =>
        {
            games++;
            tricks += data.GetTrickRoundCount();
        };
        table.RunUntilState(GameState.GS_MATCH_OVER);

        // Guards the test itself: with a single game the totals would say nothing about later
        // deals.
        Assert.True(games > 1);
        Assert.Equal(games, table.Table.View.DealsAnswered);
        Assert.Equal(tricks, table.Table.View.CollectionsAnswered);
        Assert.True(table.Data.IsMatchOver());
        Assert.Equal(table.Data.GetGameWinner(), table.Data.dealer);
    }

    [Fact]
    public void FirstBidderOfEachGame_MovesOneSeatOn()
    {
        var table = new TableFixture(5).Open();
        var firstBidders = new List<int>();
        table.Controller.StateChanged += state =>
        {
            // nextPlayer is read at the moment bidding opens, because it moves on as the seats
            // take their turns.
            if (state == GameState.GS_BIDDING_CALL) firstBidders.Add(table.Data.nextPlayer);
        };
        table.RunUntil(() => firstBidders.Count == 5);
        // Seats are numbered 0 to 3, so the seat after 3 is 0.
        Assert.Equal([1, 2, 3, 0, 1], firstBidders);
    }

    [Theory]
    [InlineData(GameState.GS_WAITING_FOR_TAKING_CARD)]
    [InlineData(GameState.GS_GAINER_TAKING_CARD)]
    public void SkipForward_DuringTheCollection_CompletesTheTrickOnce(GameState when)
    {
        var table = new TableFixture(3).Open();
        table.RunUntilState(when);
        var view = table.Table.View;
        var collections = view.CollectionsAnswered;

        table.Controller.SkipForward();
        // The trick is complete as soon as the call returns, before any more time is run.
        Assert.Equal(1, table.Data.trickRoundCount);
        // Running on to the second trick gives a leftover answer from the skipped collection the
        // chance to arrive; if it counted as a trick, the totals below would be off.
        table.RunUntil(() => table.Data.trickRoundCount == 2);

        // The skipped collection is answered at most once and the trick is completed once.
        Assert.Equal(collections + (when == GameState.GS_WAITING_FOR_TAKING_CARD ? 2 : 1), view.CollectionsAnswered);
    }

    /// <summary>
    /// One state from the deal and two from a trick in play: in these the call must leave both the
    /// state and the trick count alone.
    /// </summary>
    [Theory]
    [InlineData(GameState.GS_CARD_DISTRIBUTING)]
    [InlineData(GameState.GS_WAITING_PARTICIPANT_DECISION)]
    [InlineData(GameState.GS_PARTICIPANT_PLAYING)]
    public void SkipForward_OutsideTheCollection_ChangesNothing(GameState when)
    {
        var table = new TableFixture(3).Open();
        table.RunUntilState(when);
        var tricks = table.Data.trickRoundCount;
        table.Controller.SkipForward();
        Assert.Equal(when, table.Controller.State);
        Assert.Equal(tricks, table.Data.trickRoundCount);
    }

    [Fact]
    public void LateViewAnswers_DoNotMoveTheMatchOn()
    {
        var table = new TableFixture(4).Open();
        table.RunUntilState(GameState.GS_WAITING_PARTICIPANT_DECISION);
        var data = table.Data;
        // Copied before the calls, since data is the live object that the controller updates.
        var (bids, tricks) = (data.bidCompleteCount, data.trickRoundCount);

        // Both answers are given by hand in a state that waits for neither, as a view would do if
        // its animation ended late.
        table.Controller.OnCardDistributionAnimationComplete();
        table.Controller.OnCardMovedToGainerAnimationComplete();

        Assert.Equal(GameState.GS_WAITING_PARTICIPANT_DECISION, table.Controller.State);
        Assert.Equal((bids, tricks), (data.bidCompleteCount, data.trickRoundCount));
    }

    [Fact]
    public void StartsNewMatchQuarterSecondAfterTheViewStarted()
    {
        var table = new TableFixture(2, person: true).Open();
        // The two steps put the start between 0.24 and 0.26 seconds, so a delay changed to either
        // side of that fails one of the two state checks.
        table.Advance(0.24);
        Assert.Equal(GameState.GS_WAITING_FOR_START, table.Controller.State);
        table.Advance(0.02);
        Assert.Equal(GameState.GS_CARD_DISTRIBUTING, table.Controller.State);
        // The match is counted when it starts, as only the deal has begun here.
        Assert.Equal(1, table.Table.Stats.GetMatchPlayCount());
        Assert.Equal(["<10"], table.Table.Analytics.MatchesStarted);
    }

    /// <summary>
    /// Without touch the table still opens. Without sound Start returns false and the controller
    /// asks to leave, which loads the lobby.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void MissingServices_OnlyMissingSoundStopsTheTable(bool withTouch, bool withSound, bool opens)
    {
        var clock = new Tresk.Engine.Time.ManualClock();
        var scheduler = new Tresk.Engine.Scheduling.Scheduler(clock);
        var settings = new Tresk.Engine.Storage.MemorySettingsStore();
        var player = new TestPlayer();
        var view = new Tresk.Rules.Headless.HeadlessGameView(scheduler, new Tresk.Rules.Headless.HeadlessScoreView(scheduler));
        var scenes = new Tresk.Rules.Headless.HeadlessScenes();
        var controller = new com.kelm.cardgames.quill.GameController(new com.kelm.cardgames.quill.GameControllerWiring
        {
            Scheduler = scheduler,
            Random = new Tresk.Engine.Randomness.SeededRandomSource(1),
            View = view,
            StatManager = cardgames.stats.StatManagerFactory.GetStatmanager(GameMode.Tresk4, new cardgames.stats.PlayerProfile(settings)),
            Settings = settings,
            Session = new com.kelm.cardgames.quill.GameSession(),
            GameSettings = new com.kelm.cardgames.quill.GameSettings(settings),
            ComputerForSeat = _ => player,
            HandEvaluator = player,
            Sound = withSound ? new Tresk.Rules.Headless.HeadlessSound() : null,
            Touch = withTouch ? new Tresk.Rules.Headless.HeadlessTouch(0) : null,
        });
        // Must be attached before Start, which is the call that raises the request.
        controller.LeaveRequested += () => scenes.LoadScene(Tresk.Rules.Headless.HeadlessScenes.Lobby);
        // Lets the user's seat bid and play by itself, so the table needs no input.
        controller.isUserAutoBid = controller.isUserAutoPlay = true;

        Assert.Equal(opens, controller.Start());
        Assert.Equal(opens ? [] : ["lobby"], scenes.Loaded);
        // Fired even when Start refused, to show that the view's signal alone does not begin a
        // match.
        view.FireViewStarted();
        // Ten seconds is far beyond the quarter second before a match starts, so a table that
        // opened must have left its first state.
        clock.AdvanceTo(10);
        scheduler.Update();
        Assert.Equal(opens, controller.State != GameState.GS_WAITING_FOR_START);
    }
}
