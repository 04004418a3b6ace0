/*
 * Pins how a card's raw number turns into suit, rank, sort values and text, and back again. Raw 1
 * to 52 fall into four blocks of 13 (hearts, clubs, diamonds, spades), with the two first and the
 * ace last in each, and 53 and 54 are the black and red joker. The tests check the static helpers
 * of CardUtil and the fields of Card against the same numbers, so the two must change together.
 * Cards come from SetValues, from a fresh QuillDeck or from Card.FromString, and no state passes
 * between tests.
 */
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Cards;

public class CardEncodingTests
{
    /// <summary>
    /// Suit is (raw - 1) / 13 and rank is (raw - 1) % 13 for raw values from 1 up: 27 gives 26, so
    /// suit 2 and rank 0. Values below 1 have suit -1, and the remainder keeps its sign, so -5
    /// gives rank -6. Values past the deck stay in suit 4, as 60 does with rank 7.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1)]
    [InlineData(-5, -1, -6)]
    [InlineData(1, 0, 0)]
    [InlineData(13, 0, 12)]
    [InlineData(14, 1, 0)]
    [InlineData(26, 1, 12)]
    [InlineData(27, 2, 0)]
    [InlineData(39, 2, 12)]
    [InlineData(40, 3, 0)]
    [InlineData(52, 3, 12)]
    [InlineData(53, 4, 0)]
    [InlineData(54, 4, 1)]
    [InlineData(60, 4, 7)]
    public void RawValue_GivesSuitAndRank(int raw, int suit, int rank)
    {
        var card = new Card();
        card.SetValues(raw, 5, 0, -1);
        Assert.Equal(suit, CardUtil.GetCardSuit(raw));
        Assert.Equal(suit, card.GetSuit());
        Assert.Equal(suit, card.type);
        Assert.Equal(rank, card.GetRank());
        Assert.Equal(rank, CardUtil.GetCardRankOne(raw));
        // Suit cards go back from suit and rank to the same value.
        if (suit is >= CardUtil.HEART and <= CardUtil.SPADE) Assert.Equal(raw, CardUtil.ValueOf(suit, rank));
    }

    /// <summary>
    /// The raw text spells a joker from its place in the fifth block, so 53 has rank 0 and reads as
    /// "2Joker", while the short text drops the rank. StringValue gives the bare indexes, such as 8
    /// of 2 for the ten of diamonds.
    /// </summary>
    [Theory]
    [InlineData(11, "QH", "Qhearts", "10 of 0")]
    [InlineData(35, "TD", "Tdiamonds", "8 of 2")]
    [InlineData(51, "kS", "Kspades", "11 of 3")]
    [InlineData(48, "TS", "Tspades", "8 of 3")]
    [InlineData(14, "2C", "2clubs", "0 of 1")]
    [InlineData(26, "AC", "Aclubs", "12 of 1")]
    [InlineData(53, "Joker", "2Joker", "0 of 4")]
    [InlineData(54, "Joker", "3Joker", "1 of 4")]
    public void Texts_OfDeckCards(int raw, string shortText, string rawText, string stringValue)
    {
        var card = new QuillDeck(false).GetCardWithRawValue(raw)!;
        Assert.Equal(shortText, card.ToString());
        Assert.Equal(shortText, card.name);
        Assert.Equal(rawText, Card.ToStringFromRaw(raw));
        Assert.Equal(stringValue, CardUtil.StringValue(raw));
    }

    /// <summary>
    /// The result is suit * 13 + rank + 1, in either letter case: "6c" is 1 * 13 + 4 + 1 = 18. An
    /// unknown or missing rank counts as 13 and an unknown or missing suit as 4, so "xh" gives 14,
    /// "Q" gives 63, and empty or null text gives 52 + 13 + 1 = 66 without an exception.
    /// </summary>
    [Theory]
    [InlineData("Qh", 11)]
    [InlineData("ah", 13)]
    [InlineData("6c", 18)]
    [InlineData("td", 35)]
    [InlineData("js", 49)]
    [InlineData("9S", 47)]
    [InlineData("9s", 47)]
    [InlineData("Ks", 51)]
    [InlineData("rj", 54)]
    [InlineData("bj", 53)]
    [InlineData("xh", 14)]
    [InlineData("2x", 53)]
    [InlineData("", 66)]
    [InlineData("Q", 63)]
    [InlineData(null, 66)]
    public void FromString_ParsesDeveloperDealForm(string? text, int raw)
    {
        var card = Card.FromString(text);
        Assert.Equal(raw, card.rawValue);
        // A parsed card differs from a new one, which has visibleState -1 and pointValue 5.
        Assert.Equal(0, card.visibleState);
        Assert.Equal(0, card.pointValue);
    }

