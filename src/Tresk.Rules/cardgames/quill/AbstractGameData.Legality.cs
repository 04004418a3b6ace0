using com.kelm.cardgames.core;
using com.kelm.cardgames.quill.ai;

namespace com.kelm.cardgames.quill;

public abstract partial class AbstractGameData
{
    /// <summary>
    /// May seat <c>nextPlayer</c> play the card whose raw value is in <c>play1</c>? Trumps are the spade block;
    /// a joker may always follow; a player holding the led suit must follow it.
    /// </summary>
    public bool IsPlayable()
    {
        var v = play1;
        var hand = GetParticipantCardsInSeat(nextPlayer);

        if (trickCompleteCount == 0)
        {
            if (canLeadWithTrump || isTrumpFree) return true;
            return !CardUtil.IsSpades(v) || hand.TrueForAll(c => CardUtil.IsSpades(c.rawValue));
        }

        if (CardUtil.IsJoker(v)) return true;
        if (play != 0 && CardUtil.GetCardSuit(v) == CardUtil.GetCardSuit(play)) return true;
        if (CardUtil.IsJoker(play) && CardUtil.IsSpades(v)) return true;

        var led = GetPlayingSuit();
        if (led != CardUtil.SUIT_NONE && hand.Exists(c => CardUtil.GetCardSuit(c.rawValue) == led)) return false;

        if (!isForceOverTrump) return true;

        var anyAboveTrump = hand.Exists(c => c.rawValue > trump);
        if (CardUtil.IsSpades(v)) return v > trump || !anyAboveTrump;
        return isForceTrumpOnSideOff
            ? !hand.Exists(c => CardUtil.IsSpades(c.rawValue))
            : !hand.Exists(c => CardUtil.IsSpades(c.rawValue) && c.rawValue > trump);
    }

    /// <summary>The playable mark the controller stored on the seat's card at <paramref name="cardIndex"/>; false outside the hand.</summary>
    public bool IsCardPlayable2(int cardIndex, int seat)
    {
        CustomLogger.Log($"IsCardPlayable2 {cardIndex} {seat}");
        var card = GetParticipantCardInSeat(seat, cardIndex);
        if (card is null) return false;
        CustomLogger.Log($"IsCardPlayable2 {card} {card.rawValue}");
        return card.isPlayable;
    }

    /// <summary>The seat whose trick slot beats every other slot, or −1 when none does.</summary>
    public int GetGainer()
    {
        Span<int> slots = [play1, play2, play3, play4];
        for (var seat = 0; seat < slots.Length; seat++)
        {
            var beatsAll = true;
            for (var other = 0; other < slots.Length && beatsAll; other++)
                if (other != seat && !Computer.CompareCardValues(slots[seat], slots[other])) beatsAll = false;
            if (beatsAll) return seat;
        }
        return -1;
    }
}
