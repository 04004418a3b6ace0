/*
 * Carries one touch from press to release: it picks a card, raises or drags it, and reports its
 * index to the listeners. OnUpdate feeds the phases in: PointerDown on a press, Stay and Move
 * while the touch lasts, then Up, directly or through Fling. What a step does depends on
 * touchControlStyle. The steps share the selected card, the position and drawing order saved when
 * it was selected, and the hold timers. Up finishes by clearing the selection, so whatever needs
 * the saved values must run before that.
 */
using System.Numerics;
using com.kelm.cardgames.core;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

public sealed partial class TouchController
{
    // A dimmed card pressed in this gesture has had its refusal; its release reports nothing more.
    private CardView? _refusedAtPress;

    private void PointerDown()
    {
        var card = CardAt(lastPointerPosition);
        if (card is null) return;
        // Outside singleClick a release is measured from here until a move updates it: with the
        // default flingThreshold of 10, a tap ending 4 pixels away is a plain release and one
        // ending 12 away is a fling.
        lastPointerDragPosition = lastPointerPosition;
        TouchDown(card);
    }

    private void TouchDown(CardView card)
    {
        switch (touchControlStyle)
        {
            case CardControlOption.singleClick:
                touchTime = 0;
                switchSelectionTime = 0;
                // While this is false Raise does nothing, so SelectAndRaise below only marks the
                // card; Stay raises it once the hold has passed.
                isMoveUpOnSelect = false;
                if (selectedCardView is { } previous && previous != card) Deselect(previous);
                break;
            case CardControlOption.drag:
                isFling = false;
                isDragged = false;
                touchTime = 0;
                break;
            default:
                if (selectedCardView is { } old && old != card) Deselect(old);
                isFling = false;
                isDragged = false;
                touchTime = 0;
                isMoveUpOnSelect = false;
                break;
        }
        _refusedAtPress = null;
        if (!card.IsPlayable())
        {
            ClearSelection();
            // The match answers a dimmed card with the reason it may not be played, at once on the press.
            _refusedAtPress = card;
            // With nothing selected, a release in the both style looks up the card under the
            // finger, so without _refusedAtPress this index would be sent a second time.
            if (userHandView is not null) FireCardInHandDropped(userHandView, card.GetIndex());
            return;
        }
        SelectAndRaise(card);
        if (touchControlStyle != CardControlOption.singleClick) soundController?.PlayCardTouch();
    }

    /// <summary>Makes <paramref name="card"/> the selection, remembering where it was, and raises it when raising is on.</summary>
    private void SelectAndRaise(CardView card)
    {
        card.KillTween();
        ogLocalPosition = RestingPosition(card);
        ogSortingOrder = card.GetViewSortingOrder();
        selectedCardView = card;
        if (touchControlStyle == CardControlOption.singleClick) Raise(card);
    }

    private void Raise(CardView card)
    {
        if (!isMoveUpOnSelect) return;
        var p = card.Node.LocalPosition;
        onTouchPosition = new Vector3(p.X, onTouchPositionY, p.Z);
        MoveLocal(card, onTouchPosition, onTouchMoveUpTime);
    }

    private void Deselect(CardView card)
    {
        card.SetAlpha(1);
        // The saved order belongs to the current selection, so only that card gets it back, and
        // only if StartDrag put it on top. Called after ClearSelection, this would leave a dragged
        // card at dragSortingOrder.
        if (card.GetViewSortingOrder() == dragSortingOrder && card == selectedCardView) card.SetViewSortingOrder(ogSortingOrder);
        MoveLocal(card, card.currentPositionInHand, onTouchMoveUpTime);
    }

    private void ClearSelection()
    {
        selectedCardView = null;
        toBeSelectedCardView = null;
    }

    private void Stay(CardView? card, float dt)
    {
        if (card is null) return;
        switch (touchControlStyle)
        {
            case CardControlOption.both:
                touchTime += dt;
                if (!isDragged && touchTime > longPressTime) StartDrag(card);
                break;
            case CardControlOption.singleClick:
                if (toBeSelectedCardView is null || toBeSelectedCardView == selectedCardView)
                {
                    touchTime += dt;
                    // With the default 0.05 s and frames of 0.02 s, touchTime reaches 0.02, 0.04
                    // and 0.06, so the third frame raises the card; the flag keeps later frames
                    // from starting the rise again.
                    if (!isMoveUpOnSelect && touchTime > onTouchMoveUpTime)
                    {
                        isMoveUpOnSelect = true;
                        switchSelectionTime = 0;
                        Raise(card);
                    }
                }
                else
                {
                    // Move adds to this same counter, so small movements on the waiting card do
                    // not restart the wait.
                    switchSelectionTime += dt;
                    if (switchSelectionTime >= longPressSwitchSelection) SwitchSelectionTo(card);
                }
                break;
        }
    }

    /// <summary>
    /// The old card goes down first, because Deselect needs ogSortingOrder before SelectAndRaise
    /// overwrites it with the new card's order.
    /// </summary>
    private void SwitchSelectionTo(CardView card)
    {
        if (selectedCardView is { } old) Deselect(old);
        if (card.IsPlayable()) SelectAndRaise(card);
        else ClearSelection();
    }

