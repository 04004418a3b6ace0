using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// How a scoreboard row is drawn: cell widths (head cell first), height, text size and colours. With
/// <see cref="HeadParts"/> the head cell is split into columns of those widths, read from its left edge
/// after <see cref="HeadIndent"/>, each text starting at its column's left, so the parts of every row line up.
/// </summary>
public sealed record RowLayout(IReadOnlyList<float> CellWidths, float Height = 64, float FontSize = 36,
    Rgba? Background = null, Rgba? TextColor = null, IReadOnlyList<float>? HeadParts = null, float HeadIndent = 0)
{
    public static readonly RowLayout ThreeColumns = new([220, 300, 300]);

    public float Width => CellWidths.Sum();

    public Vector2 Size => new(Width, Height);
}
