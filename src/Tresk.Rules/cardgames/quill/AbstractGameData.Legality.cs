using com.kelm.cardgames.core;
using com.kelm.cardgames.quill.ai;

namespace com.kelm.cardgames.quill;

public abstract partial class AbstractGameData
{
    /// <summary>
    /// May seat <c>nextPlayer</c> play the card whose raw value is in <c>play1</c>? Trumps are the spade block;
    /// a joker may always follow; a player holding the led suit must follow it.
    /// </summary>
    public bool IsPlayable() => CheckPlay(play1).IsLegal;

    /// <summary>The play rule for seat <c>nextPlayer</c> and raw value <paramref name="v"/>: legal, or the part of the rule that refuses it.</summary>
    public PlayRefusal CheckPlay(int v)
    {
        var hand = GetParticipantCardsInSeat(nextPlayer);

        if (trickCompleteCount == 0)
        {
            if (canLeadWithTrump || isTrumpFree) return PlayRefusal.Legal;
            return !CardUtil.IsSpades(v) || hand.TrueForAll(c => CardUtil.IsSpades(c.rawValue))
                ? PlayRefusal.Legal
                : new PlayRefusal(PlayRefusalKind.LeadTrumpLocked);
        }

        if (CardUtil.IsJoker(v)) return PlayRefusal.Legal;
        if (play != 0 && CardUtil.GetCardSuit(v) == CardUtil.GetCardSuit(play)) return PlayRefusal.Legal;
        if (CardUtil.IsJoker(play) && CardUtil.IsSpades(v)) return PlayRefusal.Legal;

        var led = GetPlayingSuit();
        if (led != CardUtil.SUIT_NONE && hand.Exists(c => CardUtil.GetCardSuit(c.rawValue) == led))
            return new PlayRefusal(PlayRefusalKind.FollowSuit, led);

        if (!isForceOverTrump) return PlayRefusal.Legal;

        var overTrump = new PlayRefusal(PlayRefusalKind.MustOverTrump, CardUtil.SPADE, trump);
        var anyAboveTrump = hand.Exists(c => c.rawValue > trump);
        if (CardUtil.IsSpades(v)) return v > trump || !anyAboveTrump ? PlayRefusal.Legal : overTrump;
        if (isForceTrumpOnSideOff)
            return hand.Exists(c => CardUtil.IsSpades(c.rawValue)) ? new PlayRefusal(PlayRefusalKind.MustTrump, CardUtil.SPADE) : PlayRefusal.Legal;
        return hand.Exists(c => CardUtil.IsSpades(c.rawValue) && c.rawValue > trump)
            ? trump > 0 ? overTrump : new PlayRefusal(PlayRefusalKind.MustTrump, CardUtil.SPADE)
            : PlayRefusal.Legal;
    }

    /// <summary>Why the seat's card at <paramref name="cardIndex"/> may not be played now; legal for an index outside the hand.</summary>
    public PlayRefusal CheckPlayAt(int cardIndex, int seat)
    {
        var card = GetParticipantCardInSeat(seat, cardIndex);
        return card is null ? PlayRefusal.Legal : CheckPlay(card.rawValue);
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
