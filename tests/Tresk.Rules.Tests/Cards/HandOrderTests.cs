/*
 * Checks how HandOrder arranges the suits of a hand and sorts cards whose raw values have been
 * recoded for the trump. The coding exchanges the trump suit with spades, and
 * QuillDeck.SwappedValue both applies and undoes it.
 */
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Cards;

public class HandOrderTests
{
    private const int H = CardUtil.HEART, C = CardUtil.CLUB, D = CardUtil.DIAMOND, S = CardUtil.SPADE;

    [Theory]
    [InlineData(H, new[] { C, D, S, H })]
    [InlineData(C, new[] { H, S, D, C })]
    [InlineData(D, new[] { C, H, S, D })]
    [InlineData(S, new[] { H, C, D, S })]
    public void TrumpsRight_PutsTheTrumpLast_WithColoursAlternating(int trump, int[] expected) =>
        Assert.Equal(expected, HandOrder.Suits(HandOrderOption.TrumpsRight, trump));

    [Theory]
    [InlineData(H)]
    [InlineData(D)]
    public void BySuit_KeepsTheDealtOrder_WhateverIsTrump(int trump) =>
        Assert.Equal([H, C, D, S], HandOrder.Suits(HandOrderOption.BySuit, trump));

    [Fact]
    public void Sorting_ReadsTheTrueSuitsBehindTheTrumpCoding_AndKeepsTheJokersAtTheEnd()
    {
        // True cards: A♥ 13, 7♥ 6, 9♣ 21, K♦ 38, 6♠ 44, black joker 53. With hearts trump the hearts are coded as spades and back.
        int[] trueCards = [53, 44, 38, 21, 13, 6];
        // Coded with hearts as trump, 13 becomes 52, 6 becomes 45 and 44 becomes 5, while clubs,
        // diamonds and jokers stay. Sorting by the coded values alone would mix up hearts and
        // spades.
        var hand = trueCards.Select(v => new Card { rawValue = QuillDeck.SwappedValue(v, H) }).ToList();
        HandOrder.Sort(hand, HandOrderOption.TrumpsRight, H);
        // Decoded again, the suits run clubs, diamonds, spades, hearts, with 6 before 13 inside
        // hearts.
        Assert.Equal([21, 38, 44, 6, 13, 53], hand.Select(c => QuillDeck.SwappedValue(c.rawValue, H)));
    }
}
