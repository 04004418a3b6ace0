using com.kelm.cardgames.core;
using Tresk.Engine.Logging;

namespace com.kelm.cardgames.quill;

// Rebuilding the table from the saved record at the step where it stopped.
public sealed partial class GameController
{
    /// <summary>
    /// Resumes the saved match when its file holds one that passes the checks, and starts a new
    /// match otherwise (a file that cannot be read has been kept aside by then).
    /// </summary>
    public void ResumeMatch()
    {
        Log.Write("Resume Game");
        isResuming = true;
        var flagged = mStatManager.HasSavedMatch();
        var savedByComputer = mStatManager.IsSavedMatchByComputer();
        if (isDeleteSaveAfterResume) mStatManager.SetSavedMatch(false);
        var loaded = _wiring.SavedMatches?.Load(saveName);
        if (isDeleteSaveAfterResume) _wiring.SavedMatches?.Delete(saveName);
        if (loaded is null)
        {
            if (flagged) Log.Warn("NUll game data was loaded. Starting new game instead.");
            else Log.Write("No saved match; starting a new match");
            isResuming = false;
            NewMatch();
            return;
        }

        gameData = loaded;
        ClaimResumedMatch(savedByComputer);
        WatchProgress();
        var state = State;
        TellMatchResumed();
        Log.Write("Resuming At: " + state);
        Log.Write($"Resumed at game {gameData.roundCount}, card {gameData.CardsPlayedInGame()}");
        // The target the match was playing to: a length switched during the match lives in scoreLength.
        SetGameLength(gameData.scoreLength > 0 ? gameData.scoreLength : gameData.gameLength);
        uiController.OnResumeMatch(gameData);
        uiController.SetScores(gameData, gameData.allScores);

        switch (state)
        {
            case GameState.GS_WAITING_FOR_START:
                gameData.trumpType = CardUtil.SPADE;
                isResuming = false;
                SetSaveAside();
                NewMatch();
                break;
            case GameState.GS_BETTING:
                gameData.trumpType = CardUtil.SPADE;
                uiController.OnStartNewGame(gameData);
                isResuming = false;
                break;
            case GameState.GS_CARD_DISTRIBUTING:
            case GameState.GS_BIDDING_CALL:
                uiController.OnStartNewGame(gameData);
                // Nothing is swapped during the bidding: the trump a computer bid named so far is
                // only its proposal and must survive, or a won bid would play on with spades.
                if (state == GameState.GS_CARD_DISTRIBUTING) gameData.trumpType = CardUtil.SPADE;
                uiController.OnCardDistributed(gameData, false, false);
                uiController.HideParticipantInfoView(USER_SEAT, gameData);
                isResuming = false;
                // Saved during the deal animation the bidding has not begun: its counters are
                // not set up yet, so it starts from the beginning.
                if (state == GameState.GS_CARD_DISTRIBUTING) StartBidCall();
                else ResumeBidCall();
                break;
            case GameState.WAIT_FOR_USER_SELECT_TRUMP:
                uiController.OnStartNewGame(gameData);
                gameData.trumpType = CardUtil.SPADE;
                uiController.OnCardDistributed(gameData, false, false);
                uiController.HideParticipantInfoView(USER_SEAT, gameData);
                uiController.OnBiddingCompleted(gameData);
                uiController.ShowSmallScoreboard(true);
                isResuming = false;
                _wiring.TrumpView?.Open();
                break;
            case GameState.GS_WAITING_PARTICIPANT_DECISION:
            case GameState.GS_WAITING_USER_DECISION:
            case GameState.GS_WAITING_TO_COMPARE:
                RestoreTable(false);
                UpdateMiddleCardsOnResume();
                PlayNextPlayerTrick(1.0);
                After(1.0, () => isResuming = false);
                break;
            case GameState.GS_PARTICIPANT_PLAYING:
                RestoreTable(false);
                UpdateMiddleCardsOnResume();
                gameData.nextPlayer = gameData.GetNextSeat(gameData.nextPlayer);
                gameData.trickCompleteCount++;
                if (gameData.nextPlayer == USER_SEAT)
                {
                    PlayNextPlayerTrick(0);
                    isResuming = false;
                }
                else
                {
                    PlayNextPlayerTrick(1.0);
                    After(1.0, () => isResuming = false);
                }
                break;
            case GameState.GS_WAITING_FOR_TAKING_CARD:
            case GameState.GS_GAINER_TAKING_CARD:
                RestoreTable(true);
                isResuming = false;
                TrickRoundCompleteOnResume();
                break;
            case GameState.GS_TRICK_ROUND_COMPLETE:
                RestoreTable(true);
                if (gameData.trickRoundCount >= AbstractGameData.TRICK_ROUND_PER_ROUND || gameData.IsGameOver())
                {
                    isResuming = false;
                    ShowScoreView();
                    break;
                }
                After(1.5, () =>
                {
                    gameData.trickCompleteCount = 0;
                    gameData.trump = 0;
                    StartTrickRound(false);
                    isResuming = false;
                });
                break;
            case GameState.GS_RESULT_SHOWING:
                if (gameData.trumpType != CardUtil.SPADE) uiController.SwapCards(gameData.trumpType);
                uiController.OnStartNewGame(gameData);
                isResuming = false;
                ShowSavedScoreView();
                break;
            case GameState.GS_WAITING_FOR_NEW_ROUND:
                if (gameData.trumpType != CardUtil.SPADE) uiController.SwapCards(gameData.trumpType);
                isResuming = false;
                ContinueGame();
                break;
            default:
                // A new match on this record: its cards must carry their true suits again.
                if (IsTrumpSwapInForce()) gameData.SwapTrumpSuitEverywhere(gameData.trumpType);
                gameData.trumpType = CardUtil.SPADE;
                isResuming = false;
                SetSaveAside();
                NewMatch();
                break;
        }
    }

