using com.kelm.cardgames.quill.views;
using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

// Dealing: the animated deal of a new game and the hands laid out at once on resume.
public sealed partial class GameViewController
{
    public const string SOUND_DEAL_CARD = "dealCard";

    /// <summary>Pause between two dealt cards of the animated rounds, seconds.</summary>
    public const double DEAL_CARD_GAP = 0.0125;

    /// <summary>Rounds of the deal that fly; the later ones are put in place at once.</summary>
    public const int ANIMATED_DEAL_ROUNDS = 8;

    private const double DealMoveDelay = 0.05;

    /// <summary>What the game pace multiplies the gaps of the deal by (1 at the Normal pace).</summary>
    public Func<double> paceFactor = static () => 1.0;

    public void OnCardDistributed(IGameData gameData, IReadOnlyList<Card> unUsedCards)
    {
        Remember(gameData);
        ShowDeckWithAllCards();
        foreach (var card in unUsedCards) deckView.GetCardView(card.GetRawValue() - 1)?.Node.SetActive(false);
        StartDealingSequence(gameData);
    }

    public void OnCardDistributed(IGameData gameData, bool isAnimate, bool isDistributeSingle)
    {
        Remember(gameData);
        ShowDeckWithAllCards();
        if (isAnimate && isDistributeSingle)
        {
            StartDealingSequence(gameData);
            return;
        }
        if (isAnimate)
        {
            Vibrate();
            PlaySound(SOUND_DEAL_CARD);
        }
        else
        {
            StopDealingSequence();
        }
        for (var seat = 0; seat < gameData.GetSeatCount(); seat++)
        {
            if (!gameData.IsParticipantInSeatActive(seat) && seat != gameData.GetUserSeat()) continue;
            if (HandAt(seat) is not { } hand) continue;
            SetCardsToHand(hand, CardsOf(gameData, seat), hand.isCardVisible && hand.isCardPublic, isAnimate);
        }
        deckView.Node.SetActive(false);
    }

    private void ShowDeckWithAllCards()
    {
        deckView.Node.SetActive(true);
        deckView.ShowAllCards();
    }

    private static List<ICard> CardsOf(IGameData gameData, int seat)
    {
        var cards = new List<ICard>(gameData.CardsPerHand());
        for (var i = 0; ; i++)
        {
            if (gameData.GetParticipantCardInSeat(seat, i) is not { } card) break;
            cards.Add(card);
        }
        return cards;
    }

    /// <summary>Puts <paramref name="cards"/> into <paramref name="handView"/> in order and lays the hand out.</summary>
    public void SetCardsToHand(HandView handView, IReadOnlyList<ICard> cards, bool isShowFace, bool isAnimate)
    {
        handView.Clear();
        foreach (var card in cards) handView.AddCardToHand(deckView.GetCardView(card.GetRawValue() - 1));
        handView.UpdateDistributedCards(isAnimate);
        if (isShowFace) handView.ShowAllActiveCardsFace(isAnimate);
        else handView.ShowAllActiveCardsBack(isAnimate);
    }

    public void StopDealingSequence()
    {
        crDistribute?.Cancel();
        crDistribute = null;
    }

