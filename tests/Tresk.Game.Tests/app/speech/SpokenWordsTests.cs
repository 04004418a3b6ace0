/*
 * Checks that card glyphs and card values turn into words fit for speech. One theory feeds refusal
 * notes to SpokenWords.FromGlyphs, another names single cards through SpokenWords.Card, and the
 * last test covers jokers and whole hands read by TableReadings.Hand.
 */
using com.kelm.cardgames.quill;
using Tresk.Game.App.Speech;

namespace Tresk.Game.Tests.App.Speech;

public sealed class SpokenWordsTests
{
    /// <summary>
    /// A glyph alone becomes the suit's name, while a glyph followed by a rank swaps places with
    /// it: spade then 9 is said as "9 of spades". A note without a glyph comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Follow suit: \u2665", "Follow suit: hearts")]
    [InlineData("Follow trumps: \u2660", "Follow trumps: spades")]
    [InlineData("You must trump: \u2666", "You must trump: diamonds")]
    [InlineData("You must trump over the \u2660 9", "You must trump over the 9 of spades")]
    [InlineData("You must trump over the \u2663 10", "You must trump over the 10 of clubs")]
    [InlineData("You must trump over the \u2665 Q", "You must trump over the queen of hearts")]
    [InlineData("You may lead trumps only from a hand of trumps", "You may lead trumps only from a hand of trumps")]
    public void RefusalNotes_AreSaidInWords(string shown, string said) => Assert.Equal(said, SpokenWords.FromGlyphs(shown));

    [Theory]
    [InlineData(CardUtil.HEART, CardUtil.RANK_A, "ace of hearts")]
    [InlineData(CardUtil.SPADE, CardUtil.RANK_10, "10 of spades")]
    [InlineData(CardUtil.CLUB, CardUtil.RANK_6, "6 of clubs")]
    [InlineData(CardUtil.DIAMOND, CardUtil.RANK_J, "jack of diamonds")]
    public void Cards_AreNamedByRankAndSuit(int suit, int rank, string said) => Assert.Equal(said, SpokenWords.Card(CardUtil.ValueOf(suit, rank)));

    [Fact]
    public void Jokers_AndAnEmptyHand_AreNamed()
    {
        Assert.Equal("red joker", SpokenWords.Card(QuillDeck.RED_JOKER));
        Assert.Equal("Your hand is empty", TableReadings.Hand([], CardUtil.SPADE, SpeechDetail.Full));
        // The black joker is passed first but read last, so the spoken order does not follow the
        // order of the hand.
        Assert.Equal("Hearts: king. Jokers: red joker, black joker.",
            TableReadings.Hand([QuillDeck.BLACK_JOKER, CardUtil.ValueOf(CardUtil.HEART, CardUtil.RANK_K), QuillDeck.RED_JOKER], -1, SpeechDetail.Brief));
    }
}
