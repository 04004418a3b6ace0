/*
 * Values a hand in tricks with spades as trump, from 1 to 8; Bid passes suit-swapped copies to try
 * the other trumps. Estimate gathers counts and honour flags in one pass, then adjusts the running
 * total e while spending low, the trumps still free for other work. LongTrumpBonus comes after the
 * ruffs, so it sees only the spares they left. The total is then capped and corrected in sequence,
 * and a result under 5 goes through WeakHandBid, which can raise it. Some branches draw from
 * _random, so the same hand can get different values.
 */
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class BiddingLogic
{
    private const int SideSuits = 3;

    // Short and long side suits are looked at in this order.
    private static readonly int[] SideOrder = [CardUtil.DIAMOND, CardUtil.CLUB, CardUtil.HEART];

    /// <summary>Tricks a hand should take with spades as trump: honours, jokers, spare trumps and short suits.</summary>
    private int Estimate(ReadOnlySpan<int> raws)
    {
        Span<int> sideCount = stackalloc int[SideSuits];
        Span<bool> sideA = stackalloc bool[SideSuits];
        Span<bool> sideK = stackalloc bool[SideSuits];
        Span<bool> sideQ = stackalloc bool[SideSuits];
        int t = 0;
        bool sA = false, sK = false, sQ = false, sJ = false, bj = false, rj = false;

        foreach (var raw in raws)
        {
            if (raw == QuillDeck.BLACK_JOKER) { bj = true; continue; }
            if (raw == QuillDeck.RED_JOKER) { rj = true; continue; }
            var suit = CardUtil.GetCardSuit(raw);
            var rank = CardUtil.GetCardRankZero(raw);
            if (suit == CardUtil.SPADE)
            {
                t++;
                sA |= rank == CardUtil.RANK_A;
                sK |= rank == CardUtil.RANK_K;
                sQ |= rank == CardUtil.RANK_Q;
                sJ |= rank == CardUtil.RANK_J;
            }
            else if (suit is >= CardUtil.HEART and < CardUtil.SPADE)
            {
                sideCount[suit]++;
                sideA[suit] |= rank == CardUtil.RANK_A;
                sideK[suit] |= rank == CardUtil.RANK_K;
                sideQ[suit] |= rank == CardUtil.RANK_Q;
            }
        }

        // Jokers are left out of t but still protect a short trump honour: queen, one small trump
        // and a joker make 3, so the queen keeps its trick.
        var trumpsWithJokers = t + (bj ? 1 : 0) + (rj ? 1 : 0);

        // Honour tricks.
        var e = 0;
        for (var s = 0; s < SideSuits; s++)
        {
            if (sideA[s]) e++;
            if (sideK[s]) e++;
            // A king alone in its suit nets 0, while a lone ace keeps its trick.
            if (sideK[s] && sideCount[s] == 1) e--;
        }
        e += (sA ? 1 : 0) + (sK ? 1 : 0) + (sQ ? 1 : 0);
        if (sK && trumpsWithJokers == 1) e--;
        if (sQ && trumpsWithJokers < 3) e--;

        // Jokers.
        if (bj && rj) e += 2;
        else if (!bj && !rj) e -= 2;
        else if (rj)
        {
            e += 1;
            // The red joker alone is worth 1, or 0 on a draw below 60; the black joker alone
            // matches no branch and leaves e unchanged.
            if (_random.Range(0, 100) < 60) e -= 1;
        }

        // Spare trumps.
        var low = t - ((sA ? 1 : 0) + (sK ? 1 : 0) + (sQ ? 1 : 0));
        // Small trumps guarding an honour are not spare. This can go negative: a queen with two
        // small trumps gives 2 - 3 = -1, which rules out ruffs.
        if (sK && !sA && t >= 2) low -= 1;
        else if (sQ && t >= 3) low -= sA && sK ? 0 : sA || sK ? 1 : 3;
        // An honour too short to win counts as a spare itself: a bare king gives 0 + 1 = 1.
        if ((sK && t == 1) || (sQ && t <= 2)) low += 1;

        // Short side suits turn spare trumps into ruffs.
        foreach (var s in SideOrder)
        {
            // SideOrder affects the result because low is shared. With low at 2, a singleton
            // before a doubleton earns two ruffs, but the reverse order earns one.
            if (sideCount[s] == 2 && low >= 1) { e++; low--; }
            else if (sideCount[s] == 1 && low >= 2) { e++; low--; }
        }

        // A long side suit headed by A and K wins fewer tricks than its honours suggest.
        foreach (var s in SideOrder)
        {
            if (sideA[s] && sideK[s] && (sideCount[s] >= 6 || (sideCount[s] == 5 && t <= 3))) e--;
        }

        e += LongTrumpBonus(t, sA, sK, sQ, sJ, ref low);

        if (!sA && !sK && t <= 2) e -= 2;

        // Totals of 6 and 7 both become 6, 8 becomes 7, and 9 or more becomes 8.
        var v = Math.Max(e, 1);
        if (v > 6) v -= 1;
        v = Math.Min(v, 8);

        // Each correction sees the previous one's result: 6 with two trumps and no ace drops to 5
        // here, then to 4.
        if (v == 6 && t <= 2) v = 5;
        if (v == 6 && !sA && !sK && !sQ && t <= 3) v = 5;
        if (v == 5 && t <= 1) v = 4;
        if (v == 5 && t <= 2 && !sA) v = 4;
        if (v == 5 && sA && sK && bj && rj) v = 6;
        // If this draw fails, a hand with four trumps gets another chance on the next line.
        if (v == 5 && t >= 3 && sA && sK && rj && _random.Range(0, 100) < 50) v = 6;
        if (v == 5 && t >= 4 && sA && (bj || rj) && _random.Range(0, 100) < 20) v = 6;
        if (v == 6 && !sA && !sK && !rj) v = 5;
        if (v >= 5) return v;

        return WeakHandBid(v, t, sA, sK, sQ, sJ, bj, rj, sideCount, sideA, sideK, sideQ);
    }

    private static int LongTrumpBonus(int t, bool sA, bool sK, bool sQ, bool sJ, ref int low)
    {
        if (t >= 5)
        {
            if (sA && sK) return TopPair(ref low, 3, 2);
            if (sA && sQ) return TopPair(ref low, 4, 3);
            if (sA && sJ && !sQ) return TopSingle(ref low);
            if (sK && sQ && !sA) return TopPair(ref low, 4, 3);
            if (sK && sJ && !sA && !sQ) return TopSingle(ref low);
            if (sQ && sJ && !sA && !sK) return TopSingle(ref low);
        }
        // Below five trumps low cannot exceed 4, so the bonus is 0.
        return low > 4 ? 1 : 0;
    }

    private static int TopPair(ref int low, int atLeast, int exactly)
    {
        // With limits 3 and 2, low 3 returns 2, low 7 returns 3 because 5 spares remain, and low 2
        // returns 1 without spending any.
        if (low >= atLeast)
        {
            low -= 2;
            return 2 + (low > 4 ? 1 : 0);
        }
        return low == exactly ? 1 : 0;
    }

    private static int TopSingle(ref int low)
    {
        // Low 4 returns 1; low 6 leaves 5 and returns 2.
        if (low < 4) return 0;
        low -= 1;
        return 1 + (low > 4 ? 1 : 0);
    }

    /// <summary>Hands valued 4 or less may still be worth the lowest bid when their trumps are long and high.</summary>
    private static int WeakHandBid(int v, int t, bool sA, bool sK, bool sQ, bool sJ, bool bj, bool rj,
        ReadOnlySpan<int> sideCount, ReadOnlySpan<bool> sideA, ReadOnlySpan<bool> sideK, ReadOnlySpan<bool> sideQ)
    {
        var res = v;
        var honours = (sA ? 1 : 0) + (sK ? 1 : 0) + (sQ ? 1 : 0) + (sJ ? 1 : 0);
        var noJoker = !bj && !rj;
        var sideAces = 0;
        var kqWithoutA = 0;
        var akSuits = 0;
        var allSidesHeld = true;
        for (var s = 0; s < SideSuits; s++)
        {
            if (sideA[s]) sideAces++;
            if (sideK[s] && sideQ[s] && !sideA[s]) kqWithoutA++;
            if (sideA[s] && sideK[s]) akSuits++;
            if (sideCount[s] == 0) allSidesHeld = false;
        }

        if (t >= 4 && honours >= 3) res = 5;
        // Needs a side ace or a void side suit.
        if (rj && t >= 4 && !(sideAces == 0 && allSidesHeld)) res = 5;
        // One king-queen suit plus two aces accounts for all three side suits.
        if (noJoker && (sA || sK || sQ) && t >= 4 && kqWithoutA == 1 && sideAces >= 2) res = 5;
        if (noJoker && sA && sK && t >= 4)
        {
            // No suit counts twice, since one group needs the ace and the other its absence.
            var w = akSuits + kqWithoutA;
            if (w == 3) return 6;
            if (w == 2) return 5;
        }
        return res;
    }
}
