using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// Textures that hold only coverage, white ink whose edges fade (the fonts' glyphs, the shapes'
/// rounded corner): one byte a texel, which the GL reads as white with that byte as alpha. Stored
/// as white and alpha they took two bytes a texel, the first always 255. Fonts and shapes keep
/// sharing one texture format and sampler state, so software GL still compiles one shader for both.
/// </summary>
internal static unsafe partial class CoverageTexture
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureSwizzleRgba = 0x8E46;
    private const int GlOne = 1;
    private const int GlRed = 0x1903;

    /// <summary>
    /// The alpha bytes of every level of a white-and-alpha image, as a one-byte-a-texel image in
    /// Raylib's memory (so <see cref="Raylib.UnloadImage"/> frees it); <paramref name="image"/> is unloaded.
    /// </summary>
    public static Image FromGrayAlpha(Image image)
    {
        var texels = 0L;
        for (int level = 0, w = image.Width, h = image.Height; level < Math.Max(1, image.Mipmaps); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            texels += (long)w * h;
        var coverage = (byte*)Raylib.MemAlloc((uint)texels);
        var source = (byte*)image.Data;
        for (var i = 0L; i < texels; i++) coverage[i] = source[2 * i + 1];
        var result = new Image { Data = coverage, Width = image.Width, Height = image.Height, Mipmaps = image.Mipmaps, Format = PixelFormat.UncompressedGrayscale };
        Raylib.UnloadImage(image);
        return result;
    }

    /// <summary>Uploads a one-byte coverage image (with its mip levels) as a texture read as white ink of that coverage.</summary>
    public static Texture2D Upload(Image coverage)
    {
        var texture = Raylib.LoadTextureFromImage(coverage);
        if (texture.Id == 0) return texture;
        int* swizzle = stackalloc int[] { GlOne, GlOne, GlOne, GlRed };
        Rlgl.EnableTexture(texture.Id);
        TexParameteriv(GlTexture2D, GlTextureSwizzleRgba, swizzle);
        Rlgl.DisableTexture();
        return texture;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(int target, int parameter, int* values);
}
