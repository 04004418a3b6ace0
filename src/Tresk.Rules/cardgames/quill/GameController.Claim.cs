using com.kelm.cardgames.core;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Logging;
using Tresk.Engine.Scheduling;

namespace com.kelm.cardgames.quill;

// The user's claim of the rest of a game: offered on the user's turn when the user's team takes every trick
// left whatever the others hold and play, it holds the turn while the table shows the cards, then plays the
// rest out at once on a winning line, card by card through the usual rules, so the match record, the
// statistics and the scoring see an ordinary game.
public sealed partial class GameController
{
    private const int USER_TEAM = 0;

    private readonly ClaimCheck _claimCheck = new();

    // The claim's wait while the cards are on show (cancelled with every other step by a new match), and the play-out.
    private ScheduledStep? _claimStep;
    private bool _isPlayingOutClaim;

    /// <summary>The claim taken, until its tricks have been played out.</summary>
    public bool IsClaiming => _isPlayingOutClaim || _claimStep is { IsPending: true };

    /// <summary>On the user's turn: does the user's team take every trick left in the game against any defence?</summary>
    public bool CanUserClaim() =>
        !isUserAutoPlay && !IsClaiming && State == GameState.GS_WAITING_USER_DECISION && IsUserTurn()
        && _claimCheck.TakesEveryTrickLeft(gameData, USER_TEAM, USER_SEAT);

    /// <summary>
    /// Takes the claim: the user's turn ends at once, and after <paramref name="showSeconds"/> (paced) the rest of
    /// the game is played out and scored as usual. False, with nothing changed, when no claim holds now.
    /// </summary>
    public bool Claim(double showSeconds)
    {
        if (!CanUserClaim()) return false;
        crUserCardPlay?.Cancel();
        crUserCardPlay = null;
        crCardPlay?.Cancel();
        // The state stays the user's turn, so a match saved while the cards are on show resumes there (and offers
        // the claim again); no card of the user's is taken meanwhile.
        Log.Write("The user claims the rest of the game");
        _claimStep = After(Paced(showSeconds), PlayOutClaim);
        return true;
    }

    private void PlayOutClaim()
    {
        _claimStep = null;
        _isPlayingOutClaim = true;
        State = GameState.GS_PARTICIPANT_PLAYING;
        while (gameData.trickRoundCount < AbstractGameData.TRICK_ROUND_PER_ROUND && !gameData.IsGameOver())
        {
            var seat = gameData.nextPlayer;
            var card = _claimCheck.CardOnLine(gameData, USER_TEAM, USER_SEAT);
            if (card <= 0)
            {
                Log.Warn($"The claim has no card for seat {seat}; the game goes on as usual");
                break;
            }
            EnterClaimedCard(seat, card);
            if (gameData.trickCompleteCount < gameData.activePlayerCount) continue;
            Compare();
            State = GameState.GS_GAINER_TAKING_CARD;
            uiController.MoveCardToGainer(gameData, false);
            // A view that reports the collection itself has already moved the match on; one that does not is not waited for.
            if (State == GameState.GS_GAINER_TAKING_CARD) TrickRoundComplete();
            // The next trick is played here, not by the timed step the trick's end has just set.
            if (!gameData.IsGameOver()) crCardPlay?.Cancel();
        }
        _isPlayingOutClaim = false;
        if (!gameData.IsGameOver()) PlayNextPlayerTrick(0);
    }

    /// <summary>One card of the claimed line: entered by the trick rule, heard by the other seats and the observers, shown without flight.</summary>
    private void EnterClaimedCard(int seat, int raw)
    {
        var card = gameData.GetParticipantCardWitRawValue(raw, seat);
        if (card is null) return;
        TrickRule.Enter(gameData, seat, raw, gameData.trickCompleteCount, byHand: seat == USER_SEAT);
        TellOtherSeats(raw, seat);
        gameData.middleCards.Add(card);
        TellCardPlayed(seat, card);
        uiController.OnParticipantTookTurn(gameData, seat, card, false);
        gameData.trickCompleteCount++;
        gameData.nextPlayer = gameData.GetNextSeat(seat);
    }
}
