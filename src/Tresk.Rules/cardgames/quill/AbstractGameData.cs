using System.Text.Json.Serialization;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Storage;

namespace com.kelm.cardgames.quill;

/// <summary>
/// The whole state of one match: seats, hands, the trick in the middle, bids, trump, trick counts, scores
/// and rule flags. The controller is its only writer; it is also the saved match, so every field is public
/// data and nothing else is serialised. Seats 0 and 2 are team 0 (the user's), seats 1 and 3 team 1.
/// </summary>
public abstract partial class AbstractGameData : IGameData
{
    public const int DEFAULT_SEAT_COUNT = 4;
    public const int CARDS_PER_HAND = 9;
    public const int TRICK_ROUND_PER_ROUND = 9;
    public const int BID_PASS = -100;
    public const int BID_DEFAULT = 5;
    public const int BID_MAX = 9;

    /// <summary>Entries of <see cref="playedCard"/>: one per raw value 0..54.</summary>
    public const int PLAYED_CARD_SLOTS = 55;

    public int seatCount;
    public int gameDataState;
    public List<Card>[] playerCards;
    public List<Card> undoCards = new();
    public List<Card> middleCards = new();
    public BotData[] botDatas;
    public int gameLength = 1000;
    public int scoreLength = 26;
    public int dealer;
    public int firstPlayingPlayer = 1;
    public int nextPlayer;
    public int nextBidder;
    public int trickCompleteCount;
    public int trickRoundCount;
    public int roundCount;
    public int selectedCardIndex = -1;
    public int currentLeadGainer = -1;
    public int userSeatNo;
    public long pot;
    public long bet;
    public Score lastScore;
    public List<Score> allScores = new();

    /// <summary>The trick collected last in this game; null before the first one and from the next deal on.</summary>
    public TrickRecord? lastTrick;

    /// <summary>Who bid what, the trump and how each game of the match ended, one entry per scored game.</summary>
    public List<GameSummary> gameSummaries = new();
    public Score finalScore;
    public QuillDeck deck;
    public int selectedCard = -1;

    [JsonIgnore] public CardComparator cardRankComparator = new();
    [JsonIgnore] public CardComparatorColorDsc cardColorComparatorDsc = new();
    [JsonIgnore] public CardComparatorColorAsc cardColorComparatorAsc = new();

    public int[] playedCard = new int[PLAYED_CARD_SLOTS];
    public int play1;
    public int play2;
    public int play3;
    public int play4;
    public int play;
    public int cvalue;
    public int gain1;
    public int gain2;
    public int gain3;
    public int gain4;
    public int trump;
    public int call1 = -1;
    public int call2 = -1;
    public int call3 = -1;
    public int call4 = -1;
    public int suggestedCall;
    public int bidCompleteCount;
    public int gameType;

    public bool isForceOverTrump = true;
    public bool isDynamicTrump;
    public bool canLeadWithTrump = true;
    public bool isTrumpFree;
    public bool isBidOnceToWin;
    public bool isExtraTricksReduced;
    public bool isForceTrumpOnSideOff;
    public bool canLeadWithJoker;

    public int minCardOfSuitInHnadAtDistribution = 2;
    public int currentBidder = -1;
    public int bidWinner = -1;
    public int winningBid = -1;
    public int bidPassCount;
    public int trumpType = CardUtil.SPADE;
    public int lastTrumpType = -1;
    public bool isMalzom;
    public int leadWithJokerRule = (int)LeadWithJokerRule.Relaxed;
    public int pityValueForScoreInDistribution;
    public int pityValueForBadCardInDistribution;
    public int team0TrickGainTarget;
    public int team1TrickGainTarget;

    /// <summary>
    /// The levels (<see cref="ComputerLevel"/>) the match was started with, kept in the save so a resumed match plays
    /// on as it began; a save from before levels existed reads as Standard.
    /// </summary>
    public int opponentsLevel = (int)ComputerLevel.Standard;

    public int partnerLevel = (int)ComputerLevel.Standard;

    /// <summary>A match for <paramref name="seatCount"/> seats with a full deck, empty hands and fresh memories.</summary>
    protected AbstractGameData(int seatCount)
    {
        this.seatCount = seatCount;
        deck = new QuillDeck(false);
        playerCards = NewHands(seatCount);
        botDatas = NewBotDatas(seatCount);
    }

    /// <summary>One empty hand and one fresh memory per seat; scores back to zero.</summary>
    public virtual void Init()
    {
        playerCards = NewHands(seatCount);
        botDatas = NewBotDatas(seatCount);
        finalScore = new Score(0, 0);
        allScores = new List<Score>();
    }

