namespace Tresk.Game.App.Splash;

/// <summary>The window's frame-rate knobs, set once at start-up and again on the first lobby visit.</summary>
public interface IDisplayControl
{
    /// <summary>The monitor's refresh rate, whole frames per second.</summary>
    int CurrentRefreshRate { get; }

    /// <summary>Frames per second to aim for; -1 leaves it to the platform.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>No vertical sync and no multisampling: pacing comes from the target frame rate alone.</summary>
    void DisableVSyncAndAntiAliasing();
}
