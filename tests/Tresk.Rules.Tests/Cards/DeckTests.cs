/*
 * Covers the deck as an ordered list of cards, and the swap that exchanges the spades with another
 * suit. Index 0 is the top, from which DealFirstCard takes, and Add appends at the other end.
 * GetAllCards hands out the deck's own list, so the tests that reverse it change the deck itself.
 * The swap gives existing Card objects new values in place, so tests that compare before and after
 * need a clone or a fresh deck as reference.
 */
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Cards;

public class DeckTests
{
    [Fact]
    public void FullDeck_HoldsEveryCardInRawOrder_WithDeckValues()
    {
        var deck = new QuillDeck(false);

        Assert.Equal(Enumerable.Range(1, 54), CardUtil.ToValueArray(deck.GetAllCards()));
        Assert.Equal((54, 4, 13), (deck.Size, deck.SuitSize, deck.RankSize));
        Assert.Equal("deck.quill", Deck<Card>.KEY);
        foreach (var card in deck)
        {
            var rank = (card.rawValue - 1) % 13;
            // The jokers sort above the ace, which has 12. By the remainder alone 53 and 54 would
            // count as a two and a three.
            var expectedSort = card.rawValue switch { 53 => 13, 54 => 14, _ => rank };
            // Tens and higher are worth 10 points and lower cards 5. The test for raw values above
            // 52 is needed because the jokers' remainders are 0 and 1.
            var expectedPoints = card.rawValue > 52 || rank >= 8 ? 10 : 5;
            Assert.Equal((expectedSort, expectedPoints, -1), (card.sortValue, card.pointValue, card.visibleState));
        }
        Assert.Equal(54, deck.GetAllCards().Distinct().Count());
    }

    [Fact]
    public void EmptyDeck_HasNoCards()
    {
        var deck = new QuillDeck(true);
        Assert.True(deck.IsEmpty);
        Assert.Equal(0, deck.Count);
        // Size is the fixed size of a full deck, while Count is the number of cards held now.
        Assert.Equal(54, deck.Size);
    }

    [Fact]
    public void DealAndPeek_WorkOnListPositions()
    {
        var deck = new QuillDeck(false);

        Assert.Equal(1, deck.DealFirstCard().rawValue);
        Assert.Equal(54, deck.DealLastCard().rawValue);
        Assert.Equal(53, deck.PeekLastCard().rawValue);
        // With 1 and 54 dealt, the list runs from 2 to 53, so index 2 holds raw 4. Peeking leaves
        // it there for the deal that follows.
        Assert.Equal(4, deck.PeekCard(2).rawValue);
        Assert.Equal(4, deck.DealCard(2).rawValue);
        Assert.Equal(51, deck.Count);

        var ten = deck.DealCardWithRawValue(10)!;
        Assert.Equal(10, ten.rawValue);
        Assert.False(deck.HasCardWithRawValue(10));
        // Putting the ten back brings the count from 50 to 51 again, and index 0 proves that it
        // went to the top rather than to its old place.
        deck.InsertCard(0, ten);
        Assert.Same(ten, deck[0]);
        Assert.Same(ten, deck.PeekCardWithRawValue(10));
        Assert.Same(ten, deck.GetCardWithRawValue(10));
        Assert.Same(ten, deck.GetCard(0));
        Assert.Equal(51, deck.Count);
    }

    /// <summary>
    /// Two kinds of absence are covered: 1 and 54 are dealt beforehand, while 0 and 99 are in no
    /// deck.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(54)]
    [InlineData(0)]
    [InlineData(99)]
    public void DealCardWithRawValue_OfAbsentCard_GivesNothingAndLeavesDeck(int missing)
    {
        var deck = new QuillDeck(false);
        deck.DealCardWithRawValue(1);
        deck.DealCardWithRawValue(54);
        var before = CardUtil.ToValueArray(deck.GetAllCards());

        Assert.Null(deck.DealCardWithRawValue(missing));
        Assert.Null(deck.PeekCardWithRawValue(missing));
        Assert.False(deck.HasCardWithRawValue(missing));
        Assert.Equal(before, CardUtil.ToValueArray(deck.GetAllCards()));
    }

    [Fact]
    public void Add_AppendsAtTheBottomInOrder()
    {
        var deck = new QuillDeck(true);
        var source = new QuillDeck(false);
        deck.Add(source.GetCard(5));
        deck.Add(new[] { source.GetCard(1), source.GetCard(0) });
        Assert.Equal([6, 2, 1], CardUtil.ToValueArray(deck.GetAllCards()));
    }

    [Fact]
    public void Clone_GivesIndependentCopiesInSameOrder()
    {
        var deck = new QuillDeck(false);
        // Reversed so that the clone must copy the actual order; a newly built deck would not
        // match.
        deck.GetAllCards().Reverse();
        var copy = deck.Clone();

        Assert.Equal(CardUtil.ToValueArray(deck.GetAllCards()), CardUtil.ToValueArray(copy.GetAllCards()));
        Assert.All(Enumerable.Range(0, 54), i => Assert.NotSame(deck[i], copy[i]));

        // Changing a card and dealing one from the copy tests both levels: the cards are separate
        // objects and so are the lists.
        copy[0].SetValues(1, 5, 0, 0);
        copy.DealLastCard();
        Assert.Equal(54, deck[0].rawValue);
        Assert.Equal(54, deck.Count);
    }

