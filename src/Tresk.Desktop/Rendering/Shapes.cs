using Raylib_cs;

namespace Tresk.Desktop.Rendering;

/// <summary>Rounded rectangles drawn in local units, with as many corner segments as their size on screen needs.</summary>
internal static class Shapes
{
    public static void Rounded(Rectangle box, float radius, Color colour, float pixelsPerUnit)
    {
        if (radius <= 0) { Raylib.DrawRectangleRec(box, colour); return; }
        Raylib.DrawRectangleRounded(box, Roundness(box, radius), Segments(radius, pixelsPerUnit), colour);
    }

    /// <summary>A border inside the box: its outer edge follows the box's rounded outline.</summary>
    public static void RoundedBorder(Rectangle box, float radius, float width, Color colour, float pixelsPerUnit)
    {
        width = Math.Min(width, Math.Min(box.Width, box.Height) / 2);
        if (radius <= width)
        {
            Raylib.DrawRectangleLinesEx(box, width, colour);
            return;
        }

        // Raylib draws the line outside the rectangle it is given; inset it by the width.
        var inner = new Rectangle(box.X + width, box.Y + width, box.Width - 2 * width, box.Height - 2 * width);
        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, radius - width), Segments(radius, pixelsPerUnit), width, colour);
    }

    private static float Roundness(Rectangle r, float radius) =>
        Math.Clamp(2 * radius / Math.Max(1e-3f, Math.Min(r.Width, r.Height)), 0, 1);

    private static int Segments(float radius, float pixelsPerUnit) => Math.Clamp((int)(radius * pixelsPerUnit / 2.5f), 3, 24);
}
