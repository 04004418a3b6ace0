/*
 * Checks how a set of played cards arranges itself: centred on its origin, spread by
 * gapBetweenCards, tilted by cardLocalEularAngle and stacked by playingOrder. Cards are added
 * first, since adding and arranging are separate steps. UpdateUI then lays out the whole set,
 * while UpdateUiForAddedCard places a single card. Animated layouts need the host's clock to
 * advance before the final position and order can be read.
 */
using System.Numerics;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class PlayedSetTests
{
    /// <summary>
    /// A lone card has no neighbour to be spaced from, so the gap must not shift it. The last case
    /// also passes a null completion callback through the path without animation.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.6f, true)]
    [InlineData(3f, false)]
    public void SingleCard_LandsAtTheSetsOrigin_WhateverTheGap(float gap, bool animate)
    {
        var board = new CardBoard().Deal(5);
        board.Set.gapBetweenCards = gap;
        board.Set.cardLocalEularAngle = 0;
        board.Set.AddCard(board.Hand.PlayCard(Rules.Card(5)));

        board.Set.UpdateUI(null, animate);
        board.Host.Advance(0.1);

        var card = board.Card(5);
        Assert.Same(board.Set.Node, card.Node.Parent);
        Assert.Equal(Vector3.Zero, card.Node.LocalPosition);
        Assert.False(card.IsTouchable());
        Assert.Equal(card.viewScale, card.Node.LocalScale);
    }

    [Theory]
    [InlineData(3, new[] { -1f, 0, 1 })]
    [InlineData(4, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    public void Cards_SpreadByTheGap_DrawAboveEarlierPlaces_AndReportOnceWhenLanded(int n, float[] gaps)
    {
        var board = new CardBoard();
        board.Deck.ShowAllCards();
        board.Set.gapBetweenCards = 0.5f;
        board.Set.cardLocalEularAngle = 15;
        board.Set.playingOrder = 2;
        for (var raw = 1; raw <= n; raw++) board.Set.AddCard(board.Card(raw));
        var completions = 0;

        board.Set.UpdateUI(() => completions++, true);
        board.Host.Step();
        // While in flight the cards draw at 1000 or above, over those already settled, and drop to
        // their final orders on landing.
        Assert.All(board.Set.cards, c => Assert.True(c.GetViewSortingOrder() >= 1000));
        board.Host.Advance(0.1);

        Assert.Equal(1, completions);
        for (var k = 0; k < n; k++)
        {
            var card = board.Set.cards[k];
            // Places are counted in gaps from the centre, so four cards with a gap of 0.5 land at
            // -0.75, -0.25, 0.25 and 0.75.
            Assert.Equal(new Vector3(gaps[k] * 0.5f, 0, 0), card.Node.LocalPosition);
            Assert.Equal(15f, card.Node.Rotation, 3);
            // With playingOrder 2 the orders run from 4 upwards, and the resumed card below gets 6
            // with playingOrder 3. Both fit twice the playing order plus the card's index.
            Assert.Equal(k + 4, card.GetViewSortingOrder());
            Assert.Equal(k, card.GetIndex());
        }
    }

    [Fact]
    public void ResumedCard_TakesItsPlaceAtOnce_AtItsTrickOrder()
    {
        var board = new CardBoard();
        board.Set.cardLocalEularAngle = -20;
        board.Set.playingOrder = 3;
        board.Set.AddCard(board.Card(44));

        // Nothing advances the clock after this call, so position, tilt and order must be final
        // when it returns.
        board.Set.UpdateUiForAddedCard(board.Card(44), false);

        var card = board.Card(44);
        Assert.Equal(6, card.GetViewSortingOrder());
        Assert.Equal(0, card.GetIndex());
        Assert.Equal(-20f, card.Node.Rotation);
        Assert.Equal(Vector3.Zero, card.Node.LocalPosition);
    }

    [Fact]
    public void MissingCard_IsNotAdded()
    {
        var board = new CardBoard();

        // Adding null is ignored: it neither throws nor leaves an empty place in the set.
        board.Set.AddCard(null);

        Assert.Equal(0, board.Set.CardCount);
    }
}

internal static class Rules
{
    /// <summary>
    /// Builds a record by raw value, with the other values zero, for asking a hand to play the
    /// matching card.
    /// </summary>
    public static com.kelm.cardgames.quill.Card Card(int raw)
    {
        var card = new com.kelm.cardgames.quill.Card();
        card.SetValues(raw, 0, 0, 0);
        return card;
    }
}
