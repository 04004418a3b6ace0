using System.Numerics;
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai.expert;

/// <summary>
/// Sets of cards as 64-bit masks with bit <c>raw</c> for raw value 1..54, and the trick order of slot values.
/// Inside a game the trump is always the spade block, so these helpers know nothing of the chosen suit.
/// </summary>
public static class CardMask
{
    public const ulong Jokers = (1UL << QuillDeck.BLACK_JOKER) | (1UL << QuillDeck.RED_JOKER);

    /// <summary>The thirteen cards of suit 0..3.</summary>
    public static ulong Suit(int suit) => 0x1FFFUL << (1 + 13 * suit);

    public static ulong Of(int raw) => 1UL << raw;

    public static int Count(ulong mask) => BitOperations.PopCount(mask);

    public static int Lowest(ulong mask) => BitOperations.TrailingZeroCount(mask);

    public static int Highest(ulong mask) => 63 - BitOperations.LeadingZeroCount(mask);

    /// <summary>
    /// Where a trick slot value stands in the trick order: the higher key wins. Raw order, except that the ace of
    /// trumps beats the black joker; 0 (a card that cannot win) stays lowest.
    /// </summary>
    public static int Key(int slot) => slot switch
    {
        QuillDeck.TRUMP_A => QuillDeck.BLACK_JOKER,
        QuillDeck.BLACK_JOKER => QuillDeck.TRUMP_A,
        _ => slot,
    };

    /// <summary>The 36 cards a four-seat deal uses, in the values they carry once <paramref name="trumpType"/> is trump.</summary>
    public static ulong InPlay(int trumpType)
    {
        ulong mask = Jokers;
        for (var suit = 0; suit < 4; suit++)
        {
            for (var rank = 4; rank < 13; rank++)
            {
                // The sixes of hearts and diamonds are set aside with the 2s to 5s.
                if (rank == 4 && suit is CardUtil.HEART or CardUtil.DIAMOND) continue;
                mask |= Of(WithTrump(1 + 13 * suit + rank, trumpType));
            }
        }
        return mask;
    }

    /// <summary>The raw value a true-suit card carries when <paramref name="trumpType"/> has been moved into the spade block.</summary>
    public static int WithTrump(int raw, int trumpType)
    {
        if (raw > QuillDeck.SPADE_END || trumpType is < CardUtil.HEART or >= CardUtil.SPADE) return raw;
        var suit = (raw - 1) / 13;
        var shift = 13 * (CardUtil.SPADE - trumpType);
        if (suit == trumpType) return raw + shift;
        if (suit == CardUtil.SPADE) return raw - shift;
        return raw;
    }

    /// <summary>The mask of a hand's raw values.</summary>
    public static ulong FromHand(List<Card> hand)
    {
        ulong mask = 0;
        foreach (var card in hand) mask |= Of(card.rawValue);
        return mask;
    }

    /// <summary>The mask of the cards of a trick.</summary>
    public static ulong FromTrick(ReadOnlySpan<int> cards)
    {
        ulong mask = 0;
        foreach (var card in cards) mask |= Of(card);
        return mask;
    }

    /// <summary>What giving up a card costs when choices are otherwise equal: its rank, trumps above side suits, jokers above all.</summary>
    public static int Cost(int card)
    {
        if (card > QuillDeck.TRUMP_A) return 30 + card - QuillDeck.TRUMP_A;
        var rank = (card - 1) % 13;
        return (card - 1) / 13 == CardUtil.SPADE ? 13 + rank : rank;
    }

    /// <summary>A set of true-suit cards as they read once <paramref name="trumpType"/> has been moved into the spade block.</summary>
    public static ulong WithTrump(ulong mask, int trumpType)
    {
        if (trumpType is < CardUtil.HEART or >= CardUtil.SPADE) return mask;
        var shift = 13 * (CardUtil.SPADE - trumpType);
        var suit = Suit(trumpType);
        var spades = Suit(CardUtil.SPADE);
        return (mask & ~(suit | spades)) | ((mask & suit) << shift) | ((mask & spades) >> shift);
    }
}
