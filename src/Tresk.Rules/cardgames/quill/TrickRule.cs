using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

/// <summary>
/// How a card enters a trick and which card takes it, the same for every seat and every player: the
/// user's cards, the computer seats', the players that search ahead and the trick winner. The trick is
/// won on the seats' slot values; <c>play</c> and <c>trump</c> of the match data follow the trick's best
/// card of the led suit and its best ruff, for the players to read.
/// </summary>
public static class TrickRule
{
    /// <summary>
    /// Does slot value <paramref name="a"/> beat <paramref name="b"/>? The higher raw value wins, except that
    /// the trump ace (52) beats the black joker (53). A slot of 0 never wins.
    /// </summary>
    public static bool Beats(int a, int b)
    {
        if (a == QuillDeck.TRUMP_A && b == QuillDeck.BLACK_JOKER) return true;
        if (a == QuillDeck.BLACK_JOKER && b == QuillDeck.TRUMP_A) return false;
        return a > b;
    }

    /// <summary>The seat whose slot beats every other slot, or −1 when none does (a trick built by these rules always has one).</summary>
    public static int Winner(ReadOnlySpan<int> slots)
    {
        for (var seat = 0; seat < slots.Length; seat++)
        {
            var beatsAll = true;
            for (var other = 0; other < slots.Length && beatsAll; other++)
                if (other != seat && !Beats(slots[seat], slots[other])) beatsAll = false;
            if (beatsAll) return seat;
        }
        return -1;
    }

    /// <summary>
    /// Whether a joker led to a trick counts: either joker at a bid of 9, and the red joker at a bid of 8
    /// when it is entered by hand. A led joker that does not count is worth 0 and the next card sets the led suit.
    /// </summary>
    public static bool LedJokerCounts(int joker, int winningBid, bool byHand) =>
        winningBid == AbstractGameData.BID_MAX || (byHand && joker == QuillDeck.RED_JOKER && winningBid == 8);

    /// <summary>
    /// The slot value of <paramref name="card"/> entering a trick whose led suit is <paramref name="ledSuit"/>
    /// (<see cref="CardUtil.SUIT_NONE"/> while nothing counting has been led), and the led suit afterwards.
    /// A led card counts (a joker only by <see cref="LedJokerCounts"/>; a counting joker leads trumps); a
    /// following card counts when it is of the led suit, a trump or a joker; any other card counts 0.
    /// </summary>
    public static int SlotValue(int ledSuit, int card, int winningBid, bool byHand, out int ledSuitAfter)
    {
        ledSuitAfter = ledSuit;
        var joker = CardUtil.IsJoker(card);
        if (ledSuit == CardUtil.SUIT_NONE)
        {
            if (!joker)
            {
                ledSuitAfter = CardUtil.GetCardSuit(card);
                return card;
            }
            if (!LedJokerCounts(card, winningBid, byHand)) return 0;
            ledSuitAfter = CardUtil.SPADE;
            return card;
        }
        if (joker) return card;
        var suit = CardUtil.GetCardSuit(card);
        return suit == ledSuit || suit == CardUtil.SPADE ? card : 0;
    }

    /// <summary>
    /// Enters <paramref name="card"/> for <paramref name="seat"/>, at position <paramref name="serial"/> of the
    /// trick: <c>cvalue</c>, <c>playedCard</c>, the seat's slot, and <c>play</c> (a lead, or a higher card of the
    /// led suit) or <c>trump</c> (a higher ruff). Returns the seat's slot value.
    /// </summary>
    public static int Enter(AbstractGameData data, int seat, int card, int serial, bool byHand)
    {
        data.cvalue = card;
        if (card >= 0 && card < data.playedCard.Length) data.playedCard[card] = 1;

        var leading = serial == 0 || data.play <= 0;
        var ledSuit = leading ? CardUtil.SUIT_NONE : data.GetPlayingSuit();
        var slot = SlotValue(ledSuit, card, data.winningBid, byHand, out _);
        var joker = CardUtil.IsJoker(card);
        if (leading) data.play = slot;
        else if (!joker && CardUtil.GetCardSuit(card) == ledSuit)
        {
            if (card > data.play) data.play = card;
        }
        else if (joker && ledSuit == CardUtil.SPADE)
        {
            if (Beats(card, data.play)) data.play = card;
        }
        else if (slot != 0) data.trump = BestRuff(data.trump, card, byHand);

        data.SetPlay(slot, seat);
        return data.GetPlay(seat);
    }

    // The trick's best ruff once card has ruffed a side-suit lead. A ruff entered by hand keeps the table's
    // long-standing record of it: a joker is noted as the trump ace, and a trump replaces only a lower raw value.
    private static int BestRuff(int trump, int card, bool byHand)
    {
        if (!byHand) return Beats(card, trump) ? card : trump;
        if (CardUtil.IsJoker(card)) return card == QuillDeck.RED_JOKER || trump < QuillDeck.TRUMP_A ? QuillDeck.TRUMP_A : trump;
        return card > trump ? card : trump;
    }
}
