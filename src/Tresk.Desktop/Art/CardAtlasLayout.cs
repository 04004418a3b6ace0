using Tresk.Game.App.Resources;

namespace Tresk.Desktop.Art;

/// <summary>
/// Where each card sits in the one atlas texture: 55 cells (faces by raw value, then the back) in a
/// grid. Round each card lies a margin that holds its soft shadow, and round that a padding of
/// clear pixels, so mipmap levels do not bleed a neighbour into a card's edge.
/// </summary>
internal static class CardAtlasLayout
{
    public const int Columns = 11;
    public const int Rows = 5;
    public const int Padding = 8;
    /// <summary>Pixel size of one card in the atlas: the size the engine assumes for card textures.</summary>
    public const int CardWidth = CardTextureIds.CardPixelWidth;
    public const int CardHeight = CardTextureIds.CardPixelHeight;
    /// <summary>Width of the shadow round a card, pixels.</summary>
    public const int ShadowMargin = 8;
    public const int CellWidth = CardWidth + 2 * (ShadowMargin + Padding);
    public const int CellHeight = CardHeight + 2 * (ShadowMargin + Padding);
    public const int Width = Columns * CellWidth;
    public const int Height = Rows * CellHeight;

    /// <summary>Cell of the card back, after the 54 faces.</summary>
    public const int BackCell = CardFace.LastRaw;
    public const int CellCount = CardFace.LastRaw + 1;

    /// <summary>The cell of raw value 1..54; <see cref="BackCell"/> for the back.</summary>
    public static int CellOf(int raw) => raw - 1;

    /// <summary>The card's pixel rectangle in the atlas (x, y, width, height), shadow and padding excluded.</summary>
    public static (int X, int Y, int W, int H) CardRect(int cell)
    {
        if (cell is < 0 or >= CellCount) throw new ArgumentOutOfRangeException(nameof(cell), cell, "no such atlas cell");
        var col = cell % Columns;
        var row = cell / Columns;
        const int inset = Padding + ShadowMargin;
        return (col * CellWidth + inset, row * CellHeight + inset, CardWidth, CardHeight);
    }

    /// <summary>The card with its shadow margin round it.</summary>
    public static (int X, int Y, int W, int H) ShadowRect(int cell)
    {
        var (x, y, w, h) = CardRect(cell);
        return (x - ShadowMargin, y - ShadowMargin, w + 2 * ShadowMargin, h + 2 * ShadowMargin);
    }
}
