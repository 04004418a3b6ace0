/*
 * Pins the mapping from a raw card number to its face, and from a face to its ink. Raw values run
 * from 1 to 54: four suits of thirteen from the 2 up to the ace, then the two jokers. The tests
 * build each face with CardFace.FromRaw and, for colours, hand it to CardPalette.Ink with the
 * four-colour switch on or off.
 */
using Tresk.Desktop.Art;

namespace Tresk.Desktop.Tests.Art;

public sealed class CardFaceTests
{
    /// <summary>
    /// Suits follow each other in blocks of 13: 36 is 26 + 10, the tenth diamond, and as the first
    /// card is the 2, the tenth is the jack.
    /// </summary>
    [Theory]
    [InlineData(1, (int)CardSuit.Hearts, "2")]
    [InlineData(9, (int)CardSuit.Hearts, "10")]
    [InlineData(13, (int)CardSuit.Hearts, "A")]
    [InlineData(14, (int)CardSuit.Clubs, "2")]
    [InlineData(24, (int)CardSuit.Clubs, "Q")]
    [InlineData(36, (int)CardSuit.Diamonds, "J")]
    [InlineData(40, (int)CardSuit.Spades, "2")]
    [InlineData(51, (int)CardSuit.Spades, "K")]
    [InlineData(52, (int)CardSuit.Spades, "A")]
    public void RawValues_MapToSuitAndCornerIndex(int raw, int suit, string label)
    {
        var face = CardFace.FromRaw(raw);
        Assert.Equal((CardSuit)suit, face.Suit);
        Assert.Equal(label, face.RankLabel);
        Assert.False(face.IsJoker);
    }

    [Fact]
    public void Jokers_AreTheLastTwoRawValues_BlackThenRed()
    {
        var black = CardFace.FromRaw(53);
        var red = CardFace.FromRaw(54);
        Assert.True(black.IsJoker && red.IsJoker);
        Assert.False(black.IsRedJoker);
        Assert.True(red.IsRedJoker);
        Assert.Equal(0, black.PipCount);
        Assert.Equal("", red.RankLabel);
    }

    [Fact]
    public void EveryRank_IsExactlyOneOfPipsCourtOrAce()
    {
        for (var raw = 1; raw <= 52; raw++)
        {
            var f = CardFace.FromRaw(raw);
            // Adding the three flags catches both mistakes: a rank of no kind sums to 0, one of
            // two kinds to 2.
            var kinds = (f.PipCount > 0 ? 1 : 0) + (f.IsCourt ? 1 : 0) + (f.IsAce ? 1 : 0);
            Assert.Equal(1, kinds);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(55)]
    [InlineData(-1)]
    public void ValuesOutsideTheDeck_AreRefused(int raw) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CardFace.FromRaw(raw));

    [Fact]
    public void FourColourDeck_GivesEverySuitItsOwnInk_TwoColourPairsThem()
    {
        // Gives the 2 of a suit, which relies on the enum numbering the suits from 0 in deck
        // order: a suit numbered 2 gives 27, the first diamond.
        CardFace Of(CardSuit s) => CardFace.FromRaw((int)s * 13 + 1);
        var four = Enum.GetValues<CardSuit>().Where(s => s != CardSuit.Joker).Select(s => CardPalette.Ink(Of(s), true)).ToArray();
        Assert.Equal(4, four.Distinct().Count());

        Assert.Equal(CardPalette.Ink(Of(CardSuit.Hearts), false), CardPalette.Ink(Of(CardSuit.Diamonds), false));
        Assert.Equal(CardPalette.Ink(Of(CardSuit.Clubs), false), CardPalette.Ink(Of(CardSuit.Spades), false));
        Assert.NotEqual(CardPalette.Ink(Of(CardSuit.Hearts), false), CardPalette.Ink(Of(CardSuit.Spades), false));
        Assert.NotEqual(CardPalette.Ink(CardFace.FromRaw(53), true), CardPalette.Ink(CardFace.FromRaw(54), true));
    }
}
