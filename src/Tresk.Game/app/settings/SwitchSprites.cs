/*
 * Builds the button node and its image node for a settings switch and holds the two default
 * pictures. MakeButton leaves the image without a sprite; SwitchButtonView.Build takes both nodes,
 * and the view sets On or Off when it draws.
 */
using System.Numerics;
using com.kelm.cardgames.views;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Settings;

/// <summary>The look of the settings switches: a rounded button with a caption and an on/off lamp.</summary>
public static class SwitchSprites
{
    public static readonly ViewSprite On = ViewSprite.OfGlyph("switch.on", "\u25CF ON", new Rgba(0.3f, 0.85f, 0.35f));
    public static readonly ViewSprite Off = ViewSprite.OfGlyph("switch.off", "\u25CF OFF", new Rgba(0.6f, 0.6f, 0.62f));

    public static readonly Vector2 ButtonSize = new(360, 84);

    public static ButtonNode MakeButton(string name, Vector2 position, out ImageNode image, string caption = "")
    {
        var b = new ButtonNode(name)
        {
            Size = ButtonSize,
            AnchoredPosition = position,
            Color = new Rgba(0.16f, 0.2f, 0.26f, 0.95f),
            CornerRadius = 18,
        };
        // At 360 wide, the label gets 198 at x -72 and the image 144 at x 100.8, so measured from
        // their centres they end at 27 and start at 28.8. Without a caption there is no label and
        // the image sits at 0.
        if (caption.Length > 0)
            b.Label = b.AddChild(new TextNode(name + ".label", caption)
            {
                Size = new Vector2(ButtonSize.X * 0.55f, ButtonSize.Y),
                AnchoredPosition = new Vector2(-ButtonSize.X * 0.2f, 0),
                FontSize = 34,
                Alignment = TextAlign.Left,
            });
        image = b.AddChild(new ImageNode(name + ".image", new Vector2(ButtonSize.X * 0.4f, ButtonSize.Y * 0.5f))
        {
            AnchoredPosition = new Vector2(caption.Length > 0 ? ButtonSize.X * 0.28f : 0, 0),
        });
        image.Glyph.FontSize = 34;
        return b;
    }
}