    [Fact]
    public void FromString_Jokers_CarryJokerSuitAndSubSort()
    {
        var red = Card.FromString("rj");
        var black = Card.FromString("bj");
        Assert.Equal((4, 15), (red.type, red.subSortValue));
        Assert.Equal((4, 10), (black.type, black.subSortValue));
    }

    /// <summary>
    /// Rank index 0 gives 10, index 1 gives 15, the ace at index 12 gives 20, and the other ranks
    /// tested here give 0. The jokers get 10 and 15 by the same rule, since 53 and 54 have rank
    /// indexes 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 15)]
    [InlineData(3, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 20)]
    [InlineData(52, 20)]
    [InlineData(53, 10)]
    [InlineData(54, 15)]
    public void SubSortValue_FollowsRankIndex(int raw, int subSort)
    {
        var card = new Card();
        card.SetValues(raw, 5, 0, -1);
        Assert.Equal(subSort, card.subSortValue);
    }

    [Fact]
    public void NewCard_HoldsConstructionDefaults_AndInitializeRestoresThem()
    {
        var card = new Card();
        Assert.Equal((33, 5, 0, -1), (card.rawValue, card.pointValue, card.sortValue, card.visibleState));
        // All four values are moved off their defaults first, so that Initialize has something to
        // restore.
        card.SetValues(2, 10, 3, 1);
        card.Initialize();
        Assert.Equal((33, 5, 0, -1), (card.rawValue, card.pointValue, card.sortValue, card.visibleState));
    }

    [Fact]
    public void Clone_CopiesPlayFields_ButNotImageOrName()
    {
        var card = new Card();
        card.SetValues(40, 5, 0, 1);
        card.groupValue = 7;
        // Set to a value other than 0, so that the 0 expected on the clone shows it was not
        // carried over.
        card.imageValue = 9;
        card.isUsed = true;
        card.isPlayable = true;

        var clone = card.Clone();

        Assert.NotSame(card, clone);
        Assert.Equal(
            (card.rawValue, card.pointValue, card.type, card.sortValue, card.subSortValue, card.groupValue, card.visibleState, card.isUsed, card.isPlayable),
            (clone.rawValue, clone.pointValue, clone.type, clone.sortValue, clone.subSortValue, clone.groupValue, clone.visibleState, clone.isUsed, clone.isPlayable));
        Assert.Equal(0, clone.imageValue);
        Assert.Null(clone.name);
    }

    /// <summary>
    /// Raw 0 belongs to no suit and is no joker, so all five predicates must be false for it.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false, false, false)]
    [InlineData(14, false, true, false, false, false)]
    [InlineData(39, false, false, true, false, false)]
    [InlineData(40, false, false, false, true, false)]
    [InlineData(53, false, false, false, false, true)]
    [InlineData(0, false, false, false, false, false)]
    public void SuitPredicates_MatchRawBlocks(int raw, bool hearts, bool clubs, bool diamonds, bool spades, bool joker)
    {
        Assert.Equal(
            (hearts, clubs, diamonds, spades, joker),
            (CardUtil.IsHearts(raw), CardUtil.IsClubs(raw), CardUtil.IsDiamonds(raw), CardUtil.IsSpades(raw), CardUtil.IsJoker(raw)));
        Assert.Equal(raw == 53, CardUtil.IsBlackJoker(raw));
        Assert.Equal(raw == 54, CardUtil.IsRedJoker(raw));
    }

    [Fact]
    public void LogStrings_JoinCardsAndValues()
    {
        var deck = new QuillDeck(false);
        var cards = new List<Card> { deck.GetCardWithRawValue(11)!, deck.GetCardWithRawValue(45)!, deck.GetCardWithRawValue(54)! };
        Assert.Equal("QH, 7S, Joker", CardUtil.ToLogString(cards));
        // Plain integers take another form than cards: rank and full suit name in place of the
        // short text.
        Assert.Equal("Q hearts, 7 spades", CardUtil.ToLogString([11, 45]));
        Assert.Equal([11, 45, 54], CardUtil.ToValueArray(cards));
        Assert.Equal("[ 1, 2 ]", com.kelm.cardgames.core.Utils.ToString([1, 2]));
        Assert.Equal("1; 2", com.kelm.cardgames.core.CustomLogger.GetLogIntArray([1, 2]));
        Assert.Equal("QH; 7S; Joker", com.kelm.cardgames.core.CustomLogger.GetCardListLog(cards));
    }
}
