using System.Numerics;
using Raylib_cs;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// Rounded rectangles drawn in local units with smooth corners: each corner is a quad of a
/// mipmapped quarter-disc coverage texture, the rest plain rectangles. Raylib's own rounded shapes
/// have hard, stair-stepped curves without multisampling, which costs too much on software GL.
/// </summary>
internal sealed class Shapes : IDisposable
{
    private const int CornerPixels = 64;
    private readonly Texture2D _corner;

    public unsafe Shapes()
    {
        // Every mip level is worked out from the disc itself rather than by the driver: on software
        // GL the first mipmap generation for a texture format costs a shader compile of ~0.1 s.
        var levels = (int)Math.Log2(CornerPixels) + 1;
        var pixels = new List<byte>();
        for (int level = 0, size = CornerPixels; level < levels; level++, size /= 2)
            for (var y = 0; y < size; y++)
                for (var x = 0; x < size; x++)
                    pixels.Add((byte)MathF.Round(CornerCoverage(x, y, size) * 255));

        var data = pixels.ToArray();
        fixed (byte* p = data)
        {
            var image = new Image { Data = p, Width = CornerPixels, Height = CornerPixels, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale };
            _corner = CoverageTexture.Upload(image);
        }

        Raylib.SetTextureFilter(_corner, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_corner, TextureWrap.Clamp);
        // Raylib's plain shapes sample one fully covered texel of the corners rather than its own
        // white texture: the same white, but one texture and sampler state for all shapes, the
        // same as the fonts' (white and coverage, clamped, trilinear), so software GL compiles one
        // shader for shapes and text where it compiled three, and the shapes' batch is not split.
        Raylib.SetShapesTexture(_corner, new Rectangle(CornerPixels - 1, CornerPixels - 1, 1, 1));
    }

    /// <summary>
    /// How much of pixel (x, y) a disc of radius <paramref name="size"/> centred on the texture's
    /// bottom-right corner covers (the top-left corner of a rounded box), from 4 × 4 samples.
    /// </summary>
    internal static float CornerCoverage(int x, int y, int size)
    {
        var inside = 0;
        for (var sy = 0; sy < 4; sy++)
            for (var sx = 0; sx < 4; sx++)
            {
                var dx = size - (x + (sx + 0.5f) / 4);
                var dy = size - (y + (sy + 0.5f) / 4);
                if (dx * dx + dy * dy <= size * size) inside++;
            }

        return inside / 16f;
    }

    public void Rounded(Rectangle box, float radius, Color colour)
    {
        var r = Math.Min(radius, Math.Min(box.Width, box.Height) / 2);
        if (r <= 0.01f) { Raylib.DrawRectangleRec(box, colour); return; }

        Raylib.DrawRectangleRec(new Rectangle(box.X + r, box.Y, box.Width - 2 * r, box.Height), colour);
        Raylib.DrawRectangleRec(new Rectangle(box.X, box.Y + r, r, box.Height - 2 * r), colour);
        Raylib.DrawRectangleRec(new Rectangle(box.X + box.Width - r, box.Y + r, r, box.Height - 2 * r), colour);
        Corner(box.X, box.Y, r, false, false, colour);
        Corner(box.X + box.Width - r, box.Y, r, true, false, colour);
        Corner(box.X, box.Y + box.Height - r, r, false, true, colour);
        Corner(box.X + box.Width - r, box.Y + box.Height - r, r, true, true, colour);
    }

    /// <summary>
    /// A box with a border of <paramref name="width"/> inside its edge. With an opaque fill the
    /// border is the outer shape with the fill laid inside it, which keeps both edges smooth; with a
    /// see-through fill (a fading popup) the fill goes inside and Raylib outlines it.
    /// </summary>
    public void FilledWithBorder(Rectangle box, float radius, float width, Color border, Color fill, float pixelsPerUnit)
    {
        width = Math.Min(width, Math.Min(box.Width, box.Height) / 2);
        var inner = new Rectangle(box.X + width, box.Y + width, box.Width - 2 * width, box.Height - 2 * width);
        var innerRadius = Math.Max(0, radius - width);
        if (fill.A == 255 || border.A == 0)
        {
            if (border.A > 0) Rounded(box, radius, border);
            Rounded(inner, innerRadius, fill);
            return;
        }

        if (fill.A > 0) Rounded(inner, innerRadius, fill);
        if (innerRadius <= 0)
        {
            Raylib.DrawRectangleLinesEx(box, width, border);
            return;
        }

        // Raylib draws the line outside the rectangle it is given; hence the inset rectangle.
        var roundness = Math.Clamp(2 * innerRadius / Math.Max(1e-3f, Math.Min(inner.Width, inner.Height)), 0, 1);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, Math.Clamp((int)(radius * pixelsPerUnit / 2.5f), 3, 24), width, border);
    }

    private void Corner(float x, float y, float r, bool mirrorX, bool mirrorY, Color colour)
    {
        var src = new Rectangle(0, 0, mirrorX ? -CornerPixels : CornerPixels, mirrorY ? -CornerPixels : CornerPixels);
        Raylib.DrawTexturePro(_corner, src, new Rectangle(x, y, r, r), Vector2.Zero, 0, colour);
    }

    public void Dispose() => Raylib.UnloadTexture(_corner);
}
