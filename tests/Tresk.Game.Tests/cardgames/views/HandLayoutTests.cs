/*
 * Drives a hand through its layouts and checks where its cards end up: dealing, hiding, playing a
 * card, sorting, collecting won cards and turning faces. Each test builds a CardBoard, fills the
 * hand through Deal or by adding cards one at a time, calls one hand operation and then moves the
 * manual clock, because animated cards reach their places only as time passes. Position, sorting
 * order, touchability and face are read from the card views afterwards, so an assertion made
 * before the clock has moved far enough sees a card in flight.
 */
using System.Numerics;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.views;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class HandLayoutTests
{
    [Fact]
    public void AnimatedDeal_MovesCardsIntoTheRow_UntouchableUntilTheyArrive()
    {
        var board = new CardBoard();
        board.Deck.ShowAllCards();
        foreach (var raw in new[] { 5, 6, 7 }) board.Hand.AddCardToHand(board.Card(raw));
        board.Hand.sortingOrder = 20;

        board.Hand.UpdateDistributedCards(true);
        // Half a second falls inside the deal animation. The cards must refuse touches until they
        // land, and the next advance, to 0.85 s in total, must be enough for the whole hand of
        // three.
        board.Host.Advance(0.5);
        Assert.All(board.Hand.cardsInHand, c => Assert.False(c.IsTouchable()));
        Assert.NotEqual(board.Hand.cardsInHand[0].currentPositionInHand, board.Hand.cardsInHand[0].Node.LocalPosition);

        board.Host.Advance(0.35);
        for (var k = 0; k < 3; k++)
        {
            var card = board.Hand.cardsInHand[k];
            Assert.True(card.IsTouchable());
            Assert.True(card.IsFrontVisible());
            // The hand's sortingOrder is the base and the index is added to it, so the three cards
            // draw at 20, 21 and 22, later ones on top.
            Assert.Equal(20 + k, card.GetViewSortingOrder());
            Assert.Equal(card.currentPositionInHand, card.Node.LocalPosition);
            Assert.Equal(0f, card.Node.Rotation);
        }
    }

    /// <summary>
    /// Both ways of hiding must end in the same state: cards inactive, untouchable and on the
    /// hand's origin. One second leaves room for the animated case to finish.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HiddenHand_GathersItsCardsAndPutsThemAway(bool animate)
    {
        var board = new CardBoard(hand => hand.isCardVisible = false);
        board.Deck.ShowAllCards();
        foreach (var raw in new[] { 5, 6, 7 }) board.Hand.AddCardToHand(board.Card(raw));

        board.Hand.UpdateDistributedCards(animate);
        board.Host.Advance(1);

        Assert.False(board.Hand.isCardTouchable);
        Assert.All(board.Hand.cardsInHand, c =>
        {
            Assert.False(c.Node.ActiveSelf);
            Assert.False(c.IsTouchable());
            Assert.Equal(Vector3.Zero, c.Node.LocalPosition);
        });
    }

    [Fact]
    public void PlayCard_TakesOnlyAHeldCard_AndTheRowClosesUp()
    {
        var board = new CardBoard().Deal(1, 2, 3, 4);

        // Asking for a card that is not held returns null and must leave the hand's content and
        // order as they were.
        Assert.Null(board.Hand.PlayCard(Card.FromString("As")));
        Assert.Equal([1, 2, 3, 4], board.Hand.cardsInHand.Select(c => c.GetRawValue()));

        var played = board.Hand.PlayCard(Card.FromString("3h"));
        // The lookup goes by the card's value and not by reference: the Card parsed from the text
        // is a new object, yet the view already on the board comes back.
        Assert.Same(board.Card(2), played);
        board.Hand.UpdateActiveCards(true);
        board.Host.Advance(0.25);

        Assert.Equal([1, 3, 4], board.Hand.cardsInHand.Select(c => c.GetRawValue()));
        var step = board.Hand.GetCardSpacing().X;
        // Three cards remain, so the row is centred on the middle one, and raw value 3 moves to x
        // = 0. Indexes are renumbered from 0 without a hole.
        Assert.Equal(new[] { -step, 0, step }, board.HandXs());
        Assert.Equal([0, 1, 2], board.Hand.cardsInHand.Select(c => c.GetIndex()));
    }

    [Theory]
    [InlineData(new[] { 30, 2, 15 }, new[] { 2, 15, 30 })]
    [InlineData(new[] { 2, 15, 30 }, new[] { 2, 15, 30 })]
    public void SortView_FollowsTheSortedRecords_AndRelaysTheRow(int[] dealt, int[] sorted)
    {
        var board = new CardBoard().Deal(dealt);
        // A card knocked out of place shows that the hand is laid out again even when nothing moves.
        board.Hand.cardsInHand[1].Node.LocalPosition = new Vector3(5, 5, 0);

        // The sorted records are new Card objects, so the hand has to match them to its views by
        // value. The first case reorders 30, 2, 15 into 2, 15, 30, while the second is already in
        // order.
        board.Hand.SortView(sorted.Select(raw => (com.kelm.cardgames.core.ICard)CardOf(raw)).ToList());
        board.Host.Advance(0.25);

        Assert.Equal(sorted, board.Hand.cardsInHand.Select(c => c.GetRawValue()));
        foreach (var card in board.Hand.cardsInHand) Assert.Equal(card.currentPositionInHand, card.Node.LocalPosition);
        var step = board.Hand.GetCardSpacing().X;
        Assert.Equal(new[] { -step, 0, step }, board.HandXs());
    }

    /// <summary>
    /// Makes a face-up record that belongs to no board, enough for matching by raw value.
    /// </summary>
    private static Card CardOf(int raw)
    {
        var card = new Card();
        card.SetValues(raw, 0, 0, Card.FRONT);
        return card;
    }

    [Fact]
    public void WonCards_FlyToThePileAndFade_ReportingTheLastCardOnce()
    {
        var board = new CardBoard(hand => hand.collectedCardPosition = new Vector3(3, 1, 0));
        board.Deck.ShowAllCards();
        board.Hand.AddWonCardToHand(board.Card(40));
        // An earlier won card is put away first, without a callback, so that the batch of four
        // below is collected by a hand that already holds one.
        board.Hand.UpdateCollectedCardsAnimated(1, null);
        board.Host.Advance(0.3);
        var landed = new List<(int Raw, bool IsLast)>();
        foreach (var raw in new[] { 1, 2, 3, 4 }) board.Hand.AddWonCardToHand(board.Card(raw));

        board.Hand.UpdateCollectedCardsAnimated(4, (card, isLast) => landed.Add((card.GetRawValue(), isLast)));
        board.Host.Advance(0.1);
        Assert.Empty(landed);
        board.Host.Advance(0.15);

        // The callback runs once for each card of the batch, in the order won, and flags only the
        // fourth as last. Nothing may be reported at 0.1 s, and everything must be by 0.25 s.
        Assert.Equal([(1, false), (2, false), (3, false), (4, true)], landed);
        // Skipping card 40 leaves the new batch, whose sorting orders count from 0 again and not
        // from the earlier card.
        Assert.Equal([0, 1, 2, 3], board.Hand.collectedCards.Skip(1).Select(c => c.GetViewSortingOrder()));
        Assert.All(board.Hand.collectedCards, c =>
        {
            Assert.Equal(new Vector3(3, 1, 0), c.Node.LocalPosition);
            Assert.Equal(0f, c.GetAlpha());
        });
    }

    /// <summary>
    /// Cards reach the pile either way, but only the immediate path deactivates them. The animated
    /// path leaves the nodes active.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WonCards_WithoutCallback_StayActiveOnlyWhenAnimated(bool animate, bool activeAfter)
    {
        var board = new CardBoard(hand => hand.collectedCardPosition = new Vector3(-2, 0, 0));
        board.Deck.ShowAllCards();
        foreach (var raw in new[] { 1, 2, 3, 4 }) board.Hand.AddWonCardToHand(board.Card(raw));

        board.Hand.UpdateCollectedCards(4, animate);
        board.Host.Advance(0.25);

        Assert.All(board.Hand.collectedCards, c =>
        {
            Assert.Equal(activeAfter, c.Node.ActiveSelf);
            Assert.Equal(new Vector3(-2, 0, 0), c.Node.LocalPosition);
        });
    }

    [Fact]
    public void FaceRanges_StopAtTheEndOfTheHand()
    {
        var board = new CardBoard().Deal(1, 2, 3);
        board.Hand.ShowAllActiveCardsBack(false);

        // The range starts at index 1, so card 0 keeps its back. The 10 reaches past a hand of
        // three, and turning must end at the last card and not run out of bounds.
        board.Hand.ShowActiveCardsFace(1, 10, false);

        Assert.Equal([false, true, true], board.Hand.cardsInHand.Select(c => c.IsFrontVisible()));
    }
}
