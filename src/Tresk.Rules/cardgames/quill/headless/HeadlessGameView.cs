using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Scheduling;

namespace Tresk.Rules.Headless;

/// <summary>
/// The table view without a screen. It answers the match as the real view does: the end of the
/// deal after the dealing time, the end of each trick collection after the flight time (at once
/// when not animated), each exactly once, through the scheduler; starting a new match or game,
/// or stopping the card animations, drops an answer still pending. The events let the simulator
/// and tests watch the match from the view's side.
/// </summary>
public sealed class HeadlessGameView : IGameViewController
{
    private readonly Scheduler _scheduler;
    private readonly List<IGameViewListener> _listeners = new();
    private ScheduledStep? _deal;
    private ScheduledStep? _collection;

    public HeadlessGameView(Scheduler scheduler, HeadlessScoreView scoreView)
    {
        _scheduler = scheduler;
        ScoreView = scoreView;
    }

    public HeadlessScoreView ScoreView { get; }

    /// <summary>Seconds from the deal to its end (eight animated rounds, the flight and the spread).</summary>
    public double DealSeconds { get; set; } = 1.6;

    /// <summary>Seconds a collected trick flies to the winner's pile.</summary>
    public double CollectSeconds { get; set; } = 0.5;

    public int DealsAnswered { get; private set; }

    public int CollectionsAnswered { get; private set; }

    /// <summary>Current trump swap of the faces (3 = none), kept as the real deck view relabels its cards.</summary>
    public int RelabelledSuit { get; private set; } = 3;

    public bool IsUserTurnShown { get; private set; }

    public bool IsSmallScoreboardShown { get; private set; }

    public List<(int Seat, int Bid, bool IsMalzom)> Bids { get; } = new();

    public List<int> WinEffects { get; } = new();

    /// <summary>The deal was handed to the view, before its animation.</summary>
    public event Action<IGameData>? Dealt;

    /// <summary>A card reached the board: the seat and the card.</summary>
    public event Action<int, Card>? CardPlayed;

    /// <summary>A decided trick is about to be collected.</summary>
    public event Action<IGameData>? TrickCollecting;

    /// <summary>A game was scored; true when it ended the match.</summary>
    public event Action<IGameData, bool>? Scored;

    public event Action? UserTurn;

    /// <summary>Tells every listener that the view is ready, as the table does once it is built.</summary>
    public void FireViewStarted()
    {
        foreach (var listener in _listeners.ToArray()) listener.OnViewStarted();
    }

    public void AddGameViewListener(IGameViewListener listener) => _listeners.Add(listener);

    public void RemoveGameViewListener(IGameViewListener listener) => _listeners.Remove(listener);

    public void OnUserJoinTable(IGameData gameData) { }

    public void OnStartNewMatch(IGameData gameData)
    {
        CancelAnimations();
        ScoreView.Close();
        Bids.Clear();
        IsUserTurnShown = false;
    }

    public void OnResumeMatch(IGameData gameData) { }

    public void OnStartNewGame(IGameData gameData)
    {
        CancelAnimations();
        Bids.Clear();
    }

    public void OnContinueGame(IGameData gameData) => Bids.Clear();

    public void OnCardDistributed(IGameData gameData, IReadOnlyList<Card> unUsedCards)
    {
        Dealt?.Invoke(gameData);
        StartDeal();
    }

    public void OnCardDistributed(IGameData gameData, bool isAnimate, bool isDistributeSingle)
    {
        if (isAnimate && isDistributeSingle) StartDeal();
        else
        {
            _deal?.Cancel();
            _deal = null;
        }
    }

    private void StartDeal()
    {
        _deal?.Cancel();
        _deal = _scheduler.After(DealSeconds, () =>
        {
            _deal = null;
            DealsAnswered++;
            foreach (var listener in _listeners.ToArray()) listener.OnCardDistributionAnimationComplete();
        });
    }

    public void OnBiddingStarted(IGameData gameData) { }