    public static TheoryData<string, int> Swaps => new()
    {
        { "heart", 0 },
        { "club", 1 },
        { "diamond", 2 },
    };

    /// <summary>
    /// Any name other than "heart" or "club" runs the diamond swap, so a new row in Swaps needs its
    /// own case here.
    /// </summary>
    private static void Swap(string which, QuillDeck deck)
    {
        switch (which)
        {
            case "heart": deck.SwapSpadeAndHeart(); break;
            case "club": deck.SwapSpadeAndClub(); break;
            default: deck.SwapSpadeAndDiamond(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Swaps))]
    public void Swap_ExchangesSpadeBlockWithSuit_InPlace(string which, int suit)
    {
        var deck = new QuillDeck(false);
        // A separate list of the same objects, kept to prove that the swap neither moves nor
        // replaces a card.
        var objects = deck.GetAllCards().ToList();
        // These settings differ from what a swapped card gets, so the checks below can tell which
        // fields are kept and which are reset.
        foreach (var c in deck) { c.isPlayable = true; c.visibleState = 0; c.isUsed = true; }

        Swap(which, deck);

        // The distance between the spade block and the other suit: 39 for hearts, 26 for clubs, 13
        // for diamonds. With hearts, raw 52 becomes 13 and raw 1 becomes 40.
        var offset = (3 - suit) * 13;
        for (var i = 0; i < 54; i++)
        {
            var card = deck[i];
            Assert.Same(objects[i], card);
            var original = i + 1;
            var expected = original switch
            {
                >= 40 and <= 52 => original - offset,
                _ when CardUtil.GetCardSuit(original) == suit => original + offset,
                _ => original,
            };
            Assert.Equal(expected, card.rawValue);
            Assert.True(card.isPlayable && card.isUsed);
            if (expected != original)
            {
                // Re-valued through the deck's own values, so every derived field follows the new raw value.
                var fresh = new QuillDeck(false).GetCardWithRawValue(expected)!;
                Assert.Equal(
                    (fresh.pointValue, fresh.sortValue, fresh.subSortValue, fresh.type, fresh.name, -1),
                    (card.pointValue, card.sortValue, card.subSortValue, card.type, card.name, card.visibleState));
            }
            else
            {
                // Cards outside the two swapped suits keep the visibleState of 0 set above, while
                // swapped ones go back to -1.
                Assert.Equal(0, card.visibleState);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Swaps))]
    public void Swap_IsItsOwnInverse(string which, int suit)
    {
        var deck = new QuillDeck(false);
        deck.GetAllCards().Reverse();
        // A clone is needed because the swap changes the card objects themselves.
        var before = deck.Clone();

        Swap(which, deck);
        // Without this check a swap that did nothing would pass as its own inverse.
        Assert.NotEqual(CardUtil.ToValueArray(before.GetAllCards()), CardUtil.ToValueArray(deck.GetAllCards()));
        var list = deck.GetAllCards();
        // The second swap goes through the static method by suit number, which shows that it
        // matches the named methods used for the first.
        QuillDeck.SwapSpadeWith(suit, list);

        for (var i = 0; i < 54; i++)
        {
            Assert.Equal(
                (before[i].rawValue, before[i].pointValue, before[i].sortValue, before[i].subSortValue, before[i].type, before[i].visibleState),
                (deck[i].rawValue, deck[i].pointValue, deck[i].sortValue, deck[i].subSortValue, deck[i].type, deck[i].visibleState));
        }
    }

    /// <summary>
    /// The ace moves by 13, from raw 52 to 39, and its name follows. The variable keeps pointing at
    /// the same object through both swaps.
    /// </summary>
    [Fact]
    public void SwapSpadeAndDiamond_TurnsAceOfSpadesIntoAceOfDiamonds()
    {
        var deck = new QuillDeck(false);
        var ace = deck.GetCardWithRawValue(52)!;

        deck.SwapSpadeAndDiamond();
        Assert.Equal((39, 12, 10, -1, "AD"), (ace.rawValue, ace.sortValue, ace.pointValue, ace.visibleState, ace.name));

        deck.SwapSpadeAndDiamond();
        Assert.Equal((52, "AS"), (ace.rawValue, ace.name));
    }

    /// <summary>
    /// Spades (3) would be swapped with themselves, and 4 and -1 are not suits that can be swapped.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-1)]
    public void SwapSpadeWith_NonSwappingCode_ChangesNothing(int trumpType)
    {
        var deck = new QuillDeck(false);
        QuillDeck.SwapSpadeWith(trumpType, deck.GetAllCards());
        Assert.Equal(Enumerable.Range(1, 54), CardUtil.ToValueArray(deck.GetAllCards()));
    }
}
