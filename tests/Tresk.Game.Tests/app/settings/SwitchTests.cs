/*
 * Covers the settings switches: on/off buttons, tab rows and the variants for sound, music, frame
 * rate and match length. Most tests build one switch inside a SoundRig callback, where stored
 * values are written before the switch starts, then click it and check its look, its events and
 * the stored setting. The sound switches act through the rig's controller, which can be left out.
 * The match length switch also looks in the scene for a source of a running game, and the last
 * test supplies one.
 */
using System.Numerics;
using cardgames.stats;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Time;
using Tresk.Game.App.Settings;
using Tresk.Rules.Headless;
using Tresk.Game.Tests.App.Sound;

namespace Tresk.Game.Tests.App.Settings;

public sealed class SwitchTests
{
    /// <summary>
    /// When the switch is interactable and saves, the stored value decides, and with nothing stored
    /// it starts on even if the default is off. With saving off, the stored value is ignored and
    /// the default decides. A switch that is not interactable starts off, despite a stored 1 and a
    /// default of on.
    /// </summary>
    [Theory]
    // interactable, save option, stored value (null = none), default → starts on
    [InlineData(true, true, null, false, true)]
    [InlineData(true, true, 0, true, false)]
    [InlineData(true, true, 1, false, true)]
    [InlineData(true, false, 0, true, true)]
    [InlineData(true, false, 1, false, false)]
    [InlineData(false, true, 1, true, false)]
    public void BaseSwitch_StartState(bool interactable, bool save, int? stored, bool defaultStatus, bool expected)
    {
        BaseSwitchButton sw = null!;
        var rig = new SoundRig((s, r) =>
        {
            if (stored is { } v) r.Settings.SetInt("vibration", v);
            sw = BaseSwitchButton.Build(s.Root, "vib", Vector2.Zero,
                new BaseSwitchButton { key = "vibration", isSaveStateInSettings = save, defaultStatus = defaultStatus });
            // Set after Build and still reflected in the start state, so the switch must read it
            // when it starts and not while being built.
            sw.button!.Interactable = interactable;
        });
        Assert.Equal(expected, sw.isOn);
        Assert.Equal(expected ? sw.onSprite : sw.offSprite, sw.targetImage!.Sprite);
        // Starting must not write: a missing setting stays missing and a stored one keeps its
        // value.
        Assert.Equal(stored, rig.Settings.HasKey("vibration") ? rig.Settings.GetInt("vibration") : null);
    }

    [Fact]
    public void BaseSwitch_ClickFlipsStoresAndRaises_WhileUiOnlyChangesOnlyTheLook()
    {
        BaseSwitchButton sw = null!;
        var rig = new SoundRig((s, _) => sw = BaseSwitchButton.Build(s.Root, "vib", Vector2.Zero,
            new BaseSwitchButton { key = "vibration", isSaveStateInSettings = true }));
        var raised = new List<bool>();
        sw.onToggleSwitch.AddListener(raised.Add);

        // With nothing stored the switch starts on, so the first click turns it off, stores 0 and
        // raises false.
        rig.Host.Click(sw.button!);
        Assert.False(sw.isOn);
        Assert.Equal(0, rig.Settings.GetInt("vibration", -1));
        Assert.Equal([false], raised);

        // Changes the picture alone; the stored 0 and the single raised event must stay as the
        // click left them.
        sw.SetSwitchStateForUi(true);
        Assert.Same(sw.onSprite, sw.targetImage!.Sprite);
        Assert.Equal(0, rig.Settings.GetInt("vibration", -1));
        Assert.Single(raised);
    }

    [Fact]
    public void SwitchWithoutKey_NeitherLoadsNorStores()
    {
        // Saving is on but no key is given, so the click must not create an entry under an empty
        // name.
        BaseSwitchButton sw = null!;
        var rig = new SoundRig((s, _) => sw = BaseSwitchButton.Build(s.Root, "x", Vector2.Zero,
            new BaseSwitchButton { isSaveStateInSettings = true, isOn = false }));
        rig.Host.Click(sw.button!);
        Assert.False(rig.Settings.HasKey(""));
    }

