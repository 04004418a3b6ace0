using com.kelm.cardgames.core;
using Tresk.Engine.Logging;

namespace com.kelm.cardgames.quill;

// Trick play: one timed step per card, the user's card entered by the slot rules, the trick
// winner decided and the trick collected by the view.
public sealed partial class GameController
{
    public void StartTrickRound(bool isAuto)
    {
        State = GameState.GS_WAITING_PARTICIPANT_DECISION;
        gameData.ResetValueForNewTrickRound();
        ThinkAhead(gameData.nextPlayer, gameData.trickCompleteCount);
        PlayNextPlayerTrick(Paced(timeWaitToStartTrickRound));
    }

    /// <summary>Seconds between looks at a computer seat that is still thinking when its card is due.</summary>
    private const double ThinkingPollSeconds = 1.0 / 60;

    /// <summary>
    /// Lets the computer in <paramref name="seat"/> start on its card now, from the position it will face with
    /// <paramref name="cardsInTrick"/> cards on the trick, while the table pauses before that card.
    /// </summary>
    private void ThinkAhead(int seat, int cardsInTrick)
    {
        if (cardsInTrick >= gameData.activePlayerCount || (seat == USER_SEAT && !isUserAutoPlay)) return;
        if (_wiring.ComputerForSeat(seat) is not IThinkingComputerPlayer thinking) return;
        thinking.BeginThinking(gameData, () =>
        {
            var copy = gameData.Snapshot();
            copy.trickCompleteCount = cardsInTrick;
            copy.nextPlayer = seat;
            return copy;
        }, seat);
    }

    /// <summary>Starts the card-play step after <paramref name="delay"/> seconds; a pending one is cancelled first.</summary>
    public void PlayNextPlayerTrick(double delay)
    {
        State = GameState.GS_WAITING_PARTICIPANT_DECISION;
        crCardPlay?.Cancel();
        crCardPlay = After(delay, _cardPlayStep);
    }

    private void CardPlayStep()
    {
        crCardPlay = null;
        if (State != GameState.GS_WAITING_PARTICIPANT_DECISION) return;

        if (gameData.trickCompleteCount < gameData.activePlayerCount)
        {
            var seat = gameData.nextPlayer;
            if (gameData.IsSeatEmpty(seat)) return;
            if (IsRemotePerson(seat))
            {
                OfferRemoteCardTurn(seat);
                return;
            }
            if (seat == USER_SEAT)
            {
                WaitForUserTurn();
                return;
            }

            if (_wiring.ComputerForSeat(seat) is IThinkingComputerPlayer thinking && !thinking.IsReady(gameData, seat))
            {
                crCardPlay = After(ThinkingPollSeconds, _cardPlayStep);
                return;
            }

            PlayComputerTurn(seat);
            return;
        }

        if (!isAutoCollectTricks)
        {
            State = GameState.GS_WAITING_TO_COMPARE;
            return;
        }
        CompareAndHoldTrick();
    }

    private void PlayComputerTurn(int seat)
    {
        State = GameState.GS_PARTICIPANT_PLAYING;
        PlayComputerCardToTable(seat, "card is null.player {0} cvalue {1}");
        var next = gameData.GetNextSeat(seat);
        ThinkAhead(next, gameData.trickCompleteCount + 1);
        var wait = timeWaitToNextTrick - (next == USER_SEAT ? timeWaitToNextTrickLessForUser : 0);
        crCardPlay = After(Paced(wait), _afterComputerCard);
    }

    private void AfterComputerCard()
    {
        gameData.nextPlayer = gameData.GetNextSeat(gameData.nextPlayer);
        gameData.trickCompleteCount++;
        crCardPlay = null;
        PlayNextPlayerTrick(0);
    }

    /// <summary>The computer decides the seat's card; it leaves the hand for the middle and the view shows it.</summary>
    private void PlayComputerCardToTable(int seat, string missingCardMessage)
    {
        PlayParticipantCardsWithComputer(seat);
        var card = gameData.GetParticipantCardWitRawValue(gameData.cvalue, seat);
        if (card is null)
        {
            Log.Warn(string.Format(missingCardMessage, seat, gameData.cvalue));
            return;
        }
        LogCardPlayed(seat, card);
        gameData.middleCards.Add(card);
        TellCardPlayed(seat, card);
        uiController.OnParticipantTookTurn(gameData, seat, card, true);
    }

    public void PlayParticipantCardsWithComputer(int seat)
    {
        var serial = gameData.trickCompleteCount;
        var leading = serial == 0 || gameData.play <= 0;
        var value = PlayerFor(seat).PlayCard(gameData, serial, seat);
        if (leading && CardUtil.IsJoker(value) && !TrickRule.LedJokerCounts(value, gameData.winningBid, byHand: false))
        {
            // The table's rule holds whoever recorded the card: a led joker that does not count is worth 0,
            // and the next card sets the led suit.
            gameData.play = 0;
            value = 0;
        }
        gameData.SetPlay(value, seat);
        TellOtherSeats(gameData.cvalue, seat);
    }

    private void TellOtherSeats(int cvalue, int seat)
    {
        gameData.RecordShownVoid(cvalue, seat);
        for (var other = 0; other < gameData.seatCount; other++)
        {
            if (other != seat) gameData.botDatas[other].OnPlayerPlayed(gameData, cvalue, seat);
        }
    }

