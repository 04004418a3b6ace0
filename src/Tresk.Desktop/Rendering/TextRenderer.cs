using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tresk.Desktop.Text;
using Tresk.Engine.Nodes;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// Draws text nodes in their box space (y down): lines broken by <see cref="TextLayout"/>, placed by
/// the alignment, the block centred vertically. Layouts are cached per node until its text, size or
/// box changes, so a still label costs only its glyph quads.
/// </summary>
internal sealed class TextRenderer(FontLibrary fonts)
{
    private readonly ConditionalWeakTable<TextNode, Layout> _layouts = new();

    public void Draw(TextNode node, float alpha, float pixelsPerUnit)
    {
        if (node.Text.Length == 0 || node.FontSize <= 0) return;
        var colour = Colours.From(node.Color, alpha);
        if (colour.A == 0) return;
        var font = fonts.Regular;
        var b = node.LocalBounds;
        var box = new Rectangle(b.X, -b.YMax, b.Width, b.Height);
        var layout = LayoutOf(node, font, box.Width);
        var size = node.FontSize;
        var top = box.Y + (box.Height - layout.Lines.Length * size) / 2;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var width = layout.Widths[i];
            var x = node.Alignment switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2,
            };
            Raylib.DrawTextEx(font.Font, layout.Lines[i], new Vector2(x, top + i * size), size, 0, colour);
        }
    }

    /// <summary>The box the node's lines are drawn in (y down), with its own box: lines may run past it.</summary>
    public Rectangle Extent(TextNode node)
    {
        var b = node.LocalBounds;
        var box = new Rectangle(b.X, -b.YMax, b.Width, b.Height);
        if (node.Text.Length == 0 || node.FontSize <= 0) return box;
        var layout = LayoutOf(node, fonts.Regular, box.Width);
        var widest = layout.Widths.Length == 0 ? 0 : layout.Widths.Max();
        var height = layout.Lines.Length * node.FontSize;
        var left = Math.Min(box.X, box.X + Math.Min(0, box.Width - widest));
        var right = Math.Max(box.X + box.Width, box.X + widest);
        var top = Math.Min(box.Y, box.Y + (box.Height - height) / 2);
        var bottom = Math.Max(box.Y + box.Height, top + height);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private Layout LayoutOf(TextNode node, FontFace font, float boxWidth)
    {
        if (_layouts.TryGetValue(node, out var cached)
            && cached.Text == node.Text && cached.Size == node.FontSize && cached.BoxWidth == boxWidth && cached.Wrap == node.Wrap)
            return cached;

        var size = node.FontSize;
        var lines = TextLayout.Lines(node.Text, node.Wrap, boxWidth, s => font.Measure(s, size).X).ToArray();
        var layout = new Layout(node.Text, size, boxWidth, node.Wrap, lines, lines.Select(l => font.Measure(l, size).X).ToArray());
        _layouts.AddOrUpdate(node, layout);
        return layout;
    }

    private sealed record Layout(string Text, float Size, float BoxWidth, bool Wrap, string[] Lines, float[] Widths);
}
