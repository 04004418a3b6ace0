using Raylib_cs;
using Tresk.Desktop.Art;

namespace Tresk.Desktop.Rendering;

/// <summary>Painted pictures turned into plain trilinear-filtered textures, with mip levels made on the CPU (<see cref="MipChain"/>).</summary>
internal static unsafe class MipmappedTexture
{
    /// <summary>Reads a painted target back as RGBA levels: the full picture top row first, then its mip levels.</summary>
    public static PixelLevels ReadBack(RenderTexture2D target)
    {
        int w = target.Texture.Width, h = target.Texture.Height;
        var levels = new PixelLevels(w, h);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // A render target's rows run bottom-up.
        var rows = new ReadOnlySpan<byte>(image.Data, w * h * 4);
        var span = levels.Span;
        for (var y = 0; y < h; y++) rows.Slice((h - 1 - y) * w * 4, w * 4).CopyTo(span.Slice(y * w * 4));
        Raylib.UnloadImage(image);
        MipChain.Fill(span, w, h);
        return levels;
    }

    /// <summary>Uploads RGBA levels as laid out by <see cref="ReadBack"/>; they may be freed afterwards.</summary>
    public static Texture2D Upload(PixelLevels levels)
    {
        var image = new Image
        {
            Data = levels.Pointer,
            Width = levels.Width,
            Height = levels.Height,
            Mipmaps = MipChain.LevelCount(levels.Width, levels.Height),
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
