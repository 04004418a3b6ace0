using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Settings;
using Tresk.Game.Tests.App.Sound;

namespace Tresk.Game.Tests.App.Settings;

/// <summary>The settings view's sound, music and shake switches on a fresh install, each over its stored setting.</summary>
public sealed class SettingsViewSoundTests
{
    [Fact]
    public void FreshInstall_ShowsWhatTheGameDoes_AndEachSwitchActsOnItsSetting()
    {
        Node view = null!;
        var rig = new SoundRig((s, _) =>
        {
            view = SettingsView.Build(s.Root, SettingsRows.Standard(new GameSettings(s.Context.Settings), PrivacyActions.None), () => { });
            view.SetActive(true);
        });
        rig.Host.Step();
        T Switch<T>(string name) where T : Component => view.FindInChildren(name)!.GetComponent<T>()!;
        var sound = Switch<SoundEffectSwitch>("sfxSwitch");
        var music = Switch<SwitchButtonView>("themeSwitch");
        var shake = Switch<SwitchButtonView>("shakeSwitch");
        Assert.Equal((true, false, false), (sound.isOn, music.isOn, shake.isOn));

        rig.Host.Click(music.button!);
        Assert.True(rig.Audio.IsPlaying("theme"));
        rig.Host.Click(shake.button!);
        Assert.Equal(1, rig.Settings.GetInt(SettingsRows.KEY_TABLE_SHAKE));
        rig.Host.Click(sound.button!);
        Assert.Equal(0, rig.Settings.GetInt("sfx", -1));

        // The click sounds before the switch acts, so even the one turning effects off is heard.
        Assert.Equal(3, rig.OneShots("uiButtonClick"));
        rig.Host.Click(shake.button!);
        Assert.Equal(3, rig.OneShots("uiButtonClick"));
        Assert.Equal(0, rig.Settings.GetInt(SettingsRows.KEY_TABLE_SHAKE, -1));
    }
}
