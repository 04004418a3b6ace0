using System.Runtime.InteropServices;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all. Raylib's X11 build crashes inside InitWindow when it
/// cannot reach an X server, so on Linux the display is tried first with Xlib itself. The probe is
/// also the process's first Xlib call, and makes Xlib thread-safe before anything else uses it:
/// the audio device opens on another thread while the window opens, and sound libraries may talk
/// to the X server too; unsynchronised, the two Xlib users occasionally broke the window's
/// connection and Raylib crashed.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a display answers; otherwise why no window can be opened.</summary>
    public static string? Problem() => Problem(out _);

    /// <summary>As <see cref="Problem()"/>, also giving the default screen's size in pixels (0 x 0 when unknown).</summary>
    public static string? Problem(out (int Width, int Height) screen)
    {
        screen = (0, 0);
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no X display is set (DISPLAY is empty)";
        // The library stays loaded: the window opens it again at once, and unloading Xlib after use
        // can leave its per-thread clean-up pointing at unmapped code when threads exit.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 client library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return "libX11.so.6 lacks XOpenDisplay";
        if (NativeLibrary.TryGetExport(x11, "XInitThreads", out var initThreads))
            ((delegate* unmanaged[Cdecl]<int>)initThreads)();
        var display = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
        if (display == 0) return $"the X display '{name}' cannot be opened";
        if (NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen)
            && NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var width)
            && NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var height))
        {
            var number = ((delegate* unmanaged[Cdecl]<nint, int>)defaultScreen)(display);
            screen = (((delegate* unmanaged[Cdecl]<nint, int, int>)width)(display, number),
                ((delegate* unmanaged[Cdecl]<nint, int, int>)height)(display, number));
        }
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(display);
        return null;
    }
}
