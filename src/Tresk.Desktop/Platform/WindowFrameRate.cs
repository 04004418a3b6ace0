using Raylib_cs;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Splash;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The window's frame pacing as the game's frame-rate switch changes it. It lives on the persistent
/// scene, so any scene finds it with <c>Scenes.FindPersistent&lt;IFrameRateControl&gt;()</c> (or
/// <c>IDisplayControl</c>).
/// -1 means the platform default: vertical sync, capped at the refresh rate for drivers that ignore it.
/// </summary>
internal sealed class WindowFrameRate(GameWindow window, int initialTarget) : Component, IDisplayControl
{
    private const int FallbackRefresh = 60;
    private int _target = initialTarget;

    public int DisplayRefreshRate => window.RefreshRate > 0 ? window.RefreshRate : FallbackRefresh;

    public int TargetFrameRate
    {
        get => _target;
        set
        {
            _target = value;
            if (value < 0)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
                window.SetFrameCap(DisplayRefreshRate);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                window.SetFrameCap(value);
            }

            Log.Write($"Frame rate target {value}");
        }
    }

    /// <summary>Pacing from the frame cap alone; the window never multisamples anyway (too dear on software GL).</summary>
    public void DisableVSyncAndAntiAliasing()
    {
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Log.Write("Vertical sync off");
    }
}
