using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    /// <summary>
    /// The leading rules of the rule table: a top trump when the jokers above it are accounted for, else side
    /// honours that are good, else the shortest side suit, else a trump. −1 with only jokers left.
    /// </summary>
    private int RuleTableLead(AbstractGameData gameData, int[] player)
    {
        var hasA = Contains(player, TrumpA);
        var hasK = Contains(player, TrumpK);
        var hasQ = Contains(player, TrumpQ);
        var hasJ = Contains(player, TrumpJ);
        var has10 = Contains(player, Trump10);
        var has9 = Contains(player, Trump9);
        var x = _random.Range(0, 3) == 1;

        var red = RedJokerAccounted(gameData);
        var both = BothJokersAccounted(gameData);
        bool P(int raw) => Played(gameData, raw);

        if (hasA && red && (x || hasK)) return TrumpA;
        if (hasK && both)
        {
            if ((x || hasJ) && P(TrumpA) && P(TrumpQ)) return TrumpK;
            if ((hasQ || x) && P(TrumpA)) return TrumpK;
        }
        if (hasQ && both && (x || hasJ) && P(TrumpA) && P(TrumpK)) return TrumpQ;
        if (hasJ && both && (has10 || x) && P(TrumpA) && P(TrumpK) && P(TrumpQ)) return TrumpJ;
        if (has10 && both && (x || has9) && P(TrumpA) && P(TrumpK) && P(TrumpQ) && P(TrumpJ)) return Trump10;

        var side = GoodSideHonour(gameData, player);
        if (side > 0) return side;

        side = FirstOfShortestSide(player);
        if (side > 0) return side;

        var trump = FirstOfSuit(player, CardUtil.SPADE);
        return trump > 0 ? trump : -1;
    }

    /// <summary>A side ace, else a side king whose ace is gone, else a side queen whose ace and king are gone.</summary>
    private static int GoodSideHonour(AbstractGameData gameData, int[] player)
    {
        foreach (var v in player)
            if (IsSide(v) && RankOf(v) == CardUtil.RANK_A) return v;
        foreach (var v in player)
            if (IsSide(v) && RankOf(v) == CardUtil.RANK_K && Played(gameData, v + 1)) return v;
        foreach (var v in player)
            if (IsSide(v) && RankOf(v) == CardUtil.RANK_Q && Played(gameData, v + 1) && Played(gameData, v + 2)) return v;
        return -1;
    }

    private static bool IsSide(int raw) => raw is >= QuillDeck.HEART_START and <= QuillDeck.DIAMOND_END;

    /// <summary>The position rules for a leader, tried when the rule table declines; the card, or −1.</summary>
    public int ComputeForFirstSerial(AbstractGameData gameData, int[] player, int[] playedCard)
    {
        if (isPrintLog) CustomLogger.Log("ComputeForFirstSerial");

        var allTrumps = true;
        foreach (var v in player)
            if (v > 0 && SuitOf(v) != CardUtil.SPADE) allTrumps = false;

        var both = BothJokersAccounted(gameData);
        bool P(int raw) => IsPlayed(playedCard, raw);
        bool H(int raw) => Contains(player, raw);

        if (allTrumps || gameData.canLeadWithTrump || gameData.isTrumpFree)
        {
            if (H(TrumpA) && H(TrumpK) && RedJokerAccounted(gameData)) return TrumpA;
            if (both && H(TrumpJ) && H(TrumpK) && P(TrumpA) && P(TrumpQ)) return TrumpK;
            if (both && H(TrumpQ) && H(TrumpK) && P(TrumpA)) return TrumpK;
            if (both && H(TrumpJ) && H(TrumpQ) && P(TrumpA) && P(TrumpK)) return TrumpQ;
            if (both && H(TrumpJ) && H(Trump10) && P(TrumpA) && P(TrumpK) && P(TrumpQ)) return TrumpJ;
            if (both && H(Trump10) && H(Trump9) && P(TrumpA) && P(TrumpK) && P(TrumpQ) && P(TrumpJ)) return Trump10;
        }

        var side = GoodSideHonour(gameData, player);
        if (side > 0) return side;

        side = FirstOfShortestSide(player);
        if (side > 0) return side;

        // Trump ladder: a trump is good to lead when the jokers are accounted for and everything above it is gone.
        for (var i = player.Length - 1; i >= 0; i--)
        {
            var v = player[i];
            if (v <= 0 || SuitOf(v) != CardUtil.SPADE) continue;
            var good = both && (v == TrumpA || (RankOf(v) >= CardUtil.RANK_4 && AllHigherPlayed(gameData, v)));
            if (good) return v;
            break;
        }

        return PlayFirstSpadeFromHand(gameData, player, playedCard) is var first and > 0 ? first : -1;
    }

    /// <summary>The first trump of the value array, or 0 when it holds none.</summary>
    public int PlayFirstSpadeFromHand(AbstractGameData gameData, int[] player, int[] playedCard)
    {
        var trump = FirstOfSuit(player, CardUtil.SPADE);
        return trump > 0 ? trump : 0;
    }
}
