using System.Runtime.InteropServices;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Mesa's software renderer (llvmpipe) draws with as many threads as the machine has cores. A card
/// table's frames are small for it: with that many threads much of the work is handing each frame
/// out and waiting for it. On a 1280 x 720 screen two threads draw the autoplaying table's frames as
/// fast for about 30 % less CPU; at 1920 x 1080 two are too few for the frames drawn whole (the
/// slowest frames take half as long again), three keep them as fast for about 14 % less. So when the
/// window will be drawn by software GL, and the user has not set LP_NUM_THREADS, it is set by the
/// size of the screen (which a fullscreen window fills) before the window, and the driver, opens;
/// on larger screens, where fewer threads were not measured to pay, mesa's own choice stays.
/// Which renderer GL will pick is only known once a context exists, so it is foreseen as mesa's
/// loader decides it: software when asked for (LIBGL_ALWAYS_SOFTWARE), or when the X server offers
/// no direct rendering (neither DRI3 nor DRI2, as on Xvfb and remote displays), or no GPU render
/// node can be opened. The renderer GL reports is logged once the window is open, to confirm.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>The thread count the game gives llvmpipe on a screen of up to 1366 x 768 pixels.</summary>
    public const int Threads = 2;

    /// <summary>
    /// The threads for a screen of <paramref name="width"/> x <paramref name="height"/>: two up to about a
    /// million pixels, three up to 1920 x 1080; null for larger or unknown screens, left to mesa.
    /// </summary>
    internal static int? ThreadsFor(int width, int height) => ((long)width * height) switch
    {
        <= 0 => null,
        <= 1366 * 768 => Threads,
        <= 1920 * 1080 => 3,
        _ => null,
    };

    /// <summary>Logged when the game set the variable.</summary>
    public const string SetLine = "Software GL foreseen";

    /// <summary>What was decided, and the log line that says so: the log is not open yet when it is decided.</summary>
    public readonly record struct Decision(Choice Choice, string? Line);

    public enum Choice { Unchanged, SetByGame, UsersOwn }

    /// <summary>
    /// Sets <see cref="Variable"/> for a software renderer the user has not given a thread count;
    /// call on the window's thread before any other thread starts (the process environment is not
    /// safe to change while another reads it) and before the window opens.
    /// </summary>
    public static Decision Apply(DisplayProbe? display, (int Width, int Height) screen)
    {
        if (!OperatingSystem.IsLinux()) return new Decision(Choice.Unchanged, null);
        if (Environment.GetEnvironmentVariable(Variable) is { } own)
            return new Decision(Choice.UsersOwn, $"{Variable}={own} is the user's own: the software renderer's threads are left to it");

        Func<string, bool>? serverHas = display is null ? null : display.HasExtension;
        if (Software(serverHas, Environment.GetEnvironmentVariable, HasRenderNode) is not { } reason) return new Decision(Choice.Unchanged, null);
        if (ThreadsFor(screen.Width, screen.Height) is not { } count)
            return new Decision(Choice.Unchanged, $"Software GL foreseen ({reason}); on a screen of {screen.Width}x{screen.Height} its threads are left to mesa");
        var threads = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (setenv(Variable, threads, 0) != 0)
            return new Decision(Choice.Unchanged, $"{Variable} could not be set (error {Marshal.GetLastPInvokeError()}); the software renderer uses a thread per core");
        Environment.SetEnvironmentVariable(Variable, threads);
        return new Decision(Choice.SetByGame, $"{SetLine} ({reason}): {Variable}={threads} set for a screen of {screen.Width}x{screen.Height}, as a card table's frames gain nothing from a thread per core");
    }

    /// <summary>
    /// Why GL will render in software on this display; null when it should have a GPU, or another software
    /// driver than llvmpipe is asked for. <paramref name="serverHas"/> tells whether the X server offers an
    /// extension; null where no X server could be asked.
    /// </summary>
    internal static string? Software(Func<string, bool>? serverHas, Func<string, string?> environment, Func<bool> hasRenderNode)
    {
        var gallium = environment("GALLIUM_DRIVER");
        if (!string.IsNullOrEmpty(gallium) && gallium != "llvmpipe") return null;
        if (environment("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } always && always != "0" && !always.Equals("false", StringComparison.OrdinalIgnoreCase))
            return "LIBGL_ALWAYS_SOFTWARE is set";
        if (gallium == "llvmpipe") return "GALLIUM_DRIVER is llvmpipe";
        if (serverHas is null) return null;
        // NVIDIA's own driver brings its own GL, without DRI.
        if (serverHas("NV-GLX")) return null;
        if (!serverHas("DRI3") && !serverHas("DRI2")) return "the X server offers no direct rendering";
        return hasRenderNode() ? null : "no GPU render node can be opened";
    }

    /// <summary>Whether a GPU render node (/dev/dri/renderD*) can be opened for reading and writing.</summary>
    private static bool HasRenderNode()
    {
        try
        {
            return Directory.Exists("/dev/dri")
                   && Directory.EnumerateFiles("/dev/dri", "renderD*").Any(node => access(node, ReadWrite) == 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Logs what was decided, the renderer GL reports, and whether the thread count set for it applies.</summary>
    public static void Confirm(Decision decision)
    {
        if (decision.Line is { } line) Log.Write(line);
        var choice = decision.Choice;
        if (choice == Choice.Unchanged || Renderer() is not { } renderer) return;
        var llvmpipe = renderer.StartsWith("llvmpipe", StringComparison.Ordinal);
        if (choice == Choice.SetByGame)
            Log.Write(llvmpipe
                ? $"The renderer is {renderer}: it draws with {Environment.GetEnvironmentVariable(Variable)} threads"
                : $"The renderer is {renderer}, not llvmpipe: {Variable} has no effect on it");
        else if (llvmpipe) Log.Write($"The renderer is {renderer}, with the user's {Variable}");
    }

    /// <summary>GL's name for the renderer of the current context; null when it cannot be asked.</summary>
    private static unsafe string? Renderer()
    {
        const uint GlRenderer = 0x1F01;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glGetString", out var getString)) return null;
        return Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<uint, nint>)getString)(GlRenderer));
    }

    private const int ReadWrite = 2 | 4;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);
}
