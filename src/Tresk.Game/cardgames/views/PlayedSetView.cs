using System.Numerics;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

/// <summary>
/// The cards one seat has put into the current trick, at that seat's place on the board. A card's
/// drawing order grows with its place in the trick, so later cards draw above earlier ones.
/// </summary>
public sealed class PlayedSetView : Component
{
    private const float HighlightScale = 1.12f;
    private const double HighlightTime = 0.25;

    public int sortingOrder;

    /// <summary>A flying card draws on top until it lands.</summary>
    public bool isBringToFrontOnMove = true;

    public int sortingOrderOnMove = 1000;

    /// <summary>Step between cards when the set holds more than one (table units).</summary>
    public float gapBetweenCards = 0.6f;

    public float timeCardPlay = 0.07f;
    public float moveTimeFactor = 1f;
    public float scaleTimeFactor = 1f;
    public float rotateTimeFacetor = 0.7f;
    public bool isScaleToZero;

    /// <summary>The rotation a card has on the board for this seat, degrees.</summary>
    public float cardLocalEularAngle;

    public Ease easeMove = Ease.OutQuad;
    public Ease easeRotate = Ease.OutQuad;
    public Ease easeScale = Ease.OutQuad;

    public readonly List<CardView> cards = new();

    /// <summary>The card's place in the trick (0 for the first card played); set before a card is added.</summary>
    public int playingOrder;

    public void AddCard(CardView? card)
    {
        if (card is null)
        {
            Log.Warn("Card is null");
            return;
        }
        card.Node.SetParent(Node, keepWorldPosition: true);
        cards.Add(card);
    }

    public void Clear() => cards.Clear();

    public int CardCount => cards.Count;

    public CardView? GetCardAt(int index) => index >= 0 && index < cards.Count ? cards[index] : null;

    /// <summary>Local position of card <paramref name="k"/> of <paramref name="n"/>: a row centred on the set's origin.</summary>
    public Vector3 CardPosition(int k, int n)
    {
        var first = -(n / 2) * gapBetweenCards + (n % 2 == 0 ? gapBetweenCards / 2 : 0f);
        return new Vector3(first + k * gapBetweenCards, 0f, 0f);
    }

    /// <summary>Lays the set out; <paramref name="onComplete"/> runs when the last card has landed (at once when not animated).</summary>
    public void UpdateUI(Action? onComplete, bool isAnimate)
    {
        var n = cards.Count;
        var restOrder = 2 * playingOrder;
        if (!isAnimate || n == 0)
        {
            for (var k = 0; k < n; k++)
            {
                var card = cards[k];
                var node = card.Node;
                node.SetActive(true);
                card.SetIndex(k);
                card.SetViewSortingOrder(restOrder);
                card.SetTouchable(false);
                card.SetAlpha(1);
                node.LocalPosition = CardPosition(k, n);
                node.LocalScale = card.viewScale;
                node.Rotation = 0;
            }
            onComplete?.Invoke();
            return;
        }
        for (var k = 0; k < n; k++)
        {
            var card = cards[k];
            var isLast = k == n - 1;
            var landedOrder = k + restOrder;
            card.Node.SetActive(true);
            card.SetIndex(k);
            card.SetTouchable(false);
            card.KillTween();
            if (isScaleToZero) card.Node.LocalScale = Vector3.Zero;
            card.SetViewSortingOrder(landedOrder + (isBringToFrontOnMove ? sortingOrderOnMove : 0));
            Fly(card, CardPosition(k, n), landedOrder, isLast ? onComplete : null);
        }
    }

    /// <summary>Places a card added on resume as the set's newest card.</summary>
    public void UpdateUiForAddedCard(CardView cv, bool isAnimate)
    {
        var n = cards.Count;
        var node = cv.Node;
        cv.SetIndex(n - 1);
        cv.SetTouchable(false);
        cv.KillTween();
        if (!isAnimate || !cv.CanAnimate)
        {
            cv.SetViewSortingOrder(2 * playingOrder);
            node.LocalPosition = Vector3.Zero;
            node.LocalScale = cv.viewScale;
            node.Rotation = cardLocalEularAngle;
            cv.SetAlpha(1);
            return;
        }
        if (isScaleToZero) node.LocalScale = Vector3.Zero;
        cv.SetViewSortingOrder((isBringToFrontOnMove ? sortingOrderOnMove : 2 * playingOrder) + n - 1);
        Fly(cv, Vector3.Zero, n - 1 + 2 * playingOrder, null);
    }

    private void Fly(CardView card, Vector3 target, int landedOrder, Action? onComplete)
    {
        var node = card.Node;
        card.SetAlpha(1);
        if (!card.CanAnimate)
        {
            node.LocalPosition = target;
            node.LocalScale = card.viewScale;
            node.Rotation = cardLocalEularAngle;
            card.SetViewSortingOrder(landedOrder);
            onComplete?.Invoke();
            return;
        }
        var runner = NodeTweens.RunnerOf(node);
        var seq = runner.Sequence(node);
        seq.Append(runner.LocalMove(node, target, timeCardPlay * moveTimeFactor).SetEase(easeMove));
        seq.Join(runner.Scale(node, card.viewScale, timeCardPlay * scaleTimeFactor).SetEase(easeScale));
        seq.Join(runner.Rotate(node, cardLocalEularAngle, timeCardPlay * rotateTimeFacetor).SetEase(easeRotate));
        var bringToFront = isBringToFrontOnMove;
        seq.OnComplete(() =>
        {
            if (bringToFront) card.SetViewSortingOrder(landedOrder);
            onComplete?.Invoke();
        });
    }

    public void ShowFaces(bool isAnimate)
    {
        foreach (var card in cards) card.ShowFront(isAnimate);
    }

    /// <summary>The winning card swells briefly and settles back.</summary>
    public void Highlight()
    {
        foreach (var card in cards)
        {
            if (!card.CanAnimate) continue;
            var node = card.Node;
            NodeTweens.RunnerOf(node).Scale(node, card.viewScale * HighlightScale, HighlightTime)
                .SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        }
    }
}
