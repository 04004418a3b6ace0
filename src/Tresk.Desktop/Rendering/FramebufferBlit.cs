using System.Runtime.InteropServices;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// rlgl's framebuffer blit, bound here with its parameters (the Raylib-cs binding leaves them out):
/// copies a rectangle of the read framebuffer to the draw framebuffer without shading, which between
/// two textures of one format is a plain memory copy on software GL.
/// </summary>
internal static partial class FramebufferBlit
{
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    public static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
