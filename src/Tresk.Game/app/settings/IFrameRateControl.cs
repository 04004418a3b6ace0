namespace Tresk.Game.App.Settings;

/// <summary>The window's frame pacing as the frame-rate switch sets it.</summary>
public interface IFrameRateControl
{
    /// <summary>The display's current refresh rate, whole frames per second.</summary>
    int DisplayRefreshRate { get; }

    /// <summary>Frames per second to aim for; -1 is the platform default (vertical sync).</summary>
    int TargetFrameRate { get; set; }
}
