/*
 * Listens to its toggle from attachment until destruction and passes each switch-on to the
 * SoundController found for the scene.
 */
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Sound;

/// <summary>Plays <see cref="soundName"/> when the toggle it sits on turns on (not when it turns off).</summary>
public sealed class OnTogglePlaySound : Component
{
    public string soundName = SoundController.UI_BUTTON_CLICK;

    private ToggleNode? _toggle;

    public static OnTogglePlaySound On(ToggleNode toggle, string? soundName = null) =>
        toggle.AddComponent(new OnTogglePlaySound { soundName = soundName ?? SoundController.UI_BUTTON_CLICK });

    protected override void OnAttached()
    {
        // Null on any other kind of node, which leaves the component silent.
        _toggle = Node as ToggleNode;
        _toggle?.OnValueChanged.AddListener(Changed);
    }

    protected override void OnDestroy() => _toggle?.OnValueChanged.RemoveListener(Changed);

    private void Changed(bool isOn)
    {
        // Looked up on each change, since the controller may move to the persistent scene after
        // this attaches; with none found, nothing plays.
        if (isOn) SoundController.Find(Scene)?.PlaySoundEffect(soundName);
    }
}
