using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>The value a card enters in the trick, by the table's slot rules, for players that reason ahead.</summary>
public static class TrickRules
{
    /// <summary>
    /// The slot value of <paramref name="card"/> played to a trick whose led suit is <paramref name="ledSuit"/>
    /// (<see cref="CardUtil.SUIT_NONE"/> while nothing counting has been led), and the led suit afterwards. A led
    /// joker counts only at a bid of 9, or the red joker at 8 when entered by hand; a joker or trump that follows
    /// always counts; a card of another side suit counts 0.
    /// </summary>
    public static int SlotValue(int ledSuit, int card, int winningBid, bool byHand, out int ledSuitAfter)
    {
        ledSuitAfter = ledSuit;
        var joker = card > QuillDeck.TRUMP_A;
        if (ledSuit == CardUtil.SUIT_NONE)
        {
            if (!joker)
            {
                ledSuitAfter = (card - 1) / 13;
                return card;
            }
            var counts = winningBid == AbstractGameData.BID_MAX || (card == QuillDeck.RED_JOKER && winningBid == 8 && byHand);
            if (!counts) return 0;
            ledSuitAfter = CardUtil.SPADE;
            return card;
        }
        if (joker) return card;
        var suit = (card - 1) / 13;
        return suit == ledSuit || suit == CardUtil.SPADE ? card : 0;
    }

    /// <summary>The seat whose slot wins the trick so far and that slot's order key; seat −1 when no slot counts yet.</summary>
    public static (int Seat, int Key) Leading(AbstractGameData data)
    {
        var seat = -1;
        var best = 0;
        for (var s = 0; s < 4; s++)
        {
            var slot = data.GetPlay(s);
            var key = CardMask.Key(slot);
            if (slot != 0 && key > best)
            {
                best = key;
                seat = s;
            }
        }
        return (seat, best);
    }
}