    public void OnParticipantTookBid(IGameData gameData, int seat, int bid, bool isMalzom) => Bids.Add((seat, bid, isMalzom));

    public void OnBiddingCompleted(IGameData gameData) { }

    public void OnTrumpSelected(int trumpType, int bidWinner) { }

    public void ShowTrumpImage(int trumpType, int bidWinner) { }

    public void HideTrumpImages() { }

    public void SwapCards(int trumpType)
    {
        if (trumpType is < 0 or >= 3) return;
        // Swapping the same suit twice restores the faces.
        RelabelledSuit = RelabelledSuit == trumpType ? 3 : trumpType;
    }

    public void OnUserTurn(IGameData gameData)
    {
        IsUserTurnShown = true;
        UserTurn?.Invoke();
    }

    public void OnParticipantTookTurn(IGameData gameData, int seat, Card c, bool isAnimate)
    {
        if (seat == gameData.GetUserSeat()) IsUserTurnShown = false;
        CardPlayed?.Invoke(seat, c);
    }

    /// <summary>The sentences the play rule gave for refused user cards, in order.</summary>
    public List<string> Refusals { get; } = new();

    /// <summary>Each decided trick's winner and how long the view was asked to mark it, in order.</summary>
    public List<(int Seat, double HoldSeconds)> TrickWinners { get; } = new();

    public void OnUserCardRefused(IGameData gameData, int cardIndex, string reason) => Refusals.Add(reason);

    public void OnTrickWinnerDecided(IGameData gameData, int seat, double holdSeconds) => TrickWinners.Add((seat, holdSeconds));

    public void MoveCardFromHandToBoardOnResume(IGameData gameData, int seat, Card c, int playOrder) { }

    public void OnTrickRoundComplete(IGameData gameData) { }

    public void MoveCardToGainer(IGameData gameData, bool isAnimate)
    {
        TrickCollecting?.Invoke(gameData);
        _collection?.Cancel();
        if (!isAnimate)
        {
            _collection = null;
            AnswerCollection();
            return;
        }
        _collection = _scheduler.After(CollectSeconds, () =>
        {
            _collection = null;
            AnswerCollection();
        });
    }

    private void AnswerCollection()
    {
        CollectionsAnswered++;
        foreach (var listener in _listeners.ToArray()) listener.OnCardMovedToGainerAnimationComplete();
    }

    public void ShowWonCards(int seat, int cardCount) { }

    public void StopAllCardAnimations() => CancelAnimations();

    private void CancelAnimations()
    {
        _deal?.Cancel();
        _deal = null;
        _collection?.Cancel();
        _collection = null;
    }

    public void ResetDeckView() { }

    public void MoveDealerChips(IGameData gameData) { }

    public void OnRoundComplete(IGameData gameData) { }

    public void OnGameComplete(IGameData gameData)
    {
        foreach (var listener in _listeners.ToArray()) listener.OnChipsToWinnerAnimationComplete();
    }

    public void PlayWinEffect(int seat) => WinEffects.Add(seat);

    public void ShowScoreView(bool visible)
    {
        if (visible) ScoreView.Open();
        else ScoreView.Close();
    }

    public void UpdateScores(IGameData gameData, int userRank) => Scored?.Invoke(gameData, false);

    public void UpdateFinalScores(IGameData gameData, int userRank) => Scored?.Invoke(gameData, true);

    public void SetScores(IGameData gameData, IReadOnlyList<Score> allScores) { }

    public void ShowSmallScoreboard(bool visible) => IsSmallScoreboardShown = visible;

    public void UpdateSmallScoreboard(IGameData gameData) { }

    public void UpdateSmallScoreboardForFinalScore(IGameData gameData) { }

    public void UpdateScoreboardForNewRoundBeforeBidding(IGameData gameData) { }

    public void UpdateSmallScoreboardForNewRoundAfterBidding(IGameData gameData) { }

    public void ShowParticipantInfoView(int seat, IGameData gameData) { }

    public void HideParticipantInfoView(int seat, IGameData gameData) { }

    public void HideUserInfoView() { }
}
