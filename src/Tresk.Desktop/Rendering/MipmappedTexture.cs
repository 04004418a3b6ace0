using Raylib_cs;
using Tresk.Desktop.Art;

namespace Tresk.Desktop.Rendering;

/// <summary>Painted pictures turned into plain trilinear-filtered textures, with mip levels made on the CPU (<see cref="MipChain"/>).</summary>
internal static unsafe class MipmappedTexture
{
    /// <summary>Reads a painted target back as RGBA levels: the full picture top row first, then its mip levels.</summary>
    public static byte[] ReadBack(RenderTexture2D target)
    {
        int w = target.Texture.Width, h = target.Texture.Height;
        var levels = new byte[MipChain.TotalBytes(w, h)];
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // A render target's rows run bottom-up.
        var rows = new ReadOnlySpan<byte>(image.Data, w * h * 4);
        for (var y = 0; y < h; y++) rows.Slice((h - 1 - y) * w * 4, w * 4).CopyTo(levels.AsSpan(y * w * 4));
        Raylib.UnloadImage(image);
        MipChain.Fill(levels, w, h);
        return levels;
    }

    /// <summary>Uploads RGBA levels as laid out by <see cref="ReadBack"/>; the CPU copy may be dropped afterwards.</summary>
    public static Texture2D Upload(byte[] levels, int width, int height)
    {
        fixed (byte* data = levels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = MipChain.LevelCount(width, height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            return texture;
        }
    }
}
