/*
 * Places the attached hand's cards by setting node transforms or starting tweens, and leaves the
 * hand's card list as it is. The callback overloads ignore the set and target passed to them and
 * end in the one taking a flag and a callback, which turns the flag into a duration and calls the
 * timed overload. That one chooses between row and gathered stack by the hand's isCardPublic. With
 * no hand attached nothing is laid out and no callback runs.
 */
using System.Numerics;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

/// <summary>
/// A straight row with its own step: with <see cref="isBestFit"/> the step stretches the row to
/// <see cref="width"/> within <see cref="minSpread"/> … <see cref="maxSpread"/>. A hidden hand is
/// gathered at the hand's origin.
/// </summary>
public sealed class HorizontalHandViewDecorator : AbstractHandViewDecorator
{
    private const float MoveDelay = 0.125f;
    private const float DepthStep = 0.2f;

    public float spread = 1.4f;
    public bool isBestFit;
    public float width = 10.4f;
    public float maxSpread = 1.4f;
    public float minSpread = 0.8f;
    public Vector3 offset;
    public float time = 0.7f;

    /// <summary>
    /// The parameter hides the field of the same name; 0 places the cards at once. The delay
    /// reaches only a hidden hand, as the public row waits MoveDelay instead.
    /// </summary>
    public override void Decor(float time, float delay)
    {
        if (handView is not { } hand) return;
        if (hand.isCardPublic) LayOutPublic(hand, time);
        else LayOutHidden(hand, time, delay);
    }

    public override void Decor(IReadOnlyList<CardView> set, object? onCompleteTarget, Action? onComplete, bool isAnimate) =>
        Decor(isAnimate, onComplete);

    public override void Decor(object? onCompleteTarget, Action? onComplete, bool isAnimate) => Decor(isAnimate, onComplete);

    /// <summary>Lays out over <see cref="time"/> (or at once) and calls back when the cards have arrived.</summary>
    public override void Decor(bool isAnimate, Action? onComplete)
    {
        if (handView is not { } hand) return;
        var t = isAnimate ? time : 0f;
        Decor(t, 0);
        if (onComplete is null) return;
        // Without a duration or a scene the callback runs before this method returns. Otherwise it
        // waits MoveDelay + t, because the row's tweens start MoveDelay late.
        if (t <= 0 || hand.Node.Scene is null) onComplete();
        else NodeTweens.RunnerOf(hand.Node).DelayedCall(MoveDelay + t, onComplete, hand.Node);
    }

    private void LayOutPublic(HandView hand, float t)
    {
        var cards = hand.cardsInHand;
        var n = cards.Count;
        // The result overwrites spread. At the defaults 13 cards get 10.4 / 12 ≈ 0.87, 5 cards are
        // capped at 1.4, and 20 cards are held at 0.8, making the row wider than width.
        if (isBestFit && n > 1) spread = Math.Clamp(width / (n - 1), minSpread, maxSpread);
        // Centres the row on offset.X: with step 1.4, 4 cards start at −2.8 + 0.7 = −2.1 and 5
        // cards at −2.8.
        var x = offset.X - (n / 2) * spread + (n % 2 == 0 ? spread / 2 : 0f);
        var z = offset.Z;
        for (var k = 0; k < n; k++)
        {
            var card = cards[k];
            var node = card.Node;
            var pos = new Vector3(x, offset.Y, z);
            node.SetActive(true);
            node.SetAsLastSibling();
            card.ShowFront(false);
            card.SetIndex(k);
            card.SetViewSortingOrder(hand.sortingOrder + k);
            card.SetTouchable(true);
            card.currentPositionInHand = pos;
            // Stops earlier tweens first, so they cannot overwrite the transforms set below.
            card.KillTween();
            node.Rotation = 0;
            if (t != 0 && card.CanAnimate)
            {
                var runner = NodeTweens.RunnerOf(node);
                runner.LocalMove(node, pos, t).SetDelay(MoveDelay).SetEase(Ease.Linear);
                runner.Scale(node, card.viewScale, t).SetDelay(MoveDelay).SetEase(Ease.Linear);
            }
            else
            {
                node.LocalPosition = pos;
                node.LocalScale = card.viewScale;
            }
            x += spread;
            z -= DepthStep;
        }
    }

    private static void LayOutHidden(HandView hand, float t, float delay)
    {
        var cards = hand.cardsInHand;
        for (var k = 0; k < cards.Count; k++)
        {
            var card = cards[k];
            var node = card.Node;
            card.SetViewSortingOrder(hand.sortingOrder + k);
            card.SetTouchable(false);
            card.KillTween();
            node.Rotation = 0;
            if (t != 0 && card.CanAnimate)
            {
                // Activated so the flight shows; only the immediate branch deactivates the node.
                node.SetActive(true);
                var runner = NodeTweens.RunnerOf(node);
                runner.LocalMove(node, Vector3.Zero, t).SetDelay(delay).SetEase(Ease.Linear);
                runner.Scale(node, card.viewScale, t).SetDelay(delay).SetEase(Ease.Linear);
            }
            else
            {
                node.SetActive(false);
                node.LocalPosition = Vector3.Zero;
                node.LocalScale = card.viewScale;
            }
        }
    }
}
