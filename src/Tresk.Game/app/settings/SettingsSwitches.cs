using System.Numerics;
using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Sound;

namespace Tresk.Game.App.Settings;

/// <summary>
/// The column of switches a settings view carries, each over its stored setting: sound effects
/// ("sfx", on by default), music ("theme", off by default, starting the theme at once), vibration
/// ("vibration", off by default), the match length and the frame rate.
/// </summary>
public sealed record SettingsSwitches(
    SoundEffectSwitch Sound,
    SwitchButtonView Music,
    SwitchButtonView Vibration,
    GameLengthSwitch GameLength,
    FrameRateSwitch FrameRate)
{
    public const string KEY_VIBRATION = "vibration";

    /// <summary>Height of the column, design units.</summary>
    public const float Height = 560;

    /// <summary>Builds the column centred at <paramref name="position"/> under <paramref name="parent"/>, storing the match length and frame rate through <paramref name="settings"/>.</summary>
    public static SettingsSwitches Build(Node parent, Vector2 position, GameSettings settings)
    {
        var column = parent.AddChild(new Node("settingsSwitches") { AnchoredPosition = position });
        var sound = BaseSwitchButton.Build(column, "sound", new Vector2(0, 230),
            new SoundEffectSwitch { key = SoundController.KEY_SFX, isSaveStateInSettings = true }, "Sound");
        var music = SwitchButtonView.Build(column, "music", new Vector2(0, 130),
            new SwitchButtonView { type = ButtonType.ThemeControll, key = SoundController.KEY_THEME, name = SoundController.THEME, isSaveStateInSettings = true }, "Music");
        // A stored-switch default of "on" would show vibration on while the table reads it as off; this switch reads the same default.
        var vibration = SwitchButtonView.Build(column, "vibration", new Vector2(0, 30),
            new SwitchButtonView { type = ButtonType.Default, key = KEY_VIBRATION, defaultStatus = false, isSaveStateInSettings = true }, "Vibration");
        column.AddChild(new TextNode("lengthCaption", "Match length") { AnchoredPosition = new Vector2(0, -50), FontSize = 30, Color = new Rgba(0.85f, 0.9f, 0.85f) });
        var length = TabSwitchButton.Build(column, "gameLength", new Vector2(0, -110), ["26", "51", "101"], new GameLengthSwitch { gameSettings = settings, isSaveStateInSettings = true });
        column.AddChild(new TextNode("fpsCaption", "Frame rate") { AnchoredPosition = new Vector2(0, -185), FontSize = 30, Color = new Rgba(0.85f, 0.9f, 0.85f) });
        var fps = TabSwitchButton.Build(column, "frameRate", new Vector2(0, -245), ["System", "High"], new FrameRateSwitch { gameSettings = settings, isSaveStateInSettings = true });
        foreach (var b in new[] { sound.button, music.button, vibration.button })
            if (b is not null) OnClickPlaySound.On(b);
        foreach (var tabs in new TabSwitchButton[] { length, fps })
            foreach (var tab in tabs.tabs)
                if (tab is not null) OnClickPlaySound.On(tab);
        return new SettingsSwitches(sound, music, vibration, length, fps);
    }
}
