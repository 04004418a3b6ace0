using com.kelm.cardgames.core;
using Tresk.Engine.Randomness;

namespace com.kelm.cardgames.quill.ai;

/// <summary>
/// Values a hand as a number of tricks and picks the suit the seat would name as trump. Keeps nothing
/// between calls except scratch buffers; every call works from the hand alone plus the partner's bid.
/// </summary>
public sealed partial class BiddingLogic
{
    private const int Suits = 4;
    private const int Ranks = 13;

    private readonly IRandomSource _random;

    // Scratch reused by every call so that valuing four hands right after a deal allocates nothing.
    private readonly int[] _raws = new int[AbstractGameData.CARDS_PER_HAND * 2];
    private readonly int[] _swapped = new int[AbstractGameData.CARDS_PER_HAND * 2];
    private readonly int[] _honors = new int[Suits];
    private readonly int[] _counts = new int[Suits];
    private readonly int[,] _ranks = new int[Suits, Ranks];

    public BiddingLogic(IRandomSource random) => _random = random;

    /// <summary>
    /// The bid the seat's hand supports and the suit it would name. With a fixed trump the estimate is
    /// used as it is and the suit is always spades.
    /// </summary>
    public (int bid, int trump) Bid(AbstractGameData gameData, int seat)
    {
        var hand = gameData.GetParticipantCardsInSeat(seat);
        var count = Math.Min(hand.Count, _raws.Length);
        for (var i = 0; i < count; i++) _raws[i] = hand[i].rawValue;
        var raws = _raws.AsSpan(0, count);

        if (!gameData.isDynamicTrump) return (Estimate(raws), CardUtil.SPADE);

        var bonus = gameData.GetCurrentBid(gameData.GetPartnerSeat(seat)) > 4 ? 1 : 0;

        // Each suit takes the trump role in turn, through the same exchange the deck applies, computed on the
        // raw values so that the hand's card objects are left exactly as they were.
        var eS = Estimate(raws);
        var eH = Estimate(Swapped(raws, CardUtil.HEART));
        var eD = Estimate(Swapped(raws, CardUtil.DIAMOND));
        var eC = Estimate(Swapped(raws, CardUtil.CLUB));

        FillSuitFacts(raws);

        var best = eS;
        var suit = CardUtil.SPADE;
        Consider(eH, CardUtil.HEART, ref best, ref suit);
        Consider(eD, CardUtil.DIAMOND, ref best, ref suit);
        Consider(eC, CardUtil.CLUB, ref best, ref suit);

        return (best + bonus, suit);
    }

    /// <summary>The trick estimate of a hand with spades as trump, 1 to 8. The seat is not used.</summary>
    public int TakeCallFromPc(IReadOnlyList<Card> cards, int seat)
    {
        Span<int> raws = stackalloc int[cards.Count];
        for (var i = 0; i < cards.Count; i++) raws[i] = cards[i].rawValue;
        return Estimate(raws);
    }

    /// <summary>
    /// Which of two suits with the same estimate to name: honour points decide unless the other suit is at
    /// least two cards longer; equal points go to the longer suit, then to an honour the kept suit lacks.
    /// </summary>
    public static int SelectFromTwoSuit(int biddingSuit, int newSuit, int[] suitHonorsPoint, int[] cardOfSuitCount, int[,] cardRanks)
    {
        var oldPoints = suitHonorsPoint[biddingSuit];
        var newPoints = suitHonorsPoint[newSuit];
        var oldCount = cardOfSuitCount[biddingSuit];
        var newCount = cardOfSuitCount[newSuit];

        if (newPoints < oldPoints) return newCount - oldCount >= 2 ? newSuit : biddingSuit;
        if (newPoints > oldPoints) return oldCount - newCount >= 2 ? biddingSuit : newSuit;

        if (newCount != oldCount) return newCount > oldCount ? newSuit : biddingSuit;
        for (var rank = CardUtil.RANK_A; rank >= CardUtil.RANK_10; rank--)
            if (cardRanks[newSuit, rank] == 1 && cardRanks[biddingSuit, rank] != 1) return newSuit;
        return biddingSuit;
    }

    private void Consider(int estimate, int candidate, ref int best, ref int suit)
    {
        if (estimate > best)
        {
            best = estimate;
            suit = candidate;
        }
        else if (estimate == best)
        {
            suit = SelectFromTwoSuit(suit, candidate, _honors, _counts, _ranks);
        }
    }

    private void FillSuitFacts(ReadOnlySpan<int> raws)
    {
        Array.Clear(_counts);
        Array.Clear(_ranks);
        foreach (var raw in raws)
        {
            var s = CardUtil.GetCardSuit(raw);
            if (s is < CardUtil.HEART or > CardUtil.SPADE) continue;
            _counts[s]++;
            _ranks[s, CardUtil.GetCardRankZero(raw)] = 1;
        }

        for (var s = 0; s < Suits; s++)
        {
            _honors[s] = 8 * _ranks[s, CardUtil.RANK_A] + 5 * _ranks[s, CardUtil.RANK_K] + 4 * _ranks[s, CardUtil.RANK_Q]
                + 3 * _ranks[s, CardUtil.RANK_J] + _ranks[s, CardUtil.RANK_10] + 2;
        }
    }

    private ReadOnlySpan<int> Swapped(ReadOnlySpan<int> raws, int suit)
    {
        var span = _swapped.AsSpan(0, raws.Length);
        for (var i = 0; i < raws.Length; i++) span[i] = SwapRaw(raws[i], suit);
        return span;
    }

    /// <summary>The raw value a card takes when <paramref name="suit"/> and spades change places.</summary>
    internal static int SwapRaw(int raw, int suit)
    {
        if (raw <= 0 || raw > QuillDeck.SPADE_END || suit is < CardUtil.HEART or >= CardUtil.SPADE) return raw;
        var s = CardUtil.GetCardSuit(raw);
        var offset = CardUtil.ValueOf(CardUtil.SPADE, 0) - CardUtil.ValueOf(suit, 0);
        if (s == CardUtil.SPADE) return raw - offset;
        if (s == suit) return raw + offset;
        return raw;
    }
}
