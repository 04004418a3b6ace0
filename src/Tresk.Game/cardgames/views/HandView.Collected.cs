using System.Numerics;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

public sealed partial class HandView
{
    /// <summary>
    /// Sends the last <paramref name="newCardCount"/> cards of the pile to the pile position, fading
    /// out on the way; <paramref name="onComplete"/> gets each card as it lands, with true only for
    /// the last card of the pile.
    /// </summary>
    public void UpdateCollectedCardsAnimated(int newCardCount, Action<CardView, bool>? onComplete)
    {
        var start = Math.Max(0, collectedCards.Count - newCardCount);
        var time = timeWonTrickReachHand;
        for (var i = start; i < collectedCards.Count; i++)
        {
            var card = collectedCards[i];
            var node = card.Node;
            var isLast = i == collectedCards.Count - 1;
            card.SetViewSortingOrder(i - start);
            card.KillTween();
            if (!card.CanAnimate)
            {
                node.LocalPosition = collectedCardPosition;
                card.SetAlpha(0);
                onComplete?.Invoke(card, isLast);
                continue;
            }
            var runner = NodeTweens.RunnerOf(node);
            var seq = runner.Sequence(node);
            seq.Append(runner.LocalMove(node, collectedCardPosition, time).SetEase(Ease.Linear));
            seq.Join(card.FadeTo(0f, time * vanishFactor));
            seq.OnComplete(() => onComplete?.Invoke(card, isLast));
        }
    }

    /// <summary>The pile without callbacks (skipping forward): animated the cards fly and fade but stay active; otherwise they are put away at once.</summary>
    public void UpdateCollectedCards(int newCardCount, bool isAnimate)
    {
        var start = Math.Max(0, collectedCards.Count - newCardCount);
        var time = timeWonTrickReachHand;
        for (var i = start; i < collectedCards.Count; i++)
        {
            var card = collectedCards[i];
            var node = card.Node;
            card.SetViewSortingOrder(i - start);
            card.KillTween();
            if (isAnimate && card.CanAnimate)
            {
                var runner = NodeTweens.RunnerOf(node);
                var seq = runner.Sequence(node);
                seq.Append(runner.LocalMove(node, collectedCardPosition, time));
                seq.Join(runner.Scale(node, card.viewScale, time));
                seq.Join(card.FadeTo(0f, time * vanishFactor));
            }
            else
            {
                node.LocalScale = card.viewScale;
                node.LocalPosition = collectedCardPosition;
                node.SetActive(false);
            }
        }
    }
}
