using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

public abstract partial class AbstractGameData
{
    /// <summary>
    /// Whether the cards currently carry a trump swap. During the deal, the bidding and the
    /// user's trump choice <c>trumpType</c> only holds a proposal, nothing has been swapped yet.
    /// </summary>
    public bool IsTrumpSwapInForce() =>
        isDynamicTrump && trumpType != CardUtil.SPADE
        && GetGameState() is not (GameState.GS_WAITING_FOR_START or GameState.GS_CARD_DISTRIBUTING
            or GameState.GS_BIDDING_CALL or GameState.WAIT_FOR_USER_SELECT_TRUMP);

    /// <summary>Cards that have left the hands in the game under way (all of them before a deal).</summary>
    public int CardsPlayedInGame()
    {
        var inHands = 0;
        foreach (var hand in playerCards) inHands += hand.Count;
        return DEFAULT_SEAT_COUNT * CARDS_PER_HAND - inHands;
    }

    /// <summary>The seat's cards with their true suits, whatever trump has done to their coding, in ascending order.</summary>
    public int[] TrueValuesInHand(int seat)
    {
        var swapped = IsTrumpSwapInForce();
        return GetParticipantCardsInSeat(seat).Select(c => swapped ? QuillDeck.SwappedValue(c.rawValue, trumpType) : c.rawValue).Order().ToArray();
    }

    /// <summary>The seat's live hand; an empty throwaway list for a seat that does not exist.</summary>
    public List<Card> GetParticipantCardsInSeat(int seat) => IsSeat(seat) ? playerCards[seat] : new List<Card>();

    /// <summary>The card at <paramref name="index"/> of the seat's hand, or null when either is out of range.</summary>
    public Card? GetParticipantCardInSeat(int seat, int index)
    {
        if (!IsSeat(seat)) return null;
        var hand = playerCards[seat];
        return index >= 0 && index < hand.Count ? hand[index] : null;
    }

    ICard? IGameData.GetParticipantCardInSeat(int seat, int index) => GetParticipantCardInSeat(seat, index);

    /// <summary>Removes and returns the first card with that raw value from the seat's hand; null when absent.</summary>
    public Card? GetParticipantCardWitRawValue(int rawValue, int seat)
    {
        var index = IndexInHand(rawValue, seat);
        if (index < 0) return null;
        var card = playerCards[seat][index];
        playerCards[seat].RemoveAt(index);
        return card;
    }

    public Card? PeekParticipantCardWitRawValue(int rawValue, int seat)
    {
        var index = IndexInHand(rawValue, seat);
        return index < 0 ? null : playerCards[seat][index];
    }

    public void RemoveParticipantCardWithRawValue(int rawValue, int seat) => GetParticipantCardWitRawValue(rawValue, seat);

    /// <summary>Removes and returns the card at that position; null (hand unchanged) when the index is outside the hand.</summary>
    public Card? GetParticipantCardAt(int cardIndex, int seat)
    {
        if (!IsSeat(seat)) return null;
        var hand = playerCards[seat];
        if (cardIndex < 0 || cardIndex >= hand.Count) return null;
        var card = hand[cardIndex];
        hand.RemoveAt(cardIndex);
        return card;
    }

    public List<Card> CloneParticipantCardsInSeat(int seat) => GetParticipantCardsInSeat(seat).Select(c => c.Clone()).ToList();

    /// <summary>Empties every hand; the cards are not returned to the deck.</summary>
    public void ClearPlayerCards()
    {
        foreach (var hand in playerCards) hand.Clear();
    }

    private bool IsSeat(int seat) => seat >= 0 && seat < playerCards.Length;

    private int IndexInHand(int rawValue, int seat)
    {
        if (!IsSeat(seat)) return -1;
        var hand = playerCards[seat];
        for (var i = 0; i < hand.Count; i++)
            if (hand[i].rawValue == rawValue) return i;
        return -1;
    }
}
