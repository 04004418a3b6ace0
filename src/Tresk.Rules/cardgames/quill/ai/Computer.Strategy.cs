/*
 * Picks a card through a fixed chain of strategies, each of which names a card or declines with a
 * value that is not positive. RunStrategyChain passes the same trick, seat and hand values to each
 * one, and their guards on playedSerial separate leading (0) from following (1 to 3). The
 * strategies mix the player array with instance state such as _hand, trumpInHand and
 * cardOfSuitCount, so both views must describe the same hand. Several rules draw random numbers,
 * so the same position can give different cards.
 */
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    /// <summary>The strategy chain in its fixed order; the first member to name a card (&gt; 0) wins, else −1.</summary>
    private int RunStrategyChain(AbstractGameData gameData, int playedSerial, int[] player, int seat)
    {
        // Cleared before the first strategy so that a value left by an earlier decision cannot
        // carry into this one.
        isCheckedAForRiskyPlay = false;
        int c;
        if ((c = PlaySuitPartnerTrumps(gameData, playedSerial, player, seat)) > 0) return c;
        // Placed early on purpose of order: once a trick is ruffed, third and fourth seat follow
        // low here, so later strategies meet such a trick only when the hand is void in the led
        // suit.
        if ((c = PlaySmallOfSuitIfTrumped(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayTrumpAsBidder(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayTrumpAsBidderPartner(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayTrumpAsBidderOpponent(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlaySingleTrumpType_KQJ(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlaySingleNonTrumpType_KQJ(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayAllTrumpCardThenPlaySmallCard(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayTrumpToMeetTargetCall(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayAllLeadCardsWhenOpponentIsOutOfTrump(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayTrumpFirstThenOtherLeadCards(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayRiskyCardToGetDoubleLead(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayRiskyCardToDenyDoubleLead(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayThirdOrFourthLeadCard(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayGapCardToMakeSideOffForFutureTrump(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayGapCardIfPartnerIsTakingLead(gameData, playedSerial, player, seat)) > 0) return c;
        if ((c = PlayAccordingToPartnerPlay(gameData, playedSerial, player, seat)) > 0) return c;
        return -1;
    }

    private static bool IsBidder(AbstractGameData gameData, int seat) => gameData.bidWinner == seat;

    private bool IsBidderOpponent(AbstractGameData gameData) => gameData.bidWinner == rightSeat || gameData.bidWinner == leftSeat;

    /// <summary>Leading a side suit the partner can ruff: the suits are tried in a random order.</summary>
    public int PlaySuitPartnerTrumps(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        // Only a leader can set up the ruff, and it needs a partner with trumps while trumps
        // remain outside this hand.
        if (playedSerial != 0 || !isPartnerHasTrump || TrumpsOutside <= 0) return -1;

        Span<int> order = stackalloc int[3];
        // The remainder picks the first suit and the second draw orders the other two, so all six
        // orders can occur. A remainder of 1 with low set gives diamond, heart, club.
        var a = _random.Range(0, 100) % 3;
        var low = _random.Range(0, 100) < 50;
        switch (a)
        {
            case 1: order[0] = CardUtil.DIAMOND; order[1] = low ? CardUtil.HEART : CardUtil.CLUB; order[2] = low ? CardUtil.CLUB : CardUtil.HEART; break;
            case 2: order[0] = CardUtil.CLUB; order[1] = low ? CardUtil.DIAMOND : CardUtil.HEART; order[2] = low ? CardUtil.HEART : CardUtil.DIAMOND; break;
            default: order[0] = CardUtil.HEART; order[1] = low ? CardUtil.CLUB : CardUtil.DIAMOND; order[2] = low ? CardUtil.DIAMOND : CardUtil.CLUB; break;
        }

        foreach (var suit in order)
        {
            // A suit is useful only if the partner is out of it, and it can be led only if this
            // hand still has a card of it.
            if (_botData.IsPlayerHasSuit(suit, partnerSeat) || cardOfSuitCount[suit] == 0) continue;
            var c = PlayPartnerSideoff(gameData, _botData, _hand, suit, leftSeat);
            if (c >= 0) return c;
        }
        return -1;
    }

    /// <summary>
    /// After a ruff, a card of the led suit can no longer win, so the lowest one is given up. A
    /// void hand declines, leaving the ruff or discard to later strategies.
    /// </summary>
    public int PlaySmallOfSuitIfTrumped(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial is not (2 or 3) || gameData.trump <= 0) return -1;
        var suit = gameData.GetPlayingSuit();
        if (suit < 0 || CountOfSuit(player, suit) == 0) return -1;
        return LowestOfSuit(player, suit);
    }

    /// <summary>The bidder's partner, void in the led suit, ruffs with a lone or short trump honour.</summary>
    public int PlaySingleTrumpType_KQJ(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial == 0 || !gameData.isTrumpFree || !PartnerIsBidder(gameData)) return -1;
        var suit = gameData.GetPlayingSuit();
        if (suit < 0 || CountOfSuit(player, suit) > 0) return -1;

        var play = gameData.play;
        // True while the partner's card is still the best of the led suit.
        var partnerCard = play == gameData.GetPlay(partnerSeat);
        var i = trumpInHand;
        // Requires the card to be in hand and to win the comparison with play.
        bool Beats(int raw) => Contains(player, raw) && CompareCardValues(raw, play);

        // A lone honour goes in from second seat, or later when the partner's card is not the best
        // of the led suit.
        if (i == 1 && (playedSerial == 1 || !partnerCard))
        {
            if (Beats(TrumpK)) return TrumpK;
            if (Beats(TrumpQ)) return TrumpQ;
        }

        // Second seat always counts as early, third seat only when the partner's card has been
        // beaten, and fourth seat never.
        var early = playedSerial == 1 || (playedSerial == 2 && !partnerCard);
        if (i == 2 && early)
        {
            // Holding both king and queen, the king is spent and the queen kept. Without the pair,
            // the queen is tried, and the jack comes last with two or three trumps.
            if (hasSpadeK && hasSpadeQ && Beats(TrumpK)) return TrumpK;
            if (Beats(TrumpQ)) return TrumpQ;
        }
        if (i is 2 or 3 && early && Beats(TrumpJ)) return TrumpJ;
        return -1;
    }

    /// <summary>With the partner the bidder, lead or follow with a short side-suit honour; suits in a random order.</summary>
    public int PlaySingleNonTrumpType_KQJ(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (!PartnerIsBidder(gameData)) return -1;

        Span<int> order = stackalloc int[3];
        var first = (_random.Range(0, 100) % 3) switch
        {
            1 => CardUtil.DIAMOND,
            2 => CardUtil.CLUB,
            _ => CardUtil.HEART,
        };
        var flip = (_random.Range(0, 100) & 1) == 1;
        order[0] = first;
        var k = 1;
        // Fills the remaining two places in ascending suit order; the flip then swaps them, so the
        // first suit keeps its place.
        for (var s = CardUtil.HEART; s <= CardUtil.DIAMOND; s++)
            if (s != first) order[k++] = s;
        if (flip) (order[1], order[2]) = (order[2], order[1]);

        foreach (var suit in order)
        {
            // This call goes to the overload that judges a single suit, and the loop stops at the
            // first suit that yields a card.
            var c = PlaySingleNonTrumpType_KQJ(gameData, playedSerial, playerSeat, suit);
            if (c > 0) return c;
        }
        return -1;
    }

    /// <summary>Leading when only the partner can still ruff: keep drawing trumps until one side card is left.</summary>
    public int PlayAllTrumpCardThenPlaySmallCard(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial != 0 || isOpponentHasTrump || !isPartnerHasTrump) return -1;
        var nonTrumps = 0;
        foreach (var v in player)
            if (v > 0 && SuitOf(v) != CardUtil.SPADE) nonTrumps++;
        // One trump and one club lead the trump, while any trumps with two clubs decline. A hand
        // without trumps gives no positive value, so the chain moves on.
        return nonTrumps == 1 ? FirstOfSuit(player, CardUtil.SPADE) : -1;
    }

    /// <summary>Take the trick with a good trump when the side needs few more tricks.</summary>
    public int PlayTrumpToMeetTargetCall(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial == 3) return -1;
        if (playedSerial == 0)
        {
            // Leading a trump is considered only when the table flag allows it; a follower must
            // instead be void in the led suit, since otherwise it could not ruff.
            if (!gameData.isTrumpFree) return -1;
        }
        else
        {
            var suit = gameData.GetPlayingSuit();
            if (suit < 0 || CountOfSuit(player, suit) > 0) return -1;
        }

        var need = Math.Min(GetRequiredLeadCount(gameData, playerSeat), 3);
        var play = gameData.play;
        if (need == 1)
        {
            // Exactly one trick is missing, so the first trump in array order that is a lead card
            // and beats play is enough.
            foreach (var v in player)
                if (v > 0 && SuitOf(v) == CardUtil.SPADE && IsLeadCard(gameData, v) && CompareCardValues(v, play)) return v;
        }

        if (need <= 1)
        {
            // Also reached when the target is already met, or when the search above found nothing.
            // The top trump is then named only if it is a lead card.
            var highest = HighestOfSuit(player, CardUtil.SPADE);
            if (highest > 0 && IsLeadCard(gameData, highest)) return highest;
        }
        return -1;
    }

    /// <summary>
    /// Leads side winners once the opponents have no trumps, because they can then no longer ruff
    /// them.
    /// </summary>
    public int PlayAllLeadCardsWhenOpponentIsOutOfTrump(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial != 0 || isOpponentHasTrump) return -1;
        foreach (var v in player)
            if (IsSide(v) && v > gameData.play && IsLeadCard(gameData, v)) return v;
        return -1;
    }

    /// <summary>An opponent of the bidder with enough sure tricks draws trumps first.</summary>
    public int PlayTrumpFirstThenOtherLeadCards(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial != 0 || !IsBidderOpponent(gameData) || !isOpponentHasTrump) return -1;
        // The hand holds all the trumps still in play, so there are none left to draw.
        if (trumpInHand == trumpStillInPlay) return -1;
        // With no trumps at the partner, the outside ones are all against this hand. Holding 3
        // against 4 declines, 4 against 4 goes on.
        if (trumpInHand < TrumpsOutside && !isPartnerHasTrump) return -1;
        // The lead cards in hand must cover the seat's whole target, not just the tricks still
        // missing.
        if (GetLeadCardsCount(gameData, _hand, false) < gameData.GetTargetLeadCount(playerSeat)) return -1;

        // A top trump that is a lead card draws without losing the trick; otherwise the lowest
        // trump is led and the higher ones are kept.
        var last = LastOfSuit(player, CardUtil.SPADE);
        if (last > 0 && IsLeadCard(gameData, last)) return last;
        return LowestOfSuit(player, CardUtil.SPADE);
    }

    /// <summary>Holding the ace but not the king, finesse with the queen (or jack) while nobody has ruffed.</summary>
    public int PlayRiskyCardToGetDoubleLead(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial is not (1 or 2) || gameData.play <= 0) return -1;
        var suit = gameData.GetPlayingSuit();
        if (suit < 0) return -1;
        var ace = AceOf(suit);
        // Card values run in sequence below the ace, so ace − 1 is the king. Holding the king as
        // well removes any reason to finesse.
        if (!Contains(player, ace) || Contains(player, ace - 1)) return -1;
        var play = gameData.play;
        var unruffed = gameData.trump == 0;
        // With trumps led, an ace of 52 and a queen of 50 against a play of 45 give 50. It wins
        // unless a player still to come beats it, and the ace stays for a second trick.
        if (Contains(player, ace - 2) && ace - 2 > play && unruffed) return ace - 2;
        if (Contains(player, ace - 3) && ace - 3 > play && unruffed) return ace - 3;
        return -1;
    }

    /// <summary>
    /// Third seat spends a high card to keep the last player from winning cheaply. It covers a weak
    /// card of a winning partner, or puts up an unsupported king.
    /// </summary>
    public int PlayRiskyCardToDenyDoubleLead(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial != 2 || gameData.trump != 0) return -1;
        var suit = gameData.GetPlayingSuit();
        var play = gameData.play;
        // The upper bound leaves out a led joker, whose value lies above the spades and has no
        // rank to compare.
        if (suit < 0 || play <= 0 || play > QuillDeck.SPADE_END) return -1;

        if (isPartnerWinningLead)
        {
            var top = HighestOfSuit(player, suit);
            if (top <= 0 || !IsLeadCard(gameData, top)) return -1;
            var rank = RankOf(play);
            // A partner's card below ten is easily beaten, so the sure winner goes over it. A ten
            // is covered in about 30 of 100 draws, and a higher card is left to stand.
            if (rank < CardUtil.RANK_10) return top;
            if (rank == CardUtil.RANK_10 && _random.Range(0, 100) < 30) return top;
            return -1;
        }

        var king = AceOf(suit) - 1;
        // The king must have at least two other cards beside it, and the next line rules out ace,
        // queen and jack, so it is the hand's only high card.
        if (CountOfSuit(player, suit) <= 2 || !Contains(player, king)) return -1;
        if (Contains(player, king + 1) || Contains(player, king - 1) || Contains(player, king - 2)) return -1;
        var cheapest = -1;
        foreach (var v in player)
            if (v > play && SuitOf(v) == suit && (cheapest < 0 || v < cheapest)) cheapest = v;
        // The king is used only if no cheaper card beats play. In trumps against 46, a hand of 44,
        // 45 and 51 qualifies, but adding 48 makes 48 the cheapest and declines.
        if (cheapest != king) return -1;
        return _random.Range(0, 100) < 80 ? king : -1;
    }

    /// <summary>Kept in the chain for its place; it never names a card.</summary>
    public int PlayThirdOrFourthLeadCard(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat) => -1;

    /// <summary>Discard from a short suit to ruff it later, while the partner's card wins.</summary>
    public int PlayGapCardToMakeSideOffForFutureTrump(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial is not (2 or 3)) return -1;
        var suit = gameData.GetPlayingSuit();
        if (suit is < CardUtil.HEART or > CardUtil.DIAMOND) return -1;
        // The plan needs a hand that cannot follow suit now and has a trump left for the later
        // ruff.
        if (CountOfSuit(player, suit) > 0 || trumpInHand == 0) return -1;

        var middle = gameData.middleCards;
        // The partner played two turns earlier, so the card is at index 0 for third seat and index
        // 1 for fourth. The count check guards the lookup.
        var partnerIndex = playedSerial == 2 ? 0 : 1;
        if (middle.Count <= partnerIndex) return -1;
        var partnerCard = middle[partnerIndex].rawValue;
        var partnerGood = IsLeadCard(gameData, partnerCard) && gameData.trump == 0;
        if (!partnerGood && gameData.trump != middle[0].rawValue) return -1;

        GetLowestTwoSuits(cardOfSuitCount, out var lowest, out var second);
        // A negative suit means none was found, and the test also keeps it from being used as an
        // array index. The shortest suit is tried before the second.
        if (lowest >= 0)
        {
            var c = PlayGapCardToMakeSideOffForFutureTrumpForSuit(gameData, _hand, lowest, cardOfSuitCount[lowest], playerSeat);
            if (c > 0) return c;
        }
        if (second >= 0)
        {
            var c = PlayGapCardToMakeSideOffForFutureTrumpForSuit(gameData, _hand, second, cardOfSuitCount[second], playerSeat);
            if (c > 0) return c;
        }
        return -1;
    }

    /// <summary>Third seat on a trump lead: keep the trump ace back behind the partner's middle honour.</summary>
    public int PlayAccordingToPartnerPlay(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial != 2 || gameData.GetPlayingSuit() != CardUtil.SPADE) return -1;
        var play = gameData.play;
        var partner = gameData.GetPlay(partnerSeat);
        bool P(int raw) => Played(gameData, raw);

        // The partner's jack is still best and ace, king and queen are all unplayed, with king and
        // queen in other hands. At least six trumps outside make it worth following low and saving
        // the ace.
        if (partner == TrumpJ && play == TrumpJ && hasSpadeA && !hasSpadeK && !hasSpadeQ
            && !P(TrumpA) && !P(TrumpK) && !P(TrumpQ) && TrumpsOutside >= 6)
            return LowestOfSuit(player, CardUtil.SPADE);

        // Behind the partner's queen only the king is missing between it and the ace, so the same
        // hold-back needs just that card to be unplayed and elsewhere.
        if (partner == TrumpQ && play == TrumpQ && hasSpadeA && !hasSpadeK && !P(TrumpA) && !P(TrumpK) && TrumpsOutside >= 6)
            return LowestOfSuit(player, CardUtil.SPADE);

        return -1;
    }
}