    public void WaitForUserTurn()
    {
        State = GameState.GS_WAITING_USER_DECISION;
        if (isUserAutoPlay)
        {
            PlayComputerCardToTable(USER_SEAT, "Card is null. Fix this (seat {0}, cvalue {1})");
            ThinkAhead(gameData.GetNextSeat(USER_SEAT), gameData.trickCompleteCount + 1);
            gameData.trickCompleteCount++;
            gameData.nextPlayer = gameData.GetNextSeat(USER_SEAT);
            if (isAutoNextTurn) PlayNextPlayerTrick(Paced(timeWaitToNextTrick));
            else State = GameState.GS_WAITING_TO_PLAY_NEXT_TRICK;
            return;
        }

        foreach (var card in gameData.GetParticipantCardsInSeat(USER_SEAT))
        {
            gameData.play1 = card.rawValue;
            card.isPlayable = gameData.IsPlayable();
        }
        uiController.OnUserTurn(gameData);
        Log.Write("Waiting for the user's card");
    }

    /// <summary>Enters the user's card at <paramref name="cardIndex"/> of the hand into the trick.</summary>
    public void PlayUserCard(int cardIndex, int seat)
    {
        var card = gameData.GetParticipantCardAt(cardIndex, gameData.nextPlayer);
        if (card is null) return;
        State = GameState.GS_PARTICIPANT_PLAYING;
        var v = card.rawValue;
        var player = gameData.nextPlayer;
        TrickRule.Enter(gameData, player, v, gameData.trickCompleteCount, byHand: true);

        TellOtherSeats(v, player);
        LogCardPlayed(player, card);
        gameData.middleCards.Add(card);
        TellCardPlayed(player, card);
        soundController?.PlaySoundEffect("playCard");
        uiController.OnParticipantTookTurn(gameData, player, card, true);
        ThinkAhead(gameData.GetNextSeat(player), gameData.trickCompleteCount + 1);

        crUserCardPlay = After(Paced(timeWaitToNextTrick + timeWaitToNextTrickExtraAfterUser), () => AfterUserCard(player));
    }

    private void AfterUserCard(int player)
    {
        gameData.nextPlayer = gameData.GetNextSeat(player);
        gameData.trickCompleteCount++;
        crCardPlay = null;
        crUserCardPlay = null;
        PlayNextPlayerTrick(0);
    }

    /// <summary>Decides the trick, lets the view mark its winner, and collects it once the mark has been seen.</summary>
    private void CompareAndHoldTrick()
    {
        Compare();
        var hold = Paced(timeHighlightWinningPlayedSet);
        if (gameData.currentLeadGainer >= 0) uiController.OnTrickWinnerDecided(gameData, gameData.currentLeadGainer, hold);
        crCardPlay = After(hold, _moveGainedCards);
    }

    /// <summary>True while all four cards of a trick lie on the table waiting to be collected.</summary>
    public bool IsFinishedTrickWaiting => gameData is not null && State switch
    {
        GameState.GS_WAITING_FOR_TAKING_CARD => crCardPlay is { IsPending: true },
        GameState.GS_WAITING_PARTICIPANT_DECISION or GameState.GS_PARTICIPANT_PLAYING =>
            gameData.middleCards.Count >= gameData.activePlayerCount && (crCardPlay ?? crUserCardPlay) is { IsPending: true },
        _ => false,
    };

    /// <summary>Collects a finished trick now instead of after the hold (a click or key on the table); false when none waits.</summary>
    public bool CollectFinishedTrickNow()
    {
        if (!IsFinishedTrickWaiting) return false;
        if (State != GameState.GS_WAITING_FOR_TAKING_CARD)
        {
            if (crUserCardPlay is { IsPending: true } userStep)
            {
                userStep.Cancel();
                gameData.nextPlayer = gameData.GetNextSeat(gameData.nextPlayer);
                gameData.trickCompleteCount++;
                crUserCardPlay = null;
            }
            else if (crCardPlay is { IsPending: true } computerStep && gameData.trickCompleteCount < gameData.activePlayerCount)
            {
                computerStep.Cancel();
                gameData.nextPlayer = gameData.GetNextSeat(gameData.nextPlayer);
                gameData.trickCompleteCount++;
            }
            crCardPlay?.Cancel();
            Compare();
        }
        crCardPlay?.Cancel();
        MoveGainedCardToPlayer();
        return true;
    }

    public void Compare()
    {
        State = GameState.GS_COMPARING;
        var gainer = gameData.GetGainer();
        if (gainer is < 0 or > 3) gainer = RecoverTrickWinner();
        gameData.lastTrick = TrickRecord.Of(gameData, gainer);
        gameData.AddLeadGain(gainer);
        gameData.firstPlayingPlayer = gameData.nextPlayer = gameData.currentLeadGainer = gainer;
        TellTrickWon(gainer);
        gameData.deck.Add(gameData.middleCards);
        gameData.middleCards.Clear();
        State = GameState.GS_WAITING_FOR_TAKING_CARD;
    }

    public void MoveGainedCardToPlayer()
    {
        crCardPlay = null;
        State = GameState.GS_GAINER_TAKING_CARD;
        soundController?.PlaySoundEffect("takeCard");
        uiController.MoveCardToGainer(gameData, true);
    }

    public void TrickRoundComplete()
    {
        State = GameState.GS_TRICK_ROUND_COMPLETE;
        uiController.OnTrickRoundComplete(gameData);
        gameData.trickRoundCount++;
        if (Log.Enabled)
        {
            Log.Write(string.Format("target0 {0} gain0 {1} target1 {2} gain1 {3}",
                gameData.team0TrickGainTarget, gameData.GetTricksGainByTeam(0),
                gameData.team1TrickGainTarget, gameData.GetTricksGainByTeam(1)));
        }

        if (gameData.trickRoundCount >= AbstractGameData.TRICK_ROUND_PER_ROUND || gameData.IsGameOver())
        {
            After(Paced(1.0), ShowScoreView);
            return;
        }
        gameData.trickCompleteCount = 0;
        gameData.trump = 0;
        StartTrickRound(false);
    }
}
