/*
 * Checks the static Computer helpers that judge cards and count suits and tricks: whether a card
 * is good, how many good cards a hand holds, which suits are short and how many tricks a side
 * still needs. Each test builds its own AiTable or passes plain counts, so no state is shared and
 * the order of tests does not matter. Cards appear as text such as Ah or as raw values: 7 is the 8
 * of hearts, 12 and 13 its king and ace, 51 and 52 the trump king and ace, 53 and 54 the black and
 * red jokers. A card search that finds nothing gives -1.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;

namespace Tresk.Rules.Tests.Ai;

public sealed class HelperTests
{
    /// <summary>
    /// A side card is judged within its own suit: Ah is good with nothing gone, although trumps and
    /// jokers could still take it.
    /// </summary>
    [Theory]
    [InlineData("rj", "", true)]
    [InlineData("bj", "rj", false)]          // the trump ace is still out
    [InlineData("bj", "rj As", true)]
    [InlineData("As", "", false)]            // the red joker is still out
    [InlineData("As", "rj", true)]
    [InlineData("Ks", "rj bj", false)]       // the trump ace outranks it, jokers or not
    [InlineData("Ks", "As", true)]           // jokers are not looked at below the trump ace
    [InlineData("Ah", "", true)]
    [InlineData("Kh", "", false)]
    [InlineData("Qh", "Ah Kh", true)]
    [InlineData("Qh", "Ah", false)]
    public void IsLeadCard_NeedsEveryHigherCardGone(string card, string gone, bool expected)
    {
        var table = new AiTable().Gone(gone);
        Assert.Equal(expected, Computer.IsLeadCard(table.Data, AiTable.Raw(card)));
    }

    /// <summary>
    /// For 51, 52 the walk meets the trump ace first and treats it as gone, so the king counts too.
    /// For 52, 51 the king comes first, while the ace is still out, and only the ace counts.
    /// </summary>
    [Theory]
    // Walked from the last card: a top run counts in full only when its higher cards come later in the hand.
    [InlineData(new[] { 51, 52 }, false, 2)]
    [InlineData(new[] { 52, 51 }, false, 1)]
    [InlineData(new[] { 12, 13, 51, 52 }, true, 2)]
    [InlineData(new[] { 12, 13, 51, 52 }, false, 4)]
    public void GetLeadCardsCount_CountsRunsAndRestoresThePlayedList(int[] handInOrder, bool excludeTrump, int expected)
    {
        // The trump ace is good only once the red joker is gone.
        var table = new AiTable().Gone("rj");
        var hand = handInOrder.Select(raw => table.Data.deck.DealCardWithRawValue(raw)!).ToList();
        // A copy, so that the later comparison would show a mark left behind by the count.
        var before = table.Data.playedCard.ToArray();

        Assert.Equal(expected, Computer.GetLeadCardsCount(table.Data, hand, excludeTrump));
        Assert.Equal(before, table.Data.playedCard);
    }

    [Fact]
    public void GetLeadCardsCount_OfOneSuit_CountsOnlyThatSuit()
    {
        var table = new AiTable(seat0: "Kh Ah Ac 7d");
        Assert.Equal(2, Computer.GetLeadCardsCount(table.Data, table.Data.playerCards[0], CardUtil.HEART));
        Assert.Equal(1, Computer.GetLeadCardsCount(table.Data, table.Data.playerCards[0], CardUtil.CLUB));
    }

    [Theory]
    [InlineData(new[] { 0, 3, 2 }, 2)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 4, 1, 1 }, 1)]
    public void GetSuitWithLeastCards_IsTheSmallestNonZeroCount(int[] counts, int expected) =>
        Assert.Equal(expected, Computer.GetSuitWithLeastCards(counts));

    /// <summary>
    /// The index is the suit and the fifth entry holds the jokers. In the first row suits 0 and 2
    /// tie at two cards, and the earlier one is the lowest.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 2, 4, 1 }, 0, 2)]
    [InlineData(new[] { 3, 1, 2, 2, 0 }, 1, 3)]   // a tie for second goes to the later suit
    [InlineData(new[] { 0, 0, 5, 0, 3 }, 2, -1)]  // the joker count is never looked at
    [InlineData(new[] { 0, 0, 0, 0, 2 }, -1, -1)]
    public void GetLowestTwoSuits_SkipsEmptySuitsAndTheJokers(int[] counts, int lowest, int second)
    {
        Computer.GetLowestTwoSuits(counts, out var l, out var s);
        Assert.Equal((lowest, second), (l, s));
    }

    [Theory]
    [InlineData("Th Jh", CardUtil.HEART, -1)]
    [InlineData("Th 9h 8h", CardUtil.HEART, 7)]
    [InlineData("Ac 9h", CardUtil.CLUB, -1)]
    public void PlayMidOfSuit_IgnoresTheTenAndAbove(string cards, int suit, int expected)
    {
        var table = new AiTable(seat0: cards);
        Assert.Equal(expected, Computer.PlayMidOfSuit(table.Data.playerCards[0], suit));
    }

    [Theory]
    [InlineData("Th 8h Ac", CardUtil.HEART, 7)]
    [InlineData("Th 8h Ac", CardUtil.DIAMOND, -1)]
    public void PlaySmallOfSuit_IsTheLowestOfTheSuit(string cards, int suit, int expected)
    {
        var table = new AiTable(seat0: cards);
        Assert.Equal(expected, Computer.PlaySmallOfSuit(table.Data.playerCards[0], suit));
    }

    /// <summary>
    /// Row two is 7 − (2 + 3) = 2, and row three is (10 − 7) − (1 + 0) = 2.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 0, 0, 7)]    // bidding team, nothing won yet
    [InlineData(2, 7, 2, 3, 2)]    // the seat's and its partner's tricks both count
    [InlineData(1, 7, 1, 0, 2)]    // the defenders need 10 − 7
    public void GetRequiredLeadCount_IsTheTargetLessTheSidesTricks(int seat, int bid, int seatTricks, int partnerTricks, int expected)
    {
        var table = new AiTable().Bid(0, bid).Tricks(seat, seatTricks).Tricks((seat + 2) % 4, partnerTricks);
        Assert.Equal(expected, Computer.GetRequiredLeadCount(table.Data, seat));
    }

    [Fact]
    public void GetCardOfSuitStillInPlayCount_CountsAllThirteenRanks()
    {
        var table = new AiTable().Gone("Ah 7h");
        // Two hearts are gone, so 13 − 2 = 11.
        Assert.Equal(11, Computer.GetCardOfSuitStillInPlayCount(table.Data.playedCard, CardUtil.HEART));
        Assert.Equal(0, Computer.GetCardOfSuitStillInPlayCount(table.Data.playedCard, CardUtil.SUIT_JOKER));
    }
}
