using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// When the X connection breaks (the display goes away) Xlib ends the process from inside a call
/// on the window's thread. Its last-chance handler is taken over to save the match first; the
/// process then ends as Xlib requires.
/// </summary>
internal static unsafe class DisplayLossGuard
{
    private static Action? _onLoss;
    private static int _ran;

    /// <summary>Runs <paramref name="onLoss"/> (once, on the window's thread) if the display connection is lost.</summary>
    public static void Install(Action onLoss)
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!X11.TryGet("XSetIOErrorHandler", out var set)) return;
        _onLoss = onLoss;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)set)(&OnIOError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIOError(nint display)
    {
        if (Interlocked.Exchange(ref _ran, 1) != 0) return 0;
        Log.Warn("The connection to the display was lost; saving the match before the program ends");
        try { _onLoss?.Invoke(); }
        // Nothing may unwind into Xlib; what failed is logged and the program still ends.
        catch (Exception e) { Log.Warn($"Saving after the display was lost failed: {e}"); }
        return 0;
    }
}
