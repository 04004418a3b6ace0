/*
 * Drives the user's seat by hand and checks which drops are taken, how a card enters the trick and
 * how long the table waits afterwards. The tests run the fixture's manual clock and answer bids
 * and trump inside its callback, since the seat is not automated there. The slot test sets the
 * trick values directly and plays one card without running the clock. The last tests switch off
 * automatic collection or turns, and change the target score.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Controller;

public class UserPlayTests
{
    /// <summary>The user passes when allowed, bids the forced five otherwise, and names clubs.</summary>
    private static TableFixture UserTable(int seed)
    {
        // Neither the computer nor the fixture answers for this seat, so a test has to call
        // AnswerBidAndTrump on each step or an open view stays unanswered.
        return new TableFixture(seed, autoUser: false).Open();
    }

    private static void AnswerBidAndTrump(TableFixture table)
    {
        if (table.Table.BidView.IsOpen)
        {
            if (table.Table.BidView.IsPassInteractable) table.Table.BidView.ClickPass();
            else table.Table.BidView.ClickBid(5);
        }
        if (table.Table.TrumpView.IsOpen) table.Table.TrumpView.Select(1);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public void WholeMatchDrivenByDrops_OnlyPlayableCardsOfTheUsersTurnAreTaken(int seed)
    {
        var table = UserTable(seed);
        var data = table.Data;
        var touch = table.Table.Touch;
        var userCards = 0;
        table.RunUntil(() =>
        {
            AnswerBidAndTrump(table);
            if (table.Controller.State == GameState.GS_MATCH_OVER) return true;
            // Being the next player is not enough: the turn begins only when the state changes to
            // GS_WAITING_USER_DECISION.
            if (table.Data.nextPlayer == 0 && table.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION)
                Assert.False(table.Controller.IsUserTurn());
            if (!table.Controller.IsUserTurn())
            {
                // Drops outside the user's turn are ignored.
                var held = data.playerCards[0].Count;
                touch.Drop(0);
                Assert.Equal(held, data.playerCards[0].Count);
                return false;
            }

            var hand = data.playerCards[0];
            // Legality is worked out separately by trying each card in play1, then compared with
            // the isPlayable flags in hand order.
            var legal = TestPlayer.LegalCards(data, 0);
            Assert.Equal(hand.Select(c => legal.Contains(c.rawValue)), hand.Select(c => c.isPlayable));
            var refusals = table.Table.View.Refusals;
            // Goes one index past both ends: a hand of nine is tried from -1 to 9.
            for (var i = -1; i <= hand.Count; i++)
            {
                // A playable card would be accepted and end the turn, so it is left for the drop
                // below.
                if (i >= 0 && i < hand.Count && hand[i].isPlayable) continue;
                var told = refusals.Count;
                touch.Drop(i);
                Assert.Equal(GameState.GS_WAITING_USER_DECISION, table.Controller.State);
                // A card of the hand is refused with the rule's reason; an index outside it says nothing.
                var inHand = i >= 0 && i < hand.Count;
                Assert.Equal(told + (inHand ? 1 : 0), refusals.Count);
                if (inHand) Assert.Equal(data.CheckPlay(hand[i].rawValue).Sentence(data.trumpType), refusals[^1]);
                if (inHand) Assert.NotEqual("", refusals[^1]);
            }

            var index = hand.FindIndex(c => c.isPlayable);
            var card = hand[index];
            var before = data.middleCards.Count;
            touch.Drop(index);
            Assert.Equal(GameState.GS_PARTICIPANT_PLAYING, table.Controller.State);
            Assert.DoesNotContain(card, hand);
            // The same Card object moves from the hand to the end of the middle, at the index
            // equal to the earlier count.
            Assert.Same(card, data.middleCards[before]);
            Assert.False(table.Table.View.IsUserTurnShown);
            // The turn is over, so a second drop must not add another card.
            touch.Drop(0);
            Assert.Equal(before + 1, data.middleCards.Count);
            userCards++;
            return false;
        });
        Assert.True(userCards > 9);
        Assert.NotEmpty(table.Table.View.Refusals);
        // The sound count equals the user's cards alone, so cards from the other seats must not
        // add to it.
        Assert.Equal(userCards, table.Table.Sound.TimesPlayed("playCard"));
    }

    // hand of the user; trickCompleteCount, play, trump and winning bid before the card; the card dropped;
    // then the user's slot (play1), play and trump afterwards.
    [Theory]
    [InlineData(new[] { 53, 20 }, 0, 0, 0, 8, 53, 0, 0, 0)]
    [InlineData(new[] { 54, 20 }, 0, 0, 0, 8, 54, 54, 54, 0)]
    [InlineData(new[] { 53, 20 }, 0, 0, 0, 9, 53, 53, 53, 0)]
    [InlineData(new[] { 20, 53 }, 0, 0, 0, 7, 20, 20, 20, 0)]
    [InlineData(new[] { 53, 20 }, 2, 8, 52, 6, 53, 53, 8, 52)]
    [InlineData(new[] { 53, 20 }, 2, 8, 0, 6, 53, 53, 8, 52)]
    [InlineData(new[] { 54, 20 }, 2, 8, 0, 6, 54, 54, 8, 52)]
    [InlineData(new[] { 12, 20 }, 1, 8, 0, 6, 12, 12, 12, 0)]
    [InlineData(new[] { 5, 20 }, 1, 8, 0, 6, 5, 5, 8, 0)]
    [InlineData(new[] { 45, 20 }, 1, 8, 47, 6, 45, 45, 8, 47)]
    [InlineData(new[] { 49, 20 }, 1, 8, 47, 6, 49, 49, 8, 49)]
    [InlineData(new[] { 20, 30 }, 1, 8, 0, 6, 20, 0, 8, 0)]
    [InlineData(new[] { 53, 20 }, 1, 52, 0, 6, 53, 53, 52, 0)]
    [InlineData(new[] { 54, 20 }, 1, 52, 0, 6, 54, 54, 54, 0)]
    [InlineData(new[] { 53, 20 }, 1, 45, 0, 6, 53, 53, 53, 0)]
    [InlineData(new[] { 49, 20 }, 1, 54, 0, 6, 49, 49, 54, 0)]
    public void UsersCard_EntersTheTrickByTheSlotRules(int[] hand, int played, int play, int trump, int winningBid,
        int card, int expectedSlot, int expectedPlay, int expectedTrump)
    {
        var table = new TableFixture(1, autoUser: false);
        // Start and Initialize are called without opening the table or running the scheduler, so
        // no timed step can alter the values set below.
        Assert.True(table.Controller.Start());
        table.Controller.Initialize(4);
        var data = table.Data;
        foreach (var raw in hand) data.playerCards[0].Add(data.deck.DealCardWithRawValue(raw)!);
        (data.nextPlayer, data.trickCompleteCount, data.play, data.trump, data.winningBid) = (0, played, play, trump, winningBid);

        // The hand was filled in array order, so the array index is also the hand index. Examples:
        // leading 53 on a bid of 8 leaves slot and play at 0, but on a bid of 9 both become 53.
        // Following a led 8 with either joker keeps play at 8 and puts trump at 52. Discarding 20
        // on that 8 gives slot 0.
        table.Controller.PlayUserCard(Array.IndexOf(hand, card), 0);

        Assert.Equal((expectedSlot, expectedPlay, expectedTrump), (data.play1, data.play, data.trump));
        // The real card is recorded even when its slot is 0, so a discarded 20 still counts as
        // played.
        Assert.Equal(card, data.cvalue);
        Assert.Equal(1, data.playedCard[card]);
        Assert.Equal(card, data.middleCards.Single().rawValue);
    }

    [Fact]
    public void AfterTheUsersCard_TheNextSeatPlaysTwoSecondsLater()
    {
        var table = UserTable(8);
        table.RunUntil(() =>
        {
            AnswerBidAndTrump(table);
            // Fewer than three cards down means the user does not complete the trick, so the next
            // seat owes a card to the same one.
            return table.Controller.IsUserTurn() && table.Data.trickCompleteCount < 3;
        });
        var next = table.Data.GetNextSeat(0);
        var plays = table.Players[next].Plays.Count;
        table.Table.Touch.Drop(table.Data.playerCards[0].FindIndex(c => c.isPlayable));

        // 1.99 and then 0.02 seconds bracket the two-second delay from both sides.
        table.Advance(1.99);
        Assert.Equal(plays, table.Players[next].Plays.Count);
        table.Advance(0.02);
        Assert.Equal(plays + 1, table.Players[next].Plays.Count);
    }

    [Fact]
    public void WithManualCollection_ACompleteTrickWaitsForTheTouch()
    {
        var table = new TableFixture(6);
        table.Controller.isAutoCollectTricks = false;
        table.Open();
        table.RunUntilState(GameState.GS_WAITING_TO_COMPARE);
        // This touch belongs to another waiting state and must not collect the trick, even after
        // thirty seconds.
        table.Controller.PlayNextTrickOnTouch();
        table.Advance(30);
        Assert.Equal(GameState.GS_WAITING_TO_COMPARE, table.Controller.State);
        Assert.Equal(4, table.Data.middleCards.Count);

        table.Controller.CollectTricks();
        // The repeated call must change nothing; the gains below still add up to one trick.
        table.Controller.CollectTricks();
        Assert.Equal(GameState.GS_WAITING_FOR_TAKING_CARD, table.Controller.State);
        table.RunUntil(() => table.Data.trickRoundCount == 1);
        Assert.Equal(1, table.Data.gain1 + table.Data.gain2 + table.Data.gain3 + table.Data.gain4);
    }

    [Fact]
    public void WithoutAutoNextTurn_TheUsersAutomaticCardWaitsForTheTouch()
    {
        var table = new TableFixture(6);
        table.Controller.isAutoNextTurn = false;
        table.Open();
        table.RunUntilState(GameState.GS_WAITING_TO_PLAY_NEXT_TRICK);
        var cards = table.Data.middleCards.Count;
        table.Advance(30);
        Assert.Equal(cards, table.Data.middleCards.Count);
        // Collecting is ignored while the table waits for the next turn; only PlayNextTrickOnTouch
        // releases it, and the card follows one second later.
        table.Controller.CollectTricks();
        Assert.Equal(GameState.GS_WAITING_TO_PLAY_NEXT_TRICK, table.Controller.State);

        table.Controller.PlayNextTrickOnTouch();
        table.Advance(0.99);
        Assert.Equal(cards, table.Data.middleCards.Count);
        table.Advance(0.02);
        // The card may be the fourth of its trick, so a completed trick is accepted as well as one
        // more card in the middle.
        Assert.True(table.Data.middleCards.Count == cards + 1 || table.Data.trickCompleteCount == 4);
    }

    /// <summary>
    /// A label that is not a number falls back to 26, and a toggle that is off leaves the target at
    /// 51.
    /// </summary>
    [Theory]
    [InlineData(true, "101", 101)]
    [InlineData(true, "26", 26)]
    [InlineData(true, "long", 26)]
    [InlineData(false, "26", 51)]
    public void ScoreLengthToggle_SetsTheTargetFromItsLabel(bool isOn, string label, int expected)
    {
        var table = new TableFixture(2).Open();
        table.Advance(0.3);
        table.Controller.OnScoreLengthUpdated(new Tresk.Engine.Nodes.ToggleNode("length", label) { IsOn = isOn });
        // Only scoreLength follows the toggle; gameLength stays at 51.
        Assert.Equal((expected, 51), (table.Data.scoreLength, table.Data.gameLength));
        Assert.Equal(expected, table.Table.GameSettings.SelectedScoreLength);
        Assert.Equal(expected, table.Table.ScoreView.GameLength);
    }
}
