using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace Tresk.Game.App.Settings;

/// <summary>Two tabs: 0 follows the system's pacing, 1 runs at the display's refresh rate.</summary>
public sealed class FrameRateSwitch : TabSwitchButton
{
    public const int PLATFORM_DEFAULT_FRAME_RATE = -1;

    /// <summary>The settings record the choice is stored through: the one over the app's store.</summary>
    public required GameSettings gameSettings;

    /// <summary>The window's pacing (found among the persistent components when not given); without one only the stored option changes.</summary>
    public IFrameRateControl? frameRate;

    protected override void OnStart()
    {
        frameRate ??= Context?.Scenes.FindPersistent<IFrameRateControl>();
        base.OnStart();
    }

    public override void UpdateIndexFromSave() =>
        selectedIndex = gameSettings.SelectedFrameRateOption != FrameRateOption.system ? 1 : 0;

    public override void OnValueUpdate()
    {
        if (isSaveStateInSettings) SaveIndex();
        if (selectedIndex == 1)
        {
            if (frameRate is not null) frameRate.TargetFrameRate = frameRate.DisplayRefreshRate;
            gameSettings.SelectedFrameRateOption = FrameRateOption.high;
        }
        else
        {
            if (frameRate is not null) frameRate.TargetFrameRate = PLATFORM_DEFAULT_FRAME_RATE;
            gameSettings.SelectedFrameRateOption = FrameRateOption.system;
        }
    }
}
