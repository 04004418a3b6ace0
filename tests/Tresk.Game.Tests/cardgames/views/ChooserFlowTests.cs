/*
 * Runs the real GameController against both choosers to check the hand-over from bidding to trump
 * selection. Computer seats are answered by a player that passes, which leaves the bid to the
 * user. Controller, headless view and score view share the active scene's scheduler, so advancing
 * the host moves the match and the choosers together. The test then clicks through the bid and the
 * trump, reading the controller's data after each choice.
 */
using System.Numerics;
using cardgames.stats;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.views;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Rules.Headless;

namespace Tresk.Game.Tests.CardGames.Views;

/// <summary>The bid and trump choosers driven by the real match controller.</summary>
public sealed class ChooserFlowTests
{
    /// <summary>
    /// Bids -100, which counts as a pass, while card play is left to the standard player.
    /// </summary>
    private sealed class PassingPlayer(IRandomSource random) : IComputerPlayer
    {
        private readonly StandardComputerPlayer _cards = new(random);

        public int PlayCard(AbstractGameData gameData, int participantSerial, int seat) => _cards.PlayCard(gameData, participantSerial, seat);

        public (int bid, int trump) Bid(AbstractGameData gameData, int seat) => (-100, 3);
    }

    [Fact]
    public void AfterThreePasses_TheUserMustBid_MIsOfferedAndTheChosenTrumpIsPlayed()
    {
        BidView bid = null!;
        TrumpSelectView trump = null!;
        var host = PanelHost.Open(root =>
        {
            bid = BidView.Build(root, Vector2.Zero);
            trump = TrumpSelectView.Build(root, Vector2.Zero);
            // Links the trump chooser to the bid chooser; the frame loop below checks that the two
            // never overlap.
            trump.follows = bid;
        }, frameTime: 0.01);
        var scheduler = host.Scenes.Active!.Scheduler;
        var random = new SeededRandomSource(11);
        var settings = new MemorySettingsStore();
        var scoreView = new HeadlessScoreView(scheduler);
        var view = new HeadlessGameView(scheduler, scoreView);
        var player = new PassingPlayer(random);
        var controller = new GameController(new GameControllerWiring
        {
            Scheduler = scheduler,
            Random = random,
            View = view,
            StatManager = StatManagerFactory.GetStatmanager(GameMode.Tresk4, new PlayerProfile(settings)),
            Settings = settings,
            Session = new GameSession(),
            GameSettings = new GameSettings(settings),
            ComputerForSeat = _ => player,
            HandEvaluator = player,
            BidView = bid,
            TrumpView = trump,
            ScoreView = scoreView,
            Sound = new HeadlessSound(),
        });
        // The controller is started first, and only then is the view reported as started.
        Assert.True(controller.Start());
        view.FireViewStarted();

        host.Advance(6);
        Assert.True(bid.IsVisible());
        Assert.Equal("M", bid.toggles[0].Label!.Text);
        Assert.False(bid.btnPass!.Interactable);
        Assert.True(bid.toggles[0].IsOn);

        // The pass button is disabled, so its click must change nothing; the bid click after it
        // settles the auction.
        host.Advance(0.6).Click(bid.btnPass).Click(bid.btnBid!);
        // M still counts as 5, and isMalzom records that the bid was the forced one.
        Assert.Equal(5, controller.gameData.winningBid);
        Assert.Equal(0, controller.gameData.bidWinner);
        Assert.True(controller.gameData.isMalzom);

        // The bid chooser is gone before the trump chooser shows: never both on screen in one frame.
        for (var frame = 0; frame < 60; frame++)
        {
            Assert.False(bid.IsVisible() && trump.IsVisible(), $"both choosers show at frame {frame}");
            host.Step();
        }
        Assert.False(bid.IsVisible());
        Assert.True(trump.IsVisible());

        // Nothing is named until a suit is chosen.
        Assert.False(trump.btnSelect!.Interactable);
        // Clicking the disabled button must neither close the chooser nor move the match out of
        // its waiting state.
        host.Click(trump.btnSelect);
        Assert.True(trump.IsVisible());
        Assert.Equal(GameState.WAIT_FOR_USER_SELECT_TRUMP, controller.GetGameState());
        host.Click(trump.toggles[2]);
        Assert.True(trump.btnSelect.Interactable);
        host.Click(trump.btnSelect);
        // Suit 2 differs from the 3 that PassingPlayer returns, so the value can only be the
        // user's choice.
        Assert.Equal(2, controller.gameData.trumpType);
        Assert.Equal(2, view.RelabelledSuit);
    }
}
