using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Splash;

/// <summary>
/// One-time start-up work of the process: the frame rate from the monitor, no vertical sync or
/// multisampling, and the sound players prepared. It runs the first time a scene holding it starts;
/// later preloaders (the splash shown again) do nothing.
/// </summary>
public sealed class Preloader : Component
{
    private readonly IDisplayControl? _display;
    private readonly Action? _initSound;
    private readonly bool _keepLog;
    private readonly PreloadGuard _guard;

    /// <param name="display">The window's frame-rate knobs; none when headless.</param>
    /// <param name="initSound">Prepares the sound players.</param>
    /// <param name="keepLog">The user asked for the debug log, so it is not switched off.</param>
    /// <param name="guard">The done flag; the process-wide one unless a test gives its own.</param>
    public Preloader(IDisplayControl? display, Action? initSound, bool keepLog = false, PreloadGuard? guard = null)
    {
        _guard = guard ?? PreloadGuard.Process;
        _display = display;
        _initSound = initSound;
        _keepLog = keepLog;
    }

    protected override void OnStart()
    {
        if (!_guard.TryBegin()) return;
        if (!_keepLog) Log.Enabled = false;
        if (_display is not null)
        {
            _display.TargetFrameRate = _display.DisplayRefreshRate;
            _display.DisableVSyncAndAntiAliasing();
        }
        _initSound?.Invoke();
    }
}
