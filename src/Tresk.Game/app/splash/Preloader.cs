using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Settings;

namespace Tresk.Game.App.Splash;

/// <summary>
/// One-time start-up work of the process: the frame rate from the monitor with no vertical sync or
/// multisampling, and the sound players prepared. It runs the first time a scene holding it starts;
/// later preloaders (the splash shown again) do nothing.
/// </summary>
public sealed class Preloader : Component
{
    private readonly IFrameRateControl? _display;
    private readonly Action? _initSound;
    private readonly bool _keepLog;
    private readonly PreloadGuard _guard;

    /// <param name="display">The window's frame pacing; when not given, the one kept in the persistent scene, if any.</param>
    /// <param name="initSound">Prepares the sound players.</param>
    /// <param name="keepLog">The user asked for the debug log, so it is not switched off.</param>
    /// <param name="guard">The done flag; the process-wide one unless a test gives its own.</param>
    public Preloader(IFrameRateControl? display, Action? initSound, bool keepLog = false, PreloadGuard? guard = null)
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
        if ((_display ?? Context?.Scenes.FindPersistent<IFrameRateControl>()) is { } display)
        {
            display.TargetFrameRate = display.DisplayRefreshRate;
            (display as IDisplayControl)?.DisableVSyncAndAntiAliasing();
        }
        _initSound?.Invoke();
    }
}
