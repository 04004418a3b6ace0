namespace Tresk.Engine.Nodes;

/// <summary>
/// A line (or, with <see cref="Wrap"/>, a paragraph) of text in the shipped font, placed in the
/// node's box by <see cref="Alignment"/> and centred vertically. With no box the text is centred on
/// the node's position. Explicit "\n" always breaks a line.
/// </summary>
public class TextNode : Node
{
    private string _text;
    private float _fontSize = 32f;
    private Rgba _color = Rgba.White;
    private TextAlign _alignment = TextAlign.Center;
    private bool _wrap;

    public TextNode(string name = "", string text = "") : base(name) => _text = text;

    public override bool IsDrawable => true;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text != value) { _text = value; Changed(); }
        }
    }

    /// <summary>Line height in design units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; Changed(); } }
    }

    public Rgba Color
    {
        get => _color;
        set { if (_color != value) { _color = value; Changed(); } }
    }

    public TextAlign Alignment
    {
        get => _alignment;
        set { if (_alignment != value) { _alignment = value; Changed(); } }
    }

    /// <summary>Break lines at spaces to fit the box's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set { if (_wrap != value) { _wrap = value; Changed(); } }
    }
}
