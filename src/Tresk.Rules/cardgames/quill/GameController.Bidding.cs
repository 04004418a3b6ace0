using com.kelm.cardgames.core;
using Tresk.Engine.Logging;

namespace com.kelm.cardgames.quill;

// Bidding (one bid per seat, the forced 5 after three passes) and the bid winner's trump choice,
// which moves the named suit into the spade block for the rest of the game.
public sealed partial class GameController
{
    public const int BID_PASS = -100;
    public const int BID_DEFAULT = 5;
    public const int BID_MAX = 9;

    // True from the moment the user is asked for a bid until the bid or pass is taken, so a
    // second press of a button cannot enter a second bid.
    private bool _isWaitingForUserBid;

    public void StartBidCall()
    {
        State = GameState.GS_BIDDING_CALL;
        gameData.ResetValueForStartBidCall();
        uiController.OnBiddingStarted(gameData);
        TakeNextBid(gameData.nextPlayer);
    }

    public void TakeNextBid(int seat)
    {
        Log.Write($"TakeNextBid {seat} pass count {gameData.bidPassCount}");
        gameData.nextBidder = seat;
        if (gameData.bidCompleteCount >= 5)
        {
            CompleteBidCall();
            return;
        }

        var (bid, trump) = _wiring.ComputerForSeat(seat).Bid(gameData, seat);
        if (bid >= BID_DEFAULT && bid > gameData.winningBid)
        {
            if (bid == BID_DEFAULT && gameData.bidPassCount == 3 && gameData.winningBid <= 4) gameData.isMalzom = true;
        }
        else if (gameData.bidPassCount == 3)
        {
            bid = BID_DEFAULT;
            gameData.isMalzom = true;
        }
        else
        {
            bid = BID_PASS;
        }

        if (IsRemotePerson(seat))
        {
            gameData.SetCurrentBid(-1, seat);
            OfferRemoteTurn(seat, SeatTurnKind.Bid, bid, trump);
            return;
        }
        if (seat == USER_SEAT && !isUserAutoBid)
        {
            AskUserForBid(bid);
            return;
        }
        EnterBid(seat, bid, trump);
    }

    /// <summary>Takes a seat's bid (or pass, when it does not beat the winning bid) and moves on to the next seat after the bid delay.</summary>
    private void EnterBid(int seat, int bid, int trump)
    {
        var raised = bid > gameData.winningBid;
        if (raised)
        {
            gameData.SetCurrentBid(bid, seat);
            gameData.winningBid = bid;
            gameData.bidWinner = seat;
            gameData.trumpType = trump;
        }
        else
        {
            gameData.SetCurrentBid(BID_PASS, seat);
            gameData.bidPassCount++;
        }

        TellBid(seat, raised ? bid : BID_PASS);
        uiController.OnParticipantTookBid(gameData, seat, bid, gameData.isMalzom);
        gameData.bidCompleteCount++;
        After(Paced(timeWaitBidDelay), _takeFollowingBid);
    }

    private void AskUserForBid(int computerBid)
    {
        gameData.suggestedCall = isSuggestBid ? computerBid : 1;
        gameData.SetCurrentBid(-1, USER_SEAT);
        _isWaitingForUserBid = true;
        OpenBidView();
    }

    private void OpenBidView()
    {
        if (_wiring.BidView is not { } bidView) return;
        var forced = gameData.bidPassCount == 3;
        bidView.hintValue = gameData.suggestedCall;
        bidView.SetPassInteractable(!forced);
        bidView.ShowMalzom(forced);
        bidView.ShowWithCurrentBid(gameData.winningBid);
    }

    /// <summary>The bid button: takes the bid selected in the bid view.</summary>
    public void OnUserBid()
    {
        if (!_isWaitingForUserBid) return;
        if (gameData.bidPassCount == 3) gameData.isMalzom = true;
        OnUserBid(_wiring.BidView?.GetValue() ?? BID_DEFAULT);
    }

    /// <summary>
    /// Enters the user's bid. Only taken while the user is asked to bid, and only a bid of 5..9
    /// above the winning bid: anything else is logged and the user is still asked.
    /// </summary>
    public void OnUserBid(int bid)
    {
        if (!_isWaitingForUserBid) return;
        if (bid < BID_DEFAULT || bid > BID_MAX || bid <= gameData.winningBid)
        {
            Log.Write($"Refused bid {bid}: the winning bid is {gameData.winningBid}");
            // The chooser closed itself on the press; the user still has to bid or pass.
            OpenBidView();
            return;
        }
        _isWaitingForUserBid = false;
        gameData.SetCurrentBid(bid, USER_SEAT);
        gameData.winningBid = bid;
        gameData.bidWinner = USER_SEAT;
        if (bid != BID_DEFAULT) gameData.isMalzom = false;
        TellBid(USER_SEAT, bid);
        uiController.OnParticipantTookBid(gameData, USER_SEAT, bid, gameData.isMalzom);
        gameData.bidCompleteCount++;
        TakeNextBid(gameData.GetNextSeat(USER_SEAT));
    }

