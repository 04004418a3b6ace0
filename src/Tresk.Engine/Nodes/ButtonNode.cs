using System.Numerics;
using Tresk.Engine.Events;

namespace Tresk.Engine.Nodes;

/// <summary>
/// A clickable panel. It shows its state through <see cref="FillColor"/>: normal, hovered, pressed or
/// disabled. <see cref="OnClick"/> fires when a press is released over the button.
/// </summary>
public class ButtonNode : PanelNode, IPointerHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    private Rgba? _hoverColor;
    private Rgba? _pressedColor;
    private Rgba _disabledColor = new(0.6f, 0.6f, 0.6f, 0.6f);

    public ButtonNode(string name = "", string label = "") : base(name)
    {
        BlocksPointer = true;
        if (label.Length > 0) Label = AddChild(new TextNode(name + ".label", label));
    }

    /// <summary>The caption created with the button, if any.</summary>
    public TextNode? Label { get; set; }

    public Signal OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) { _pressed = false; _hovered = false; }
            Changed();
        }
    }

    public bool IsHovered => _hovered;

    /// <summary>Takes the keyboard focus when its layer comes to the top (the answer a dialog gives to Enter).</summary>
    public bool IsDefaultFocus { get; set; }

    /// <summary>Clicked by the back key (Escape) while it can be reached: the dialog's "no", "close" or "continue".</summary>
    public bool IsCancel { get; set; }

    /// <summary>Whether Tab and the arrow keys stop on it.</summary>
    public bool Focusable { get; set; } = true;

    public bool IsPressed => _pressed;

    /// <summary>Fill while the pointer is over the button; by default the normal colour lightened.</summary>
    public Rgba HoverColor
    {
        get => _hoverColor ?? Lighten(Color, 0.18f);
        set { _hoverColor = value; Changed(); }
    }

    /// <summary>Fill while pressed; by default the normal colour darkened.</summary>
    public Rgba PressedColor
    {
        get => _pressedColor ?? Lighten(Color, -0.22f);
        set { _pressedColor = value; Changed(); }
    }

    public Rgba DisabledColor
    {
        get => _disabledColor;
        set { _disabledColor = value; Changed(); }
    }

    public override Rgba FillColor =>
        !_interactable ? _disabledColor : _pressed ? PressedColor : _hovered ? HoverColor : Color;

    /// <summary>Fires the click as if the user had clicked (used by keyboard shortcuts and tests).</summary>
    public void Click()
    {
        if (_interactable && ActiveInHierarchy) Clicked();
    }

    /// <summary>What a click does; toggles change their state here before notifying.</summary>
    protected virtual void Clicked() => OnClick.Invoke();

    void IPointerHandler.OnPointerEnter()
    {
        _hovered = true;
        Changed();
    }

    void IPointerHandler.OnPointerExit()
    {
        _hovered = false;
        Changed();
    }

    void IPointerHandler.OnPointerDown(Vector2 world)
    {
        _pressed = true;
        Changed();
    }

    void IPointerHandler.OnPointerDrag(Vector2 world, Vector2 worldDelta) { }

    void IPointerHandler.OnPointerUp(Vector2 world, bool click)
    {
        _pressed = false;
        Changed();
        if (click && _interactable) Clicked();
    }

    private static Rgba Lighten(Rgba c, float amount)
    {
        if (amount >= 0)
            return new Rgba(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A);
        var k = 1 + amount;
        return new Rgba(c.R * k, c.G * k, c.B * k, c.A);
    }
}
