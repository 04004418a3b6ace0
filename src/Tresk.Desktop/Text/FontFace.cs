using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Text;

/// <summary>
/// One loaded font atlas. Text is placed by its ink (the drawn pixels), not by the line box, so a
/// suit symbol or a rank centres exactly where the layout asks and turns about that centre.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int AtlasPadding = 4;
    private Font _font;

    private FontFace(Font font, bool fromFile)
    {
        _font = font;
        IsFromFile = fromFile;
    }

    public Font Font => _font;

    /// <summary>False when the file could not be read and Raylib's built-in font stands in.</summary>
    public bool IsFromFile { get; }

    public int BaseSize => _font.BaseSize;

    /// <summary>Loads <paramref name="path"/> rasterised at <paramref name="pixelSize"/> with the given codepoints; mipmapped and filtered so it stays smooth when drawn smaller.</summary>
    public static FontFace Load(string path, int pixelSize, int[] codepoints) => Upload(Rasterise(path, pixelSize, codepoints));

    /// <summary>
    /// The glyphs and the mipmapped atlas image of <paramref name="path"/>, made on the CPU alone, so on
    /// any thread (while the window opens, say); <see cref="Upload"/> makes the face of them on the window's.
    /// </summary>
    public static RasterisedFont Rasterise(string path, int pixelSize, int[] codepoints)
    {
        if (!File.Exists(path)) return new RasterisedFont(path, pixelSize, "is missing");
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new RasterisedFont(path, pixelSize, $"cannot be read ({e.Message})"); }

        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) return new RasterisedFont(path, pixelSize, "could not be loaded");
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, AtlasPadding, 0);
            // Each glyph's own bitmap is in the atlas now; drawing reads only the atlas, so they go
            // (unloading the font later frees nothing twice: their pointers are cleared).
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }

            // The mip levels are made here rather than by the driver: on software GL the first mipmap
            // generation for a texture format costs a shader compile of a tenth of a second.
            Raylib.ImageMipmaps(&atlas);
            return new RasterisedFont(path, pixelSize, glyphs, recs, codepoints.Length, CoverageTexture.FromGrayAlpha(atlas));
        }
    }

    /// <summary>The face of <paramref name="font"/>, its atlas uploaded (needs the window's GL context); Raylib's built-in font, logged, when it could not be made.</summary>
    public static FontFace Upload(RasterisedFont font)
    {
        if (font.Problem is { } problem)
        {
            Log.Warn($"Font {font.Path} {problem}; using the built-in font");
            return new FontFace(Raylib.GetFontDefault(), false);
        }

        var texture = CoverageTexture.Upload(font.Atlas);
        Raylib.UnloadImage(font.Atlas);
        var loaded = new Font
        {
            BaseSize = font.PixelSize,
            GlyphCount = font.GlyphCount,
            GlyphPadding = AtlasPadding,
            Texture = texture,
            Recs = font.Recs,
            Glyphs = font.Glyphs,
        };
        if (font.GlyphCount == 0 || texture.Id == 0)
        {
            Log.Warn($"Font {font.Path} could not be loaded; using the built-in font");
            Raylib.UnloadFont(loaded);
            return new FontFace(Raylib.GetFontDefault(), false);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Clamped, as the shapes' texture is: software GL compiles a shader for each texture format
        // and sampler state a frame draws with (a first start pays for every one), and these two
        // now share one. It also keeps the coarse mip levels of glyphs at the atlas's edge from
        // taking ink from the opposite edge.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new FontFace(loaded, true);
    }

    /// <summary>Width and height of the line box of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size, float spacing = 0) =>
        Raylib.MeasureTextEx(_font, text, size, spacing);

    /// <summary>The ink rectangle of <paramref name="text"/> drawn with its pen starting at (0, 0) at <paramref name="size"/> pixels.</summary>
    public Rectangle InkBounds(string text, float size, float spacing = 0)
    {
        var scale = size / _font.BaseSize;
        float pen = 0, minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var rune in text.EnumerateRunes())
        {
            var i = Raylib.GetGlyphIndex(_font, rune.Value);
            var g = _font.Glyphs[i];
            var r = _font.Recs[i];
            if (r.Width > 0 && r.Height > 0)
            {
                minX = Math.Min(minX, pen + g.OffsetX * scale);
                minY = Math.Min(minY, g.OffsetY * scale);
                maxX = Math.Max(maxX, pen + (g.OffsetX + r.Width) * scale);
                maxY = Math.Max(maxY, (g.OffsetY + r.Height) * scale);
            }

            pen += (g.AdvanceX != 0 ? g.AdvanceX : r.Width) * scale + spacing;
        }

        return minX > maxX ? new Rectangle(0, 0, 0, 0) : new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>Draws <paramref name="text"/> with the centre of its ink at <paramref name="centre"/>, turned by <paramref name="degrees"/> about that centre.</summary>
    public void DrawInkCentred(string text, Vector2 centre, float size, Color colour, float degrees = 0, float spacing = 0)
    {
        var ink = InkBounds(text, size, spacing);
        var origin = new Vector2(ink.X + ink.Width / 2, ink.Y + ink.Height / 2);
        DrawRotated(text, centre, origin, size, colour, degrees, spacing);
    }

    /// <summary>
    /// Draws <paramref name="text"/> so that the point <paramref name="origin"/> of its layout (pen start at 0, 0)
    /// lands on <paramref name="anchor"/>, turned by <paramref name="degrees"/> about it.
    /// </summary>
    public void DrawRotated(string text, Vector2 anchor, Vector2 origin, float size, Color colour, float degrees = 0, float spacing = 0)
    {
        var scale = size / _font.BaseSize;
        var rad = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(rad);
        var sin = MathF.Sin(rad);
        var pad = AtlasPadding;
        float pen = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var i = Raylib.GetGlyphIndex(_font, rune.Value);
            var g = _font.Glyphs[i];
            var r = _font.Recs[i];
            if (r.Width > 0 && rune.Value != ' ')
            {
                var src = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
                var w = src.Width * scale;
                var h = src.Height * scale;
                // The glyph quad's centre relative to the origin, then turned.
                var cx = pen + (g.OffsetX + r.Width / 2f) * scale - origin.X;
                var cy = (g.OffsetY + r.Height / 2f) * scale - origin.Y;
                var pos = new Vector2(anchor.X + cx * cos - cy * sin, anchor.Y + cx * sin + cy * cos);
                Raylib.DrawTexturePro(_font.Texture, src, new Rectangle(pos.X, pos.Y, w, h), new Vector2(w / 2, h / 2), degrees, colour);
            }

            pen += (g.AdvanceX != 0 ? g.AdvanceX : r.Width) * scale + spacing;
        }
    }

    public void Dispose()
    {
        if (IsFromFile && _font.Texture.Id != 0) Raylib.UnloadFont(_font);
        _font = default;
    }
}
