using System.Numerics;
using com.kelm.cardgames.core;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

public sealed partial class HandView
{
    /// <summary>Delay before a dealt hand starts moving into place, seconds.</summary>
    public const float DISTRIBUTE_DELAY = 0.125f;

    /// <summary>Flight time of a hand laid out at once after a deal or a resume, seconds.</summary>
    public const float DISTRIBUTE_TIME = 0.7f;

    /// <summary>Width of the first held card, or the fallback when the hand is empty or the width unknown.</summary>
    private float FirstCardWidth()
    {
        var w = cardsInHand.Count > 0 ? cardsInHand[0].Width : 0f;
        return w > 0 ? w : fallbackCardWith;
    }

    /// <summary>Chooses the step between cards so <paramref name="n"/> cards fit between the hand's narrowest and widest.</summary>
    public void UpdateSpacingForCards(int n)
    {
        var w = FirstCardWidth();
        if (n <= 1)
        {
            // One card (or none) has no step; it sits at the origin whatever the spacing.
            spacing = preferredSpacing;
        }
        else if (isWidthMatchScreen)
        {
            spacing.X = (maxWidth - w) / (n - 1);
        }
        else
        {
            var total = w + preferredSpacing.X * (n - 1);
            if (total < minWidth)
            {
                spacing.X = (minWidth - w) / (n - 1);
            }
            else if (total > maxWidth)
            {
                var x = (maxWidth - w) / (n - 1);
                if (x < minSpacing.X) x = minSpacing.X;
                else if (x > preferredSpacing.X) x = preferredSpacing.X;
                spacing.X = x;
            }
            else
            {
                spacing = preferredSpacing;
            }
        }
        if (maxSpacing.X > 0 && spacing.X > maxSpacing.X) spacing.X = maxSpacing.X;
    }

    /// <summary>Local position of card <paramref name="k"/> of <paramref name="n"/> with the current spacing: a row centred on the origin, later cards in front.</summary>
    public Vector3 CardPosition(int k, int n)
    {
        var first = -(n / 2) * spacing.X + (n % 2 == 0 ? spacing.X / 2 : 0f);
        return new Vector3(first + k * spacing.X, 0f, -k * spacing.Z);
    }

    /// <summary>The first card's position for <paramref name="cardCount"/> cards (y and z 0); recomputes the spacing.</summary>
    public Vector3 GetFirstCardPosition(int cardCount)
    {
        UpdateSpacingForCards(cardCount);
        return new Vector3(CardPosition(0, cardCount).X, 0f, 0f);
    }

    /// <summary>Lays a whole hand out at once (a resumed deal): the visible hand face up in a row, a hidden hand gathered and put away.</summary>
    public void UpdateDistributedCards(bool isAnimate)
    {
        if (decorator is not null)
        {
            decorator.Decor(0, 0);
            return;
        }
        var n = cardsInHand.Count;
        UpdateSpacingForCards(n);
        for (var k = 0; k < n; k++)
        {
            var card = cardsInHand[k];
            var node = card.Node;
            var animate = isAnimate && card.CanAnimate;
            if (isCardVisible)
            {
                var pos = CardPosition(k, n);
                node.SetActive(true);
                node.SetAsLastSibling();
                card.ShowFront(false);
                card.SetIndex(k);
                card.SetViewSortingOrder(sortingOrder + k);
                card.currentPositionInHand = pos;
                card.KillTween();
                if (animate)
                {
                    card.SetTouchable(false);
                    var runner = NodeTweens.RunnerOf(node);
                    var seq = runner.Sequence(node);
                    seq.Insert(DISTRIBUTE_DELAY, runner.LocalMove(node, pos, DISTRIBUTE_TIME));
                    seq.Insert(DISTRIBUTE_DELAY, runner.Scale(node, card.viewScale, DISTRIBUTE_TIME));
                    seq.Insert(DISTRIBUTE_DELAY, runner.Rotate(node, 0, DISTRIBUTE_TIME));
                    seq.OnComplete(() => card.SetTouchable(isCardTouchable));
                }
                else
                {
                    card.SetTouchable(isCardTouchable);
                    node.LocalPosition = pos;
                    node.LocalScale = card.viewScale;
                    node.Rotation = 0;
                }
            }
            else
            {
                node.SetActive(true);
                card.SetIndex(k);
                card.SetViewSortingOrder(sortingOrder + k);
                card.SetTouchable(false);
                card.KillTween();
                if (animate)
                {
                    var runner = NodeTweens.RunnerOf(node);
                    var seq = runner.Sequence(node);
                    seq.Insert(DISTRIBUTE_DELAY, runner.LocalMove(node, Vector3.Zero, DISTRIBUTE_TIME + 0.02 * k));
                    seq.Insert(DISTRIBUTE_DELAY, runner.Scale(node, card.viewScale, DISTRIBUTE_TIME));
                    seq.OnComplete(() =>
                    {
                        node.Rotation = 0;
                        node.SetActive(false);
                    });
                }
                else
                {
                    node.SetActive(false);
                    node.LocalPosition = Vector3.Zero;
                    node.LocalScale = card.viewScale;
                    node.Rotation = 0;
                }
            }
        }
    }

