using System.Runtime.InteropServices;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The few Xlib functions the desktop layer calls itself, looked up in the library GLFW already
/// loaded. Xlib is never unloaded: its per-thread clean-up would point at unmapped code when threads exit.
/// </summary>
internal static unsafe class X11
{
    public const string LibraryName = "libX11.so.6";

    /// <summary>Whether the X11 client library can be loaded at all.</summary>
    public static bool IsAvailable => NativeLibrary.TryLoad(LibraryName, out _);

    /// <summary>The address of Xlib's <paramref name="function"/>; false when the library or the function is missing.</summary>
    public static bool TryGet(string function, out nint address)
    {
        address = 0;
        return NativeLibrary.TryLoad(LibraryName, out var library) && NativeLibrary.TryGetExport(library, function, out address);
    }

    /// <summary>The number of the display's default screen (0 when it cannot be asked).</summary>
    public static int DefaultScreen(nint display) =>
        TryGet("XDefaultScreen", out var f) ? ((delegate* unmanaged[Cdecl]<nint, int>)f)(display) : 0;

    /// <summary>Whether the X server offers the protocol extension <paramref name="name"/> (a round trip); false when it cannot be asked.</summary>
    public static bool HasExtension(nint display, string name)
    {
        if (!TryGet("XQueryExtension", out var query)) return false;
        var text = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        int major, firstEvent, firstError;
        fixed (byte* n = text)
            return ((delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)query)(display, n, &major, &firstEvent, &firstError) != 0;
    }

    /// <summary>The size in pixels of the display's default screen; null when it cannot be asked.</summary>
    public static (int Width, int Height)? ScreenSize(nint display)
    {
        if (!TryGet("XDisplayWidth", out var width) || !TryGet("XDisplayHeight", out var height)) return null;
        var screen = DefaultScreen(display);
        return (((delegate* unmanaged[Cdecl]<nint, int, int>)width)(display, screen),
            ((delegate* unmanaged[Cdecl]<nint, int, int>)height)(display, screen));
    }

    /// <summary>
    /// Sets the window's class (WM_CLASS: instance and class name) on <paramref name="display"/> and
    /// waits until the server has it, so a window mapped next on another connection is mapped with it.
    /// False when Xlib lacks the functions.
    /// </summary>
    public static bool SetClassHint(nint display, nuint window, string instanceName, string className)
    {
        if (!TryGet("XSetClassHint", out var set) || !TryGet("XSync", out var sync)) return false;
        var name = System.Text.Encoding.UTF8.GetBytes(instanceName + "\0");
        var cls = System.Text.Encoding.UTF8.GetBytes(className + "\0");
        fixed (byte* n = name)
        fixed (byte* c = cls)
        {
            var hint = stackalloc nint[2];
            hint[0] = (nint)n;
            hint[1] = (nint)c;
            ((delegate* unmanaged[Cdecl]<nint, nuint, nint*, int>)set)(display, window, hint);
        }

        ((delegate* unmanaged[Cdecl]<nint, int, int>)sync)(display, 0);
        return true;
    }
}
