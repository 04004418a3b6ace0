using System.Runtime.InteropServices;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all. Raylib's X11 build crashes inside InitWindow when it
/// cannot reach an X server, so on Linux the display is tried first with Xlib itself. The probe is
/// also the process's first Xlib call, and makes Xlib thread-safe before anything else uses it:
/// the audio device opens on another thread while the window opens, and sound libraries may talk
/// to the X server too; unsynchronised, the two Xlib users occasionally broke the window's
/// connection and Raylib crashed.
/// <para>
/// The probe's connection stays open until it is disposed, which the caller does once the window
/// is open. An X server with no clients left resets itself (Xvfb does, and so do display managers'
/// servers between sessions) and refuses connections while it does; closing the probe's
/// connection first made the window's own connection land in that gap now and then, and Raylib
/// went on without a window into a null GL call.
/// </para>
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    private readonly nint _display;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _close;
    private bool _closed;

    private DisplayProbe(nint display, delegate* unmanaged[Cdecl]<nint, int> close)
    {
        _display = display;
        _close = close;
    }

    /// <summary>
    /// Opens a connection to the display, kept until disposed: null with <paramref name="problem"/>
    /// null where there is no X display to hold (not Linux); null with the reason when no window can be
    /// opened. <paramref name="screen"/> is the default screen's size in pixels (0 x 0 when unknown).
    /// </summary>
    public static DisplayProbe? Open(out string? problem, out (int Width, int Height) screen)
    {
        screen = (0, 0);
        problem = null;
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "no X display is set (DISPLAY is empty)";
            return null;
        }
        if (!X11.IsAvailable)
        {
            problem = $"the X11 client library ({X11.LibraryName}) is not installed";
            return null;
        }
        if (!X11.TryGet("XOpenDisplay", out var open) || !X11.TryGet("XCloseDisplay", out var close))
        {
            problem = $"{X11.LibraryName} lacks XOpenDisplay";
            return null;
        }
        if (X11.TryGet("XInitThreads", out var initThreads))
            ((delegate* unmanaged[Cdecl]<int>)initThreads)();
        var display = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
        if (display == 0)
        {
            problem = $"the X display '{name}' cannot be opened";
            return null;
        }
        screen = X11.ScreenSize(display) ?? (0, 0);
        return new DisplayProbe(display, (delegate* unmanaged[Cdecl]<nint, int>)close);
    }

    /// <summary>
    /// Gives <paramref name="window"/> (an X window id) the application's class before it is mapped,
    /// where the window manager reads it to match the window to its desktop entry.
    /// </summary>
    public bool SetWindowClass(nuint window, string id) => !_closed && window != 0 && X11.SetClassHint(_display, window, id, id);

    /// <summary>Whether the X server offers the protocol extension <paramref name="name"/>; asked on the probe's connection.</summary>
    public bool HasExtension(string name) => !_closed && X11.HasExtension(_display, name);

    /// <summary>Closes the probe's connection; the window, once open, keeps the server from resetting.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _close(_display);
    }
}
