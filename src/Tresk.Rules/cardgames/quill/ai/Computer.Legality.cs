using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    /// <summary>
    /// May <paramref name="seat"/> play <paramref name="raw"/> now? The card must be in the seat's hand and pass
    /// the rule enforced on the user, with the table's flags: follow the led suit when able (a joker may always
    /// be played), and over-trump or trump when the flags demand it.
    /// </summary>
    public static bool IsLegalCard(AbstractGameData gameData, int seat, int raw)
    {
        var hand = gameData.GetParticipantCardsInSeat(seat);
        if (!Holds(hand, raw)) return false;

        if (gameData.trickCompleteCount == 0)
        {
            if (gameData.canLeadWithTrump || gameData.isTrumpFree || !CardUtil.IsSpades(raw)) return true;
            foreach (var card in hand)
                if (!CardUtil.IsSpades(card.rawValue)) return false;
            return true;
        }

        if (CardUtil.IsJoker(raw)) return true;

        // With nothing led yet (a led joker that does not count) there is no suit to follow, but the
        // over-trump duty below still applies.
        var play = gameData.play;
        if (play > 0)
        {
            var ledSuit = CardUtil.IsJoker(play) ? CardUtil.SPADE : CardUtil.GetCardSuit(play);
            if (CardUtil.GetCardSuit(raw) == ledSuit) return true;
            foreach (var card in hand)
                if (CardUtil.GetCardSuit(card.rawValue) == ledSuit) return false;
        }

        if (!gameData.isForceOverTrump) return true;

        var trump = gameData.trump;
        if (CardUtil.IsSpades(raw))
        {
            if (raw > trump) return true;
            foreach (var card in hand)
                if (card.rawValue > trump) return false;
            return true;
        }

        foreach (var card in hand)
        {
            var other = card.rawValue;
            if (!CardUtil.IsSpades(other)) continue;
            if (gameData.isForceTrumpOnSideOff || other > trump) return false;
        }
        return true;
    }

    private static bool Holds(List<Card> hand, int raw)
    {
        foreach (var card in hand)
            if (card.rawValue == raw) return true;
        return false;
    }
}
