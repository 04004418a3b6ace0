using System.Numerics;
using com.kelm.cardgames.core;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// Turns the first touch on the table into one decision: which card of the user's hand, by its
/// index, is to be played. It listens only while the match waits for the user's card, never changes
/// the match data, and reports the drop to its listeners; the match checks the card again.
/// Styles: <see cref="CardControlOption.singleClick"/> selects, raises after a short hold, slides
/// the selection along the hand and plays on release; <see cref="CardControlOption.drag"/> grabs and
/// drags; <see cref="CardControlOption.both"/> plays a tap and drags on a move or a long press.
/// </summary>
public sealed partial class TouchController : Component, ITouchInput
{
    public readonly List<ITouchControllerListener> listeners = new();
    public CardControlOption touchControlStyle = CardControlOption.singleClick;
    public IGameController? gameController;
    public HandView? userHandView;
    public ISoundService? soundController;

    public CardView? selectedCardView;
    public CardView? toBeSelectedCardView;

    /// <summary>Layers whose colliders are hit: the card layer.</summary>
    public int layerMaskCardView = 1 << CardTemplate.CARD_LAYER;

    /// <summary>The touch position this frame, screen pixels.</summary>
    public Vector3 lastPointerPosition;

    /// <summary>The touch position at the last move (and at touch-down), screen pixels.</summary>
    public Vector3 lastPointerDragPosition;

    public Vector3 ogLocalPosition;
    public int ogSortingOrder;
    public Vector3 onTouchPosition;

    /// <summary>The local y a selected card rises to (table units).</summary>
    public float onTouchPositionY = 0.45f;

    /// <summary>Both the hold before a selected card rises and the rise and return time, seconds.</summary>
    public float onTouchMoveUpTime = 0.05f;

    public bool isDragged;
    public bool isFling;
    public bool isTouchDown;
    public bool isMoveUpOnSelect;
    public float touchTime;
    public float switchSelectionTime;

    /// <summary>In <see cref="CardControlOption.both"/>, a press held this long starts a drag, seconds.</summary>
    public float longPressTime = 0.5f;

    /// <summary>In <see cref="CardControlOption.singleClick"/>, the rest on another card before the selection moves to it, seconds.</summary>
    public float longPressSwitchSelection = 0.1f;

    public bool isDragLocal;

    /// <summary>A release this far (pixels) from the last move counts as a fling.</summary>
    public float flingThreshold = 10f;

    /// <summary>Screen offset from the finger to the dragged card, fixed when the drag starts.</summary>
    public Vector3 cardPositionOffset;

    /// <summary>Time a cancelled drag takes to bring the card back, seconds.</summary>
    public float returnTime = 0.3f;

    /// <summary>Opacity of a card while it is dragged.</summary>
    public float dragAlpha = 0.95f;

    /// <summary>Drawing order of a card while it is dragged.</summary>
    public int dragSortingOrder = 1000;

    // A gesture that began over a widget belongs to the widget until it ends.
    private bool _gestureOnWidget;

    public void SetGameController(IGameController controller) => gameController = controller;

    public void AddListener(ITouchControllerListener listener) => listeners.Add(listener);

    public void RemoveTableViewListener(ITouchControllerListener listener) => listeners.Remove(listener);

    public void FireCardInHandDropped(IHandView view, int index)
    {
        foreach (var listener in listeners.ToArray()) listener.CardInHanDropped(view, index);
    }

    protected override void OnStart() => soundController ??= Scene?.Find<ISoundService>(includeInactive: true);

    /// <summary>A gesture in progress needs every frame (hold times add up); otherwise input wakes the loop.</summary>
    public override double NextWakeTime(double now) => isTouchDown ? now : double.PositiveInfinity;

    private bool IsWaitingForUser =>
        gameController is { } gc && gc.GetGameData() is not null
        && gc.GetGameState() == GameState.GS_WAITING_USER_DECISION && gc.IsUserTurn();

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is not { } context) return;
        var input = context.Input;
        if (!input.TryGetTouch(out var touch))
        {
            UpdateHover(context);
            return;
        }
        if (touch.Phase == PointerPhase.Began) _gestureOnWidget = context.IsOverWidget(touch.Position);
        if (_gestureOnWidget) return;
        if (!IsWaitingForUser) return;
        ForgetRemovedSelection();

        lastPointerPosition = new Vector3(touch.Position, 0);
        if (touch.Phase == PointerPhase.Began) TakeOverHover(CardAt(lastPointerPosition));
        var dt = (float)context.DeltaTime;
        switch (touch.Phase)
        {
            case PointerPhase.Began:
                isTouchDown = true;
                if (touchControlStyle != CardControlOption.drag || selectedCardView is null) PointerDown();
                break;
            case PointerPhase.Stationary when isTouchDown:
                if (touchControlStyle == CardControlOption.singleClick) Stay(toBeSelectedCardView ?? selectedCardView, dt);
                else if (selectedCardView is not null) Stay(selectedCardView, dt);
                break;
            case PointerPhase.Moved when isTouchDown:
                if (touchControlStyle == CardControlOption.singleClick)
                {
                    lastPointerDragPosition = lastPointerPosition;
                    Move(CardAt(lastPointerPosition), dt);
                }
                else if (selectedCardView is not null)
                {
                    lastPointerDragPosition = lastPointerPosition;
                    Move(selectedCardView, dt);
                }
                break;
            case PointerPhase.Ended when isTouchDown:
                isTouchDown = false;
                Ended();
                break;
            case PointerPhase.Cancelled when isTouchDown:
                isTouchDown = false;
                if (touchControlStyle != CardControlOption.drag || selectedCardView is not null) Up(null);
                break;
        }
    }

    private void Ended()
    {
        if (touchControlStyle == CardControlOption.singleClick)
        {
            Up(selectedCardView);
            return;
        }
        if (selectedCardView is { } selected)
        {
            if (Vector3.Distance(lastPointerPosition, lastPointerDragPosition) > flingThreshold) Fling(selected);
            else Up(selected);
        }
        else if (touchControlStyle == CardControlOption.both)
        {
            Up(CardAt(lastPointerPosition));
        }
    }

    /// <summary>The touchable card under the screen point, or null.</summary>
    public CardView? CardAt(Vector3 screen)
    {
        var node = Context?.ColliderAt(new Vector2(screen.X, screen.Y), layerMaskCardView);
        return node?.GetComponent<CardView>();
    }

    private Vector2 ScreenOf(Node node) => Context!.Viewport.WorldToScreen(new Vector2(node.Position.X, node.Position.Y));

    private Vector2 WorldOf(Vector3 screen) => Context!.Viewport.ScreenToWorld(new Vector2(screen.X, screen.Y));

    private void ForgetRemovedSelection()
    {
        if (selectedCardView is { } s && (s.IsDestroyed || s.Node.IsDestroyed)) selectedCardView = null;
        if (toBeSelectedCardView is { } t && (t.IsDestroyed || t.Node.IsDestroyed)) toBeSelectedCardView = null;
    }
}
