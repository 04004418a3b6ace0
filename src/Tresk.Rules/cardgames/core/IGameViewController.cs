using com.kelm.cardgames.quill;

namespace com.kelm.cardgames.core;

/// <summary>
/// The table's presentation façade as the match controller drives it. Seats are seat numbers;
/// the view maps them to screen positions. The view never changes the match data; it reports the
/// ends of the deal and of each trick collection through <see cref="IGameViewListener"/>, once each.
/// </summary>
public interface IGameViewController
{
    void AddGameViewListener(IGameViewListener listener);

    void RemoveGameViewListener(IGameViewListener listener);

    void OnUserJoinTable(IGameData gameData);

    void OnStartNewMatch(IGameData gameData);

    void OnResumeMatch(IGameData gameData);

    void OnStartNewGame(IGameData gameData);

    void OnContinueGame(IGameData gameData);

    /// <summary>Animates the deal; answers <see cref="IGameViewListener.OnCardDistributionAnimationComplete"/> at its end.</summary>
    void OnCardDistributed(IGameData gameData, IReadOnlyList<Card> unUsedCards);

    /// <summary>Lays the hands out again on resume; only an animated single deal answers like a fresh deal.</summary>
    void OnCardDistributed(IGameData gameData, bool isAnimate, bool isDistributeSingle);

    void OnBiddingStarted(IGameData gameData);

    /// <summary>Shows a seat's bid; <paramref name="bid"/> is −100 for a pass.</summary>
    void OnParticipantTookBid(IGameData gameData, int seat, int bid, bool isMalzom);

    void OnBiddingCompleted(IGameData gameData);

    void OnTrumpSelected(int trumpType, int bidWinner);

    void ShowTrumpImage(int trumpType, int bidWinner);

    /// <summary>Removes the trump badge from every seat.</summary>
    void HideTrumpImages();

    /// <summary>Relabels the card faces for a trump suit played as spades; the same call again undoes it.</summary>
    void SwapCards(int trumpType);

    void OnUserTurn(IGameData gameData);

    /// <summary>The user chose a card the play rule refuses; <paramref name="reason"/> is the rule's short sentence.</summary>
    void OnUserCardRefused(IGameData gameData, int cardIndex, string reason);

    /// <summary>The trick is decided: <paramref name="seat"/> takes it. Called before the cards are collected.</summary>
    void OnTrickWinnerDecided(IGameData gameData, int seat, double holdSeconds);

    void OnParticipantTookTurn(IGameData gameData, int seat, Card c, bool isAnimate);

    void MoveCardFromHandToBoardOnResume(IGameData gameData, int seat, Card c, int playOrder);

    void OnTrickRoundComplete(IGameData gameData);

    /// <summary>Collects the trick to the last trick winner; answers <see cref="IGameViewListener.OnCardMovedToGainerAnimationComplete"/> once, at once when not animated.</summary>
    void MoveCardToGainer(IGameData gameData, bool isAnimate);

    /// <summary>Shows the seat's pile of won cards at once (skipping the collection animation).</summary>
    void ShowWonCards(int seat, int cardCount);

    /// <summary>Stops every running card animation without completing it.</summary>
    void StopAllCardAnimations();

    void ResetDeckView();

    void MoveDealerChips(IGameData gameData);

    void OnRoundComplete(IGameData gameData);

    /// <summary>Presents the chips going to the winner; answers <see cref="IGameViewListener.OnChipsToWinnerAnimationComplete"/>.</summary>
    void OnGameComplete(IGameData gameData);

    void PlayWinEffect(int seat);

    void ShowScoreView(bool visible);

    void UpdateScores(IGameData gameData, int userRank);

    void UpdateFinalScores(IGameData gameData, int userRank);

    void SetScores(IGameData gameData, IReadOnlyList<Score> allScores);

    void ShowSmallScoreboard(bool visible);

    void UpdateSmallScoreboard(IGameData gameData);

    void UpdateSmallScoreboardForFinalScore(IGameData gameData);

    void UpdateScoreboardForNewRoundBeforeBidding(IGameData gameData);

    void UpdateSmallScoreboardForNewRoundAfterBidding(IGameData gameData);

    void ShowParticipantInfoView(int seat, IGameData gameData);

    void HideParticipantInfoView(int seat, IGameData gameData);

    void HideUserInfoView();
}
