using Raylib_cs;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// Render textures with a colour buffer only. Raylib's own come with a depth buffer, which 2D
/// drawing never reads and which, on software GL, costs as much memory as the picture itself.
/// </summary>
internal static unsafe class ColourTarget
{
    /// <summary>A <paramref name="width"/> × <paramref name="height"/> target; Id 0 when it cannot be made.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return default;
        Rlgl.EnableFramebuffer(fbo);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return target;
        Unload(target);
        return default;
    }

    /// <summary>Frees the colour texture and the framebuffer (Raylib's unload would look for a depth buffer too).</summary>
    public static void Unload(RenderTexture2D target)
    {
        if (target.Texture.Id != 0) Rlgl.UnloadTexture(target.Texture.Id);
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
    }
}
