namespace Tresk.Engine.Nodes;

/// <summary>
/// A textured quad filling the node's box. With no size set the renderer uses the texture's own
/// pixel size as design units. <see cref="FillAmount"/> below 1 draws only that share of the image
/// (from the left, or from the bottom when filling vertically).
/// </summary>
public class SpriteNode : Node
{
    private string _textureId;
    private Rgba _tint = Rgba.White;
    private float _fillAmount = 1f;
    private FillDirection _fillDirection;
    private bool _flipX;

    public SpriteNode(string name = "", string textureId = "") : base(name) => _textureId = textureId;

    public override bool IsDrawable => true;

    /// <summary>Which texture to draw; see <see cref="Assets.TextureIds"/> for the ids the renderer knows.</summary>
    public string TextureId
    {
        get => _textureId;
        set { if (_textureId != value) { _textureId = value; Changed(); } }
    }

    /// <summary>Multiplies the texture's colour; its alpha multiplies the node's opacity.</summary>
    public Rgba Tint
    {
        get => _tint;
        set { if (_tint != value) { _tint = value; Changed(); } }
    }

    /// <summary>Share of the image drawn, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (_fillAmount != v) { _fillAmount = v; Changed(); }
        }
    }

    public FillDirection FillDirection
    {
        get => _fillDirection;
        set { if (_fillDirection != value) { _fillDirection = value; Changed(); } }
    }

    /// <summary>Mirror the image left to right.</summary>
    public bool FlipX
    {
        get => _flipX;
        set { if (_flipX != value) { _flipX = value; Changed(); } }
    }
}
