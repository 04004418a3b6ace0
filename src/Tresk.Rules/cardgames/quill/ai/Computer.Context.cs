using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill.ai;

public sealed partial class Computer
{
    // The turn context: rebuilt from the acting hand, its memory and the match data at the start of every
    // decision, read (and in a few places narrowed) by the stages of that decision only.

    public bool isPrintLog;
    public int partnerSeat;
    public int rightSeat;
    public int leftSeat;
    public bool isPartnerWinningLead;
    public bool isPartnerHasTrump;
    public bool isRightHasTrump;
    public bool isLeftHasTrump;
    public bool isOpponentHasTrump;
    public readonly int[] cardOfSuitCount = new int[5];
    public int trumpInHand;
    public int trumpStillInPlay;
    public bool hasRedJoker;
    public bool hasBlackJoker;
    public bool hasSpadeA;
    public bool hasSpadeK;
    public bool hasSpadeQ;
    public bool hasSpadeJ;
    public bool hasSpade10;
    public readonly bool[,] cardSuitRanks = new bool[4, 13];
    public bool isCheckedAForRiskyPlay;

    private List<Card> _hand = new();
    private BotData _botData = new();

    /// <summary>Rebuilds the turn context for <paramref name="seat"/>; the first step of every decision.</summary>
    public void InitCommonValues(AbstractGameData gameData, int seat)
    {
        _hand = gameData.GetParticipantCardsInSeat(seat);
        _botData = seat >= 0 && seat < gameData.botDatas.Length ? gameData.botDatas[seat] : new BotData();

        partnerSeat = gameData.GetPartnerSeat(seat);
        rightSeat = gameData.GetNextSeat(seat);
        leftSeat = gameData.GetPreviousSeat(seat);

        var partnerValue = gameData.GetPlay(partnerSeat);
        isPartnerWinningLead = partnerValue == gameData.play || (gameData.trump > 0 && partnerValue == gameData.trump);

        isPartnerHasTrump = _botData.IsPlayerHasSuit(CardUtil.SPADE, partnerSeat);
        isRightHasTrump = _botData.IsPlayerHasSuit(CardUtil.SPADE, rightSeat);
        isLeftHasTrump = _botData.IsPlayerHasSuit(CardUtil.SPADE, leftSeat);
        isOpponentHasTrump = isRightHasTrump || isLeftHasTrump;

        trumpInHand = GetMyTrumpCount(_hand);
        trumpStillInPlay = TrumpsInDeck(gameData.trumpType) - PlayedOfSuit(gameData.playedCard, CardUtil.SPADE);

        if (trumpInHand == trumpStillInPlay)
        {
            // Every unplayed trump is here, so nobody else can ruff for the rest of the deal.
            isPartnerHasTrump = isRightHasTrump = isLeftHasTrump = isOpponentHasTrump = false;
            SetHasSpades(_botData, partnerSeat);
            SetHasSpades(_botData, rightSeat);
            SetHasSpades(_botData, leftSeat);
        }

        Array.Clear(cardOfSuitCount);
        Array.Clear(cardSuitRanks);
        hasRedJoker = hasBlackJoker = false;
        hasSpadeA = hasSpadeK = hasSpadeQ = hasSpadeJ = hasSpade10 = false;

        foreach (var card in _hand)
        {
            var raw = card.rawValue;
            var suit = CardUtil.GetCardSuit(raw);
            if (suit < 0) continue;
            cardOfSuitCount[suit]++;
            if (suit == CardUtil.SUIT_JOKER)
            {
                hasBlackJoker |= raw == QuillDeck.BLACK_JOKER;
                hasRedJoker |= raw == QuillDeck.RED_JOKER;
                continue;
            }

            cardSuitRanks[suit, CardUtil.GetCardRankZero(raw)] = true;
            switch (raw)
            {
                case TrumpA: hasSpadeA = true; break;
                case TrumpK: hasSpadeK = true; break;
                case TrumpQ: hasSpadeQ = true; break;
                case TrumpJ: hasSpadeJ = true; break;
                case Trump10: hasSpade10 = true; break;
            }
        }
    }

    /// <summary>Trumps in this game's pack: the named black suits keep their 6, the red suits lose it.</summary>
    private static int TrumpsInDeck(int trumpType) => trumpType is CardUtil.CLUB or CardUtil.SPADE ? 9 : 8;

    private static int PlayedOfSuit(int[] playedCard, int suit)
    {
        var n = 0;
        for (var raw = CardUtil.ValueOf(suit, CardUtil.RANK_2); raw <= CardUtil.ValueOf(suit, CardUtil.RANK_A); raw++)
            if (raw < playedCard.Length && playedCard[raw] == 1) n++;
        return n;
    }

    private static void SetHasSpades(BotData botData, int seat)
    {
        if (seat >= 0 && seat < botData.isPlayersHaveSpades.Length) botData.isPlayersHaveSpades[seat] = false;
    }
}
