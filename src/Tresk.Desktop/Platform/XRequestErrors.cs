using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Xlib's default answer to an X server's error for one request is to print it and end the process.
/// A refused request (a drawing call with a stale size, a window already gone) costs at most that
/// one picture, so this handler logs the error and lets the game go on. GLFW and the GL driver set
/// their own handlers around the calls whose errors they expect, and put this one back after.
/// </summary>
internal static unsafe class XRequestErrors
{
    /// <summary>Errors logged one by one; later ones are only counted, so a failing call repeated every frame cannot flood the log.</summary>
    private const int LoggedErrors = 20;

    /// <summary>How each logged error begins.</summary>
    public const string Prefix = "X error ";

    private static int _count;

    /// <summary>Installs the handler for every X connection of the process; false where there is no Xlib.</summary>
    public static bool Install()
    {
        if (!OperatingSystem.IsLinux() || !X11.TryGet("XSetErrorHandler", out var set)) return false;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>, nint>)set)(&OnError);
        return true;
    }

    /// <summary>Xlib's XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        // Nothing may unwind into Xlib, and nothing here may talk to the server: the display is locked.
        try
        {
            var count = Interlocked.Increment(ref _count);
            if (count > LoggedErrors) return 0;
            var line = $"{Prefix}{Describe(display, error->ErrorCode)} in request {error->RequestCode}.{error->MinorCode} "
                       + $"(resource 0x{error->ResourceId:x}, serial {error->Serial}); the game goes on";
            if (count == LoggedErrors) line += $"; further X errors are not logged";
            Log.Warn(line);
        }
        catch (Exception e) { Log.Warn($"An X error could not be logged: {e.Message}"); }
        return 0;
    }

    /// <summary>The error's name and meaning from Xlib's own table, which answers without asking the server.</summary>
    private static string Describe(nint display, byte code)
    {
        if (!X11.TryGet("XGetErrorText", out var getText)) return $"code {code}";
        const int Length = 160;
        var text = stackalloc byte[Length];
        text[0] = 0;
        ((delegate* unmanaged[Cdecl]<nint, int, byte*, int, int>)getText)(display, code, text, Length);
        var described = Marshal.PtrToStringUTF8((nint)text);
        return string.IsNullOrEmpty(described) ? $"code {code}" : $"{described} (code {code})";
    }
}
