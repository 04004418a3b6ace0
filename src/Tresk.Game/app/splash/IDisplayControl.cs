using Tresk.Game.App.Settings;

namespace Tresk.Game.App.Splash;

/// <summary>The window's frame pacing, set once at start-up and again on the first lobby visit.</summary>
public interface IDisplayControl : IFrameRateControl
{
    /// <summary>No vertical sync and no multisampling: pacing comes from the target frame rate alone.</summary>
    void DisableVSyncAndAntiAliasing();
}
