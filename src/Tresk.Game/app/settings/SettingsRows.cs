using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Sound;

namespace Tresk.Game.App.Settings;

/// <summary>
/// The rows of the settings view, the same list in the lobby and at the table. Each control stores its
/// setting at once; at the table the ones that act on the match (match length, control style) also
/// reach the running match.
/// </summary>
public static class SettingsRows
{
    /// <summary>The four-colour deck (clubs green, diamonds blue): 1 on, 0 off.</summary>
    public const string KEY_FOUR_COLOUR_CARDS = "cards.fourColour";

    /// <summary>The short shake of the table's cards where a phone would vibrate: 1 on, 0 off.</summary>
    public const string KEY_TABLE_SHAKE = com.kelm.cardgames.views.GameViewController.KEY_VIBRATION;

    /// <summary>What the frame-rate tabs do, in plain words.</summary>
    public const string FRAME_RATE_NOTE = "Frame rate: System keeps in step with the screen; Smooth draws at the screen's rate without waiting for it.";

    /// <summary>What the levels mean, in plain words.</summary>
    public const string LEVELS_NOTE = "Easy follows low and wins cheaply, Standard plays by sound habits, Expert reckons out the cards it cannot see.";

    /// <summary>The same at the table, where the running match keeps the levels it began with.</summary>
    public const string LEVELS_NOTE_AT_TABLE = "Easy plays simply, Standard soundly, Expert reckons the unseen cards. A new level applies from the next match.";

    /// <summary>Under the sound-effects caption when no audio device could be opened.</summary>
    public const string NO_SOUND_DEVICE_NOTE = "No sound device found";

    /// <summary>The lines under the rows that explain them; at the table they say when a level change takes effect.</summary>
    public static IReadOnlyList<string> Notes(bool atTable) => [FRAME_RATE_NOTE, atTable ? LEVELS_NOTE_AT_TABLE : LEVELS_NOTE];

    /// <summary>Fades and cards put in place instead of the deal's flights, the swell and the shakes: 1 on, 0 off.</summary>
    public const string KEY_REDUCED_MOTION = com.kelm.cardgames.views.GameViewController.KEY_REDUCED_MOTION;

    public const string PRIVACY_POLICY = "privacyPolicy";
    public const string AD_CONSENT = "adConsent";

    /// <param name="settings">The settings record over the app's store.</param>
    /// <param name="privacy">What the privacy rows do.</param>
    /// <param name="applyControlStyle">At the table: the touch input takes a new style at once.</param>
    /// <param name="display">The window's pacing; looked up by the frame-rate switch when null.</param>
    public static List<SettingsRow> Standard(GameSettings settings, PrivacyActions privacy,
        Action<CardControlOption>? applyControlStyle = null, IFrameRateControl? display = null) =>
    [
        new("sfx", "Sound effects", (row, at) => BaseSwitchButton.Build(row, "sfxSwitch", at, new SoundEffectSwitch
        {
            key = SoundController.KEY_SFX,
            defaultStatus = true,
            isSaveStateInSettings = true,
        })),
        new("music", "Music", (row, at) => SwitchButtonView.Build(row, "themeSwitch", at, new SwitchButtonView
        {
            type = ButtonType.ThemeControll,
            key = SoundController.KEY_THEME,
            defaultStatus = false,
            isSaveStateInSettings = true,
        })),
        new("frameRate", "Frame rate", (row, at) => Tabs(TabSwitchButton.Build(row, "frameRateSwitch", at, ["System", "Smooth"],
            new FrameRateSwitch { gameSettings = settings, frameRate = display, isSaveStateInSettings = true }))),
        new("fourColour", "Four-colour cards", (row, at) => Stored(row, "fourColourSwitch", at, KEY_FOUR_COLOUR_CARDS)),
        new("shake", "Table shake", (row, at) => Stored(row, "shakeSwitch", at, KEY_TABLE_SHAKE)),
        // The match length and the pace read their choice from the game settings rather than a key of their own.
        new("length", "Match length", (row, at) => Tabs(TabSwitchButton.Build(row, "lengthSwitch", at, ["26", "51", "101"],
            new GameLengthSwitch { gameSettings = settings, isSaveStateInSettings = true }))),
        new("opponents", "Opponents", (row, at) => Tabs(TabSwitchButton.Build(row, "opponentsSwitch", at, LevelSwitch.Labels,
            new LevelSwitch { gameSettings = settings, isSaveStateInSettings = true }))),
        new("partner", "Partner", (row, at) => Tabs(TabSwitchButton.Build(row, "partnerSwitch", at, LevelSwitch.Labels,
            new LevelSwitch { gameSettings = settings, isPartner = true, isSaveStateInSettings = true }))),
        new("pace", "Game pace", (row, at) => Tabs(TabSwitchButton.Build(row, "paceSwitch", at, GamePaceSwitch.Captions,
            new GamePaceSwitch { gameSettings = settings, isSaveStateInSettings = true }))),
        new("singleLegalCard", "Play a single legal card by itself", (row, at) =>
        {
            WrapCaption(row);
            Stored(row, "singleLegalCardSwitch", at, Table.SingleLegalCardPlay.KEY);
        }),
        new("handOrder", "Hand order", (row, at) => Tabs(TabSwitchButton.Build(row, "handOrderSwitch", at, ["By suit", "Trump last"],
            new TabSwitchButton { key = HandOrder.KEY, isSaveStateInSettings = true }))),
        new("controlStyle", "Playing a card", (row, at) => Tabs(TabSwitchButton.Build(row, "controlStyleSwitch", at, ControlStyleSwitch.Captions,
            new ControlStyleSwitch { applied = applyControlStyle }))),
        new(PRIVACY_POLICY, "Privacy policy", (row, at) =>
        {
            var policy = ShellUi.Button(row, "btnPrivacyPolicy", "Open", at, new Vector2(360, 84), ShellUi.Muted, 34);
            if (privacy.OpenPolicy is { } open) policy.OnClick.AddListener(open);
            else ShellUi.Unavailable(policy, "No address set", asCaption: true);
        }),
        new(AD_CONSENT, "Ad consent", (row, at) =>
        {
            var options = ShellUi.Button(row, "btnPrivacyOptions", "Change", at, new Vector2(360, 84), ShellUi.Muted, 34);
            options.OnClick.AddListener(privacy.ChangeConsent);
        }),
    ];

    private static void Stored(Node row, string name, Vector2 at, string key) =>
        SwitchButtonView.Build(row, name, at, new SwitchButtonView
        {
            type = ButtonType.Default,
            key = key,
            defaultStatus = false,
            isSaveStateInSettings = true,
        });

    /// <summary>A caption too long for one line takes two, in the row's full height.</summary>
    private static void WrapCaption(Node row)
    {
        if (row.Find("label") is not TextNode label) return;
        label.Wrap = true;
        label.Size = new Vector2(label.Size.X, SettingsView.CellSize.Y);
    }

    /// <summary>Dark captions on the light tab row; the selected tab turns its caption light.</summary>
    private static void Tabs(TabSwitchButton tabs)
    {
        tabs.unselectedTextColor = ShellUi.Ink;
        foreach (var tab in tabs.tabs)
            if (tab?.Label is { } label) label.Color = ShellUi.Ink;
    }
}
