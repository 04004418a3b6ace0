/*
 * Checks how cards are read, taken, removed, copied and re-suited in the hands held by
 * GameDataOffline. Each test builds its own data through WithHand, which moves chosen cards from
 * the deck to seat 0, then compares raw values after the calls under test. Seats and hand
 * positions both count from 0.
 */
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Data;

public class HandsTests
{
    private static GameDataOffline WithHand(params int[] raws)
    {
        var data = new GameDataOffline(4);
        data.Init();
        // Dealing by raw value takes the card out of the deck, so a raw value can be listed once
        // only, and a two-card hand leaves 52 of the 54 cards behind.
        foreach (var raw in raws) data.playerCards[0].Add(data.deck.DealCardWithRawValue(raw)!);
        return data;
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(9)]
    public void GetParticipantCardAt_OutsideTheHand_GivesNothingAndLeavesHand(int index)
    {
        // Three cards make 0 to 2 the valid positions, so 3 is the first one past the end. The two
        // lookups take their arguments in opposite order: position then seat, and seat then
        // position.
        var data = WithHand(5, 20, 45);
        Assert.Null(data.GetParticipantCardAt(index, 0));
        Assert.Null(data.GetParticipantCardInSeat(0, index));
        Assert.Equal([5, 20, 45], CardUtil.ToValueArray(data.playerCards[0]));
    }

    [Fact]
    public void GetParticipantCardAt_RemovesThatCard()
    {
        var data = WithHand(5, 20, 45);
        Assert.Equal(20, data.GetParticipantCardAt(1, 0)!.rawValue);
        Assert.Equal([5, 45], CardUtil.ToValueArray(data.playerCards[0]));
        Assert.Null(data.GetParticipantCardAt(0, 9));
    }

    [Fact]
    public void CardsByRawValue_PeekTakeAndRemove()
    {
        var data = WithHand(5, 20, 45, 54);
        // This is the live list, so the removals below show through it. Removing 6, which is not
        // held, must change nothing.
        var hand = data.GetParticipantCardsInSeat(0);

        Assert.Same(hand[1], data.PeekParticipantCardWitRawValue(20, 0));
        Assert.Equal(4, hand.Count);
        Assert.Null(data.PeekParticipantCardWitRawValue(21, 0));

        Assert.Equal(54, data.GetParticipantCardWitRawValue(54, 0)!.rawValue);
        Assert.Null(data.GetParticipantCardWitRawValue(54, 0));
        data.RemoveParticipantCardWithRawValue(5, 0);
        data.RemoveParticipantCardWithRawValue(6, 0);
        Assert.Equal([20, 45], CardUtil.ToValueArray(hand));
    }

    [Fact]
    public void CloneOfHand_IsIndependent_AndClearingHandsDoesNotRefillTheDeck()
    {
        var data = WithHand(5, 20);
        var clone = data.CloneParticipantCardsInSeat(0);
        // Overwriting the copied card leaves the held one at 5 only if the cards are copied along
        // with the list.
        clone[0].SetValues(9, 5, 8, 0);
        Assert.Equal(5, data.playerCards[0][0].rawValue);

        data.ClearPlayerCards();
        Assert.Empty(data.playerCards[0]);
        Assert.Equal(52, data.deck.Count);
    }

    [Fact]
    public void TrumpSwap_ReachesEveryHandTheMiddleAndTheDeck_AndUndoes()
    {
        var data = WithHand(5, 45);
        data.playerCards[2].Add(data.deck.DealCardWithRawValue(52)!);
        data.middleCards.Add(data.deck.DealCardWithRawValue(13)!);

        // Hearts and trumps trade places by a shift of 39: 5 becomes 44, 45 becomes 6, and 13 and
        // 52 turn into each other. A second call with the same suit undoes it.
        data.SwapTrumpSuitEverywhere(CardUtil.HEART);
        Assert.Equal([44, 6], CardUtil.ToValueArray(data.playerCards[0]));
        Assert.Equal([13], CardUtil.ToValueArray(data.playerCards[2]));
        Assert.Equal([52], CardUtil.ToValueArray(data.middleCards));
        Assert.Equal(40, data.deck[0].rawValue);

        data.SwapTrumpSuitEverywhere(CardUtil.HEART);
        Assert.Equal([5, 45], CardUtil.ToValueArray(data.playerCards[0]));
        Assert.Equal(1, data.deck[0].rawValue);
    }
}
