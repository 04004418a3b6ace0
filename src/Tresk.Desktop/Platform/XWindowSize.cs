using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The size the X server gives a window now, which runs ahead of the size GLFW (and so Raylib)
/// reports: that one changes only when GLFW handles the server's ConfigureNotify, at the next poll.
/// </summary>
internal static unsafe class XWindowSize
{
    private const int ConfigureNotify = 22;

    /// <summary>
    /// Whether the server's window has exactly this size, and no notice of another size is waiting
    /// in the connection's queue. Asking the size is a round trip, so by its answer every notice the
    /// server sent before it is queued too; a notice of another size means the window had that size
    /// since GLFW last polled, however briefly. False when the server cannot be asked.
    /// </summary>
    public static bool Is(nint display, nint window, int width, int height)
    {
        if (window == 0 || !X11.TryGet("XGetGeometry", out var getGeometry) || !X11.TryGet("XCheckIfEvent", out var checkIf))
            return false;
        nint root;
        int x, y;
        uint w, h, border, depth;
        if (((delegate* unmanaged[Cdecl]<nint, nint, nint*, int*, int*, uint*, uint*, uint*, uint*, int>)getGeometry)(
                display, window, &root, &x, &y, &w, &h, &border, &depth) == 0)
            return false;
        if (w != width || h != height) return false;

        var scan = new Scan { Window = window, Width = width, Height = height };
        var ev = stackalloc byte[XEventSize];
        // The predicate never takes an event: the queue is only looked through, and stays GLFW's.
        ((delegate* unmanaged[Cdecl]<nint, byte*, delegate* unmanaged[Cdecl]<nint, byte*, Scan*, int>, Scan*, int>)checkIf)(
            display, ev, &NoticesOtherSize, &scan);
        return scan.Found == 0;
    }

    /// <summary>Xlib's XEvent union: 24 longs.</summary>
    private const int XEventSize = 24 * 8;

    private struct Scan
    {
        public nint Window;
        public int Width;
        public int Height;
        public int Found;
    }

    /// <summary>Notes a ConfigureNotify of <see cref="Scan.Window"/> with another size; never removes the event.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int NoticesOtherSize(nint display, byte* ev, Scan* scan)
    {
        // XConfigureEvent: type, serial, send_event, display, event, window, x, y, width, height, ...
        if (*(int*)ev != ConfigureNotify || *(nint*)(ev + 40) != scan->Window) return 0;
        if (*(int*)(ev + 56) != scan->Width || *(int*)(ev + 60) != scan->Height) scan->Found = 1;
        return 0;
    }
}
