using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    /// <summary>The following rules of the rule table for positions 1 to 3; the card, or −1.</summary>
    private int RuleTableFollow(AbstractGameData gameData, int sp, int[] player, int seat)
    {
        var s = gameData.GetPlayingSuit();
        if (s < 0) return -1;
        var partnerSure = PartnerHoldsWithSureCard(gameData, sp, player);

        if (sp == 3) return FollowFourth(gameData, player, s, partnerSure);
        if (s == CardUtil.SPADE) return FollowTrumpLead(gameData, sp, player, partnerSure);
        return FollowSideLead(gameData, sp, player, s, partnerSure);
    }

    /// <summary>
    /// Does the partner hold the trick with a card nobody can beat? At the third seat the card must also be
    /// the top of its suit once the played cards and this hand are counted; at the fourth seat holding is
    /// enough; at the second seat the partner has not played.
    /// </summary>
    private bool PartnerHoldsWithSureCard(AbstractGameData gameData, int sp, int[] player)
    {
        if (sp is not (2 or 3)) return false;
        var pv = gameData.GetPlay(partnerSeat);
        if (pv < gameData.play || pv < gameData.trump) return false;
        if (sp == 3) return true;

        if (pv == 0 || pv > QuillDeck.SPADE_END || (gameData.trump > 0 && pv == gameData.trump)) return true;
        if (RankOf(pv) == CardUtil.RANK_A) return true;
        var ace = AceOf(SuitOf(pv));
        for (var higher = pv + 1; higher <= ace; higher++)
            if (!Played(gameData, higher) && !Contains(player, higher)) return false;
        return true;
    }

    /// <summary>Second or third seat on a side-suit lead.</summary>
    private static int FollowSideLead(AbstractGameData gameData, int sp, int[] player, int s, bool partnerSure)
    {
        var play = gameData.play;
        if (!partnerSure)
        {
            var honour = SideHonourRules(gameData, sp, player, s, checkRuff: true);
            if (honour > 0) return honour;
        }

        var held = CountOfSuit(player, s);
        if (held > 0)
        {
            var jack = RawOf(s, CardUtil.RANK_J);
            if (play <= jack)
            {
                var hasK = Contains(player, RawOf(s, CardUtil.RANK_K));
                var hasQ = Contains(player, RawOf(s, CardUtil.RANK_Q));
                if (hasK)
                {
                    if (sp == 1 || !hasQ)
                    {
                        var c = HighestUpTo(player, s, CardUtil.RANK_J);
                        if (c > 0) return c;
                    }
                    else
                    {
                        return RawOf(s, CardUtil.RANK_Q);
                    }
                }
                else if (sp == 2 && (!Played(gameData, AceOf(s)) || !Played(gameData, RawOf(s, CardUtil.RANK_K)) || !Played(gameData, RawOf(s, CardUtil.RANK_Q))))
                {
                    var c = HighestUpTo(player, s, CardUtil.RANK_J);
                    if (c > 0) return c;
                }
            }
            return LowestOfSuit(player, s);
        }

        if (!partnerSure)
        {
            var ruff = FirstTrumpBeating(player, gameData.trump);
            if (ruff > 0) return ruff;
        }
        return DiscardFromLongestSide(player);
    }

    /// <summary>
    /// Rules 1 to 5 for a side suit: walk the hand from its last card and apply the rule of the first honour
    /// that names a card. With <paramref name="checkRuff"/> the ace is only played while nobody has ruffed.
    /// </summary>
    private static int SideHonourRules(AbstractGameData gameData, int sp, int[] player, int s, bool checkRuff)
    {
        var play = gameData.play;
        var ace = AceOf(s);
        var king = ace - 1;
        var queen = ace - 2;
        var jack = ace - 3;
        var ten = ace - 4;
        bool P(int raw) => Played(gameData, raw);

        for (var i = player.Length - 1; i >= 0; i--)
        {
            var v = player[i];
            if (v <= 0 || SuitOf(v) != s) continue;

            if (v == ten)
            {
                if (play < ten && P(ace) && P(king) && P(queen) && P(jack)) return ten;
            }
            else if (v == jack)
            {
                if (play < jack && P(ace) && P(king) && P(queen)) return jack;
            }
            else if (v == queen)
            {
                if (P(ace) && P(king) && play < queen) return queen;
                if (play != king && play != ace)
                {
                    var c = HighestOfRanksBeating(player, s, play, CardUtil.RANK_J, CardUtil.RANK_8);
                    if (c > 0) return c;
                }
                else
                {
                    return LowestOfSuit(player, s);
                }
            }
            else if (v == king)
            {
                if (P(ace) && play < king) return king;
                if (play == ace) return LowestOfSuit(player, s);
                var c = HighestOfRanksBeating(player, s, play, CardUtil.RANK_J, CardUtil.RANK_8);
                if (c > 0) return c;
            }
            else if (v == ace)
            {
                if (checkRuff && gameData.trump > 0) continue;
                if (sp == 1) return ace;
                var holdsQ = Contains(player, queen);
                if (CountOfSuit(player, s) > 5 || !holdsQ || play == king) return ace;
                return queen;
            }
        }
        return -1;
    }

    /// <summary>Highest card of the suit ranked from the 2 up to <paramref name="maxRank"/>, or −1.</summary>
    private static int HighestUpTo(int[] player, int suit, int maxRank)
    {
        var best = -1;
        foreach (var v in player)
            if (v > 0 && SuitOf(v) == suit && RankOf(v) <= maxRank && v > best) best = v;
        return best;
    }

    /// <summary>First trump in hand order that beats <paramref name="trump"/>, or −1.</summary>
    private static int FirstTrumpBeating(int[] player, int trump)
    {
        foreach (var v in player)
            if (v > 0 && SuitOf(v) == CardUtil.SPADE && CompareCardValues(v, trump)) return v;
        return -1;
    }

    /// <summary>Second or third seat on a trump lead: contest with a trump that is good, or give the lowest.</summary>
    private int FollowTrumpLead(AbstractGameData gameData, int sp, int[] player, bool partnerSure)
    {
        var play = gameData.play;
        var t = CountOfSuit(player, CardUtil.SPADE);
        var hasA = Contains(player, TrumpA);
        var hasK = Contains(player, TrumpK);
        var hasQ = Contains(player, TrumpQ);
        var hasJ = Contains(player, TrumpJ);
        var y = _random.Range(0, 4);
        bool P(int raw) => Played(gameData, raw);

        var shortSecond = sp == 1 && t == 2 && (y == 2 || player.Length > 3);
        var contest = play > Trump10
            || (sp == 2 && y != 1)
            || (hasA && hasK)
            || (hasQ && hasK && P(TrumpA))
            || (hasQ && P(TrumpA) && P(TrumpK))
            || (hasJ && P(TrumpA) && P(TrumpK) && P(TrumpQ))
            || shortSecond;

        if (contest && !partnerSure)
        {
            var c = ContestTrumpLead(gameData, player, play);
            if (c > 0) return c;
        }

        var lowest = LowestOfSuit(player, CardUtil.SPADE);
        return lowest > 0 ? lowest : DiscardFromLongestSide(player);
    }

    private int ContestTrumpLead(AbstractGameData gameData, int[] player, int play)
    {
        var red = RedJokerAccounted(gameData);
        var both = BothJokersAccounted(gameData);
        bool P(int raw) => Played(gameData, raw);
        var lowest = LowestOfSuit(player, CardUtil.SPADE);
        var playIsTopOrJoker = play == TrumpA || CardUtil.IsJoker(play);

        for (var v = HighestOfSuit(player, CardUtil.SPADE); v > 0; v = NextLowerOfSuit(player, CardUtil.SPADE, v))
        {
            switch (v)
            {
                case TrumpA:
                    if (red ? play == BlackJoker || play < TrumpA : play == TrumpQ || play == TrumpK) return TrumpA;
                    break;
                case TrumpK:
                    if (both && P(TrumpA) && play < TrumpK) return TrumpK;
                    if (play < TrumpA)
                    {
                        var c = HighestOfRanksBeating(player, CardUtil.SPADE, play, CardUtil.RANK_10, CardUtil.RANK_7);
                        if (c > 0) return c;
                    }
                    else if (playIsTopOrJoker)
                    {
                        return lowest;
                    }
                    break;
                case TrumpQ:
                    if (both && P(TrumpA) && P(TrumpK) && play < TrumpQ) return TrumpQ;
                    if (play < TrumpK)
                    {
                        var c = HighestOfRanksBeating(player, CardUtil.SPADE, play, CardUtil.RANK_9, CardUtil.RANK_6);
                        if (c > 0) return c;
                    }
                    else
                    {
                        return lowest;
                    }
                    break;
                case TrumpJ:
                    if (both && P(TrumpA) && P(TrumpK) && P(TrumpQ) && play < TrumpJ) return TrumpJ;
                    if (play > TrumpJ) return lowest;
                    var below = HighestOfRanksBeating(player, CardUtil.SPADE, play, CardUtil.RANK_9, CardUtil.RANK_6);
                    if (below > 0) return below;
                    break;
                default:
                    if (RankOf(v) >= CardUtil.RANK_4 && both && AllHigherPlayed(gameData, v) && CompareCardValues(v, play)) return v;
                    break;
            }
        }
        return -1;
    }

    /// <summary>Fourth seat: win as cheaply as possible unless the partner already holds the trick.</summary>
    private static int FollowFourth(AbstractGameData gameData, int[] player, int s, bool partnerHolds)
    {
        if (CountOfSuit(player, s) > 0)
        {
            if (!partnerHolds)
            {
                var win = FirstOfSuitBeating(player, s, gameData.play);
                if (win > 0) return win;
            }
            return FirstOfSuit(player, s);
        }

        if (!partnerHolds)
        {
            var ruff = FirstTrumpBeating(player, gameData.trump);
            if (ruff > 0) return ruff;
        }

        var discard = DiscardFromLongestSide(player);
        if (discard > 0) return discard;

        foreach (var v in player)
            if (v > 0) return v;
        return -1;
    }

    /// <summary>The position rules for the second and third seats, tried when the rule table declines.</summary>
    public int ComputeForSecondAndThirdSerial(AbstractGameData gameData, int playedSerial, int[] player, int[] playedCard)
    {
        var s = gameData.GetPlayingSuit();
        if (isPrintLog)
        {
            CustomLogger.Log("ComputeForSecondAndThirdSerial");
            CustomLogger.Log("Cards - " + CustomLogger.GetLogIntArray(player));
            if (s == CardUtil.HEART) CustomLogger.Log("Play Type is Heart");
        }

        // After a led joker that does not count there is no suit yet: nothing to follow, so the seat plays as
        // one void in the led suit would (its first trump, else a discard) and its card sets the suit.
        if (s >= 0)
        {
            if (s != CardUtil.SPADE)
            {
                var honour = SideHonourRules(gameData, playedSerial, player, s, checkRuff: false);
                if (honour > 0) return honour;
            }

            var top = playTopCard_2nd_and_3rd_time(gameData, playedSerial, player);
            if (top != -1) return top;

            var first = FirstOfSuit(player, s);
            if (first > 0) return first;
        }

        var ruff = FirstTrumpBeating(player, gameData.trump);
        if (ruff > 0) return ruff;

        return FirstOfShortestSide(player);
    }

    /// <summary>The position rules for the fourth seat, tried when the rule table declines.</summary>
    public int ComputeForFourthSerial(AbstractGameData gameData, int[] player, int[] playedCard)
    {
        if (isPrintLog) CustomLogger.Log("ComputeForFourthSerial");
        if (gameData.play <= 0) return -1;
        var s = gameData.GetPlayingSuit();

        var win = FirstOfSuitBeating(player, s, gameData.play);
        if (win > 0)
        {
            if (isPrintLog) CustomLogger.Log("found " + CardUtil.GetCardSuitString(win) + " card bigger than play " + win);
            return win;
        }

        var first = FirstOfSuit(player, s);
        if (first > 0)
        {
            if (isPrintLog) CustomLogger.Log("Playing first " + CardUtil.GetCardSuitString(first) + " card");
            return first;
        }

        var ruff = FirstTrumpBeating(player, gameData.trump);
        if (ruff > 0) return ruff;
        if (gameData.isForceTrumpOnSideOff)
        {
            var low = LowestOfSuit(player, CardUtil.SPADE);
            if (low > 0) return low;
        }

        var discard = FirstOfShortestSide(player);
        if (discard > 0 && isPrintLog) CustomLogger.Log("smallest is " + CardUtil.GetCardSuitString(discard));
        return discard;
    }

    /// <summary>A second or third seat's try to win with the cheapest sure-looking card of the playing suit.</summary>
    public int playTopCard_2nd_and_3rd_time(AbstractGameData gameData, int sp, int[] player)
    {
        if (isPrintLog) CustomLogger.Log("playTopCard_2nd_and_3rd_time");
        var above = numberOfTopSuit(gameData, player);
        if (gameData.trump > 0 || above == 0) return -1;

        var s = gameData.GetPlayingSuit();
        if (above is 1 or 2) return FirstOfSuit(player, s);

        var play = gameData.play;
        int Beats(int rank)
        {
            var raw = RawOf(s, rank);
            return raw > play && Contains(player, raw) ? raw : -1;
        }

        if (s != CardUtil.SPADE)
        {
            var k = Beats(CardUtil.RANK_K);
            var q = Beats(CardUtil.RANK_Q);
            var j = Beats(CardUtil.RANK_J);
            var ten = Beats(CardUtil.RANK_10);
            var nine = Beats(CardUtil.RANK_9);
            if (k > 0 || q > 0)
            {
                if (k > 0 && q > 0 && (j > 0 || ten > 0 || sp == 3))
                {
                    if (j > 0) return j;
                    if (ten > 0) return ten;
                    return q;
                }
                if (j > 0) return j;
                if (ten > 0) return ten;
                if (nine > 0) return nine;
            }
        }
        else if (sp == 3 && (Beats(CardUtil.RANK_K) > 0 || Beats(CardUtil.RANK_Q) > 0))
        {
            var c = Beats(CardUtil.RANK_J);
            if (c < 0) c = Beats(CardUtil.RANK_10);
            if (c < 0) c = Beats(CardUtil.RANK_9);
            if (c > 0) return c;
        }

        return FirstOfSuitBeating(player, s, play);
    }

    /// <summary>Cards of the value array in the suit of <c>play</c> that are higher than it; 0 before a lead or on a joker.</summary>
    public static int numberOfTopSuit(AbstractGameData gameData, int[] player)
    {
        var play = gameData.play;
        if (play <= 0 || CardUtil.IsJoker(play)) return 0;
        var s = SuitOf(play);
        var n = 0;
        foreach (var v in player)
            if (v > play && SuitOf(v) == s) n++;
        return n;
    }

    /// <summary>The value, when the array holds it; otherwise −1.</summary>
    public static int playCardOfValue(AbstractGameData gameData, int value, int[] player) =>
        Contains(player, value) ? value : -1;

    /// <summary>First trump in the seat's hand order that beats the trick's best ruff, or −1.</summary>
    public static int TrumpOnSideOff(AbstractGameData gameData, int seat)
    {
        var hand = gameData.GetParticipantCardsInSeat(seat);
        foreach (var card in hand)
        {
            var v = card.rawValue;
            if (SuitOf(v) == CardUtil.SPADE && CompareCardValues(v, gameData.trump)) return v;
        }
        return -1;
    }
}
