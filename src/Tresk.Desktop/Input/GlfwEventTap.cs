using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tresk.Desktop.Platform;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Input;

/// <summary>
/// Every mouse-button and key edge, in order, as the window system delivered it. Raylib keeps only
/// the state at each poll, so a press and its release that arrive in the same poll (a touchpad
/// tap, a quick click) leave no trace there. GLFW, below Raylib, calls back once per edge: this
/// installs its own callbacks in front of Raylib's (which still run, so Raylib's state stays right)
/// and queues the edges for the input feeder. The GLFW functions are internal to Raylib's native
/// library, so they are found in its symbol table; where that cannot be done (a stripped library,
/// another platform) <see cref="TryInstall"/> says why and the feeder reads Raylib's state instead.
/// </summary>
internal static unsafe class GlfwEventTap
{
    public const int ActionRelease = 0;
    public const int ActionPress = 1;
    public const int ActionRepeat = 2;
    public const int MouseButtonLeft = 0;

    // GLFW calls back into a plain function, so the queue and Raylib's callbacks live here; there is one window per process.
    private static readonly Queue<InputEdge> Edges = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _raylibKey;

    public static bool IsInstalled { get; private set; }

    /// <summary>Takes the edges queued since the last call, oldest first.</summary>
    public static bool TryDequeue(out InputEdge edge) => Edges.TryDequeue(out edge);

    /// <summary>Installs the callbacks on the open window; false, with the reason logged, when it cannot.</summary>
    public static bool TryInstall()
    {
        if (IsInstalled) return true;
        var problem = Install();
        if (problem is null)
        {
            IsInstalled = true;
            Log.Write("Input: every click and key edge is read from the window system's callbacks");
            return true;
        }
        Log.Write($"Input: reading Raylib's per-poll button state ({problem}); a click shorter than one poll may be missed");
        return false;
    }

    private static string? Install()
    {
        var symbols = RaylibPrivateSymbols.Load(out var problem);
        if (symbols is null) return problem;
        if (!symbols.TryGet("glfwSetMouseButtonCallback", out var setMouse) || !symbols.TryGet("glfwSetKeyCallback", out var setKey))
            return "the library has no GLFW callbacks to chain";

        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "the window is not open";
        var setMouseButton = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setMouse;
        var setKeyCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)setKey;

        var previousMouse = setMouseButton(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        if (previousMouse == 0)
        {
            // Raylib always installs its callbacks; none there means this is not the window Raylib set up.
            setMouseButton(window, 0);
            return "the window had no mouse callback to chain";
        }
        _raylibMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previousMouse;
        var previousKey = setKeyCallback(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
        _raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)previousKey;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        _raylibMouseButton(window, button, action, mods);
        if (action is ActionPress or ActionRelease)
            Edges.Enqueue(new InputEdge(InputEdgeKind.MouseButton, button, action == ActionPress, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (_raylibKey != null) _raylibKey(window, key, scancode, action, mods);
        if (action is ActionPress or ActionRelease or ActionRepeat)
            Edges.Enqueue(new InputEdge(InputEdgeKind.Key, key, action != ActionRelease, Raylib.GetMousePosition(), action == ActionRepeat));
    }
}
