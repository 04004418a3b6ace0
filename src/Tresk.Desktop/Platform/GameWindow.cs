using Raylib_cs;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The native window: resizable with a minimum size, high-DPI aware, F11 for borderless
/// fullscreen, Escape left to the game as its back key, size and place kept in the settings.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Tresk";

    private readonly ISettingsStore _settings;
    private WindowPlacement _windowed;
    private bool _fullscreen;
    private bool _open;

    private GameWindow(ISettingsStore settings, WindowPlacement windowed)
    {
        _settings = settings;
        _windowed = windowed;
        _open = true;
    }

    public int RefreshRate { get; private set; }

    /// <summary>
    /// Opens the window (open a <see cref="DisplayProbe"/> first and hold it until this returns; it also gives <paramref name="screen"/>,
    /// 0 x 0 when unknown); null, with a log line, when Raylib cannot. The window is created unmapped, sized and placed, given to
    /// <paramref name="beforeShown"/> (with its X window id, 0 when unknown) for what the window manager reads when it maps a window, and then shown.
    /// </summary>
    public static GameWindow? Open(ISettingsStore settings, bool vsync, (int Width, int Height) screen, Action<nuint>? beforeShown = null)
    {
        var placement = Planned(settings, screen);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(placement.Width, placement.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Warn("The game window could not be opened (is a display available?)");
            return null;
        }

        var monitor = Raylib.GetCurrentMonitor();
        var fitted = placement.FitTo(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (fitted.HasPosition) Raylib.SetWindowPosition(fitted.X, fitted.Y);
        // Escape is the game's back key; closing is the window manager's business.
        Raylib.SetExitKey(KeyboardKey.Null);
        beforeShown?.Invoke(NativeWindow.X11Id());
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        var window = new GameWindow(settings, fitted) { RefreshRate = Raylib.GetMonitorRefreshRate(monitor) };
        if (fitted.Fullscreen) window.ToggleFullscreen();
        Log.Write($"Window {fitted.Width}x{fitted.Height}, monitor refresh {window.RefreshRate} Hz");
        return window;
    }

    /// <summary>The size <see cref="Open"/> will ask for, before the window exists.</summary>
    public static (int Width, int Height) PlannedSize(ISettingsStore settings, (int Width, int Height) screen)
    {
        var placement = Planned(settings, screen);
        return (placement.Width, placement.Height);
    }

    // Fitted to the screen before the window exists: a size the window system refuses would stop every start.
    private static WindowPlacement Planned(ISettingsStore settings, (int Width, int Height) screen) =>
        WindowPlacement.Load(settings).FitTo(screen.Width, screen.Height);

    // Raylib must not be asked about a window it has closed.
    public bool ShouldClose => !_open || Raylib.WindowShouldClose();

    public int Width => _open ? Raylib.GetScreenWidth() : 0;

    public int Height => _open ? Raylib.GetScreenHeight() : 0;

    /// <summary>Frames a second the loop may show at most; 0 or less: no cap.</summary>
    public int FrameCap { get; private set; }

    /// <summary>Caps the frame rate; Raylib waits for it after a swap, the loop after showing part of a frame.</summary>
    public void SetFrameCap(int fps)
    {
        FrameCap = fps;
        Raylib.SetTargetFPS(fps);
    }

    public void ApplyPacing(FramePacing pacing)
    {
        if (!_open) return;
        SetFrameCap(pacing.TargetFps);
        Log.Write($"Frame pacing: vsync {pacing.VSync}, cap {pacing.TargetFps} fps");
    }

    /// <summary>Borderless fullscreen on the current monitor, and back to the remembered window.</summary>
    public void ToggleFullscreen()
    {
        if (!_fullscreen) _windowed = Current();
        Raylib.ToggleBorderlessWindowed();
        _fullscreen = !_fullscreen;
        Log.Write(_fullscreen ? "Fullscreen on" : "Fullscreen off");
    }

    private static WindowPlacement Current()
    {
        var pos = Raylib.GetWindowPosition();
        return new WindowPlacement((int)pos.X, (int)pos.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    public void Dispose()
    {
        if (!_open) return;
        var placement = (_fullscreen ? _windowed : Current()) with { Fullscreen = _fullscreen };
        placement.Save(_settings);
        Raylib.CloseWindow();
        _open = false;
    }
}
