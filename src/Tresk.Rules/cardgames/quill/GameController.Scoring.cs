using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

// The end of a game and of a match: scoring, the score view, any hold between games, the
// next game or the match result, and starting a new match over a running one.
public sealed partial class GameController
{
    // True between the score view's close and the next step, so a second close (button and dimmed
    // area together) or a stray release of a hold cannot move the match on twice.
    private bool _isScoreViewClosing;
    private bool _isHeldBetweenGames;

    public void ShowScoreView()
    {
        State = GameState.GS_RESULT_SHOWING;
        _isScoreViewClosing = false;
        gameData.CalculateScores();
        TellGameScored();
        uiController.UpdateSmallScoreboardForFinalScore(gameData);
        var scoreView = _wiring.ScoreView;
        var rank = gameData.GetFinalScoreRank(USER_SEAT);

        if (!gameData.IsMatchOver())
        {
            scoreView?.SetGameOverLabelVisible(false);
            scoreView?.SetHomeButtonVisible(false);
            scoreView?.SetPlayAgainButtonVisible(false);
            scoreView?.ShowCloseButton();
            uiController.UpdateScores(gameData, rank);
            uiController.ShowScoreView(true);
            return;
        }

        uiController.UpdateFinalScores(gameData, rank);
        var winner = gameData.GetGameWinner();
        gameData.dealer = winner;
        uiController.ShowParticipantInfoView(USER_SEAT, gameData);
        scoreView?.SetGameOverLabelVisible(true);
        scoreView?.ShowGameOverButton();
        scoreView?.SetCloseButtonVisible(false);

        mStatManager.SetSavedMatch(false);
        _wiring.SavedMatches?.Delete(saveName);
        RecordMatchResult(winner);
        scoreView?.SetTitle(winner == 0 ? "You Win !" : "You Lost !");
        uiController.PlayWinEffect(winner == 0 ? 0 : 1);
        uiController.ResetDeckView();
        uiController.ShowScoreView(true);
    }

    private void RecordMatchResult(int winner)
    {
        if (_isMatchResultRecorded) return;
        _isMatchResultRecorded = true;
        TellMatchEnded(winner);
        var won = winner == USER_SEAT % 2;
        if (_isUsersMatch)
        {
            mStatManager.MatchCompletedOnce();
            mStatManager.LevelMatchCompletedOnce(gameData.GetLevelOfSeat(1), won);
            if (won) mStatManager.MatchWinOnce();
            else mStatManager.MatchLostOnce();
        }
        mAnalytics?.LogOfflineMatchCompleted(mSession.type, DifficultyBand(), winner);
        mSession.OflinePlayed = SaturatingInt.Add(mSession.OflinePlayed, 1);
        mSession.offlineGameCompleted = SaturatingInt.Add(mSession.offlineGameCompleted, 1);
        if (won) mSession.OfflineWin = SaturatingInt.Add(mSession.OfflineWin, 1);
    }

    /// <summary>The score view's close button: after 0.2 s the match may be held between games, else it goes on.</summary>
    public void OnClickCloseScoreView()
    {
        if (State != GameState.GS_RESULT_SHOWING || _isScoreViewClosing) return;
        _isScoreViewClosing = true;
        After(0.2, () =>
        {
            if (_wiring.BetweenGames?.TryHold(ReleaseHoldBetweenGames) == true)
            {
                _isHeldBetweenGames = true;
                return;
            }
            OnRoundComplete();
        });
    }

    /// <summary>A tap on the dimmed area behind the score view.</summary>
    public void OnClickGlassPane()
    {
        if (_wiring.ScoreView is not { IsVisible: true }) return;
        uiController.ShowScoreView(false);
        OnClickCloseScoreView();
    }

    /// <summary>The hold between games is over; may be called on another thread.</summary>
    private void ReleaseHoldBetweenGames() => _wiring.RunOnMainThread(() =>
    {
        if (!_isHeldBetweenGames) return;
        _isHeldBetweenGames = false;
        OnRoundComplete();
    });

    public void OnRoundComplete()
    {
        uiController.OnRoundComplete(gameData);
        if (gameData.IsMatchOver())
        {
            mStatManager.SetSavedMatch(false);
            _wiring.SavedMatches?.Delete(saveName);
            var winner = gameData.GetGameWinner();
            gameData.dealer = winner;
            uiController.ShowParticipantInfoView(USER_SEAT, gameData);
            OnMatchOver(winner);
            return;
        }

        State = GameState.GS_WAITING_FOR_NEW_ROUND;
        gameData.dealer = (gameData.dealer + 1) % gameData.seatCount;
        uiController.MoveDealerChips(gameData);
        CancelPendingSteps();
        After(Paced(1.0), ContinueGame);
    }

    /// <summary>The match has ended; <paramref name="winner"/> is the winning team.</summary>
    public void OnMatchOver(int winner)
    {
        State = GameState.GS_MATCH_OVER;
        RecordMatchResult(winner);
        if (gameData.pot > 0)
        {
            soundController?.PlaySoundEffect("takeChips");
            uiController.OnGameComplete(gameData);
            return;
        }
        uiController.PlayWinEffect(winner);
        uiController.ResetDeckView();
    }

    /// <summary>Play again, or the new-game dialog: abandoning a running match of the user's counts as a loss.</summary>
    public void OnClickNewGame()
    {
        var state = State;
        if (state is not (GameState.GS_WAITING_FOR_START or GameState.GS_MATCH_OVER) && !gameData.IsMatchOver())
        {
            if (_isUsersMatch) mStatManager.MatchLostOnce();
            TellMatchAbandoned();
        }
        CancelPendingSteps();
        _isWaitingForUserBid = false;
        _isHeldBetweenGames = false;
        RestoreTrueSuits();
        NewMatch();
    }
}
