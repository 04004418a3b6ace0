/*
 * A click, on any type but Login, flips isOn, redraws the image, stores 1 or 0 if saving is on and
 * a key is set, then drives the sound controller. Start-up only reads the value and draws it, so
 * no sound call is made there. SetActive also changes, draws and stores without touching sound.
 */
using System.Numerics;
using com.kelm.cardgames.views;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Sound;

namespace Tresk.Game.App.Settings;

/// <summary>
/// An on/off button with a role: sound effects, music, or a plain stored switch. The value is stored
/// before the music starts, so a music switch keyed "theme" starts the theme at once.
/// </summary>
public sealed class SwitchButtonView : Component
{
    public const int ON = 1;
    public const int OFF = 0;

    public ButtonType type;

    /// <summary>The sound a music switch starts and stops.</summary>
    public string name = SoundController.THEME;

    public string key = "";
    public ViewSprite? onSprite = SwitchSprites.On;
    public ViewSprite? offSprite = SwitchSprites.Off;
    public bool defaultStatus;
    public bool isOn;
    public bool isSaveStateInSettings;
    public ButtonNode? button;
    public ImageNode? image;

    /// <summary>The controller to drive; found in the scene when not given.</summary>
    public SoundController? soundController;

    private ISettingsStore? _settings;

    public ISettingsStore Settings
    {
        // The first read picks a store and keeps it, so a context that arrives after the in-memory
        // fallback was chosen is not picked up.
        get => _settings ??= Context?.Settings ?? new MemorySettingsStore();
        set => _settings = value;
    }

    public static SwitchButtonView Build(Node parent, string name, Vector2 position, SwitchButtonView view, string caption = "")
    {
        var b = parent.AddChild(SwitchSprites.MakeButton(name, position, out var img, caption));
        // Both references are set before the component is attached, since OnStart listens to the
        // button and draws on the image.
        view.button = b;
        view.image = img;
        return b.AddComponent(view);
    }

    protected override void OnStart()
    {
        button?.OnClick.AddListener(Switch);
        if (type == ButtonType.Login) return;
        // A disabled button shows off without writing, so the stored value survives. A missing key
        // yields defaultStatus, and a stored number other than 1, such as 2, reads as off.
        if (button is { Interactable: false }) isOn = false;
        else if (isSaveStateInSettings && key.Length > 0) isOn = Settings.GetInt(key, defaultStatus ? ON : OFF) == ON;
        else isOn = defaultStatus;
        ShowSprite();
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(Switch);

    public void Switch()
    {
        if (type == ButtonType.Login) return;
        isOn = !isOn;
        ShowSprite();
        if (isSaveStateInSettings && key.Length > 0) Settings.SetInt(key, isOn ? ON : OFF);
        // Looked up on each click; with no controller the new value is still drawn and stored.
        var sound = soundController ?? SoundController.Find(Scene);
        switch (type)
        {
            case ButtonType.SoundControll:
                sound?.SetSoundEffectEnabled(isOn);
                break;
            // isOn is already flipped here: true plays the sound, false falls to the unguarded
            // case below, which must stay second.
            case ButtonType.ThemeControll when isOn:
                sound?.PlayTheme(name);
                break;
            case ButtonType.ThemeControll:
                sound?.Stop(name);
                break;
        }
    }

    public void SetActive(bool flag)
    {
        isOn = flag;
        ShowSprite();
        if (isSaveStateInSettings && key.Length > 0) Settings.SetInt(key, flag ? ON : OFF);
    }

    public bool IsActive() => isOn;

    private void ShowSprite()
    {
        if (image is not null) image.Sprite = isOn ? onSprite : offSprite;
    }
}
