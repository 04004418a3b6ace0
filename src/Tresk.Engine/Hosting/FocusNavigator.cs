using System.Numerics;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;

namespace Tresk.Engine.Hosting;

/// <summary>
/// Keyboard focus over the buttons and toggles the user can reach now: those whose centre the
/// pointer could click, so the top open layer (a dialog over its dimming panel) holds the focus and
/// what lies under it does not. Tab and Shift+Tab step through them in reading order, the arrow
/// keys move to the nearest one in that direction, Enter or Space clicks the focused one, and the
/// back key clicks a reachable <see cref="ButtonNode.IsCancel"/> button. When a layer opens, its
/// <see cref="ButtonNode.IsDefaultFocus"/> button takes the focus; when it closes, the focus goes
/// back to the button that had it before. A ring drawn round the focused button shows where it is.
/// A pointer press hides the ring until a key is used again, but the focus stays: on the button
/// pressed, when it is one the keys can reach, else where it was, so Enter and Space still press
/// the focused button after a click. A scene that plays by keys of its own (the table) lets go of
/// the focus itself. Keys it acts on are taken from the frame's input, so scenes never see them twice.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>How far the ring stands out from the button's edge, design units.</summary>
    public const float RingMargin = 10f;

    public const string RingName = "focusRing";

    private readonly EngineContext _context;
    private readonly List<ButtonNode> _reachable = new();
    private readonly List<ButtonNode> _covered = new();
    private readonly List<Node> _walk = new();
    private ButtonNode? _focused;
    private PanelNode? _ring;

    public FocusNavigator(EngineContext context) => _context = context;

    /// <summary>The focused button, or null.</summary>
    public ButtonNode? Focused => _focused;

    /// <summary>The ring is showing, so Enter and Space act on <see cref="Focused"/>.</summary>
    public bool IsRingVisible { get; private set; }

    public Rgba RingColor { get; set; } = new(1f, 0.93f, 0.55f);

    public float RingWidth { get; set; } = 8f;

    /// <summary>Moves the focus (and the ring) to <paramref name="button"/>, or clears it with null.</summary>
    public void Focus(ButtonNode? button, bool showRing = true)
    {
        _focused = button;
        IsRingVisible = button is not null && showRing;
        PlaceRing();
    }

    /// <summary>The buttons the user can reach now, in reading order (top to bottom, left to right).</summary>
    public IReadOnlyList<ButtonNode> Reachable()
    {
        CollectReachable();
        return _reachable;
    }

    /// <summary>Whether a click at the button's centre would land on it, inside the visible window.</summary>
    public bool IsReachable(ButtonNode button)
    {
        if (button.IsDestroyed || !button.Focusable || !button.Interactable || !button.ActiveInHierarchy || button.Scene is not { IsRunning: true })
            return false;
        if (button.Size.X <= 0 || button.Size.Y <= 0) return false;
        var centre = Centre(button);
        var half = _context.Viewport.VisibleWorldSize / 2;
        if (MathF.Abs(centre.X) > half.X || MathF.Abs(centre.Y) > half.Y) return false;
        for (var n = _context.Hits.WidgetAt(centre); n is not null; n = n.Parent)
            if (n is IPointerHandler { Interactable: true } handler) return handler == button;
        return false;
    }

    /// <summary>Runs once a frame, after the pointer was routed and before the scenes read input.</summary>
    internal void Update()
    {
        var input = _context.Input;
        if (input.TryGetTouch(out var touch) && touch.Phase == PointerPhase.Began) OnPointerPressed(touch.Position);

        var keys = input.KeyEvents;
        if (keys.Count == 0) return;
        Revalidate();

        var typing = AnyInputFieldFocused();
        for (var i = 0; i < keys.Count; i++)
        {
            var e = keys[i];
            if (!e.IsDown) continue;
            if (Handle(e, typing))
            {
                input.ConsumeKeyDown(e.Key);
                i--;
            }
        }
    }

    private bool Handle(KeyEvent e, bool typing)
    {
        switch (e.Key)
        {
            case Key.Tab:
                Step(e.Shift ? -1 : +1);
                return true;
            case Key.Escape:
                return ClickCancel();
            case Key.Enter or Key.Space when !typing && _focused is { } button && IsReachable(button):
                // Used from the keys again: the ring shows where they act.
                if (!IsRingVisible) Focus(button);
                button.Click();
                return true;
            case Key.Left or Key.Right or Key.Up or Key.Down when !typing && _focused is not null:
                return Move(e.Key);
            default:
                return false;
        }
    }

    /// <summary>A press on a button the keys can reach moves the focus there, out of sight; a press anywhere else keeps it.</summary>
    private void OnPointerPressed(Vector2 screen)
    {
        var pressed = ButtonAt(_context.Viewport.ScreenToWorld(screen));
        if (pressed is not null && pressed != _focused && IsReachable(pressed)) _focused = pressed;
        IsRingVisible = false;
        PlaceRing();
    }

    private ButtonNode? ButtonAt(Vector2 world)
    {
        for (var n = _context.Hits.WidgetAt(world); n is not null; n = n.Parent)
            if (n is IPointerHandler { Interactable: true } handler) return handler as ButtonNode;
        return null;
    }

    /// <summary>Runs at the end of a frame, before drawing: a layer opened or closed in this frame moves the focus now.</summary>
    internal void Settle()
    {
        if (_context.Redraw.NeedsRedraw || (_focused is not null && !IsReachable(_focused))) Revalidate();
    }

    /// <summary>Keeps the focus on a button the user can reach: back to the one a closed layer covered, else the new layer's default.</summary>
    private void Revalidate()
    {
        if (_focused is { } current && IsReachable(current))
        {
            // A button resized or restyled after it took the focus (Play becoming Continue) keeps its ring fitted.
            if (_ring is null || _ring.Parent != current || _ring.Size != RingSize(current)) PlaceRing();
            return;
        }
        if (_focused is { IsDestroyed: false } hidden && hidden.ActiveInHierarchy && !_covered.Contains(hidden)) _covered.Add(hidden);
        _covered.RemoveAll(b => b.IsDestroyed || !b.ActiveInHierarchy);

        for (var i = _covered.Count - 1; i >= 0; i--)
        {
            if (!IsReachable(_covered[i])) continue;
            var back = _covered[i];
            _covered.RemoveRange(i, _covered.Count - i);
            Focus(back);
            return;
        }
        var fallback = DefaultButton();
        if (fallback is null && _focused is null && _ring is null) return;
        Focus(fallback);
    }

    private ButtonNode? DefaultButton()
    {
        ButtonNode? best = null;
        var bestOrder = int.MinValue;
        foreach (var button in AllButtons())
        {
            if (!button.IsDefaultFocus || !IsReachable(button)) continue;
            var order = button.WorldSortingOrder;
            if (best is not null && order < bestOrder) continue;
            best = button;
            bestOrder = order;
        }
        return best;
    }

    private bool ClickCancel()
    {
        ButtonNode? cancel = null;
        foreach (var button in AllButtons())
            if (button.IsCancel && IsReachable(button) && (cancel is null || button.WorldSortingOrder >= cancel.WorldSortingOrder)) cancel = button;
        if (cancel is null) return false;
        cancel.Click();
        return true;
    }

    private void Step(int direction)
    {
        CollectReachable();
        if (_reachable.Count == 0) { Focus(null); return; }
        var at = _focused is null ? -1 : _reachable.IndexOf(_focused);
        var next = at < 0 ? (direction > 0 ? 0 : _reachable.Count - 1) : ((at + direction) % _reachable.Count + _reachable.Count) % _reachable.Count;
        Focus(_reachable[next]);
    }

    /// <summary>Moves to the nearest reachable button in the arrow's direction, preferring ones in line; false when there is none.</summary>
    private bool Move(Key key)
    {
        var from = Centre(_focused!);
        var direction = key switch
        {
            Key.Left => new Vector2(-1, 0),
            Key.Right => new Vector2(1, 0),
            Key.Up => new Vector2(0, 1),
            _ => new Vector2(0, -1),
        };
        CollectReachable();
        ButtonNode? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in _reachable)
        {
            if (button == _focused) continue;
            var d = Centre(button) - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            var score = along + 2 * across;
            if (score >= bestScore) continue;
            best = button;
            bestScore = score;
        }
        if (best is null)
        {
            if (!IsRingVisible) { Focus(_focused); return true; }
            return false;
        }
        Focus(best);
        return true;
    }

    private void CollectReachable()
    {
        _reachable.Clear();
        foreach (var button in AllButtons())
            if (IsReachable(button)) _reachable.Add(button);
        _reachable.Sort(ReadingOrder);
    }

    private static int ReadingOrder(ButtonNode a, ButtonNode b)
    {
        var ca = Centre(a);
        var cb = Centre(b);
        var row = MathF.Min(a.WorldBounds.Height, b.WorldBounds.Height) / 2;
        if (MathF.Abs(ca.Y - cb.Y) > row) return cb.Y.CompareTo(ca.Y);
        return ca.X.CompareTo(cb.X);
    }

    private IEnumerable<ButtonNode> AllButtons()
    {
        _walk.Clear();
        foreach (var scene in _context.Scenes.Running) _walk.Add(scene.Root);
        while (_walk.Count > 0)
        {
            var node = _walk[^1];
            _walk.RemoveAt(_walk.Count - 1);
            if (!node.ActiveSelf || node.IsDestroyed) continue;
            if (node is ButtonNode button) yield return button;
            var children = node.Children;
            for (var i = children.Count - 1; i >= 0; i--) _walk.Add(children[i]);
        }
    }

    private bool AnyInputFieldFocused()
    {
        foreach (var scene in _context.Scenes.Running)
            if (scene.HasFocusedInputField) return true;
        return false;
    }

    private static Vector2 Centre(Node node) => node.LocalToWorld(node.LocalBounds.Center);

    private static Vector2 RingSize(ButtonNode button) => button.Size + new Vector2(2 * RingMargin);

    /// <summary>The ring is a child of the focused button, so it moves, scales and fades with it and draws over it.</summary>
    private void PlaceRing()
    {
        if (_focused is not { IsDestroyed: false } button || !IsRingVisible)
        {
            if (_ring is { IsDestroyed: false }) _ring.SetActive(false);
            return;
        }
        if (_ring is null || _ring.IsDestroyed)
            _ring = new PanelNode(RingName) { Color = Rgba.Clear };
        _ring.BorderColor = RingColor;
        _ring.BorderWidth = RingWidth;
        _ring.CornerRadius = (button.CornerRadius > 0 ? button.CornerRadius : 6) + RingMargin;
        _ring.Size = RingSize(button);
        _ring.Pivot = new Vector2(0.5f, 0.5f);
        _ring.Anchor = new Vector2(0.5f, 0.5f);
        _ring.LocalPosition = Vector3.Zero;
        _ring.SortingOrder = 1;
        if (_ring.Parent != button) button.AddChild(_ring);
        else _ring.SetAsLastSibling();
        _ring.SetActive(true);
    }
}
