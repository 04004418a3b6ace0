/*
 * Decides when the computer player spends a joker and which card it names. PlayJoker is the entry:
 * it applies a few gates, tries the two target rules, picks a rule by seat order and led suit,
 * then walks a list of fallbacks. The first positive value ends the search, and −1 means a rule
 * declines. The rules read the trick from gameData and the hand from instance fields such as
 * _hand, trumpInHand and isPartnerWinningLead, so those must describe the current trick before the
 * call. The ranking behind the choices is black joker, then trump ace, then red joker on top.
 */
using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    /// <summary>
    /// Whether to spend a joker now, and which: 53, 54, or (over the black joker) the trump ace 52; −1 otherwise.
    /// </summary>
    public int PlayJoker(AbstractGameData gameData, int seat, int playedSerial)
    {
        // play is the card to beat in the led suit and trump the best ruff; each is 0 while there
        // is none.
        var play = gameData.play;
        var trump = gameData.trump;
        // With no card to beat, a joker is considered only under a winning bid of 9.
        if (play == 0 && gameData.winningBid != 9) return -1;
        if (!hasBlackJoker && !hasRedJoker) return -1;
        // Nothing outranks the red joker, so a black joker added to its trick would be wasted.
        if (play == RedJoker || trump == RedJoker) return -1;
        // A black joker alone loses to the trump ace. With both jokers in hand the search goes on,
        // because the red one still wins.
        if (hasBlackJoker && !hasRedJoker && TrumpAceOnTrick(gameData)) return -1;

        // The target rules run before the seat rules, so a trick that settles a bid is judged
        // first; the rules below see only what both decline.
        var c = PlayJokerToMeetTarget(gameData, seat, playedSerial);
        if (c > 0) return c;
        c = PlayJokerToStopOpponentMeetTarget(gameData, seat, playedSerial);
        if (c > 0) return c;

        var suit = gameData.GetPlayingSuit();
        // playedSerial counts the cards already on the trick: 0 leads, 3 plays last. A decline
        // here does not yet keep the joker, since the fallbacks below are still tried.
        c = playedSerial switch
        {
            0 => PlayJokerForMaxBidForFirstSerial(gameData, seat, playedSerial),
            1 => suit == CardUtil.SPADE ? PlayJokerOnSpadeForSecondSerial(gameData, seat, playedSerial) : PlayJokerOnNonTrumpForSecondSerial(gameData, seat, suit),
            2 => suit == CardUtil.SPADE ? PlayJokerOnSpadeForThirdSerial(gameData, seat, playedSerial) : PlayJokerOnNonTrumpForThirdSerial(gameData, seat, suit),
            3 => suit == CardUtil.SPADE ? PlayJokerOnSpadeForFourthSerial(gameData, seat, playedSerial) : PlayJokerOnNonTrumpForFourthSerial(gameData, seat, suit),
            _ => -1,
        };
        if (c > 0) return c;

        c = PlayJokerAsTrump(gameData, seat, playedSerial);
        if (c > 0) return c;
        c = PlayJokerInsteadOfSingleK(gameData, seat, playedSerial);
        if (c > 0) return c;
        c = PlayJokerOnLeadTrumpIfHasNextLead(gameData, seat, playedSerial);
        if (c > 0) return c;
        c = PlayRedJokerOverBlackJoker(gameData, seat, playedSerial);
        if (c > 0) return c;
        c = PlayJokerIfAllLeadCard(gameData, seat, playedSerial);
        if (c > 0) return c;
        c = PlayJokerOnLastTwoHandIfOfTakingLead(gameData, seat, playedSerial);
        return c > 0 ? c : -1;
    }

    /// <summary>The joker of choice: the black joker unless the trump ace is on the trick, else the red joker.</summary>
    public int PlayRedBlackJoker(AbstractGameData gameData)
    {
        if (hasBlackJoker && !TrumpAceOnTrick(gameData)) return BlackJoker;
        return hasRedJoker ? RedJoker : -1;
    }

    private static bool TrumpAceOnTrick(AbstractGameData gameData) => gameData.play == TrumpA || gameData.trump == TrumpA;

    private int HandSize => _hand.Count;

    /// <summary>
    /// A suit index outside 0 to 4, such as a negative one when no suit is led, counts as no cards
    /// instead of overrunning the array.
    /// </summary>
    private int CountInHand(int suit) => suit is >= 0 and <= 4 ? cardOfSuitCount[suit] : 0;

    private bool HoldsRaw(int raw)
    {
        foreach (var card in _hand)
            if (card.rawValue == raw) return true;
        return false;
    }

    /// <summary>
    /// Scans from the end, so the result is the highest card of the suit only if the hand is in
    /// ascending order; −1 means the suit is absent.
    /// </summary>
    private int LastOfSuitInHand(int suit)
    {
        for (var i = _hand.Count - 1; i >= 0; i--)
            if (SuitOf(_hand[i].rawValue) == suit) return _hand[i].rawValue;
        return -1;
    }

    /// <summary>
    /// Such a hand can ruff with an ordinary trump, which is why the side-suit rules then decline
    /// to spend a joker.
    /// </summary>
    private bool VoidWithTrumps(int suit) => CountInHand(suit) == 0 && trumpInHand > 0;

    private bool PartnerIsBidder(AbstractGameData gameData) => gameData.bidWinner == partnerSeat;

    /// <summary>The partner holds a trump-led trick: its value is the best ruff, or nobody ruffed and it is <c>play</c>.</summary>
    private bool PartnerHoldsTrumpTrick(AbstractGameData gameData)
    {
        var pv = gameData.GetPlay(partnerSeat);
        return (gameData.trump > 0 && pv == gameData.trump) || (gameData.trump == 0 && pv == gameData.play);
    }

    /// <summary>
    /// Compares the tricks the side still needs with the top cards in hand. A target of 5 with 4
    /// tricks gained gives a need of 1.
    /// </summary>
    public int PlayJokerToMeetTarget(AbstractGameData gameData, int seat, int playedSerial)
    {
        // The leader uses this rule only at a bid of 9, and the last player only when the partner
        // is not already winning the trick.
        var applies = playedSerial switch
        {
            0 => gameData.winningBid == 9,
            1 or 2 => true,
            3 => !isPartnerWinningLead,
            _ => false,
        };
        if (!applies) return -1;

        var need = gameData.GetTargetLeadCount(seat) - gameData.GetTricksGainedByTeamWithSeat(seat);
        if (need < 2)
        {
            if (hasRedJoker) return RedJoker;
            // The black joker is the highest card left only once both the red joker and the trump
            // ace have been played.
            if (hasBlackJoker && Played(gameData, RedJoker) && Played(gameData, TrumpA)) return BlackJoker;
            return -1;
        }
        // With the trump ace gone, the two jokers are the two tricks needed. The black one goes
        // first and the red one stays for the second.
        if (need == 2 && Played(gameData, TrumpA) && hasBlackJoker && hasRedJoker) return BlackJoker;
        if (need > 3) return -1;
        // Reached with a need of 2 or 3: the trump ace and both jokers together cover up to three
        // tricks, starting with the black joker.
        return hasSpadeA && hasBlackJoker && hasRedJoker ? BlackJoker : -1;
    }

    /// <summary>
    /// Acts only when the opponents need exactly one more trick, read through the right-hand seat.
    /// A joker is withheld when the partner or the hand's own top card can be expected to take the
    /// trick.
    /// </summary>
    public int PlayJokerToStopOpponentMeetTarget(AbstractGameData gameData, int seat, int playedSerial)
    {
        if (GetRequiredLeadCount(gameData, rightSeat) != 1) return -1;
        var suit = gameData.GetPlayingSuit();
        var play = gameData.play;
        switch (playedSerial)
        {
            case 1:
            {
                var playIsLead = IsLeadCard(gameData, play);
                // The partner cannot ruff while still holding the suit, nor without trumps when a
                // lead card is on the table, so this hand has to stop the trick itself.
                if (_botData.IsPlayerHasSuit(suit, partnerSeat) || (playIsLead && !isPartnerHasTrump)) return PlayRedBlackJoker(gameData);
                // Here the partner is out of the suit and still has trumps, so beating the lead
                // card is left to a ruff.
                if (playIsLead) return -1;
                if (TopOfSuitIsLead(gameData, suit)) return -1;
                return _random.Range(0, 100) < 50 ? PlayRedBlackJoker(gameData) : -1;
            }
            case 2:
                if (isPartnerWinningLead && (gameData.trump > 0 || IsLeadCard(gameData, play))) return -1;
                if (TopOfSuitIsLead(gameData, suit)) return -1;
                return PlayRedBlackJoker(gameData);
            case 3:
                if (isPartnerWinningLead) return -1;
                if (TopOfSuitIsLead(gameData, suit)) return -1;
                return PlayRedBlackJoker(gameData);
            default:
                return -1;
        }
    }

    /// <summary>The hand's last card of the suit (its highest) is a lead card.</summary>
    private bool TopOfSuitIsLead(AbstractGameData gameData, int suit)
    {
        var top = LastOfSuitInHand(suit);
        // A void suit gives −1 from the lookup, which fails the first test before IsLeadCard is
        // asked.
        return top > 0 && IsLeadCard(gameData, top);
    }

    /// <summary>
    /// Chooses a joker to lead at a bid of 9 while other players still hold trumps. The red joker
    /// goes first if the trump ace or the black joker is still out against a hand without that ace.
    /// </summary>
    public int PlayJokerForMaxBidForFirstSerial(AbstractGameData gameData, int seat, int playedSerial)
    {
        if (gameData.winningBid != 9 || TrumpsOutside <= 0) return -1;
        var aceElsewhere = !hasSpadeA && !Played(gameData, TrumpA);
        var blackElsewhere = !hasBlackJoker && !Played(gameData, BlackJoker);
        if (hasRedJoker && !hasSpadeA && (aceElsewhere || blackElsewhere)) return RedJoker;

        var lastTrump = LastOfSuitInHand(CardUtil.SPADE);
        // A top trump that is already a lead card can be led itself, so a joker goes first only
        // when it is not.
        if (lastTrump > 0 && !IsLeadCard(gameData, lastTrump)) return PlayRedBlackJoker(gameData);
        return -1;
    }

    /// <summary>
    /// Captures a high trump to promote the hand's own: with the trump ace gone, taking the king
    /// with the black joker leaves the queen above the remaining plain trumps.
    /// </summary>
    public int PlayJokerOnSpadeForSecondSerial(AbstractGameData gameData, int seat, int playedSerial)
    {
        var play = gameData.play;
        if (play == TrumpA && hasRedJoker) return RedJoker;
        if (play == TrumpK && Played(gameData, TrumpA) && hasBlackJoker && hasSpadeQ) return BlackJoker;
        return -1;
    }

    public int PlayJokerOnNonTrumpForSecondSerial(AbstractGameData gameData, int seat, int playingSuit)
    {
        if (playingSuit is < CardUtil.HEART or > CardUtil.DIAMOND) return -1;
        if (VoidWithTrumps(playingSuit)) return -1;
        var play = gameData.play;
        var ace = AceOf(playingSuit);
        var n = CountInHand(playingSuit);
        var both = hasBlackJoker && hasRedJoker;

        if (play == ace)
        {
            // Capturing the ace makes the king the best card of its suit. The next line does the
            // same for the queen once the king, at ace − 1, has been played.
            if (cardSuitRanks[playingSuit, CardUtil.RANK_K] && hasRedJoker && n <= 2) return RedJoker;
            if (cardSuitRanks[playingSuit, CardUtil.RANK_Q] && Played(gameData, ace - 1) && hasBlackJoker && n <= 2) return BlackJoker;
            if (both) return BlackJoker;
            if (hasBlackJoker && !hasRedJoker && n == 1) return BlackJoker;
        }

        if (HandSize == 3 && both) return BlackJoker;
        // The red joker is named here without a check, so the method relies on PlayJoker having
        // established that at least one joker is held.
        if (HandSize == 2) return hasBlackJoker ? BlackJoker : RedJoker;
        var l = GetLeadCardsCount(gameData, _hand, false);
        // At most one card in hand is not a lead card. For example, 5 cards with 4 lead cards
        // leave 1, so winning now lets the hand run the rest.
        if (HandSize - l < 2)
        {
            if (both) return BlackJoker;
            if (hasRedJoker && Played(gameData, BlackJoker) && l == 3) return RedJoker;
            if (hasBlackJoker) return BlackJoker;
        }

        if (play != ace) return -1;
        if (hasBlackJoker)
        {
            // With the red joker gone the black one is played outright; otherwise a draw decides,
            // and it is bolder when the partner is the bidder.
            if (Played(gameData, RedJoker)) return BlackJoker;
            var limit = PartnerIsBidder(gameData) ? 60 : 35;
            return _random.Range(0, 100) < limit ? BlackJoker : -1;
        }
        return hasRedJoker ? RedJoker : -1;
    }

    public int PlayJokerOnSpadeForThirdSerial(AbstractGameData gameData, int seat, int playedSerial)
    {
        var play = gameData.play;
        var holds = PartnerHoldsTrumpTrick(gameData);
        if (!holds && play == TrumpA && hasRedJoker && hasSpadeK) return RedJoker;
        if (!holds && play == TrumpK && Played(gameData, TrumpA) && hasBlackJoker && hasSpadeQ) return BlackJoker;
        if (Played(gameData, TrumpA) && (play == TrumpK || gameData.trump == TrumpK) && hasSpadeQ) return PlayRedBlackJoker(gameData);
        if (holds || !IsLeadCard(gameData, play)) return -1;
        // The black joker suffices below the trump ace; from the ace upwards only the red joker
        // wins.
        if (hasBlackJoker && play < TrumpA) return BlackJoker;
        return hasRedJoker ? RedJoker : -1;
    }

    public int PlayJokerOnNonTrumpForThirdSerial(AbstractGameData gameData, int seat, int playingSuit)
    {
        if (playingSuit is < CardUtil.HEART or > CardUtil.DIAMOND) return -1;
        if (isPartnerWinningLead) return -1;
        if (VoidWithTrumps(playingSuit)) return -1;
        var play = gameData.play;
        var ace = AceOf(playingSuit);
        var n = CountInHand(playingSuit);

        if (hasBlackJoker && !hasRedJoker && n == 1 && play == ace) return BlackJoker;
        var l = GetLeadCardsCount(gameData, _hand, false);
        if (HandSize - l < 2)
        {
            if (hasBlackJoker && hasRedJoker) return BlackJoker;
            // As in second seat, this depends on the caller having checked that a joker is held.
            return hasBlackJoker ? BlackJoker : RedJoker;
        }

        if (play != ace) return -1;
        if (hasBlackJoker)
        {
            if (Played(gameData, RedJoker)) return BlackJoker;
            var limit = PartnerIsBidder(gameData) ? 80 : 60;
            return _random.Range(0, 100) < limit ? BlackJoker : -1;
        }
        return hasRedJoker ? RedJoker : -1;
    }

    public int PlayJokerOnSpadeForFourthSerial(AbstractGameData gameData, int seat, int playedSerial)
    {
        var play = gameData.play;
        var holds = PartnerHoldsTrumpTrick(gameData);
        if (!holds && play == TrumpA && hasSpadeK && hasRedJoker) return RedJoker;
        if (!holds && play == TrumpK && Played(gameData, TrumpA) && hasSpadeQ && hasBlackJoker) return BlackJoker;
        // What passes this test is a trump ace or black joker that the partner does not hold, and
        // only the red joker beats both.
        if (play < TrumpA || holds || !hasRedJoker) return -1;
        // With more than four cards left, a draw above 74 holds the joker back about one time in
        // four. The later fallbacks may still name it.
        if (HandSize > 4 && _random.Range(0, 100) > 74) return -1;
        return RedJoker;
    }

    public int PlayJokerOnNonTrumpForFourthSerial(AbstractGameData gameData, int seat, int playingSuit)
    {
        if (playingSuit is < CardUtil.HEART or > CardUtil.DIAMOND) return -1;
        if (isPartnerWinningLead) return -1;
        if (VoidWithTrumps(playingSuit)) return -1;
        return gameData.play == AceOf(playingSuit) ? PlayRedBlackJoker(gameData) : -1;
    }

    /// <summary>
    /// Uses a joker as a ruff when the hand has neither the led suit nor a trump. With five or more
    /// cards it does so in about 40 of 100 draws, with four or fewer every time.
    /// </summary>
    public int PlayJokerAsTrump(AbstractGameData gameData, int seat, int playedSerial)
    {
        if (playedSerial == 0 || gameData.play <= 0) return -1;
        var suit = gameData.GetPlayingSuit();
        if (CountInHand(suit) > 0 || trumpInHand > 0) return -1;
        if (isPartnerWinningLead) return -1;
        if (HandSize > 4 && _random.Range(0, 100) >= 40) return -1;
        if (hasBlackJoker) return BlackJoker;
        return hasRedJoker ? RedJoker : -1;
    }

    /// <summary>
    /// A lone king must fall under the led ace because suit has to be followed, but a joker may be
    /// played instead. An existing ruff or a winning partner cancels the rule.
    /// </summary>
    public int PlayJokerInsteadOfSingleK(AbstractGameData gameData, int seat, int playedSerial)
    {
        if (playedSerial == 0 || gameData.play <= 0) return -1;
        var suit = gameData.GetPlayingSuit();
        if (suit is < CardUtil.HEART or > CardUtil.SPADE) return -1;
        var king = AceOf(suit) - 1;
        if (CountInHand(suit) != 1 || !HoldsRaw(king)) return -1;
        if (gameData.play != AceOf(suit) || isPartnerWinningLead || gameData.trump > 0) return -1;
        return PlayRedBlackJoker(gameData);
    }

    /// <summary>
    /// Takes a high trump when that leaves the hand's next trump on top. With king on the trick and
    /// ace and queen played, a held jack becomes the best plain trump. A lone trump also qualifies
    /// against the king or queen, but not against the jack.
    /// </summary>
    public int PlayJokerOnLeadTrumpIfHasNextLead(AbstractGameData gameData, int seat, int playedSerial)
    {
        if (playedSerial == 0 || isPartnerWinningLead) return -1;
        bool OnTrick(int raw) => gameData.play == raw || gameData.trump == raw;
        bool P(int raw) => Played(gameData, raw);
        var single = trumpInHand == 1;

        if (OnTrick(TrumpK) && P(TrumpA))
        {
            if (hasSpadeQ || (hasSpadeJ && P(TrumpQ)) || single) return PlayRedBlackJoker(gameData);
        }
        else if (OnTrick(TrumpQ) && P(TrumpA) && P(TrumpK))
        {
            if (hasSpadeJ || (hasSpade10 && P(TrumpJ)) || single) return PlayRedBlackJoker(gameData);
        }
        else if (OnTrick(TrumpJ) && P(TrumpA) && P(TrumpK) && P(TrumpQ))
        {
            if (hasSpade10 || (HoldsRaw(Trump9) && P(Trump10))) return PlayRedBlackJoker(gameData);
        }
        return -1;
    }

    public int PlayRedJokerOverBlackJoker(AbstractGameData gameData, int seat, int playedSerial)
    {
        if (gameData.play != BlackJoker && gameData.trump != BlackJoker) return -1;
        if (isPartnerWinningLead || gameData.GetPlay(partnerSeat) == BlackJoker) return -1;
        // A hand that can follow suit may not ruff with the trump ace; only a joker is exempt from
        // following.
        if (CountInHand(gameData.GetPlayingSuit()) > 0) return hasRedJoker ? RedJoker : -1;
        // The trump ace already beats the black joker, so it is used first and a red joker stays
        // in hand.
        if (hasSpadeA) return TrumpA;
        return hasRedJoker ? RedJoker : -1;
    }

    public int PlayJokerIfAllLeadCard(AbstractGameData gameData, int seat, int playedSerial)
    {
        if (playedSerial == 0) return -1;
        // An unseen red joker in another hand could beat the run of winners, so it must be held
        // here or already played.
        if (!hasRedJoker && !Played(gameData, RedJoker)) return -1;
        // Opposing trumps could ruff the side winners. With 2 trumps in hand, 2 outside stops the
        // rule and 1 lets it continue.
        if (isOpponentHasTrump && TrumpsOutside >= trumpInHand) return -1;
        var l = GetLeadCardsCount(gameData, _hand, false);
        if (hasBlackJoker && HandSize - l < 2) return BlackJoker;
        if (hasRedJoker && Played(gameData, BlackJoker) && l == HandSize) return RedJoker;
        if (hasBlackJoker && Played(gameData, RedJoker) && l == HandSize) return BlackJoker;
        return -1;
    }

    /// <summary>
    /// Plans the last two tricks: the joker takes this one if the card left over, read from the
    /// front of the hand, is likely to win the next or would be lost now.
    /// </summary>
    public int PlayJokerOnLastTwoHandIfOfTakingLead(AbstractGameData gameData, int seat, int playedSerial)
    {
        if (HandSize != 2) return -1;
        var first = _hand[0].rawValue;
        var firstIsLead = IsLeadCard(gameData, first);
        if (trumpInHand > 0 && firstIsLead) return PlayRedBlackJoker(gameData);
        // In last seat the other card cannot win if it is off suit or the trick has been ruffed,
        // so the joker is the way to take it.
        if (playedSerial == 3 && !isPartnerWinningLead && (SuitOf(first) != gameData.GetPlayingSuit() || gameData.trump > 0))
            return PlayRedBlackJoker(gameData);
        if (firstIsLead && !isOpponentHasTrump) return PlayRedBlackJoker(gameData);
        return -1;
    }
}
