using System.Runtime.InteropServices;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all. Raylib's X11 build crashes inside InitWindow when it
/// cannot reach an X server, so on Linux the display is tried first with Xlib itself.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a display answers; otherwise why no window can be opened.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no X display is set (DISPLAY is empty)";
        // The library stays loaded: the window opens it again at once, and unloading Xlib after use
        // can leave its per-thread clean-up pointing at unmapped code when threads exit.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 client library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return "libX11.so.6 lacks XOpenDisplay";
        var display = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
        if (display == 0) return $"the X display '{name}' cannot be opened";
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
        return null;
    }
}
