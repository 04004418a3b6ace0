/*
 * Checks the sound, music and vibration switches on a fresh settings store: what they show at
 * first, and that a click changes the stored setting or the playing audio.
 */
using System.Numerics;
using com.kelm.cardgames.quill;
using Tresk.Game.App.Settings;

namespace Tresk.Game.Tests.Sound;

public sealed class SettingsSwitchesTests
{
    [Fact]
    public void FreshInstall_ShowsWhatTheGameDoes_AndEachSwitchActsOnItsSetting()
    {
        SettingsSwitches sw = null!;
        var rig = new SoundRig((s, _) => sw = SettingsSwitches.Build(s.Root, Vector2.Zero, new GameSettings(s.Context.Settings)));
        Assert.Equal((true, false, false), (sw.Sound.isOn, sw.Music.isOn, sw.Vibration.isOn));

        rig.Host.Click(sw.Music.button!);
        Assert.True(rig.Audio.IsPlaying("theme"));
        rig.Host.Click(sw.Vibration.button!);
        Assert.Equal(1, rig.Settings.GetInt("vibration"));
        rig.Host.Click(sw.Sound.button!);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, rig.Settings.GetInt("sfx", -1));

        // The click sounds before the switch acts, so even the one turning effects off is heard.
        Assert.Equal(3, rig.OneShots("uiButtonClick"));
        rig.Host.Click(sw.Vibration.button!);
        // Effects are off by now, so this click adds no sound and the count stays at 3.
        Assert.Equal(3, rig.OneShots("uiButtonClick"));
        Assert.Equal(0, rig.Settings.GetInt("vibration", -1));
    }
}
