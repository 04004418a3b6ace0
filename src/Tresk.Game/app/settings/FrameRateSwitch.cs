using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Game.App.Settings;

/// <summary>Two tabs: 0 follows the system's pacing, 1 runs at the display's refresh rate.</summary>
public sealed class FrameRateSwitch : TabSwitchButton
{
    public const int PLATFORM_DEFAULT_FRAME_RATE = -1;

    /// <summary>The stored choice; the process-wide settings unless given.</summary>
    public GameSettings? gameSettings;

    /// <summary>The window's pacing (found among the persistent components when not given); without one only the stored option changes.</summary>
    public IFrameRateControl? frameRate;

    private GameSettings GameSettings => gameSettings ?? GameSettings.Instance;

    protected override void OnStart()
    {
        frameRate ??= Context?.Scenes.FindPersistent<IFrameRateControl>();
        base.OnStart();
    }

    public override void UpdateIndexFromSave() =>
        selectedIndex = GameSettings.SelectedFrameRateOption != FrameRateOption.system ? 1 : 0;

    public override void OnValueUpdate()
    {
        if (isSaveStateInSettings) SaveIndex();
        if (selectedIndex == 1)
        {
            if (frameRate is not null) frameRate.TargetFrameRate = frameRate.DisplayRefreshRate;
            GameSettings.SelectedFrameRateOption = FrameRateOption.high;
        }
        else
        {
            if (frameRate is not null) frameRate.TargetFrameRate = PLATFORM_DEFAULT_FRAME_RATE;
            GameSettings.SelectedFrameRateOption = FrameRateOption.system;
        }
    }
}
