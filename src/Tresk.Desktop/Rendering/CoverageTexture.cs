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
        var texels = TexelCount(image.Width, image.Height, image.Mipmaps);
        var coverage = (byte*)Raylib.MemAlloc((uint)texels);
        CopyAlpha(new ReadOnlySpan<byte>(image.Data, 2 * texels), new Span<byte>(coverage, texels));
        var result = new Image { Data = coverage, Width = image.Width, Height = image.Height, Mipmaps = image.Mipmaps, Format = PixelFormat.UncompressedGrayscale };
        Raylib.UnloadImage(image);
        return result;
    }

    /// <summary>Texels of a picture and its mip levels (at least one), each level half the last, rounded down, down to one texel a side.</summary>
    internal static int TexelCount(int width, int height, int mipmaps)
    {
        var texels = 0;
        for (var level = 0; level < Math.Max(1, mipmaps); level++, width = Math.Max(1, width / 2), height = Math.Max(1, height / 2))
            texels += width * height;
        return texels;
    }

    /// <summary>The second byte of each pair of <paramref name="grayAlpha"/> into <paramref name="coverage"/>.</summary>
    internal static void CopyAlpha(ReadOnlySpan<byte> grayAlpha, Span<byte> coverage)
    {
        for (var i = 0; i < coverage.Length; i++) coverage[i] = grayAlpha[2 * i + 1];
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