    /// <summary>
    /// Deals round by round from the seat after the dealer: the first rounds fly one card at a time,
    /// the rest are put in place at once; then every hand spreads and the end of the deal is reported.
    /// </summary>
    private void StartDealingSequence(IGameData gameData)
    {
        StopDealingSequence();
        var seq = new DealingSequence(Scene!.Scheduler);
        crDistribute = seq;
        var seatCount = gameData.GetSeatCount();
        var perHand = gameData.CardsPerHand();
        var seat = gameData.GetDealerSeat();
        for (var i = 0; i < perHand; i++)
        {
            for (var j = 0; j < seatCount; j++)
            {
                seat = gameData.GetNextSeat(seat);
                var hand = HandAt(seat);
                var card = gameData.GetParticipantCardInSeat(seat, i) is { } c ? deckView.GetCardView(c.GetRawValue() - 1) : null;
                var isUser = seat == gameData.GetUserSeat();
                if (i < ANIMATED_DEAL_ROUNDS)
                {
                    if (j == 0) seq.Then(() => PlaySound(SOUND_DEAL_CARD));
                    seq.Wait(DEAL_CARD_GAP * paceFactor());
                    seq.Then(() =>
                    {
                        if (IsMotionReduced) PlaceDealtCardFading(card, hand, isUser);
                        else FlyDealtCard(card, hand, isUser);
                    });
                }
                else
                {
                    seq.Then(() => PlaceDealtCard(card, hand, isUser));
                }
            }
        }
        seq.Wait(HandAt(seat)?.timeCardReachHand ?? 1f);
        seq.Then(() => SpreadDealtHands(gameData));
        seq.Wait(handViews.Count > 0 ? handViews[0].timeSpreadCards : 0.2f);
        seq.Then(() =>
        {
            crDistribute = null;
            Vibrate();
            deckView.Node.SetActive(false);
            FireCardDistributionAnimationComplete();
        });
    }

    private void FlyDealtCard(CardView? card, HandView? hand, bool isUser)
    {
        if (card is null || hand is null) return;
        var node = card.Node;
        var from = deckView.Node.Position;
        var fromRotation = deckView.Node.WorldRotation - hand.Node.WorldRotation;
        node.SetParent(hand.Node, keepWorldPosition: true);
        node.Position = from;
        node.Rotation = fromRotation;
        node.SetAsLastSibling();
        card.SetViewSortingOrder(hand.sortingOrder + hand.CardsInHandCount);
        card.KillTween();
        var time = hand.timeCardReachHand;
        var runner = NodeTweens.RunnerOf(node);
        runner.LocalMove(node, hand.cardInHandPosition, time).SetDelay(DealMoveDelay).SetEase(Ease.OutQuad)
            .OnStart(() => node.SetActive(true));
        runner.Rotate(node, 0, time / 2).SetDelay(DealMoveDelay);
        // A card bound for another seat shrinks to that hand's size on the way, as if going across the table.
        runner.Scale(node, isUser ? card.viewScale : hand.Node.LocalScale, time).SetDelay(DealMoveDelay);
        if (!isUser && !hand.isCardVisible)
            card.FadeTo(0, hand.timeCardFadeOut).SetDelay(hand.delayCardFadeOut + DealMoveDelay);
    }

    private static void PlaceDealtCard(CardView? card, HandView? hand, bool isUser)
    {
        if (card is null || hand is null) return;
        var node = card.Node;
        card.KillTween();
        node.SetParent(hand.Node);
        node.SetActive(true);
        node.LocalPosition = hand.cardInHandPosition;
        node.Rotation = 0;
        node.LocalScale = card.viewScale;
        card.SetAlpha(!isUser && !hand.isCardVisible ? 0 : 1);
    }

    private void SpreadDealtHands(IGameData gameData)
    {
        PlaySound(SOUND_DEAL_CARD);
        for (var seat = 0; seat < gameData.GetSeatCount(); seat++)
        {
            if (HandAt(seat) is not { } hand) continue;
            hand.ClearActiveCards();
            foreach (var card in CardsOf(gameData, seat)) hand.AddCardToHand(deckView.GetCardView(card.GetRawValue() - 1));
            if (hand.isCardVisible)
            {
                hand.SpreadDistributedCards(!IsMotionReduced);
                if (hand.isCardPublic) hand.ShowAllActiveCardsFace(true);
            }
            else
            {
                hand.UpdateActiveCards(false);
            }
        }
    }

    /// <summary>Shows the deck and its cards where they rest, face down.</summary>
    public void ResetDeckView()
    {
        deckView.ResetDeckView();
        deckView.HideAllCards();
    }
}
