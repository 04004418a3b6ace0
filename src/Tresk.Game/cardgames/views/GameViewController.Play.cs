/*
 * Shows trick play on the table by moving the same card views from hand to board to the winner's
 * pile. A user's turn marks the hand's playable cards and starts the turn notifier; a played card
 * then goes from its hand to the seat's played set, which for the user also ends the turn. Once
 * the trick is over, the played sets are emptied into the winner's hand view and completion is
 * reported, so the match can wait for the flights. On resume, cards are put on the board without
 * animation or turn events.
 */
using com.kelm.cardgames.quill.views;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace com.kelm.cardgames.views;

// Trick play: the user's turn, cards going to the board and the trick going to its winner.
public sealed partial class GameViewController
{
    public const string SOUND_PLAY_CARD = "playCard";

    /// <summary>Raised when the user's turn begins (the keyboard highlight follows it).</summary>
    public event Action? UserTurnStarted;

    /// <summary>Raised when the user's card has left the hand.</summary>
    public event Action? UserTurnEnded;

    public bool IsUserTurnShown { get; private set; }

    public void OnUserTurn(IGameData gameData)
    {
        Remember(gameData);
        if (HandAt(gameData.GetUserSeat()) is { } hand)
        {
            var seat = gameData.GetUserSeat();
            for (var i = 0; i < hand.cardsInHand.Count; i++)
            {
                var view = hand.cardsInHand[i];
                view.SetPlayable(PlayableFlag(gameData, seat, view));
            }
        }
        if (userTurnNotifier is { } notifier)
        {
            notifier.Stop();
            notifier.SetValueTo(0);
            notifier.Node.SetActive(true);
            notifier.FadeIn();
            // A popup may already be dimming the table when the turn starts. This must follow
            // SetActive(true), because HoldTurnPulse ignores an inactive notifier.
            if (goTopGlassPanel is { ActiveSelf: true }) HoldTurnPulse();
        }
        IsUserTurnShown = true;
        UserTurnStarted?.Invoke();
    }

    /// <summary>The card record's playable mark for the card this view shows.</summary>
    private static bool PlayableFlag(IGameData gameData, int seat, CardView view)
    {
        // Walks the seat's cards until the first null. A view with no matching record counts as
        // playable, as does a match that is not a Card.
        for (var i = 0; ; i++)
        {
            if (gameData.GetParticipantCardInSeat(seat, i) is not { } card) return true;
            if (card.GetRawValue() == view.GetRawValue()) return card is not Card c || c.isPlayable;
        }
    }

    public void OnParticipantTookTurn(IGameData gameData, int seat, Card c, bool isAnimate)
    {
        Remember(gameData);
        if (isAnimate) PlaySound(SOUND_PLAY_CARD);
        var set = PlayedSetAt(seat);
        var hand = HandAt(seat);
        if (set is not null) set.playingOrder = gameData.GetTrickCompleteCount();
        var view = hand?.PlayCard(c);
        // Also reached when the seat has no hand or no played set; the turn still ends below.
        if (view is null || set is null)
        {
            Warn("card is null. This should not happen please do some debugging");
        }
        else
        {
            set.AddCard(view);
            set.UpdateUI(null, isAnimate);
            set.ShowFaces(isAnimate);
        }
        hand?.UpdateActiveCards(true);
        if (seat == gameData.GetUserSeat())
        {
            // Clears the dimming that OnUserTurn gave to unplayable cards, so the hand looks
            // normal between turns.
            if (hand is not null)
                foreach (var left in hand.cardsInHand) left.SetPlayable(true);
            StopTurnNotifier();
            IsUserTurnShown = false;
            UserTurnEnded?.Invoke();
        }
    }

    private void StopTurnNotifier()
    {
        // Dropping the hold first keeps a popup that closes later from unpausing a notifier whose
        // turn is over.
        _turnPulseHeld = false;
        if (userTurnNotifier is null) return;
        userTurnNotifier.Stop();
        userTurnNotifier.Node.SetActive(false);
    }

    public void MoveCardFromHandToBoardOnResume(IGameData gameData, int seat, Card c, int playOrder)
    {
        Remember(gameData);
        var hand = HandAt(seat);
        var set = PlayedSetAt(seat);
        if (set is null) return;
        var view = hand?.PlayCard(c);
        if (view is null)
        {
            // The hand did not yield the card, so its view comes from the pool, where raw value 40
            // sits at index 39. It takes the hand's position and rotation, if there is a hand.
            view = deckView.GetCardView(c.GetRawValue() - 1);
            if (view is null) return;
            if (hand is not null)
            {
                view.Node.Position = hand.Node.Position;
                view.Node.Rotation = hand.Node.WorldRotation;
            }
        }
        view.Node.SetActive(true);
        set.playingOrder = playOrder;
        set.AddCard(view);
        set.UpdateUiForAddedCard(view, false);
        view.ShowFront(false);
    }

    /// <summary>
    /// Sends every card on the board to the last trick winner's pile; the end is reported once, when
    /// the flights land, or at once when nothing flies.
    /// </summary>
    public void MoveCardToGainer(IGameData gameData, bool isAnimate)
    {
        Remember(gameData);
        HideTrickWinnerNote();
        if (!isAnimate) StopAllCardAnimations();
        var winner = HandAt(gameData.GetLastTrickWinner());
        playedSetViewCount = 0;
        var flying = 0;
        var reported = false;
        // Stays false while sets are still being launched. If the first set's only card landed
        // within its own call, flying would go 1 to 0 with other sets waiting; this flag stops
        // that from reporting early.
        var isLaunched = false;
        void Landed(CardView card)
        {
            card.Node.SetActive(false);
            flying--;
            if (!isLaunched || flying > 0 || reported) return;
            reported = true;
            FireCardMovedToGainerAnimationComplete();
        }
        foreach (var set in playedSetViews)
        {
            if (set.CardCount == 0) continue;
            if (winner is null)
            {
                set.Clear();
                continue;
            }
            var count = set.CardCount;
            foreach (var card in set.cards) winner.AddWonCardToHand(card);
            playedSetViewCount += count;
            if (isAnimate)
            {
                // Raised before the call, so a landing reported during it still counts down from
                // the right number.
                flying += count;
                winner.UpdateCollectedCardsAnimated(count, (card, _) => Landed(card));
            }
            else
            {
                winner.UpdateCollectedCards(count, false);
            }
            set.Clear();
        }
        isLaunched = true;
        // Reports here when nothing is in flight: an empty board, no winner's hand, no animation,
        // or cards that all landed during the loop.
        if (flying > 0 || reported) return;
        reported = true;
        FireCardMovedToGainerAnimationComplete();
    }

    public void ShowWonCards(int seat, int cardCount)
    {
        HideTrickWinnerNote();
        // The board is cleared even when the seat has no hand to show a pile.
        foreach (var set in playedSetViews) set.Clear();
        if (HandAt(seat) is not { } hand) return;
        hand.UpdateCollectedCards(cardCount, false);
    }

    public void StopAllCardAnimations() => deckView.StopAllCardsAnim();
}
