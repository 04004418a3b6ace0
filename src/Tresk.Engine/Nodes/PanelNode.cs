namespace Tresk.Engine.Nodes;

/// <summary>A filled rectangle over the node's box, with optional rounded corners, border and texture.</summary>
public class PanelNode : Node
{
    private Rgba _color = Rgba.White;
    private float _cornerRadius;
    private Rgba _borderColor = Rgba.Clear;
    private float _borderWidth;
    private string _textureId = "";

    public PanelNode(string name = "") : base(name) { }

    public override bool IsDrawable => true;

    public Rgba Color
    {
        get => _color;
        set { if (_color != value) { _color = value; Changed(); } }
    }

    /// <summary>The colour the renderer fills with (buttons change it with their state).</summary>
    public virtual Rgba FillColor => _color;

    /// <summary>Corner radius in design units; 0 draws a plain rectangle.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set { if (_cornerRadius != value) { _cornerRadius = value; Changed(); } }
    }

    public Rgba BorderColor
    {
        get => _borderColor;
        set { if (_borderColor != value) { _borderColor = value; Changed(); } }
    }

    /// <summary>Border thickness in design units; 0 draws none.</summary>
    public float BorderWidth
    {
        get => _borderWidth;
        set { if (_borderWidth != value) { _borderWidth = value; Changed(); } }
    }

    /// <summary>When set, the texture is drawn over the box tinted by <see cref="FillColor"/> instead of a flat fill.</summary>
    public string TextureId
    {
        get => _textureId;
        set { if (_textureId != value) { _textureId = value ?? ""; Changed(); } }
    }
}
