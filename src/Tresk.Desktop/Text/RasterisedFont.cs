using Raylib_cs;

namespace Tresk.Desktop.Text;

/// <summary>
/// A font's glyphs and mipmapped atlas image (coverage only, see <see cref="Rendering.CoverageTexture"/>) in CPU memory, before its texture exists; or, with
/// <see cref="Problem"/>, the reason it could not be made. <see cref="FontFace.Upload"/> takes it over.
/// </summary>
internal sealed unsafe class RasterisedFont
{
    internal RasterisedFont(string path, int pixelSize, GlyphInfo* glyphs, Rectangle* recs, int glyphCount, Image atlas)
    {
        Path = path;
        PixelSize = pixelSize;
        Glyphs = glyphs;
        Recs = recs;
        GlyphCount = glyphCount;
        Atlas = atlas;
    }

    internal RasterisedFont(string path, int pixelSize, string problem)
    {
        Path = path;
        PixelSize = pixelSize;
        Problem = problem;
    }

    public string Path { get; }

    public int PixelSize { get; }

    /// <summary>Why there is no font, worded to follow its path ("is missing"); null when there is one.</summary>
    public string? Problem { get; }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public int GlyphCount { get; }

    public Image Atlas { get; }
}
