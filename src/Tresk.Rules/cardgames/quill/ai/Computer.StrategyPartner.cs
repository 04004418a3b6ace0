using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    /// <summary>
    /// Leading a suit the partner can ruff. While the seat playing last may still follow (or cannot ruff), a
    /// good card of the suit goes, else a low one when enough of the suit is out; when it can ruff, only
    /// sometimes a low one.
    /// </summary>
    public int PlayPartnerSideoff(AbstractGameData gameData, BotData botData, IReadOnlyList<Card> cards, int suit, int lastPlayerSeat)
    {
        var inHand = GetCardOfSuitInHandCount(cards, suit);
        var outside = GetCardOfSuitStillInPlayCount(gameData.playedCard, suit) - inHand;

        if (botData.IsPlayerHasSuit(suit, lastPlayerSeat) || !botData.IsPlayerHasSuit(CardUtil.SPADE, lastPlayerSeat))
        {
            for (var i = cards.Count - 1; i >= 0; i--)
            {
                var raw = cards[i].rawValue;
                if (SuitOf(raw) == suit && IsLeadCard(gameData, raw)) return raw;
            }

            bool go;
            if (inHand == 1 && outside == 2) go = _random.Range(0, 100) < 50;
            else go = outside >= 3;
            return go ? PlayMidOfSuit(cards, suit) : -1;
        }

        return _random.Range(0, 100) < 30 ? PlayMidOfSuit(cards, suit) : -1;
    }

    /// <summary>One side suit's short honour play for the bidder's partner; −1 when it does not apply.</summary>
    public int PlaySingleNonTrumpType_KQJ(AbstractGameData gameData, int playedSerial, int playerSeat, int type)
    {
        if (playedSerial != 0 && gameData.GetPlayingSuit() != type) return -1;
        var ace = AceOf(type);
        var king = ace - 1;
        var queen = ace - 2;
        var jack = ace - 3;
        var i = cardOfSuitCount[type];
        var hasK = cardSuitRanks[type, CardUtil.RANK_K];
        var hasQ = cardSuitRanks[type, CardUtil.RANK_Q];
        var hasJ = cardSuitRanks[type, CardUtil.RANK_J];
        if ((i == 1 && hasK && hasBlackJoker) || hasRedJoker) return -1;

        if (playedSerial == 0)
        {
            var topsOut = !Played(gameData, ace) && !Played(gameData, king);
            if (i == 2)
            {
                if (hasK && hasQ) return king;
                if (hasQ && topsOut) return queen;
                if (hasJ && topsOut) return jack;
            }
            else if (i == 1)
            {
                if (hasK) return king;
                if (hasQ) return queen;
                if (hasJ) return jack;
            }
            return -1;
        }

        if (playedSerial is 1 or 2 && i == 2 && gameData.trump == 0)
        {
            var play = gameData.play;
            if (hasK && hasQ && king > play) return king;
            if (hasQ && queen > play) return queen;
            if (hasJ && jack > play) return jack;
        }
        return -1;
    }

    /// <summary>
    /// A discard that shortens <paramref name="lowestSuit"/> towards a void, keeping its good cards and
    /// unbroken sequences. Trumps are never given away here.
    /// </summary>
    public int PlayGapCardToMakeSideOffForFutureTrumpForSuit(AbstractGameData gameData, IReadOnlyList<Card> cards, int lowestSuit, int cardCountOfSuit, int playerSeat)
    {
        if (lowestSuit is < CardUtil.HEART or > CardUtil.DIAMOND) return -1;
        Span<int> ofSuit = stackalloc int[3];
        var n = 0;
        foreach (var card in cards)
        {
            if (SuitOf(card.rawValue) != lowestSuit) continue;
            if (n < 3) ofSuit[n] = card.rawValue;
            n++;
        }
        if (n != cardCountOfSuit) return -1;

        var ace = AceOf(lowestSuit);
        switch (n)
        {
            case 3:
            {
                int b = ofSuit[0], d = ofSuit[1], c = ofSuit[2];
                if (IsLeadCard(gameData, c)) return Adjacent(c, d) && Adjacent(d, b) ? -1 : b;
                if (c == ace - 1) return b;
                if (c == ace - 2) return Played(gameData, ace - 1) || Played(gameData, ace) ? b : -1;
                return -1;
            }
            case 2:
            {
                int b = ofSuit[0], c = ofSuit[1];
                // A good top card settles it, as with three cards: keep a touching pair, else throw the low one.
                // An ace is always good, so the lines below see only tops that are not.
                if (IsLeadCard(gameData, c)) return Adjacent(c, b) ? -1 : b;
                if (c == ace - 1) return Played(gameData, ace) ? -1 : b;
                if (c == ace - 2) return Played(gameData, ace) || Played(gameData, ace - 1) ? -1 : b;
                return b;
            }
            case 1:
                return IsLeadCard(gameData, ofSuit[0]) ? -1 : ofSuit[0];
            default:
                return -1;
        }
    }

    private static bool Adjacent(int a, int b) => Math.Abs(RankOf(a) - RankOf(b)) == 1;

    /// <summary>The partner is winning a side-suit trick this seat cannot follow: throw the card it needs least.</summary>
    public int PlayGapCardIfPartnerIsTakingLead(AbstractGameData gameData, int playedSerial, int[] player, int playerSeat)
    {
        if (playedSerial is not (2 or 3)) return -1;
        var led = gameData.GetPlayingSuit();
        if (led is < CardUtil.HEART or > CardUtil.DIAMOND) return -1;
        if (CountOfSuit(player, led) > 0 || !isPartnerWinningLead) return -1;

        if (playedSerial == 2 && gameData.trump == 0)
        {
            var partnerCard = gameData.GetPlay(partnerSeat);
            for (var raw = partnerCard + 1; raw <= AceOf(led); raw++)
                if (!Played(gameData, raw)) return -1;
        }

        if (isPrintLog) CustomLogger.Log(string.Format("ex:{0} playing lowest heart", playerSeat));
        var top = playTopCard_2nd_and_3rd_time(gameData, playedSerial, player);
        if (top > 0) return top;
        if (isPrintLog)
        {
            CustomLogger.Log(string.Format("ex:{0} playing lowest of suit", playerSeat));
            CustomLogger.Log(string.Format("ex:{0} no playing suit in hand", playerSeat));
        }

        var sideCards = 0;
        foreach (var v in player)
            if (IsSide(v)) sideCards++;
        if (trumpInHand == 0 || sideCards == 0) return -1;
        if (trumpInHand == trumpStillInPlay) isOpponentHasTrump = false;

        // The two side suits other than the led one, in the order the hand first shows them.
        int u1 = -1, u2 = -1;
        foreach (var v in player)
        {
            if (!IsSide(v)) continue;
            var s = SuitOf(v);
            if (s == led || s == u1 || s == u2) continue;
            if (u1 < 0) u1 = s;
            else u2 = s;
        }
        if (u2 < 0) u2 = 3 - led - u1;

        var c1 = CountOfSuit(player, u1);
        var c2 = CountOfSuit(player, u2);
        int shortSuit = c1 <= c2 ? u1 : u2, longSuit = c1 <= c2 ? u2 : u1;
        var j = Math.Min(c1, c2);
        var k = Math.Max(c1, c2);

        var sCard = FirstOfSuit(player, shortSuit);
        var tFirst = FirstOfSuit(player, longSuit);

        if (j == k)
        {
            if (j != 1) return -1;
            if (!IsLeadCard(gameData, sCard)) return sCard;
            var rs = RankOf(sCard);
            var rt = RankOf(tFirst);
            if (rs != rt) return rs < rt ? sCard : tFirst;
            return _random.Range(0, 100) < 50 ? sCard : tFirst;
        }

        switch (j)
        {
            case 0:
                return LowestOfSuit(player, longSuit);
            case 2:
                return RankOf(sCard) < CardUtil.RANK_J || RankOf(tFirst) > CardUtil.RANK_10 ? sCard : tFirst;
            case 1:
            {
                if (!IsLeadCard(gameData, sCard)) return sCard;
                var allLead = true;
                foreach (var v in player)
                    if (v > 0 && SuitOf(v) == longSuit && !IsLeadCard(gameData, v)) allLead = false;
                var topT = HighestOfSuit(player, longSuit);
                if (IsLeadCard(gameData, topT) && allLead && RankOf(sCard) < RankOf(tFirst)) return sCard;
                return tFirst;
            }
            default:
                return LowestOfSuit(player, shortSuit);
        }
    }
}
