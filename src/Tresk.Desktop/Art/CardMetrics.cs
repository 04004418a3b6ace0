using System.Numerics;

namespace Tresk.Desktop.Art;

/// <summary>
/// Geometry of a card face in texture pixels. Everything is laid out for a 240 × 336 card; painting
/// at another size (the atlas size, supersampled) multiplies by <see cref="Scale"/>.
/// </summary>
internal readonly record struct CardMetrics(float Scale)
{
    public const int BaseWidth = 240;
    public const int BaseHeight = 336;

    public float Width => BaseWidth * Scale;
    public float Height => BaseHeight * Scale;
    public float CornerRadius => 16 * Scale;
    public float BorderWidth => 2.5f * Scale;

    /// <summary>Centre of the corner column that holds the rank and the small suit.</summary>
    public float IndexColumnX => 25 * Scale;
    public float IndexRankY => 30 * Scale;
    public float IndexSuitY => 66 * Scale;
    public float IndexRankSize => 42 * Scale;
    public float IndexRankMaxWidth => 40 * Scale;
    public float IndexSuitSize => 34 * Scale;

    /// <summary>The pip area: the rectangle spanned by the pip centres (outer columns and first/last rows).</summary>
    public float PipLeft => 80 * Scale;
    public float PipRight => 160 * Scale;
    public float PipTop => 62 * Scale;
    public float PipBottom => 274 * Scale;
    public float PipSize => 48 * Scale;
    public float AceSize => 150 * Scale;

    /// <summary>The framed panel of court cards and jokers.</summary>
    public float FrameLeft => 52 * Scale;
    public float FrameTop => 40 * Scale;
    public float FrameRight => 188 * Scale;
    public float FrameBottom => 296 * Scale;

    public Vector2 Centre => new(Width / 2, Height / 2);

    public Vector2 PipCentre(Pip pip) => new(
        PipLeft + pip.X * (PipRight - PipLeft),
        PipTop + pip.Y * (PipBottom - PipTop));

    /// <summary>The point turned half a turn about the card centre: where the bottom-right twin of a top-left mark goes.</summary>
    public Vector2 HalfTurn(Vector2 p) => new(Width - p.X, Height - p.Y);
}
