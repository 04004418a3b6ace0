using Tresk.Engine.Logging;
using Tresk.Game.App.Sound;

namespace Tresk.Game.App.Settings;

/// <summary>
/// The sound-effects switch: besides its own stored state it turns the sound controller's effects on or off.
/// When there is no audio device its row says so, since the switch alone would claim sound that nobody hears.
/// </summary>
public sealed class SoundEffectSwitch : BaseSwitchButton
{
    private SoundController? _controller;

    /// <summary>The controller to drive; found in the scene at start-up when not given.</summary>
    public SoundController? soundController;

    protected override void OnStart()
    {
        base.OnStart();
        _controller = soundController ?? SoundController.Find(Scene);
        if (_controller is null) Log.Warn("SoundEffectSwitch: no SoundController in the scene; sound settings stay as they are");
        if (Context?.Audio.HasDevice == false && Node.Parent is { } row) SettingsView.SetRowNote(row, SettingsRows.NO_SOUND_DEVICE_NOTE);
    }

    public override void OnValueUpdate()
    {
        if (isSaveStateInSettings) SaveState();
        _controller?.SetSoundEffectEnabled(isOn);
    }
}
