using Raylib_cs;

namespace Tresk.Desktop.Platform;

/// <summary>The X window behind Raylib's GLFW window, for the few requests the game makes of the window system itself.</summary>
internal static unsafe class NativeWindow
{
    /// <summary>
    /// The X window id of the open window; 0 when it cannot be known (no window, not X11, or a
    /// Raylib library whose GLFW cannot be reached). Reads Raylib's symbol table on first use.
    /// </summary>
    public static nuint X11Id()
    {
        var glfwWindow = (nint)Raylib.GetWindowHandle();
        if (glfwWindow == 0 || RaylibPrivateSymbols.Load(out _) is not { } symbols || !symbols.TryGet("glfwGetX11Window", out var getWindow)) return 0;
        return ((delegate* unmanaged[Cdecl]<nint, nuint>)getWindow)(glfwWindow);
    }
}
