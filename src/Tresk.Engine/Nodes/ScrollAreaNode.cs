using System.Numerics;
using Tresk.Engine.Events;

namespace Tresk.Engine.Nodes;

/// <summary>
/// A clipped window over a larger <see cref="Content"/> node. The node's <see cref="Node.Size"/> is
/// the visible window; the content's size is how much there is. <see cref="NormalizedPosition"/> runs
/// 0..1 on each axis: x 0 shows the left edge, y 1 shows the top. Dragging inside scrolls.
/// </summary>
public class ScrollAreaNode : Node, IPointerHandler
{
    private Vector2 _normalized = new(0, 1);

    public ScrollAreaNode(string name = "") : base(name)
    {
        ClipsChildren = true;
        BlocksPointer = true;
        Content = AddChild(new Node(name + ".content") { Anchor = new Vector2(0, 1), Pivot = new Vector2(0, 1) });
    }

    /// <summary>Parent of the scrolled children; its size is the scrolled extent.</summary>
    public Node Content { get; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the new normalised position whenever it changes.</summary>
    public Signal<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => _normalized;
        set
        {
            var v = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            if (v == _normalized) { Place(); return; }
            _normalized = v;
            Place();
            OnValueChanged.Invoke(v);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => _normalized.X;
        set => NormalizedPosition = new Vector2(value, _normalized.Y);
    }

    public float VerticalNormalizedPosition
    {
        get => _normalized.Y;
        set => NormalizedPosition = new Vector2(_normalized.X, value);
    }

    /// <summary>Moves the content by a local offset, as a drag would.</summary>
    public void ScrollBy(Vector2 localDelta)
    {
        var extra = Extra;
        var n = _normalized;
        if (Horizontal && extra.X > 0) n.X -= localDelta.X / extra.X;
        if (Vertical && extra.Y > 0) n.Y -= localDelta.Y / extra.Y;
        NormalizedPosition = n;
    }

    /// <summary>Re-places the content after its size changed.</summary>
    public void Refresh() => Place();

    private Vector2 Extra => Vector2.Max(Vector2.Zero, Content.Size - Size);

    private void Place()
    {
        var extra = Extra;
        Content.AnchoredPosition = new Vector2(-extra.X * _normalized.X, extra.Y * (1 - _normalized.Y));
    }

    void IPointerHandler.OnPointerEnter() { }

    void IPointerHandler.OnPointerExit() { }

    void IPointerHandler.OnPointerDown(Vector2 world) { }

    void IPointerHandler.OnPointerDrag(Vector2 world, Vector2 worldDelta)
    {
        var scale = LossyScale;
        ScrollBy(new Vector2(scale.X == 0 ? 0 : worldDelta.X / scale.X, scale.Y == 0 ? 0 : worldDelta.Y / scale.Y));
    }

    void IPointerHandler.OnPointerUp(Vector2 world, bool click) { }
}
