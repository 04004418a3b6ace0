/*
 * Turns the current touch in InputState into handler callbacks, then refreshes the hover. The
 * handler found when a touch begins stays in _pressed and gets the later drags and the release
 * wherever the pointer goes, unless it stops being usable or a scroll area above it takes over.
 * Route reads the touch without consuming it, so a second call in the same frame would deliver it
 * twice.
 */
using System.Numerics;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;

namespace Tresk.Engine.Hosting;

/// <summary>
/// Delivers the first touch to widgets: hover, press, drag and click. The handler is found from the
/// topmost widget under the pointer upwards; a press that turns into a drag inside a scroll area
/// hands the drag to the scroll area.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// Compared in screen pixels, so the view's scale does not change how far a finger must travel.
    /// </summary>
    private const float DragHandOverPixels = 12f;

    private readonly EngineContext _context;
    private IPointerHandler? _hovered;
    private IPointerHandler? _pressed;
    private Vector2 _pressStart;
    /// <summary>
    /// NaN equals nothing, so the first hover check with the pointer inside cannot be skipped as
    /// unmoved.
    /// </summary>
    private Vector2 _lastHoverPosition = new(float.NaN, float.NaN);

    public PointerRouter(EngineContext context) => _context = context;

    public void Route()
    {
        var input = _context.Input;
        var viewport = _context.Viewport;
        if (input.TryGetTouch(out var touch))
        {
            var world = viewport.ScreenToWorld(touch.Position);
            switch (touch.Phase)
            {
                case PointerPhase.Began:
                    _pressed = HandlerAt(world);
                    _pressStart = touch.Position;
                    _pressed?.OnPointerDown(world);
                    break;
                case PointerPhase.Moved when _pressed is not null:
                    if (!Alive(_pressed)) { _pressed = null; break; }
                    HandOverToScrollArea(touch.Position, world);
                    // _pressed may now be the scroll area, which then gets this same move. Screen
                    // y runs down and world y up: at scale 2, a move of (10, 6) pixels becomes (5,
                    // -3).
                    _pressed.OnPointerDrag(world, touch.DeltaPosition / viewport.Scale * new Vector2(1, -1));
                    break;
                case PointerPhase.Ended when _pressed is not null:
                {
                    var target = _pressed;
                    // Cleared before the callback, so the press is already over while click code
                    // runs.
                    _pressed = null;
                    if (Alive(target)) target.OnPointerUp(world, click: HandlerAt(world) == target);
                    break;
                }
                case PointerPhase.Cancelled when _pressed is not null:
                {
                    var target = _pressed;
                    _pressed = null;
                    if (Alive(target)) target.OnPointerUp(world, click: false);
                    break;
                }
            }
        }
        UpdateHover();
    }

    private void UpdateHover()
    {
        var input = _context.Input;
        var position = input.PointerPosition;
        if (!input.IsPointerInside)
        {
            SetHovered(null);
            return;
        }
        // A hovered button that was hidden or disabled lets go of its hover now, so it comes back plain.
        var lost = _hovered is not null && !Alive(_hovered);
        if (lost) SetHovered(null);
        // A lost hover forces a new hit test even at rest, since another widget may now be under
        // the pointer.
        if (!lost && position == _lastHoverPosition && !_context.Redraw.NeedsRedraw) return;
        _lastHoverPosition = position;
        SetHovered(HandlerAt(_context.Viewport.ScreenToWorld(position)));
    }

    private void SetHovered(IPointerHandler? handler)
    {
        if (handler == _hovered) return;
        var old = _hovered;
        _hovered = handler;
        // A hidden or disabled handler still gets its exit; a destroyed one does not.
        if (old is not null && old is not Node { IsDestroyed: true }) old.OnPointerExit();
        handler?.OnPointerEnter();
    }

    private void HandOverToScrollArea(Vector2 screen, Vector2 world)
    {
        if (_pressed is ScrollAreaNode || _pressed is not Node node) return;
        if (Vector2.Distance(screen, _pressStart) < DragHandOverPixels) return;
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n is not ScrollAreaNode { Interactable: true } scroll) continue;
            // Ends the first widget's press without a click; the scroll area gets drags with no
            // OnPointerDown before them.
            _pressed.OnPointerUp(world, click: false);
            _pressed = scroll;
            return;
        }
    }

    private IPointerHandler? HandlerAt(Vector2 world)
    {
        // Handlers that are not interactable are passed over, so a press on a disabled button can
        // reach an ancestor.
        for (var n = _context.Hits.WidgetAt(world); n is not null; n = n.Parent)
            if (n is IPointerHandler { Interactable: true } handler) return handler;
        return null;
    }

    private static bool Alive(IPointerHandler handler) =>
        handler is not Node node || (!node.IsDestroyed && node.ActiveInHierarchy && handler.Interactable);
}
