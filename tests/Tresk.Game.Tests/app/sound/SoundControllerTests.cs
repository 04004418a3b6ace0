/*
 * Checks the sound controller through SoundRig: what it plays is read from the recorded audio
 * calls, and its switches are read and written in the memory settings under "sfx" and "theme".
 * Effects count as one-shots and music as loops. The last test loads a second scene to show which
 * controller survives.
 */
using Tresk.Engine.Logging;
using Tresk.Engine.Scenes;
using Tresk.Game.App.Sound;

namespace Tresk.Game.Tests.App.Sound;

public sealed class SoundControllerTests
{
    /// <summary>
    /// Null means nothing is stored, and effects then play. The 2 row shows that the switch must
    /// equal 1; being non-zero is not enough.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Effects_PlayOnlyWhileTheStoredSwitchIsOne(int? stored, bool plays)
    {
        var rig = new SoundRig();
        // Null does not match the pattern, so nothing is written and the controller falls back on
        // its default.
        if (stored is { } v) rig.Settings.SetInt("sfx", v);
        rig.Controller.PlaySoundEffect("playCard");
        rig.Controller.PlaySoundEffect("playCard");
        Assert.Equal(plays ? 2 : 0, rig.OneShots("playCard"));
        Assert.Equal(plays, rig.Controller.IsSoundEffectEnabled());
    }

    /// <summary>
    /// The default is the opposite of the effects' one: with nothing stored the music stays silent.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Theme_IsOffOnAFreshInstall_AndLoopsOnceSwitchedOn(int? stored, bool plays)
    {
        var rig = new SoundRig();
        if (stored is { } v) rig.Settings.SetInt("theme", v);
        rig.Controller.PlayTheme("theme");
        Assert.Equal(plays ? 1 : 0, rig.Loops("theme"));
        Assert.Equal(plays, rig.Audio.IsPlaying("theme"));
    }

    [Fact]
    public void EffectsOff_SilencesLaterEffects_ButNotTheMusic()
    {
        var rig = new SoundRig();
        rig.Controller.SetThemeEnabled(true);
        rig.Controller.SetSoundEffectEnabled(false);
        // The fallback -1 tells a stored 0 from a missing value, which a fallback of 0 would hide.
        Assert.Equal(0, rig.Settings.GetInt("sfx", -1));
        Assert.Equal(1, rig.Settings.GetInt("theme", -1));

        rig.Controller.PlaySoundEffect("dealCard");
        rig.Controller.PlayTheme("theme");
        Assert.Equal(0, rig.OneShots("dealCard"));
        Assert.True(rig.Audio.IsPlaying("theme"));
    }

    [Fact]
    public void Stop_StopsTheMusic_EvenWhenMusicIsDisabled()
    {
        var rig = new SoundRig();
        rig.Controller.SetThemeEnabled(true);
        rig.Controller.PlayTheme("theme");
        rig.Controller.SetThemeEnabled(false);
        // The switch is already off here, so a Stop that did nothing while music is disabled would
        // not be enough to end a running loop.
        rig.Controller.Stop("theme");
        Assert.False(rig.Audio.IsPlaying("theme"));
    }

    [Fact]
    public void UnknownName_IsLoggedAndPlaysNothing()
    {
        var rig = new SoundRig();
        // Console logging is off for this scope, while the sink added below still receives the
        // lines.
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        // The sink is removed again before the list is read, and the list is locked both when
        // written and when read.
        using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
            rig.Controller.PlaySoundEffect("fanfare");
        Assert.Empty(rig.Audio.Calls);
        lock (lines) Assert.Contains("fanfare sound is not found", lines);
    }

    [Fact]
    public void Init_GivesEveryEntryAndTheUiSoundAPlayerWithItsSettings()
    {
        var rig = new SoundRig();
        rig.Controller.Init();
        Assert.All(rig.Controller.sounds, s =>
        {
            Assert.NotNull(s.source);
            Assert.Equal(s.isLoop, s.source!.Loop);
            Assert.Equal(s.volume, s.source.Volume);
        });
        Assert.NotNull(rig.Controller.uiSound.source);
    }

    /// <summary>
    /// One row for each way of playing, because one-shots and loops are separate calls on the audio
    /// device.
    /// </summary>
    [Theory]
    [InlineData("playCard", false)]
    [InlineData("theme", true)]
    public void EntryPitch_ReachesTheAudioDevice(string name, bool loop)
    {
        var rig = new SoundRig();
        // Music is off by default, so the loop row would record no call without this.
        rig.Controller.SetThemeEnabled(true);
        var entry = rig.Controller.sounds.Single(s => s.name == name);
        // Set before Init, which gives each entry's player its settings.
        entry.pitch = 1.5f;
        rig.Controller.Init();
        if (loop) rig.Controller.PlayTheme(name);
        else rig.Controller.PlaySoundEffect(name);
        // Matches on the entry's ClipId, which is what the device receives, and not on its name.
        var call = rig.Audio.Calls.Last(c => c.Clip == entry.ClipId);
        Assert.Equal((loop ? "loop" : "oneshot", 1.5f), (call.Kind, call.Pitch));
    }

    [Fact]
    public void FirstControllerOutlivesSceneChanges_AndLaterOnesRemoveThemselves()
    {
        var rig = new SoundRig();
        var first = rig.Controller;
        // After a step the controller belongs to the persistent scene, which is why loading the
        // lobby does not destroy it.
        rig.Host.Step();
        Assert.Same(rig.Host.Scenes.Persistent, first.Scene);

        SoundController second = null!;
        rig.Host.Load(new Scene("lobby", s => second = SoundController.Build(s.Root)));
        // The newcomer gets a step to notice the first controller and remove itself.
        rig.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        // The search starts from the lobby scene, yet must find the controller kept in the
        // persistent one.
        Assert.Same(first, SoundController.Find(rig.Host.Scenes.Active));
        first.PlaySoundEffect("takeCard");
        Assert.Equal(1, rig.OneShots("takeCard"));
    }
}
