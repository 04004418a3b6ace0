using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Theme;

/// <summary>
/// The contrast between two opaque colours as the web's accessibility guidelines (WCAG 2) measure it:
/// (L1 + 0.05) / (L2 + 0.05) of their relative luminances, from 1 (the same) to 21 (black on white).
/// </summary>
public static class ContrastRatio
{
    /// <summary>Text must reach this against its background.</summary>
    public const double ForText = 4.5;

    /// <summary>Marks that are not text (focus rings, outlines) must reach this against what is around them.</summary>
    public const double ForMarks = 3.0;

    public static double Between(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(Rgba c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
