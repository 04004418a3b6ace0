using System.Numerics;

namespace Tresk.Engine.Nodes;

/// <summary>
/// An image slot that shows a <see cref="ViewSprite"/>: its texture filling the box and its glyph
/// centred over it. With no sprite it shows nothing.
/// </summary>
public sealed class ImageNode : Node
{
    private readonly SpriteNode _texture;
    private readonly TextNode _glyph;
    private ViewSprite? _sprite;
    private Rgba _color = Rgba.White;

    public ImageNode(string name, Vector2 size) : base(name)
    {
        Size = size;
        _texture = AddChild(new SpriteNode(name + ".texture") { Size = size });
        _glyph = AddChild(new TextNode(name + ".glyph") { Size = size, FontSize = size.Y * 0.8f });
        Show();
    }

    public ViewSprite? Sprite
    {
        get => _sprite;
        set { _sprite = value; Show(); }
    }

    /// <summary>Multiplies the sprite's own colour (alpha included).</summary>
    public Rgba Color
    {
        get => _color;
        set { _color = value; Show(); }
    }

    public TextNode Glyph => _glyph;

    private void Show()
    {
        var s = _sprite;
        var tint = s?.Tint ?? Rgba.White;
        var c = new Rgba(tint.R * _color.R, tint.G * _color.G, tint.B * _color.B, tint.A * _color.A);
        _texture.TextureId = s?.TextureId ?? "";
        _texture.SetActive(s is { TextureId.Length: > 0 });
        _texture.Tint = c;
        _glyph.Text = s?.Glyph ?? "";
        _glyph.SetActive(s is { Glyph.Length: > 0 });
        _glyph.Color = c;
    }
}
