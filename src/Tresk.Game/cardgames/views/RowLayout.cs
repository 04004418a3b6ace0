using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>How a scoreboard row is drawn: cell widths (head cell first), height, text size and colours.</summary>
public sealed record RowLayout(IReadOnlyList<float> CellWidths, float Height = 64, float FontSize = 36,
    Rgba? Background = null, Rgba? TextColor = null)
{
    public static readonly RowLayout ThreeColumns = new([220, 300, 300]);

    public float Width => CellWidths.Sum();

    public Vector2 Size => new(Width, Height);
}
