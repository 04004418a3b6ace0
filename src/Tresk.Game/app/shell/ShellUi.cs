using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using Tresk.Game.App.Sound;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Shell;

/// <summary>The shell screens' palette and the few node shapes they are built from (design units, y up).</summary>
public static class ShellUi
{
    public static readonly Rgba Felt = Rgba.FromBytes(14, 84, 52);
    public static readonly Rgba FeltDark = Rgba.FromBytes(8, 52, 33);
    public static readonly Rgba Gold = Rgba.FromBytes(232, 192, 92);
    public static readonly Rgba Cream = Rgba.FromBytes(246, 240, 222);
    public static readonly Rgba Ink = Rgba.FromBytes(34, 30, 26);
    public static readonly Rgba Card = Rgba.FromBytes(250, 247, 238);
    public static readonly Rgba PanelFill = Rgba.FromBytes(24, 44, 36);
    public static readonly Rgba PanelEdge = Rgba.FromBytes(196, 160, 76);
    public static readonly Rgba Primary = Rgba.FromBytes(206, 62, 48);
    public static readonly Rgba Secondary = Rgba.FromBytes(40, 104, 78);
    public static readonly Rgba Muted = Rgba.FromBytes(72, 86, 80);
    public static readonly Rgba Win = Rgba.FromBytes(52, 168, 92);
    public static readonly Rgba Loss = Rgba.FromBytes(196, 58, 52);
    public static readonly Rgba None = Rgba.FromBytes(96, 106, 102);

    /// <summary>A felt table covering the whole screen, darker towards the edges.</summary>
    public static Node Background(Node root)
    {
        var bg = root.AddChild(new PanelNode("background") { Color = FeltDark, Size = new Vector2(4000, 3000) });
        // Stacked translucent ovals stand in for a radial light falling on the felt.
        const int layers = 9;
        for (var i = 0; i < layers; i++)
        {
            var w = 2300 - i * 190;
            var h = 1400 - i * 115;
            bg.AddChild(new PanelNode("light" + i)
            {
                Color = Felt.WithAlpha(i == 0 ? 0.5f : 0.16f),
                Size = new Vector2(w, h),
                CornerRadius = h / 2f,
            });
        }
        return bg;
    }

    public static TextNode Text(Node parent, string name, string text, float size, Rgba color, Vector2 position, Vector2? box = null,
        TextAlign align = TextAlign.Center, bool wrap = false) =>
        parent.AddChild(new TextNode(name, text)
        {
            FontSize = size,
            Color = color,
            AnchoredPosition = position,
            Size = box ?? Vector2.Zero,
            Alignment = align,
            Wrap = wrap,
        });

    /// <summary>
    /// A button that cannot act in this copy of the game: disabled, with <paramref name="reason"/> in a
    /// short line just below it (or as its own caption when <paramref name="asCaption"/>).
    /// </summary>
    public static void Unavailable(ButtonNode button, string reason, bool asCaption = false)
    {
        button.Interactable = false;
        if (asCaption && button.Label is { } label)
        {
            label.Text = reason;
            return;
        }
        var parent = button.Parent ?? button;
        Text(parent, button.Name + ".reason", reason, 26, Cream.WithAlpha(0.75f),
            button.AnchoredPosition - new Vector2(0, button.Size.Y / 2 + 20), new Vector2(Math.Max(button.Size.X, 420), 34));
    }

    public static ButtonNode Button(Node parent, string name, string label, Vector2 position, Vector2 size, Rgba color, float fontSize = 40f)
    {
        var b = parent.AddChild(new ButtonNode(name, label)
        {
            Color = color,
            Size = size,
            AnchoredPosition = position,
            CornerRadius = Math.Min(size.Y / 2f, 28f),
            BorderColor = Rgba.White.WithAlpha(0.25f),
            BorderWidth = 3,
        });
        if (b.Label is { } text)
        {
            text.FontSize = fontSize;
            text.Color = Cream;
            text.Size = size;
        }
        OnClickPlaySound.On(b);
        return b;
    }

    /// <summary>A framed dialog panel centred on the screen, inactive until shown.</summary>
    public static PanelNode Dialog(Node parent, string name, Vector2 size, string title)
    {
        var panel = parent.AddChild(new PanelNode(name)
        {
            Color = PanelFill,
            Size = size,
            CornerRadius = 36,
            BorderColor = PanelEdge,
            BorderWidth = 5,
            BlocksPointer = true,
            SortingOrder = 20,
        });
        // Anchored to the top edge, so the heading stays in place when the panel is resized.
        var heading = Text(panel, name + ".title", title, 64, Gold, new Vector2(0, -80));
        heading.Anchor = new Vector2(0.5f, 1);
        panel.AddChild(new PanelNode(name + ".rule") { Color = PanelEdge.WithAlpha(0.6f), Size = new Vector2(size.X - 160, 3), Anchor = new Vector2(0.5f, 1), AnchoredPosition = new Vector2(0, -140) });
        panel.SetActive(false);
        return panel;
    }
}
