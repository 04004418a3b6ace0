using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Raylib's own messages (the window, the GL driver, every texture and framebuffer it makes) go into
/// the game's log with their level, instead of to the terminal: the debug log shows them beside the
/// game's lines and in its file, and a normal start prints nothing. Errors and fatal messages are
/// written as warnings, which come through with the log off too.
/// </summary>
internal static unsafe class RaylibLog
{
    /// <summary>
    /// Routes Raylib's messages into the log: from INFO up when <paramref name="verbose"/> (the debug log is on),
    /// else only errors. Call before anything else of Raylib.
    /// </summary>
    public static void Route(bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>How a message of <paramref name="level"/> reads in the log.</summary>
    private static string Line(TraceLogLevel level, string message) => level switch
    {
        TraceLogLevel.Trace => "raylib TRACE: ",
        TraceLogLevel.Debug => "raylib DEBUG: ",
        TraceLogLevel.Info => "raylib INFO: ",
        TraceLogLevel.Warning => "raylib WARNING: ",
        TraceLogLevel.Error => "raylib ERROR: ",
        TraceLogLevel.Fatal => "raylib FATAL: ",
        _ => $"raylib level {(int)level}: ",
    } + message;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // Nothing may unwind into Raylib, which calls this from any thread it logs on.
        try
        {
            var line = Line((TraceLogLevel)level, Logging.GetLogMessage((nint)format, (nint)args));
            if (level >= (int)TraceLogLevel.Error) Log.Warn(line);
            else Log.Write(line);
        }
        catch (Exception e) { Log.Warn($"A message of Raylib could not be logged: {e.Message}"); }
    }
}
