/*
 * Draws a circular badge whose fill and letter follow the assigned sprite; the constructor builds
 * the letter node that the setter later writes to.
 */
using System.Numerics;
using Tresk.Engine.Nodes;

namespace cardgames.stats;

/// <summary>A round badge that shows a <see cref="ResultSprite"/>.</summary>
public sealed class ResultImage : PanelNode
{
    private readonly TextNode _glyph;
    private ResultSprite? _sprite;

    public ResultImage(string name, float diameter) : base(name)
    {
        Size = new Vector2(diameter, diameter);
        // Half the side makes the square a circle: diameter 88 gives radius 44.
        CornerRadius = diameter / 2;
        BorderColor = Rgba.White.WithAlpha(0.35f);
        BorderWidth = 3;
        _glyph = AddChild(new TextNode(name + ".glyph") { FontSize = diameter * 0.55f, Size = Size });
    }

    public ResultSprite? sprite
    {
        get => _sprite;
        // Null clears fill and letter, but the border stays.
        set
        {
            _sprite = value;
            Color = value?.color ?? Rgba.Clear;
            _glyph.Text = value?.glyph ?? "";
        }
    }
}
