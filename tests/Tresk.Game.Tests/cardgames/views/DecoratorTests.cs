/*
 * Checks how a hand's decorator places its cards: a best-fit row works out its own spread, a
 * hidden hand gathers its card on the hand's origin, and an arched decorator moves nothing. The
 * decorator needs its handView as well as being set on the hand, so both links are made in the
 * callback that configures CardBoard's hand. The tests then add cards, ask the hand for a layout
 * and read node positions, advancing the host's clock first where movement takes time.
 */
using System.Numerics;
using com.kelm.cardgames.views;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class DecoratorTests
{
    [Theory]
    [InlineData(9, 1.3f)]   // 10.4 / 8
    [InlineData(3, 1.4f)]   // 10.4 / 2 = 5.2, held to the widest spread
    [InlineData(20, 0.8f)]  // 10.4 / 19 = 0.55, held to the narrowest
    public void BestFit_StretchesTheRowToItsWidth_WithinTheSpreadLimits(int n, float spread)
    {
        var decorator = new HorizontalHandViewDecorator { isBestFit = true, offset = new Vector3(0.5f, 0.25f, 0) };
        var board = new CardBoard(hand =>
        {
            hand.decorator = decorator;
            decorator.handView = hand;
        });
        board.Deck.ShowAllCards();
        for (var raw = 1; raw <= n; raw++) board.Hand.AddCardToHand(board.Card(raw));

        // The clock is not advanced after this call, so even with animation asked for, the
        // best-fit row must be in place, face up and touchable when it returns.
        board.Hand.UpdateDistributedCards(true);

        Assert.Equal(spread, decorator.spread, 4);
        // The row is centred on offset.X. With n = 9 the first card sits at 0.5 - 4 × 1.3 = -4.7,
        // which puts the fifth on 0.5. Integer division takes an even row half a step too far
        // left, so that half is added back: n = 20 gives 0.5 - 10 × 0.8 + 0.4 = -7.1.
        var first = 0.5f - (n / 2) * spread + (n % 2 == 0 ? spread / 2 : 0);
        for (var k = 0; k < n; k++)
        {
            var card = board.Hand.cardsInHand[k];
            Assert.True(Vector3.Distance(new Vector3(first + k * spread, 0.25f, -0.2f * k), card.Node.LocalPosition) < 1e-4f,
                $"card {k} at {card.Node.LocalPosition}");
            Assert.True(card.IsTouchable());
            Assert.True(card.IsFrontVisible());
        }
    }

    [Fact]
    public void HiddenHand_WithTheRowDecorator_IsGatheredOverTheGivenTime()
    {
        var decorator = new HorizontalHandViewDecorator();
        var board = new CardBoard(hand =>
        {
            hand.isCardVisible = false;
            hand.decorator = decorator;
            decorator.handView = hand;
        });
        board.Deck.ShowAllCards();
        // Starting well away from the hand makes the journey visible: the card must still be off
        // the origin at 0.25 s and on it by 0.55 s.
        board.Card(9).Node.Position = new Vector3(300, 200, 0);
        board.Hand.AddCardToHand(board.Card(9));

        board.Hand.UpdateActiveCards(true);
        board.Host.Advance(0.25);
        Assert.NotEqual(Vector3.Zero, board.Card(9).Node.LocalPosition);
        board.Host.Advance(0.3);

        Assert.Equal(Vector3.Zero, board.Card(9).Node.LocalPosition);
        Assert.False(board.Card(9).IsTouchable());
    }

    [Fact]
    public void ArchedDecorator_LeavesTheCardsWhereTheyAre()
    {
        var board = new CardBoard(hand => hand.decorator = new ArchedHandViewDecorator { handView = hand });
        board.Deck.ShowAllCards();
        board.Hand.AddCardToHand(board.Card(9));
        // Taken after the card has joined the hand, so the comparison covers the two layout calls
        // alone.
        var before = board.Card(9).Node.LocalPosition;

        board.Hand.SpreadDistributedCards(true);
        board.Hand.UpdateActiveCards(false);
        board.Host.Advance(1);

        Assert.Equal(before, board.Card(9).Node.LocalPosition);
    }
}
