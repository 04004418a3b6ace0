using Tresk.Game.App.Settings;

namespace Tresk.Game.App.Splash;

/// <summary>The window's frame pacing with the start-up switch that leaves pacing to the frame cap alone.</summary>
public interface IDisplayControl : IFrameRateControl
{
    /// <summary>No vertical sync and no multisampling: pacing comes from the target frame rate alone.</summary>
    void DisableVSyncAndAntiAliasing();
}
