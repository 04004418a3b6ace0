using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tresk.Desktop.Text;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// Draws text nodes in their box space (y down): lines broken by <see cref="TextLayout"/>, placed by
/// the alignment, the block centred vertically. Layouts are cached per node until its text, size or
/// box changes, so a still label costs only its glyph quads.
/// </summary>
internal sealed class TextRenderer(FontLibrary fonts)
{
    private readonly ConditionalWeakTable<TextNode, Layout> _layouts = new();

    /// <summary>Draws the node; in a small window its size is raised to the viewport's legible floor.</summary>
    public void Draw(TextNode node, float alpha, float pixelsPerUnit, Viewport viewport)
    {
        if (node.Text.Length == 0 || node.FontSize <= 0) return;
        var colour = Colours.From(node.Color, alpha);
        if (colour.A == 0) return;
        var font = fonts.Regular;
        var b = node.LocalBounds;
        var box = new Rectangle(b.X, -b.YMax, b.Width, b.Height);
        var size = viewport.LegibleFontSize(node.FontSize, pixelsPerUnit);
        var layout = LayoutOf(node, font, box.Width, size);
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

    /// <summary>
    /// The box the node's lines are drawn in (y down), with its own box: lines may run past it. Sized as
    /// <see cref="Draw"/> sizes them, legible floor included, so a changed label's box covers what it draws.
    /// </summary>
    public Rectangle Extent(TextNode node, float pixelsPerUnit, Viewport viewport)
    {
        var b = node.LocalBounds;
        var box = new Rectangle(b.X, -b.YMax, b.Width, b.Height);
        if (node.Text.Length == 0 || node.FontSize <= 0) return box;
        var size = viewport.LegibleFontSize(node.FontSize, pixelsPerUnit);
        var layout = LayoutOf(node, fonts.Regular, box.Width, size);
        var widest = layout.Widths.Length == 0 ? 0 : layout.Widths.Max();
        var height = layout.Lines.Length * size;
        var left = Math.Min(box.X, box.X + Math.Min(0, box.Width - widest));
        var right = Math.Max(box.X + box.Width, box.X + widest);
        var top = Math.Min(box.Y, box.Y + (box.Height - height) / 2);
        var bottom = Math.Max(box.Y + box.Height, top + height);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private Layout LayoutOf(TextNode node, FontFace font, float boxWidth, float size)
    {
        if (_layouts.TryGetValue(node, out var cached)
            && cached.Text == node.Text && cached.Size == size && cached.BoxWidth == boxWidth && cached.Wrap == node.Wrap)
            return cached;

        var lines = TextLayout.Lines(node.Text, node.Wrap, boxWidth, s => font.Measure(s, size).X).ToArray();
        var layout = new Layout(node.Text, size, boxWidth, node.Wrap, lines, lines.Select(l => font.Measure(l, size).X).ToArray());
        _layouts.AddOrUpdate(node, layout);
        return layout;
    }

    private sealed record Layout(string Text, float Size, float BoxWidth, bool Wrap, string[] Lines, float[] Widths);
}