    /// <summary>Sets the table kind and the rule flags this game is played with.</summary>
    public void SetGameType(GameMode type)
    {
        gameType = (int)type;
        isForceTrumpOnSideOff = false;
        canLeadWithTrump = true;
        isForceOverTrump = false;
        isDynamicTrump = true;
        isBidOnceToWin = true;
        isExtraTricksReduced = false;
        minCardOfSuitInHnadAtDistribution = 0;
        isMalzom = false;
        canLeadWithJoker = false;
    }

    /// <summary>The level of the computer in <paramref name="seat"/>: the opponents' for seats 1 and 3, the partner's otherwise.</summary>
    public ComputerLevel GetLevelOfSeat(int seat)
    {
        var level = (ComputerLevel)(seat % 2 == 1 ? opponentsLevel : partnerLevel);
        return Enum.IsDefined(level) ? level : ComputerLevel.Standard;
    }

    public GameState GetGameState() => (GameState)gameDataState;

    public void SetGameState(GameState state) => gameDataState = (int)state;

    /// <summary>
    /// Applies the suit swap for <paramref name="type"/> to every hand, the middle cards and the deck, in place.
    /// Used both to move a chosen trump into the spade block and, applied again, to restore the true suits.
    /// </summary>
    public void SwapTrumpSuitEverywhere(int type)
    {
        foreach (var hand in playerCards) QuillDeck.SwapSpadeWith(type, hand);
        QuillDeck.SwapSpadeWith(type, middleCards);
        QuillDeck.SwapSpadeWith(type, deck.allCards);
    }

    private static List<Card>[] NewHands(int seats)
    {
        var hands = new List<Card>[Math.Max(0, seats)];
        for (var i = 0; i < hands.Length; i++) hands[i] = new List<Card>(CARDS_PER_HAND);
        return hands;
    }

    private static BotData[] NewBotDatas(int seats)
    {
        var bots = new BotData[Math.Max(0, seats)];
        for (var i = 0; i < bots.Length; i++)
        {
            bots[i] = new BotData();
            bots[i].Init(seats);
        }
        return bots;
    }

    // Seat occupants are kept by the concrete match kind.
    public abstract IGameParticipant? GetParticipantInSeat(int seat);

    public abstract IGameParticipant? GetParticipantWithId(string id);

    public abstract int GetParticipantSeatWithId(string id);

    public abstract int GetActiveParticipantCount();

    public abstract bool IsParticipantInSeatActive(int seat);

    public abstract bool IsParticipantInSeatPending(int seat);

    public abstract bool IsParticipantInSeatBot(int seat);

    public abstract bool IsSeatEmpty(int seat);

    public abstract long GetParticipantChips(int seat);

    public abstract string GetParticipantCountry(int seat);

    public abstract string GetParticipantDisplayName(int seat);

    public abstract int GetParticipantDisplayImage(int seat);

    public virtual void ResetValueForNewMatch()
    {
        gameDataState = (int)GameState.GS_WAITING_FOR_START;
        pot = 0;
        gain1 = gain2 = gain3 = gain4 = 0;
        allScores.Clear();
        gameSummaries.Clear();
        lastTrick = null;
        finalScore = new Score(0, 0);
        roundCount = 0;
        canLeadWithJoker = false;
        isTrumpFree = canLeadWithTrump;
    }

    /// <summary>Before a deal: every card goes back into the deck and the per-game state is cleared.</summary>
    public virtual void ResetValueForNewGame()
    {
        lastTrick = null;
        trickCompleteCount = 0;
        trickRoundCount = 0;
        bidCompleteCount = 0;
        play1 = play2 = play3 = play4 = play = 0;
        gain1 = gain2 = gain3 = gain4 = 0;
        foreach (var hand in playerCards)
        {
            deck.Add(hand);
            hand.Clear();
        }
        Array.Clear(playedCard);
        Array.Clear(shownVoidSuits);
        foreach (var bot in botDatas) bot.ResetValueForNewRound();
        deck.Add(middleCards);
        middleCards.Clear();
        bidPassCount = 0;
        isMalzom = false;
        bidWinner = -1;
        winningBid = -1;
        call1 = call2 = call3 = call4 = -1;
        isTrumpFree = canLeadWithTrump;
    }

    public void ResetValueForStartBidCall()
    {
        team0TrickGainTarget = 0;
        team1TrickGainTarget = 0;
        bidCompleteCount = 1;
        isMalzom = false;
    }

    public void ResetValueForNewTrickRound()
    {
        trickCompleteCount = 0;
        trump = 0;
        play1 = play2 = play3 = play4 = play = 0;
        cvalue = 0;
    }

    /// <summary>A deep copy of the match, made the way a save is, for players that think on another thread.</summary>
    public GameDataOffline Snapshot()
    {
        var text = RecordSerializer.Serialize((GameDataOffline)this, RulesJson.Default.GameDataOffline);
        return RecordSerializer.TryDeserialize(text, RulesJson.Default.GameDataOffline, out _) ?? throw new InvalidOperationException("the match data did not copy");
    }
}
