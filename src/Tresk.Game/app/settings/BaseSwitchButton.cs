using System.Numerics;
using com.kelm.cardgames.views;
using Tresk.Engine.Events;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;

namespace Tresk.Game.App.Settings;

/// <summary>
/// An on/off switch on a button. With <see cref="isSaveStateInSettings"/> it shows and stores the
/// int under <see cref="key"/> (1 on, 0 off; a saved switch with nothing stored starts on). A switch
/// whose button is not interactable starts off. A switch without a key neither loads nor stores.
/// </summary>
public class BaseSwitchButton : Component
{
    public const int ON = 1;
    public const int OFF = 0;

    public bool defaultStatus;
    public bool isOn;
    public bool isSaveStateInSettings;
    public string key = "";
    public ImageNode? targetImage;
    public ViewSprite? onSprite = SwitchSprites.On;
    public ViewSprite? offSprite = SwitchSprites.Off;
    public ButtonNode? button;

    private ISettingsStore? _settings;

    /// <summary>Raised with the new state after a <see cref="Switch"/>.</summary>
    public Signal<bool> onToggleSwitch { get; } = new();

    /// <summary>Stored settings; the scene's unless given.</summary>
    public ISettingsStore Settings
    {
        get => _settings ??= Context?.Settings ?? new MemorySettingsStore();
        set => _settings = value;
    }

    /// <summary>Builds the switch's button at <paramref name="position"/> under <paramref name="parent"/> and attaches <paramref name="sw"/>.</summary>
    public static T Build<T>(Node parent, string name, Vector2 position, T sw, string caption = "") where T : BaseSwitchButton
    {
        var b = parent.AddChild(SwitchSprites.MakeButton(name, position, out var image, caption));
        sw.button = b;
        sw.targetImage = image;
        return b.AddComponent(sw);
    }

    protected override void OnStart()
    {
        button?.OnClick.AddListener(Switch);
        if (button is { Interactable: false }) isOn = false;
        else if (isSaveStateInSettings) UpdateStateFromSave();
        else isOn = defaultStatus;
        UpdateImage();
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(Switch);

    public virtual void UpdateStateFromSave()
    {
        if (string.IsNullOrEmpty(key)) return;
        isOn = Settings.GetInt(key, ON) == ON;
    }

    public virtual void SaveState()
    {
        if (string.IsNullOrEmpty(key)) return;
        Settings.SetInt(key, isOn ? ON : OFF);
    }

    public void Switch()
    {
        isOn = !isOn;
        if (isSaveStateInSettings) SaveState();
        OnValueUpdate();
        UpdateImage();
        onToggleSwitch.Invoke(isOn);
    }

    public virtual void OnValueUpdate()
    {
        if (isSaveStateInSettings) SaveState();
    }

    public virtual void UpdateImage()
    {
        if (targetImage is not null) targetImage.Sprite = isOn ? onSprite : offSprite;
    }

    /// <summary>Shows <paramref name="flag"/> without storing it or raising the event.</summary>
    public void SetSwitchStateForUi(bool flag)
    {
        isOn = flag;
        UpdateImage();
    }
}
