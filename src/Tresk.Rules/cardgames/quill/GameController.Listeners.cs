using com.kelm.cardgames.core;
using Tresk.Engine.Logging;

namespace com.kelm.cardgames.quill;

// What the views, the touch input and the buttons tell the match.
public sealed partial class GameController : IGameController, IGameViewListener, ITableViewListener, ITouchControllerListener
{
    private void InitListeners()
    {
        if (_wiring.ScoreView is { } scoreView)
        {
            scoreView.CloseClicked += OnClickCloseScoreView;
            scoreView.HomeClicked += RequestLeave;
            scoreView.PlayAgainClicked += OnClickNewGame;
        }
        if (_wiring.BidView is { } bidView)
        {
            bidView.BidClicked += OnUserBid;
            bidView.PassClicked += OnUserPass;
        }
        if (_wiring.TrumpView is { } trumpView)
        {
            trumpView.SelectClicked += () => OnUserSelectTrump(trumpView.GetValue());
        }
        if (_wiring.NewGameDialog is { } newGame) newGame.Confirmed += OnClickNewGame;
        if (_wiring.ExitDialog is { } exit) exit.Confirmed += RequestLeave;
    }

    /// <summary>
    /// The user asked to leave the table (Home on the final scoreboard, or the exit dialog
    /// confirmed), or the table cannot be played; whoever holds the table takes the user away.
    /// </summary>
    public event Action? LeaveRequested;

    private void RequestLeave() => LeaveRequested?.Invoke();

    public void OnViewStarted() => OnUIReady();

    public void OnCardDistributionAnimationComplete()
    {
        // The view answers each deal once; an answer for a deal that was abandoned changes nothing.
        if (State != GameState.GS_CARD_DISTRIBUTING) return;
        if (_wiring.Deals?.StopsBeforeBidding(gameData.roundCount) == true) return;
        StartBidCall();
    }

    public void OnCardMovedToGainerAnimationComplete()
    {
        if (State is not (GameState.GS_GAINER_TAKING_CARD or GameState.GS_WAITING_FOR_TAKING_CARD)) return;
        TrickRoundComplete();
    }

    public void OnChipsToWinnerAnimationComplete() => uiController.ResetDeckView();

    public void OnCardMovedToBoardAnimationComplete() { }

    public void OnParticipantProfileInfoViewClicked(ISeatView view) { }

    public void CardInHandMoved(IHandView view, int fromIndex, int toIndex) { }

    public void CardInHandDragged(IHandView view, int from, int to) { }

    /// <summary>The user dropped a card: played only on the user's turn, from the user's hand, and only when it is playable.</summary>
    public void CardInHanDropped(IHandView view, int index)
    {
        if (!IsUserTurn()) return;
        var seat = view.GetSeatNumber();
        if (seat != USER_SEAT) return;
        if (!gameData.IsCardPlayable2(index, seat))
        {
            RefuseUserCard(index, seat);
            return;
        }
        PlayUserCard(index, seat);
    }

    /// <summary>Tells the view why the user's card may not be played; the match itself does not move.</summary>
    private void RefuseUserCard(int index, int seat)
    {
        if (gameData.GetParticipantCardInSeat(seat, index) is null) return;
        var refusal = gameData.CheckPlayAt(index, seat);
        if (refusal.IsLegal)
        {
            Log.Warn($"Card {index} of seat {seat} is marked unplayable but the play rule allows it");
            return;
        }
        uiController.OnUserCardRefused(gameData, index, refusal.Sentence(gameData.trumpType));
    }

    public GameState GetGameState() => State;

    public IGameData GetGameData() => gameData;

    public bool IsUserTurn() => State == GameState.GS_WAITING_USER_DECISION && gameData.nextPlayer == USER_SEAT && !IsClaiming;

    public void CollectTricks()
    {
        if (State != GameState.GS_WAITING_TO_COMPARE) return;
        CompareAndHoldTrick();
    }

    public void PlayNextTrickOnTouch()
    {
        if (State != GameState.GS_WAITING_TO_PLAY_NEXT_TRICK) return;
        PlayNextPlayerTrick(Paced(timeWaitToNextTrick));
    }

    public void SkipForward()
    {
        var state = State;
        if (isResuming || state is GameState.GS_CARD_DISTRIBUTING or GameState.GS_WAITING_PARTICIPANT_DECISION
                or GameState.GS_PARTICIPANT_PLAYING) return;
        Log.Write($"Skip Forward: {state}");

        if (state is GameState.GS_COMPARING or GameState.GS_WAITING_FOR_TAKING_CARD)
        {
            crCardPlay?.Cancel();
            crCardPlay = null;
            uiController.StopAllCardAnimations();
            uiController.MoveCardToGainer(gameData, false);
        }
        else if (state == GameState.GS_GAINER_TAKING_CARD)
        {
            uiController.StopAllCardAnimations();
            uiController.ShowWonCards(gameData.currentLeadGainer, 4);
            TrickRoundComplete();
        }
    }
}
