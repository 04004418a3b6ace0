/*
 * Plays a whole game through the real match controller, with the user's cards chosen only by
 * simulated touches on the hand view. Match wires the controller to headless views, computer
 * players and a seeded random source, and stands in for the table view by filling the hand at the
 * user's turn and removing each card played. The test loops over RunToUserTurn, touches a card and
 * compares the match's hand with the one shown. Match, views and touch input share the board's
 * scheduler, so nothing moves on unless the host is stepped or given input.
 */
using System.Numerics;
using cardgames.stats;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.views;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Rules.Headless;

namespace Tresk.Game.Tests.CardGames.Views;

/// <summary>The real match controller taking the user's cards from the touch input over the hand view.</summary>
public sealed class TouchMatchTests
{
    private sealed class Match
    {
        public Match(CardControlOption style, int seed)
        {
            Board = new CardBoard();
            Board.Host.FrameTime = 0.05;
            // One seeded source feeds the deal and the computer players alike, so a seed always
            // gives the same game; an additional draw anywhere changes the cards of that case.
            var random = new SeededRandomSource(seed);
            var scheduler = Board.Scene.Scheduler;
            var settings = new MemorySettingsStore();
            var scoreView = new HeadlessScoreView(scheduler);
            View = new HeadlessGameView(scheduler, scoreView);
            Touch = Board.Scene.Root.AddChild(new Tresk.Engine.Nodes.Node("touch")).AddComponent(new TouchController
            {
                touchControlStyle = style,
                userHandView = Board.Hand,
            });
            var players = Enumerable.Range(0, 4).Select(_ => (IComputerPlayer)new StandardComputerPlayer(random)).ToArray();
            Controller = new GameController(new GameControllerWiring
            {
                Scheduler = scheduler,
                Random = random,
                View = View,
                StatManager = StatManagerFactory.GetStatmanager(GameMode.Tresk4, new PlayerProfile(settings)),
                Settings = settings,
                Session = new GameSession(),
                GameSettings = new GameSettings(settings),
                ComputerForSeat = seat => players[seat],
                HandEvaluator = new StandardComputerPlayer(random),
                BidView = new HeadlessBidView(),
                TrumpView = new HeadlessTrumpView(),
                ScoreView = scoreView,
                Sound = new HeadlessSound(),
                Touch = Touch,
            })
            {
                // Bids are made for the user, but cards are not, so the match stops at each of the
                // user's turns until a touch plays one.
                isUserAutoBid = true,
                isUserAutoPlay = false,
            };
            // The parts of the table view this test needs: the user's hand shown and marked at the
            // user's turn, and the user's card leaving the hand when the match plays it.
            View.UserTurn += ShowUserHand;
            View.CardPlayed += (seat, card) =>
            {
                // The event comes for each seat; only the user's cards lie in the hand view under
                // test.
                if (seat != GameController.USER_SEAT) return;
                UserCardsPlayed.Add(card.GetRawValue());
                Board.Hand.PlayCard(card)?.Hide();
                Board.Hand.UpdateActiveCards(false);
            };
            View.Scored += (_, _) => GamesScored++;
            // The handlers above are attached before the start, so that no turn or card is missed.
            // The match is then told that its view has started, a signal the real table view would
            // give.
            Assert.True(Controller.Start());
            View.FireViewStarted();
        }

        public CardBoard Board { get; }

        public HeadlessGameView View { get; }

        public TouchController Touch { get; }

        public GameController Controller { get; }

        public List<int> UserCardsPlayed { get; } = new();

        public int GamesScored { get; private set; }

        public List<Card> UserHand => Controller.gameData.GetParticipantCardsInSeat(GameController.USER_SEAT);

        /// <summary>
        /// Rebuilds the hand from the match's own list at each user turn, so the view can't drift
        /// from it. Card values count from 1 and deck positions from 0, hence the - 1. The playable
        /// marks are paired by index, so the hand view must keep the cards in the order in which
        /// they were added.
        /// </summary>
        private void ShowUserHand()
        {
            var hand = Board.Hand;
            hand.Clear();
            Board.Deck.ShowAllCards();
            foreach (var card in UserHand) hand.AddCardToHand(Board.Deck.GetCardView(card.GetRawValue() - 1));
            hand.UpdateDistributedCards(false);
            for (var i = 0; i < UserHand.Count; i++) hand.cardsInHand[i].SetPlayable(UserHand[i].isPlayable);
        }