    [Fact]
    public void SoundEffectSwitch_TurnsTheControllersEffectsOffAndOn()
    {
        SoundEffectSwitch sw = null!;
        var rig = new SoundRig((s, _) => sw = BaseSwitchButton.Build(s.Root, "sfx", Vector2.Zero,
            new SoundEffectSwitch { key = "sfx", isSaveStateInSettings = true }));
        Assert.True(sw.isOn);

        rig.Host.Click(sw.button!);
        // The effect is requested from the controller itself, so a count of 0 shows that the
        // switch reached the controller and not just its own setting.
        rig.Controller.PlaySoundEffect("playCard");
        Assert.Equal(0, rig.OneShots("playCard"));

        rig.Host.Click(sw.button!);
        rig.Controller.PlaySoundEffect("playCard");
        Assert.Equal(1, rig.OneShots("playCard"));
    }

    [Fact]
    public void SoundEffectSwitch_WithoutController_ChangesNoSoundSetting()
    {
        SoundEffectSwitch sw = null!;
        // The switch's key differs from the controller's "sfx" setting, so the two can be told
        // apart: the switch stores its own 0 and leaves "sfx" unwritten.
        var rig = new SoundRig((s, _) => sw = BaseSwitchButton.Build(s.Root, "fx", Vector2.Zero,
            new SoundEffectSwitch { key = "fxSwitch", isSaveStateInSettings = true }), withController: false);
        rig.Host.Click(sw.button!);
        Assert.False(rig.Settings.HasKey("sfx"));
        Assert.Equal(0, rig.Settings.GetInt("fxSwitch", -1));
    }

    /// <summary>
    /// The click stores the switch's value first and then asks for music. Under the key "theme"
    /// that value is the theme setting itself, so music starts. Under "musicSwitch" the theme
    /// setting is still off, and nothing plays although the switch is on.
    /// </summary>
    [Theory]
    [InlineData("theme", true)]
    [InlineData("musicSwitch", false)]
    public void MusicSwitch_StoresBeforeStarting_SoTheThemeKeyStartsMusicAtOnce(string key, bool startsMusic)
    {
        SwitchButtonView sw = null!;
        var rig = new SoundRig((s, _) => sw = SwitchButtonView.Build(s.Root, "music", Vector2.Zero,
            new SwitchButtonView { type = ButtonType.ThemeControll, key = key, isSaveStateInSettings = true }));
        Assert.False(sw.isOn);

        rig.Host.Click(sw.button!);
        Assert.True(sw.IsActive());
        Assert.Equal(startsMusic, rig.Audio.IsPlaying("theme"));

        // Gets the theme playing in both cases, so the next click has music to stop whichever key
        // is in use.
        rig.Controller.SetThemeEnabled(true);
        rig.Controller.PlayTheme("theme");
        rig.Host.Click(sw.button!);
        Assert.False(rig.Audio.IsPlaying("theme"));
        Assert.Equal(0, rig.Settings.GetInt(key, -1));
    }

    [Fact]
    public void PlainSwitch_FlipsItsPictureAndStoresNothing()
    {
        com.kelm.ui.SwitchButtonView sw = null!;
        var rig = new SoundRig((s, _) =>
        {
            var b = s.Root.AddChild(SwitchSprites.MakeButton("plain", Vector2.Zero, out var image));
            // No button is assigned here, yet btnSwitch is clicked below, so the component finds
            // the button on its own.
            sw = b.AddComponent(new com.kelm.ui.SwitchButtonView { imgSwitch = image, spriteOn = SwitchSprites.On, spriteOff = SwitchSprites.Off });
        });
        Assert.Same(SwitchSprites.Off, sw.imgSwitch!.Sprite);
        rig.Host.Click(sw.btnSwitch!);
        Assert.True(sw.isOn);
        Assert.Same(SwitchSprites.On, sw.imgSwitch.Sprite);
        rig.Host.Click(sw.btnSwitch!);
        Assert.False(sw.isOn);
        // Unlike the settings switches, this one makes no click sound, so the audio log stays
        // empty.
        Assert.Empty(rig.Audio.Calls);
    }

