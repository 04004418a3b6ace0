using System.Numerics;

namespace Tresk.Desktop.Platform;

/// <summary>
/// How the 1920 × 1080 design space sits in a window: scaled uniformly to fit and centred, with
/// bars on the sides that do not match. Design space has its origin at the centre and y up.
/// </summary>
internal readonly record struct DesignViewport(float Scale, float OffsetX, float OffsetY, float WindowWidth, float WindowHeight)
{
    public const float DesignWidth = 1920;
    public const float DesignHeight = 1080;

    public static DesignViewport Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new DesignViewport(0, 0, 0, windowWidth, windowHeight);
        var scale = Math.Min(windowWidth / DesignWidth, windowHeight / DesignHeight);
        return new DesignViewport(scale, (windowWidth - DesignWidth * scale) / 2, (windowHeight - DesignHeight * scale) / 2, windowWidth, windowHeight);
    }

    /// <summary>Window pixels of a design point.</summary>
    public Vector2 ToWindow(Vector2 design) => new(
        OffsetX + (design.X + DesignWidth / 2) * Scale,
        OffsetY + (DesignHeight / 2 - design.Y) * Scale);

    /// <summary>The design point under a window pixel (may lie outside the design area, in the bars).</summary>
    public Vector2 ToDesign(Vector2 window) => Scale <= 0
        ? Vector2.Zero
        : new Vector2(
            (window.X - OffsetX) / Scale - DesignWidth / 2,
            DesignHeight / 2 - (window.Y - OffsetY) / Scale);
}
