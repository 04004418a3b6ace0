/*
 * Picks a trump for the acting seat to lead, or in the partner's case also to follow with,
 * depending on whether that seat is the bidder, the bidder's partner or an opponent of the bidder.
 * The three public methods answer with a raw card value, or −1 when trumps should not be played
 * now; they record nothing. They lean on counts such as trumpInHand and trumpStillInPlay, so the
 * turn context must already be built for this seat. Many choices are weighted by random rolls, so
 * the same position can give different cards.
 */
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    /// <summary>The leading bidder draws trumps, choosing which one by what is accounted for.</summary>
    public int PlayTrumpAsBidder(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial != 0 || !IsBidder(gameData, playerSeat) || !isOpponentHasTrump) return -1;
        // When the hand holds as many trumps as remain unplayed, nobody else has one left to draw.
        if (trumpInHand < 2 || trumpInHand == trumpStillInPlay) return -1;

        bool H(int raw) => Contains(player, raw);
        bool P(int raw) => Played(gameData, raw);
        bool Acc(int raw) => Played(gameData, raw) || Contains(player, raw);

        var lowestTrump = LowestOfSuit(player, CardUtil.SPADE);
        // Counts how many of the five top trumps are accounted for, meaning played or in this
        // hand. With the ace played, king and ten held, and queen and jack unseen, r is 3.
        var r = (Acc(TrumpA) ? 1 : 0) + (Acc(TrumpK) ? 1 : 0) + (Acc(TrumpQ) ? 1 : 0) + (Acc(TrumpJ) ? 1 : 0) + (Acc(Trump10) ? 1 : 0);

        // None of the five is outside, so the highest one held cannot lose to another of them. If
        // all five have been played, FirstHeld gives −1 and the count-based rules below decide.
        if (r == 5)
        {
            var top = FirstHeld(player, TrumpA, TrumpK, TrumpQ, TrumpJ, Trump10);
            if (top > 0) return top;
        }

        // Only the ace is outside. Rolls up to 50 lead from the king down, the others from the ten
        // up, which gives the ace less to capture.
        if (r == 4 && !Acc(TrumpA))
        {
            var v = _random.Range(0, 100);
            var c = v <= 50 ? FirstHeld(player, TrumpK, TrumpQ, TrumpJ, Trump10) : FirstHeld(player, Trump10, TrumpJ, TrumpQ, TrumpK);
            if (c > 0) return c;
        }

        // With a long holding, an honour leads once every higher trump down from the ace has been
        // played. This block always returns, so the rules below see at most six trumps.
        if (trumpInHand > 6)
        {
            if (H(TrumpA)) return TrumpA;
            if (H(TrumpK) && P(TrumpA)) return TrumpK;
            if (H(TrumpQ) && P(TrumpA) && P(TrumpK)) return TrumpQ;
            if (H(TrumpJ) && P(TrumpA) && P(TrumpK) && P(TrumpQ)) return TrumpJ;
            // The ace is known to be outside here, since holding it returned above. Six or seven
            // trumps outside call for a middle trump, eight or more for the ten one time in five;
            // otherwise the lowest goes.
            if (H(Trump10) && H(TrumpK) && H(TrumpQ) && !P(TrumpA) && TrumpsOutside > 5)
            {
                if (TrumpsOutside <= 7)
                {
                    var mid = PlayMidOfSuit(_hand, CardUtil.SPADE);
                    if (mid > 0) return mid;
                }
                else if (_random.Range(0, 100) < 20)
                {
                    return Trump10;
                }
            }
            else if (!P(TrumpA) && H(TrumpK) && H(TrumpJ))
            {
                return TrumpJ;
            }
            return lowestTrump;
        }

        // Integer division rounds the half down: with seven trumps unplayed, three in hand are
        // enough.
        if (trumpInHand > 2 && trumpInHand >= trumpStillInPlay / 2)
        {
            var c = BidderHalfTheTrumps(gameData, player, lowestTrump);
            return c > 0 ? c : lowestTrump;
        }

        var highest = HighestOfSuit(player, CardUtil.SPADE);
        if (trumpInHand > 4)
        {
            if (IsLeadCard(gameData, highest)) return highest;
        }
        else if (trumpInHand is 3 or 4)
        {
            if (TrumpsOutside > 2) return -1;
            if (IsLeadCard(gameData, highest)) return highest;
        }
        // A two-trump holding skips both branches above and arrives here directly.
        return lowestTrump;
    }

    /// <summary>The first of the given cards that the value array holds, or −1.</summary>
    private static int FirstHeld(int[] player, params ReadOnlySpan<int> raws)
    {
        // The order of the arguments is the order of preference, so callers pass high to low or
        // low to high as they need.
        foreach (var raw in raws)
            if (Contains(player, raw)) return raw;
        return -1;
    }

    /// <summary>The bidder holds at least half of the unplayed trumps: lead from the top of what is accounted for.</summary>
    private int BidderHalfTheTrumps(AbstractGameData gameData, int[] player, int lowestTrump)
    {
        bool H(int raw) => Contains(player, raw);
        bool P(int raw) => Played(gameData, raw);
        bool Acc(int raw) => Played(gameData, raw) || Contains(player, raw);

        int c;
        // The assignment inside the condition lets the search move on when the named honours are
        // accounted for but none is still in hand.
        if (Acc(TrumpA) && Acc(TrumpK) && Acc(TrumpQ) && Acc(TrumpJ) && (c = FirstHeld(player, TrumpA, TrumpK, TrumpQ, TrumpJ)) > 0) return c;
        if (Acc(TrumpA) && Acc(TrumpK) && Acc(TrumpQ) && (c = FirstHeld(player, TrumpA, TrumpK, TrumpQ)) > 0) return c;
        // Only the king is above this queen, jack and ten, so the ten can draw it while the two
        // higher cards stay.
        if (H(TrumpQ) && H(Trump10) && H(TrumpJ) && P(TrumpA) && !H(TrumpK) && !P(TrumpK)) return Trump10;

        // The ace is still outside, so the preference runs upwards from the ten.
        if (!Acc(TrumpA) && Acc(TrumpK) && Acc(TrumpQ) && Acc(TrumpJ) && (c = FirstHeld(player, Trump10, TrumpJ, TrumpQ, TrumpK)) > 0) return c;
        if (!Acc(TrumpA) && Acc(TrumpK) && Acc(TrumpQ) && Acc(Trump10))
        {
            if ((c = FirstHeld(player, Trump10, TrumpJ)) > 0) return c;
            if (_random.Range(0, 100) > 9) return lowestTrump;
            if ((c = FirstHeld(player, TrumpQ, TrumpK)) > 0) return c;
        }

        if (Acc(TrumpA) && Acc(Trump10) && (Acc(TrumpK) || Acc(TrumpQ)))
        {
            // The king can be chosen only when the ace is not held, and the ace being accounted
            // for then means it was played.
            if ((c = FirstHeld(player, TrumpA, TrumpK)) > 0) return c;
            if (H(TrumpQ) && P(TrumpK)) return TrumpQ;
        }

        // One roll governs the whole walk. At 50 or more only the highest trump is tested. Below
        // 50 the walk goes down until a good trump or one under the ten: from queen, jack and
        // seven, none of them good, it returns the seven.
        var f = _random.Range(0, 100);
        for (var v = HighestOfSuit(player, CardUtil.SPADE); v > 0; v = NextLowerOfSuit(player, CardUtil.SPADE, v))
        {
            if (IsLeadCard(gameData, v)) return v;
            if (f >= 50) break;
            if (v < Trump10) return v;
        }
        return -1;
    }

    /// <summary>The bidder's partner supports the trump play: over a trump lead, behind a weak one, or leading.</summary>
    public int PlayTrumpAsBidderPartner(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (!PartnerIsBidder(gameData)) return -1;
        bool H(int raw) => Contains(player, raw);
        bool P(int raw) => Played(gameData, raw);
        var play = gameData.play;
        var trumpsLed = gameData.GetPlayingSuit() == CardUtil.SPADE;

        // Apart from the ace, an honour is played only if it beats the card now winning. Over a
        // jack, the king or queen qualifies but the ten does not.
        if (playedSerial == 1 && trumpsLed)
        {
            if (H(TrumpA)) return TrumpA;
            if (_random.Range(0, 100) < 50)
            {
                if (H(TrumpK) && play <= TrumpQ) return TrumpK;
                if (H(TrumpQ) && play < TrumpQ) return TrumpQ;
                if (H(TrumpJ) && play <= Trump10) return TrumpJ;
                if (H(Trump10) && play < Trump10) return Trump10;
            }
            return -1;
        }

        if (playedSerial == 2 && trumpsLed)
        {
            var middle = gameData.middleCards;
            // A good card led by the partner needs no help.
            if (middle.Count == 0 || IsLeadCard(gameData, middle[0].rawValue)) return -1;
            if (H(TrumpQ) && P(TrumpA) && !P(TrumpK) && play < TrumpQ) return TrumpQ;
            if (H(TrumpJ) && P(TrumpA) && !P(TrumpK) && !P(TrumpQ) && play <= Trump10) return TrumpJ;
            return -1;
        }

        if (playedSerial != 0 || !isOpponentHasTrump || trumpInHand == trumpStillInPlay) return -1;

        var last = LastOfSuit(player, CardUtil.SPADE);
        // The test for a positive value keeps a hand without trumps from being asked about a
        // missing card.
        var lastIsLead = last > 0 && IsLeadCard(gameData, last);
        if (trumpInHand == 2)
        {
            // With two trumps, leading pays only when a single round can draw the one outside.
            if (TrumpsOutside != 1) return -1;
            return lastIsLead ? last : LowestOfSuit(player, CardUtil.SPADE);
        }

        if (H(TrumpA)) return TrumpA;
        // Each honour held gets its own roll. With king and queen but no jack, the king goes about
        // 50% of the time, the queen about 20%, and the rest falls through.
        if (H(TrumpK) && _random.Range(0, 100) < 50) return TrumpK;
        if (H(TrumpQ) && _random.Range(0, 100) < 40) return TrumpQ;
        if (H(TrumpJ) && _random.Range(0, 100) < 30) return TrumpJ;
        var several = trumpInHand > 1;
        // An honour that lost its roll still leads if the higher trumps are gone and another trump
        // backs it up.
        if (several && H(TrumpK) && P(TrumpA)) return TrumpK;
        if (several && H(TrumpQ) && P(TrumpA) && P(TrumpK)) return TrumpQ;
        if (several && H(TrumpJ) && P(TrumpA) && P(TrumpK) && P(TrumpQ)) return TrumpJ;

        // The ace was neither held nor played, so it is outside. The first matching pair decides:
        // king, jack and ten without the queen lead the jack.
        if (PlayedOfSuit(gameData.playedCard, CardUtil.SPADE) == 0 && trumpInHand > 5)
        {
            if (H(TrumpQ) && H(TrumpK)) return _random.Range(0, 100) < 50 ? TrumpK : TrumpQ;
            if (H(TrumpJ) && H(TrumpK)) return TrumpJ;
            if (H(TrumpK) && H(Trump10)) return Trump10;
            if (H(TrumpQ) && H(TrumpJ)) return _random.Range(0, 100) < 50 ? TrumpQ : TrumpJ;
            if (H(TrumpQ) && H(Trump10)) return Trump10;
            if (H(TrumpJ) && H(Trump10)) return _random.Range(0, 100) < 50 ? TrumpJ : Trump10;
            return LowestOfSuit(player, CardUtil.SPADE);
        }
        return lastIsLead ? last : -1;
    }

    /// <summary>An opponent of the bidder leads a good trump to cut the bidder's ruffs.</summary>
    public int PlayTrumpAsBidderOpponent(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial != 0 || !IsBidderOpponent(gameData) || !isOpponentHasTrump || trumpInHand == trumpStillInPlay) return -1;
        bool H(int raw) => Contains(player, raw);
        var last = LastOfSuit(player, CardUtil.SPADE);
        var lastIsLead = last > 0 && IsLeadCard(gameData, last);

        if (trumpInHand != 2)
        {
            if (player.Length == 2 && trumpInHand == 1)
            {
                var trump = FirstOfSuit(player, CardUtil.SPADE);
                var trumpIsLead = IsLeadCard(gameData, trump);
                // Two cards remain. If both are good, the trump goes first, so that it can draw a
                // trump that might ruff the other.
                var bothLead = trumpIsLead && IsLeadCard(gameData, player[0]) && IsLeadCard(gameData, player[1]);
                if (bothLead) return trump;
                if (trumpIsLead && _random.Range(0, 100) < 50) return trump;
            }
            if (hasSpadeK && hasSpadeQ && Played(gameData, TrumpA) && H(TrumpK)) return TrumpK;
            if (hasSpadeA && hasSpadeK) return TrumpA;
            return -1;
        }

        // The fewer trumps outside, the likelier the lead: a good trump goes about 30% of the time
        // against three, 70% against two, and always against one.
        switch (TrumpsOutside)
        {
            case 3:
                foreach (var v in player)
                    if (v > 0 && SuitOf(v) == CardUtil.SPADE && IsLeadCard(gameData, v))
                        return _random.Range(0, 100) < 30 ? v : -1;
                return -1;
            case 2:
                return lastIsLead && _random.Range(0, 100) < 70 ? last : -1;
            case 1:
                if (lastIsLead) return last;
                return _random.Range(0, 100) < 90 ? LowestOfSuit(player, CardUtil.SPADE) : -1;
            default:
                return -1;
        }
    }
}