    [Fact]
    public void LoginSwitch_IgnoresClicks()
    {
        SwitchButtonView sw = null!;
        // It has a key and saving turned on, so the missing setting after the click is due to the
        // Login type and not to the setup.
        var rig = new SoundRig((s, _) => sw = SwitchButtonView.Build(s.Root, "login", Vector2.Zero,
            new SwitchButtonView { type = ButtonType.Login, key = "login", isSaveStateInSettings = true }));
        rig.Host.Click(sw.button!);
        Assert.False(sw.isOn);
        Assert.False(rig.Settings.HasKey("login"));
    }

    [Fact]
    public void Tabs_ChoosingTheSelectedTabDoesNothing_OtherwiseMovesMarkerColoursAndStores()
    {
        TabSwitchButton tabs = null!;
        var rig = new SoundRig((s, _) => tabs = TabSwitchButton.Build(s.Root, "tabs", Vector2.Zero, ["A", "B", "C"],
            new TabSwitchButton { key = "tab", isSaveStateInSettings = true, defaultSelectedIndex = 1 }));
        var raised = new List<int>();
        tabs.onToggleSwitch.AddListener(raised.Add);
        Assert.Equal(1, tabs.selectedIndex);
        Assert.Equal(tabs.tabs[1]!.AnchoredPosition, tabs.selectedRectTransform!.AnchoredPosition);

        // Tab 1 is already selected by default, so clicking it must neither raise an event nor
        // store the default.
        rig.Host.Click(tabs.tabs[1]!);
        Assert.Empty(raised);
        Assert.False(rig.Settings.HasKey("tab"));

        rig.Host.Click(tabs.tabs[2]!);
        Assert.Equal([2], raised);
        Assert.Equal(2, rig.Settings.GetInt("tab", -1));
        // The marker moves to the chosen tab, and the label colours change on both the new tab and
        // the one it left.
        Assert.Equal(tabs.tabs[2]!.AnchoredPosition, tabs.selectedRectTransform.AnchoredPosition);
        Assert.Equal(tabs.selectedTextColor, tabs.tabLabels[2]!.Color);
        Assert.Equal(tabs.unselectedTextColor, tabs.tabLabels[1]!.Color);
    }

    /// <summary>
    /// The target starts at 30, a value neither tab sets in these cases, so finding 30 later means
    /// the switch has not touched it.
    /// </summary>
    private sealed class FakeFrameRate : IFrameRateControl
    {
        public int DisplayRefreshRate => 144;

        public int TargetFrameRate { get; set; } = 30;
    }

    /// <summary>
    /// Both high and mid show as tab 1. Choosing tab 0 sets the target to -1 and stores system;
    /// choosing tab 1 sets it to the display's refresh rate, here 144, and stores high.
    /// </summary>
    [Theory]
    [InlineData(FrameRateOption.high, 1, 0, -1, FrameRateOption.system)]
    [InlineData(FrameRateOption.mid, 1, 0, -1, FrameRateOption.system)]
    [InlineData(FrameRateOption.system, 0, 1, 144, FrameRateOption.high)]
    public void FrameRate_ShowsStoredOption_AndAppliesTheOtherTab(FrameRateOption stored, int shown, int choose, int fps, FrameRateOption after)
    {
        FrameRateSwitch sw = null!;
        var pacing = new FakeFrameRate();
        GameSettings settings = null!;
        var rig = new SoundRig((s, r) =>
        {
            settings = new GameSettings(r.Settings) { SelectedFrameRateOption = stored };
            sw = TabSwitchButton.Build(s.Root, "fps", Vector2.Zero, ["System", "High"],
                new FrameRateSwitch { isSaveStateInSettings = true, gameSettings = settings, frameRate = pacing });
        });
        Assert.Equal(shown, sw.selectedIndex);

        // Clicking the tab already shown must not apply a frame rate.
        rig.Host.Click(sw.tabs[shown]!);
        Assert.Equal(30, pacing.TargetFrameRate);

        rig.Host.Click(sw.tabs[choose]!);
        Assert.Equal(fps, pacing.TargetFrameRate);
        Assert.Equal(after, settings.SelectedFrameRateOption);
        // The option is stored as the enum member's name, so renaming a member would change what
        // is written.
        Assert.Equal(after.ToString(), rig.Settings.GetString(GameSettings.KEY_FRAME_RATE));
    }