    /// <summary>The pass button; after three passes the user cannot pass and bids the forced 5.</summary>
    public void OnUserPass()
    {
        if (!_isWaitingForUserBid) return;
        if (gameData.bidPassCount == 3)
        {
            gameData.isMalzom = true;
            OnUserBid(BID_DEFAULT);
            return;
        }
        _isWaitingForUserBid = false;
        gameData.SetCurrentBid(BID_PASS, USER_SEAT);
        TellBid(USER_SEAT, BID_PASS);
        uiController.OnParticipantTookBid(gameData, USER_SEAT, BID_PASS, false);
        gameData.bidCompleteCount++;
        gameData.bidPassCount++;
        TakeNextBid(gameData.GetNextSeat(USER_SEAT));
    }

    public void CompleteBidCall()
    {
        var bid = gameData.winningBid;
        var biddingTeam = gameData.bidWinner % 2;
        gameData.team0TrickGainTarget = biddingTeam == 0 ? bid : 10 - bid;
        gameData.team1TrickGainTarget = biddingTeam == 1 ? bid : 10 - bid;
        uiController.OnBiddingCompleted(gameData);
        uiController.ShowSmallScoreboard(true);
        uiController.UpdateSmallScoreboardForNewRoundAfterBidding(gameData);
        if (gameData.isDynamicTrump) SelectTrump();
        else OnInitializedRound();
    }

    public void SelectTrump()
    {
        if (IsRemotePerson(gameData.bidWinner)) OfferRemoteTrumpTurn(gameData.bidWinner);
        else if (gameData.bidWinner == USER_SEAT && !isUserAutoBid) WaitForUserToSelectTrump();
        else SelectTrumpWithComputer();
    }

    public void WaitForUserToSelectTrump()
    {
        State = GameState.WAIT_FOR_USER_SELECT_TRUMP;
        _wiring.TrumpView?.Open();
    }

    /// <summary>The suit the winning computer bid proposed is already in <c>trumpType</c>.</summary>
    public void SelectTrumpWithComputer()
    {
        State = GameState.WAIT_FOR_USER_SELECT_TRUMP;
        OnTrumpSelected();
    }

    /// <summary>The user names trump; only while the user's choice is awaited, and only a suit code 0..3.</summary>
    public void OnUserSelectTrump(int trumpType)
    {
        if (State != GameState.WAIT_FOR_USER_SELECT_TRUMP || trumpType is < 0 or > CardUtil.SPADE) return;
        gameData.trumpType = trumpType;
        OnTrumpSelected();
    }

    public void OnTrumpSelected()
    {
        Log.Write($"OnTrumpSelected {gameData.trumpType}");
        TellTrump();
        SwapPlayerCardsOnTrumpSelected();
        if (Log.Enabled)
        {
            var unused = gameData.deck.GetAllCards().Select(static c => c.rawValue).Order();
            Log.Write("Unused cards " + string.Join(", ", unused));
        }
        uiController.SwapCards(gameData.trumpType);
        uiController.OnTrumpSelected(gameData.trumpType, gameData.bidWinner);
        OnInitializedRound();
    }

    public void SwapPlayerCardsOnTrumpSelected() => gameData.SwapTrumpSuitEverywhere(gameData.trumpType);

    public void OnInitializedRound()
    {
        gameData.firstPlayingPlayer = gameData.nextPlayer = gameData.bidWinner;
        uiController.HideParticipantInfoView(USER_SEAT, gameData);
        State = GameState.GS_TRICK_ROUND_STARTING;
        StartTrickRound(false);
    }

    private bool IsTrumpSwapInForce() => gameData.IsTrumpSwapInForce();

    /// <summary>Undoes a trump swap in force on every card of the match and tells the view.</summary>
    private void RestoreTrueSuits()
    {
        if (IsTrumpSwapInForce())
        {
            gameData.SwapTrumpSuitEverywhere(gameData.trumpType);
            uiController.SwapCards(gameData.trumpType);
        }
        gameData.trumpType = CardUtil.SPADE;
    }
}