    /// <summary>A saved match that cannot be played on is kept under another name before a new match replaces it.</summary>
    private void SetSaveAside()
    {
        Log.Warn($"The saved match {saveName} cannot be played on; it is kept aside");
        _wiring.SavedMatches?.SetAside(saveName);
    }

    /// <summary>The table as it stood: hands, bids done, the small scoreboard and the trump badge.</summary>
    private void RestoreTable(bool isTrickCollected)
    {
        uiController.OnStartNewGame(gameData);
        if (gameData.trumpType != CardUtil.SPADE) uiController.SwapCards(gameData.trumpType);
        uiController.OnCardDistributed(gameData, false, isTrickCollected);
        uiController.HideParticipantInfoView(USER_SEAT, gameData);
        uiController.OnBiddingCompleted(gameData);
        uiController.ShowSmallScoreboard(true);
        uiController.UpdateSmallScoreboard(gameData);
        uiController.ShowTrumpImage(gameData.trumpType, gameData.bidWinner);
    }

    /// <summary>The score view of a game already scored; closing it goes on as usual.</summary>
    private void ShowSavedScoreView()
    {
        _isScoreViewClosing = false;
        var scoreView = _wiring.ScoreView;
        scoreView?.SetGameOverLabelVisible(false);
        scoreView?.SetHomeButtonVisible(false);
        scoreView?.SetPlayAgainButtonVisible(false);
        scoreView?.ShowCloseButton();
        uiController.ShowScoreView(true);
    }

    public void ResumeBidCall()
    {
        if (Log.Enabled)
            Log.Write(string.Format("ResumeBidCall {0} {1} {2} {3}", gameData.call1, gameData.call2, gameData.call3, gameData.call4));
        for (var seat = 0; seat < gameData.seatCount; seat++)
        {
            var call = gameData.GetCurrentBid(seat);
            if (call != -1) uiController.OnParticipantTookBid(gameData, seat, call, gameData.isMalzom && gameData.dealer == seat);
        }
        var next = gameData.nextBidder;
        var nextCall = gameData.GetCurrentBid(next);
        if (nextCall == BID_PASS || nextCall > 4) next = gameData.GetNextSeat(next);
        TakeNextBid(next);
    }

    public void UpdateMiddleCardsOnResume()
    {
        var seat = gameData.firstPlayingPlayer;
        for (var order = 0; order < gameData.middleCards.Count; order++)
        {
            uiController.MoveCardFromHandToBoardOnResume(gameData, seat, gameData.middleCards[order], order);
            seat = gameData.GetNextSeat(seat);
        }
    }

    public void TrickRoundCompleteOnResume()
    {
        State = GameState.GS_TRICK_ROUND_COMPLETE;
        gameData.trickRoundCount++;
        if (gameData.trickRoundCount >= AbstractGameData.TRICK_ROUND_PER_ROUND || gameData.IsGameOver())
        {
            ShowScoreView();
            return;
        }
        gameData.trickCompleteCount = 0;
        gameData.trump = 0;
        State = GameState.GS_WAITING_FOR_TRICK_ROUND_START;
        StartTrickRound(false);
    }
}