    /// <summary>Fans the freshly dealt cards out from where they landed.</summary>
    public void SpreadDistributedCards(bool isAnimate)
    {
        if (decorator is not null)
        {
            decorator.Decor(timeSpreadCards, 0);
            return;
        }
        Relay(isAnimate, timeSpreadCards, timeSpreadCards / 2, Ease.OutQuad);
    }

    /// <summary>Closes the gap a played card left; a hidden hand puts its cards away.</summary>
    public void UpdateActiveCards(bool isAnimate)
    {
        if (decorator is not null)
        {
            decorator.Decor(timeSortCards, 0);
            return;
        }
        if (isCardVisible)
        {
            Relay(isAnimate, timeSpreadCards, timeSpreadCards, Ease.Linear);
            return;
        }
        foreach (var card in cardsInHand)
        {
            card.Node.SetActive(false);
            card.Node.LocalScale = card.viewScale;
            card.SetTouchable(false);
            card.KillTween();
        }
    }

    /// <summary>Puts the held cards in the order of <paramref name="cards"/> and lays the hand out again.</summary>
    public void SortView(IReadOnlyList<ICard> cards)
    {
        var count = Math.Min(cards.Count, cardsInHand.Count);
        for (var i = 0; i < count - 1; i++)
        {
            var raw = cards[i].GetRawValue();
            for (var j = i; j < cardsInHand.Count; j++)
            {
                if (cardsInHand[j].GetRawValue() != raw) continue;
                if (j != i)
                {
                    var view = cardsInHand[j];
                    cardsInHand.RemoveAt(j);
                    cardsInHand.Insert(i, view);
                }
                break;
            }
        }
        if (decorator is not null)
        {
            decorator.Decor(DISTRIBUTE_TIME, 0);
            return;
        }
        Relay(true, timeSpreadCards, timeSpreadCards, Ease.Linear);
    }

    /// <summary>The row layout of a visible hand: move and straighten over <paramref name="moveTime"/>, scale back over <paramref name="scaleTime"/>.</summary>
    private void Relay(bool isAnimate, float moveTime, float scaleTime, Ease ease)
    {
        var n = cardsInHand.Count;
        UpdateSpacingForCards(n);
        for (var k = 0; k < n; k++)
        {
            var card = cardsInHand[k];
            var node = card.Node;
            var pos = CardPosition(k, n);
            node.SetActive(true);
            card.SetTouchable(isCardTouchable);
            card.SetIndex(k);
            card.SetViewSortingOrder(sortingOrder + k);
            card.KillTween();
            card.currentPositionInHand = pos;
            if (isAnimate && card.CanAnimate)
            {
                var runner = NodeTweens.RunnerOf(node);
                runner.LocalMove(node, pos, moveTime).SetEase(ease);
                runner.Rotate(node, 0, moveTime).SetEase(ease);
                runner.Scale(node, card.viewScale, scaleTime).SetEase(ease);
            }
            else
            {
                node.LocalPosition = pos;
                node.Rotation = 0;
                node.LocalScale = card.viewScale;
            }
        }
    }
}
