/*
 * Checks the pool of 54 card views that the table's other views borrow from, and the look of a
 * single card. Most tests build a fresh CardBoard, whose Card method takes a raw value while the
 * deck's GetCardView takes an index one lower. Suit swaps are checked by comparing raw values with
 * face textures, since a swap separates the two. The reset test spreads cards over the hand and
 * the played set first, so that the deck has something to take back.
 */
using System.Numerics;
using Tresk.Game.App.Resources;
using com.kelm.cardgames.views;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class DeckViewTests
{
    [Fact]
    public void Create_MakesOneBackUpViewPerRawValue_UnderAnInactiveDeck()
    {
        var board = new CardBoard();

        Assert.Equal(54, board.Deck.GetCardCount());
        for (var i = 0; i < 54; i++)
        {
            var card = board.Deck.GetCardView(i)!;
            Assert.Equal(i + 1, card.GetRawValue());
            Assert.Equal(CardTextureIds.CardFace(i + 1), card.front.TextureId);
            Assert.Equal(CardTextureIds.CardBack, card.back.TextureId);
            Assert.False(card.IsFrontVisible());
            Assert.Same(board.Deck.Node, card.Node.Parent);
        }
        Assert.False(board.Deck.Node.ActiveSelf);
        // Valid indexes are 0 to 53, so 54 is the first one past the end and gives null.
        Assert.Null(board.Deck.GetCardView(54));
        // Creating again must not add a second set of cards.
        board.Deck.Create();
        Assert.Equal(54, board.Deck.GetCardCount());
    }

    /// <summary>
    /// Suits lie in blocks of 13: hearts from 0, clubs from 13, diamonds from 26 and spades from
    /// 39. The first and last card of each block are tried; heart 12 pairs with 12 + 39 = 51.
    /// </summary>
    public static TheoryData<string, int, int> SuitSwaps => new()
    {
        // swap, a pool index in the trump suit's block, the spade index it trades with
        { "heart", 0, 39 },
        { "heart", 12, 51 },
        { "club", 13, 39 },
        { "club", 25, 51 },
        { "diamond", 26, 39 },
        { "diamond", 38, 51 },
    };

    [Theory]
    [MemberData(nameof(SuitSwaps))]
    public void SuitSwap_RelabelsTheSpadeBlock_AndTheSameSwapAgainRestoresThePool(string suit, int trumpIndex, int spadeIndex)
    {
        var board = new CardBoard();
        // Copies the list of references, so the later comparison can tell whether the same views
        // are back in the same places.
        var before = board.Deck.cardViews.ToArray();
        Action swap = suit switch
        {
            "heart" => board.Deck.SwapSpadeAndHeart,
            "club" => board.Deck.SwapSpadeAndClub,
            _ => board.Deck.SwapSpadeAndDiamond,
        };

        swap();
        // The pool still answers by raw value, but the spade values now wear the trump suit's faces.
        for (var i = 0; i < 54; i++) Assert.Equal(i + 1, board.Deck.GetCardView(i)!.GetRawValue());
        // After the heart swap, index 39 still answers as raw 40 but shows the face of raw 1, and
        // index 0 shows the face of raw 40.
        Assert.Equal(CardTextureIds.CardFace(trumpIndex + 1), board.Deck.GetCardView(spadeIndex)!.front.TextureId);
        Assert.Equal(CardTextureIds.CardFace(spadeIndex + 1), board.Deck.GetCardView(trumpIndex)!.front.TextureId);
        Assert.Equal(Card(spadeIndex + 1), board.Deck.GetCardView(spadeIndex)!.Node.Name);

        // The swap is its own inverse, so undoing it means calling the same method, not a
        // different one.
        swap();
        Assert.Equal(before, board.Deck.cardViews);
        for (var i = 0; i < 54; i++)
        {
            Assert.Equal(i + 1, before[i].GetRawValue());
            Assert.Equal(CardTextureIds.CardFace(i + 1), before[i].front.TextureId);
        }
    }

    /// <summary>
    /// The full type name is needed because this helper is itself called Card and would hide the
    /// type.
    /// </summary>
    private static string Card(int raw) => com.kelm.cardgames.quill.Card.ToStringFromRaw(raw);

    [Fact]
    public void Reset_BringsBackCardsHeldElsewhere_BackUpAndPlain()
    {
        var board = new CardBoard().Deal(3, 20, 54);
        var held = board.Card(20);
        // The card is altered in several ways at once, so a reset that misses one of them fails
        // below.
        held.SetPlayable(false);
        held.Add7thCardOverlay();
        held.SetAlpha(0.3f);
        held.Node.Rotation = 30;
        board.Set.AddCard(board.Card(33));
        board.Set.UpdateUI(null, true);

        board.Deck.ResetDeckView();
        board.Host.Advance(0.2);

        // The three cards cover an altered card in the hand, an untouched one in the hand and one
        // in the played set.
        foreach (var card in new[] { held, board.Card(3), board.Card(33) })
        {
            Assert.Same(board.Deck.Node, card.Node.Parent);
            Assert.Equal(Vector3.Zero, card.Node.LocalPosition);
            Assert.Equal(0f, card.Node.Rotation);
            Assert.False(card.IsFrontVisible());
            Assert.True(card.IsPlayable());
            Assert.False(card.IsOverlayShowing());
            Assert.Equal(0, card.GetViewSortingOrder());
            Assert.Equal(1f, card.GetAlpha());
            Assert.Equal(CardView.PlayableTint, card.front.Tint);
        }
    }

    [Theory]
    [InlineData(false, false, 0.5f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, false, 1f)]
    [InlineData(true, true, 1f)]
    public void Playable_DimsTheCard_UnlessItsOverlayShows(bool overlay, bool playable, float brightness)
    {
        var card = new CardBoard().Card(7);
        // Starts from full brightness, so a 0.5 must come from the call under test.
        card.SetPlayable(true);
        if (overlay) card.Add7thCardOverlay();

        card.SetPlayable(playable);

        Assert.Equal(playable, card.IsPlayable());
        // Dimming halves the colour channels and leaves alpha alone; a showing overlay keeps the
        // card at 1 even when it is not playable.
        Assert.Equal(brightness, card.front.Tint.R);
        Assert.Equal(brightness, card.back.Tint.G);
        Assert.Equal(1f, card.front.Tint.A);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opacity_GoesThroughTheCardsSpriteGroup_AndSurvivesDimming(bool playable)
    {
        var card = new CardBoard().Card(9);
        // Read before the fade because the overlay has an alpha of its own, which the group's 0.4
        // multiplies instead of replacing.
        var overlayAlpha = card.imgOverlay7th.Tint.A;
        card.SetAlpha(0.4f);
        card.SetPlayable(playable);

        Assert.Equal(0.4f, card.spriteGroup.GetAlpha());
        Assert.Equal(0.4f, card.GetAlpha());
        Assert.Equal((0.4f, 0.4f), (card.front.Tint.A, card.back.Tint.A));
        Assert.Equal(0.4f * overlayAlpha, card.imgOverlay7th.Tint.A, 4);
        // The node itself stays opaque: the group is the card's one opacity.
        Assert.Equal(1f, card.Node.Alpha);
    }

    [Fact]
    public void SortingOrder_PutsTheOverlayAboveTheCard()
    {
        var card = new CardBoard().Card(7);
        card.Add7thCardOverlay();

        card.SetViewSortingOrder(12);

        // Subtracting the parent's order leaves the card's own share: 12 for the face and 13 for
        // the overlay.
        Assert.Equal(12, card.front.WorldSortingOrder - card.Node.Parent!.WorldSortingOrder);
        Assert.Equal(13, card.imgOverlay7th.WorldSortingOrder - card.Node.Parent!.WorldSortingOrder);
    }
}