    [Theory]
    [InlineData(26, 0)]
    [InlineData(51, 1)]
    [InlineData(101, 2)]
    public void GameLength_ShowsTheStoredLength(int stored, int index)
    {
        GameLengthSwitch sw = null!;
        // Constructing the rig builds the scene and starts the switch; the rig itself is not
        // needed afterwards.
        _ = new SoundRig((s, r) =>
        {
            var settings = new GameSettings(r.Settings) { SelectedScoreLength = stored };
            sw = TabSwitchButton.Build(s.Root, "len", Vector2.Zero, ["26", "51", "101"],
                new GameLengthSwitch { isSaveStateInSettings = true, gameSettings = settings });
        });
        Assert.Equal(index, sw.selectedIndex);
    }

    [Fact]
    public void GameLength_InTheLobby_StoresTheLength()
    {
        GameLengthSwitch sw = null!;
        var rig = new SoundRig((s, r) => sw = TabSwitchButton.Build(s.Root, "len", Vector2.Zero, ["26", "51", "101"],
            new GameLengthSwitch { isSaveStateInSettings = true, gameSettings = new GameSettings(r.Settings) }));
        // No game source is in this scene, so the click has just the stored length to update.
        rig.Host.Click(sw.tabs[2]!);
        Assert.Equal(101, rig.Settings.GetInt(GameSettings.KEY_SCORE_LENGTH));
    }

    /// <summary>
    /// Placed in the scene so that the length switch can find a running game the way it would at a
    /// real table.
    /// </summary>
    private sealed class ControllerHolder(GameController controller) : Tresk.Engine.Nodes.Component, IGameControllerSource
    {
        public GameController? GameController => controller;
    }

    [Fact]
    public void GameLength_AtTheTable_AlsoUpdatesTheRunningMatch_WhichKeepsItWhenResumed()
    {
        // Time moves when the clock is advanced, and due work runs in the scheduler's Update that
        // follows, so the two calls go together in that order. The same clock and scheduler serve
        // the resumed table below.
        var clock = new ManualClock();
        var scheduler = new Scheduler(clock);
        var random = new SeededRandomSource(7);
        var table = new HeadlessTable(scheduler, random, _ => new StandardComputerPlayer(random), new StandardComputerPlayer(random));
        Assert.True(table.Open());
        clock.Advance(5);
        scheduler.Update();

        GameLengthSwitch sw = null!;
        var rig = new SoundRig((s, _) =>
        {
            s.Root.AddComponent(new ControllerHolder(table.Controller));
            sw = TabSwitchButton.Build(s.Root, "len", Vector2.Zero, ["26", "51", "101"],
                new GameLengthSwitch { isSaveStateInSettings = true, gameSettings = table.GameSettings });
        });
        Assert.Same(table.Controller, sw.gameController);

        rig.Host.Click(sw.tabs[0]!);
        // One click has to reach the match data, the score display and the stored setting; missing
        // the first would leave the running match on its old target.
        Assert.Equal(26, table.Controller.gameData.scoreLength);
        Assert.Equal(26, table.ScoreView.GameLength);
        Assert.Equal(26, table.Settings.GetInt(GameSettings.KEY_SCORE_LENGTH));
        Assert.Equal([true, false, false], sw.tabs.Select(t => ((Tresk.Engine.Nodes.ToggleNode)t!).IsOn));

        // The match is left and resumed: it still plays to the length switched to, whatever the next match's choice.
        table.Controller.Stop();
        // Stores a different length before reopening. The new table shares the settings and files,
        // so if it read the length from the settings it would play to 51; the expected 26 has to
        // come from the saved match.
        table.GameSettings.SelectedScoreLength = 51;
        var again = new HeadlessTable(scheduler, random, _ => new StandardComputerPlayer(random), new StandardComputerPlayer(random),
            table.Settings, table.Files);
        Assert.True(again.Open());
        clock.Advance(1);
        scheduler.Update();
        Assert.Equal(26, again.Controller.gameData.scoreLength);
        Assert.Equal(26, again.ScoreView.GameLength);
    }
}
