namespace Tresk.Desktop.Art;

/// <summary>
/// Mipmap levels of an RGBA picture made on the CPU, each texel the plain average of the 2 × 2 (or,
/// at an odd edge, fewer) texels under it, channel by channel as the GPU's own generation does, so
/// the clear texels round a card keep their edge colour and filtering never darkens a rim. Making
/// them here avoids the driver's first mipmap generation, which compiles a shader on software GL.
/// </summary>
internal static class MipChain
{
    /// <summary>Number of levels down to 1 × 1, the full-size one included.</summary>
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>Bytes of all levels of a <paramref name="width"/> × <paramref name="height"/> RGBA picture.</summary>
    public static int TotalBytes(int width, int height)
    {
        var total = 0;
        var levels = LevelCount(width, height);
        for (var level = 0; level < levels; level++)
        {
            total += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }

        return total;
    }

    /// <summary>Fills every level after the first, which <paramref name="pixels"/> must already hold, level after level.</summary>
    public static void Fill(Span<byte> pixels, int width, int height)
    {
        var from = 0;
        var levels = LevelCount(width, height);
        for (var level = 1; level < levels; level++)
        {
            var w = Math.Max(1, width / 2);
            var h = Math.Max(1, height / 2);
            var to = from + width * height * 4;
            Halve(pixels.Slice(from, width * height * 4), width, height, pixels.Slice(to, w * h * 4), w, h);
            from = to;
            width = w;
            height = h;
        }
    }

    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        for (var y = 0; y < dh; y++)
        {
            var y0 = Math.Min(2 * y, sh - 1);
            var y1 = Math.Min(2 * y + 1, sh - 1);
            for (var x = 0; x < dw; x++)
            {
                var x0 = Math.Min(2 * x, sw - 1);
                var x1 = Math.Min(2 * x + 1, sw - 1);
                int a = (y0 * sw + x0) * 4, b = (y0 * sw + x1) * 4, c = (y1 * sw + x0) * 4, d = (y1 * sw + x1) * 4;
                var o = (y * dw + x) * 4;
                for (var k = 0; k < 4; k++)
                    dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
            }
        }
    }
}