    private void Move(CardView? card, float dt)
    {
        if (touchControlStyle != CardControlOption.singleClick)
        {
            if (card is null) return;
            if (!isDragged) StartDrag(card);
            var target = WorldOf(lastPointerPosition + cardPositionOffset);
            PlaceAt(card, target);
            return;
        }
        if (card is null)
        {
            // The finger left the cards: the gesture ends without a card.
            Up(null);
            return;
        }
        touchTime += dt;
        // Also reached when the finger leaves the cards and comes back, since Up(null) leaves
        // isTouchDown set. A playable card is then taken at once, without the switch delay.
        if (selectedCardView is null)
        {
            if (touchTime > onTouchMoveUpTime) isMoveUpOnSelect = true;
            if (card.IsPlayable()) SelectAndRaise(card);
            else ClearSelection();
            return;
        }
        toBeSelectedCardView = card;
        if (card == selectedCardView)
        {
            switchSelectionTime = 0;
            toBeSelectedCardView = null;
            return;
        }
        // A dimmed card ends the selection without the switch delay, so a release over it plays
        // nothing.
        if (!card.IsPlayable())
        {
            Deselect(selectedCardView);
            ClearSelection();
            return;
        }
        switchSelectionTime += dt;
        if (switchSelectionTime >= longPressSwitchSelection) SwitchSelectionTo(card);
    }

    private void StartDrag(CardView card)
    {
        isDragged = true;
        card.KillTween();
        PlaceAt(card, WorldOf(lastPointerPosition));
        var screen = ScreenOf(card.Node);
        // Measured after PlaceAt, so it is the gap left once the card has been centred on the
        // finger, not the distance at which it was grabbed; Move adds it to later touch positions.
        cardPositionOffset = new Vector3(screen.X - lastPointerPosition.X, screen.Y - lastPointerPosition.Y, 0);
        card.SetViewSortingOrder(dragSortingOrder);
        card.SetAlpha(dragAlpha);
    }

    /// <summary>Puts the card's centre on the world point, keeping its depth.</summary>
    private void PlaceAt(CardView card, Vector2 world)
    {
        var node = card.Node;
        if (isDragLocal && node.Parent is { } parent)
        {
            var local = parent.WorldToLocal(world);
            node.LocalPosition = new Vector3(local.X, local.Y, node.LocalPosition.Z);
        }
        else
        {
            node.Position = new Vector3(world.X, world.Y, node.Position.Z);
        }
    }

    private void Fling(CardView card)
    {
        touchTime = 0;
        isFling = true;
        var screen = ScreenOf(card.Node);
        // The touch position becomes the card's own, and Up then handles the card like a plain
        // release.
        lastPointerPosition = new Vector3(screen.X, screen.Y, 0);
        Up(card);
    }

    private void Up(CardView? card)
    {
        switch (touchControlStyle)
        {
            case CardControlOption.both:
                if (card is null)
                {
                    if (selectedCardView is { } selected) Deselect(selected);
                }
                else
                {
                    if (isDragged) card.SetAlpha(1);
                    ReportDrop(card);
                }
                break;
            case CardControlOption.drag:
                if (card is not null)
                {
                    if (isDragged) card.SetAlpha(1);
                    ReportDrop(card);
                }
                else if (selectedCardView is { } grabbed)
                {
                    // A cancelled touch plays nothing: the card goes back where it was.
                    grabbed.SetAlpha(1);
                    grabbed.SetViewSortingOrder(ogSortingOrder);
                    MoveLocal(grabbed, ogLocalPosition, returnTime);
                }
                break;
            default:
                // On a normal release card is the selection itself, so only a cancel or leaving
                // the cards puts it down here.
                if (selectedCardView is { } current && current != card) Deselect(current);
                if (card is not null) ReportDrop(card);
                break;
        }
        switchSelectionTime = 0;
        // Has to follow ReportDrop, which compares the card with selectedCardView and
        // _refusedAtPress.
        ClearSelection();
        _pressedWasLifted = null;
        _refusedAtPress = null;
    }

    /// <summary>
    /// Reports the drop; a card the match did not take (it is still in the hand) goes back to its
    /// place instead of staying where the finger left it.
    /// </summary>
    private void ReportDrop(CardView card)
    {
        if (userHandView is null || card == _refusedAtPress) return;
        // Read before the listeners run, as they may change the selection. A card dragged from
        // order 3 sits at 1000 by default and gets 3 back if it is still in the hand.
        var order = card == selectedCardView ? ogSortingOrder : card.GetViewSortingOrder();
        FireCardInHandDropped(userHandView, card.GetIndex());
        if (!userHandView.cardsInHand.Contains(card)) return;
        card.SetAlpha(1);
        if (card.GetViewSortingOrder() == dragSortingOrder) card.SetViewSortingOrder(order);
        MoveLocal(card, card.currentPositionInHand, onTouchMoveUpTime);
    }

    /// <summary>A move of the card's local position that replaces any move still running on it.</summary>
    private static void MoveLocal(CardView card, Vector3 target, float time)
    {
        if (!card.CanAnimate || time <= 0)
        {
            card.Node.LocalPosition = target;
            return;
        }
        NodeTweens.RunnerOf(card.Node).LocalMove(card.Node, target, time).SetExclusive();
    }
}