        /// <summary>Runs the match until it waits for the user's card; false when the first game was scored first.</summary>
        public bool RunToUserTurn()
        {
            // The bound turns a match that hangs into a failed assertion: running out of steps
            // leaves GamesScored at 0, and the check for 1 below fails.
            for (var i = 0; i < 20_000 && GamesScored == 0; i++)
            {
                // Both sides must be ready: the match waiting for a card, and the view having
                // shown the turn, which is when the hand is filled and marked.
                if (Controller.IsUserTurn() && View.IsUserTurnShown) return true;
                Board.Host.Step();
            }
            Assert.Equal(1, GamesScored);
            return false;
        }

        /// <summary>
        /// The cards overlap, so a card's centre may lie under its right neighbour. This takes the
        /// middle of the uncovered strip: from the card's left edge, half the spacing between
        /// cards.
        /// </summary>
        public Vector2 On(int index)
        {
            var card = Board.Hand.cardsInHand[index];
            var step = Board.Hand.GetCardSpacing().X;
            return card.Node.LocalToWorld(new Vector2(-card.Width / 2 + step / 2, 0));
        }

        /// <summary>
        /// The drag style carries the card away from the hand in two moves; the other styles use a
        /// short press without movement. The index is resolved to a point before the press, while
        /// the hand is still laid out.
        /// </summary>
        public void PlayByTouch(int index, CardControlOption style)
        {
            var host = Board.Host;
            host.Press(On(index));
            if (style == CardControlOption.drag) host.MoveTo(new Vector2(0, 0)).MoveTo(new Vector2(40, 60));
            else host.Advance(0.03);
            host.Release();
        }
    }

    [Theory]
    [InlineData(CardControlOption.singleClick, 3)]
    [InlineData(CardControlOption.drag, 4)]
    [InlineData(CardControlOption.both, 5)]
    public void WholeGame_PlayedByTouch_EveryUserCardIsPlayableAndLeavesTheHand(CardControlOption style, int seed)
    {
        var match = new Match(style, seed);
        var refusedTaps = 0;

        while (match.RunToUserTurn())
        {
            var hand = match.UserHand;
            // The count here and the card's value below are copied before the touch, so the
            // comparisons hold even if the list itself changes when the card is played.
            var before = hand.Count;
            var unplayable = hand.FindIndex(c => !c.isPlayable);
            if (style == CardControlOption.both && unplayable >= 0)
            {
                // A tap on an unplayable card reaches the match, which refuses it: nothing moves.
                match.PlayByTouch(unplayable, style);
                Assert.Equal(GameState.GS_WAITING_USER_DECISION, match.Controller.GetGameState());
                Assert.Equal(before, match.UserHand.Count);
                Assert.Equal(before, match.Board.Hand.CardsInHandCount);
                refusedTaps++;
            }
            // Relies on the user having a playable card at each turn; with none the index would be
            // -1 and the next line would throw.
            var playable = hand.FindIndex(c => c.isPlayable);
            var raw = hand[playable].GetRawValue();

            match.PlayByTouch(playable, style);

            // No frames are advanced between the release and these checks, so the match must take
            // the card and leave the waiting state as part of handling the touch.
            Assert.Equal(raw, match.UserCardsPlayed[^1]);
            Assert.Equal(before - 1, match.UserHand.Count);
            Assert.Null(match.Board.Hand.GetActiveCardViewWithImageValue(raw));
            Assert.NotEqual(GameState.GS_WAITING_USER_DECISION, match.Controller.GetGameState());
        }

        Assert.NotEmpty(match.UserCardsPlayed);
        // Guards against an empty pass: with a seed whose turns never hold an unplayable card, the
        // refusal checks above would not run at all.
        if (style == CardControlOption.both) Assert.True(refusedTaps > 0, "no user turn had an unplayable card");
    }
}
