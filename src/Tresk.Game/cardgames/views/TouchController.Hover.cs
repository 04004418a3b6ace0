using System.Numerics;
using Tresk.Engine.Hosting;

namespace com.kelm.cardgames.views;

public sealed partial class TouchController
{
    /// <summary>A playable card under the resting pointer lifts by this much (table units) before it is pressed.</summary>
    public float hoverLift = 0.15f;

    public bool isHoverLift = true;

    public float hoverTime = 0.08f;

    private CardView? _hovered;

    /// <summary>The card lifted under the resting pointer, if any.</summary>
    public CardView? HoveredCard => _hovered;

    private void UpdateHover(EngineContext context)
    {
        CardView? target = null;
        if (isHoverLift && IsWaitingForUser && context.Input.IsPointerInside
            && !context.IsOverWidget(context.Input.PointerPosition))
        {
            var card = CardAt(new Vector3(context.Input.PointerPosition, 0));
            if (card is not null && card.IsPlayable() && userHandView is { } hand && hand.cardsInHand.Contains(card)) target = card;
        }
        if (target == _hovered) return;
        if (_hovered is { } old && userHandView is { } held && held.cardsInHand.Contains(old))
            MoveLocal(old, old.currentPositionInHand, hoverTime);
        _hovered = target;
        if (target is not null) MoveLocal(target, target.currentPositionInHand + new Vector3(0, hoverLift, 0), hoverTime);
    }

    /// <summary>
    /// A press takes over from the hover: a lifted card that is not the pressed one goes back down,
    /// and the pressed one counts as resting in its place (where a cancelled drag returns it).
    /// </summary>
    private void TakeOverHover(CardView? pressed)
    {
        if (_hovered is not { } lifted) return;
        _hovered = null;
        if (lifted == pressed) _pressedWasLifted = lifted;
        else if (userHandView is { } hand && hand.cardsInHand.Contains(lifted)) MoveLocal(lifted, lifted.currentPositionInHand, hoverTime);
    }

    private CardView? _pressedWasLifted;

    /// <summary>Where a card rests before it is touched: a lifted card rests in its place in the hand.</summary>
    private Vector3 RestingPosition(CardView card) =>
        card == _pressedWasLifted ? card.currentPositionInHand : card.Node.LocalPosition;
}
