using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Sound;

/// <summary>Plays <see cref="soundName"/> as an effect on every click of the button it sits on.</summary>
public sealed class OnClickPlaySound : Component
{
    public string soundName = SoundController.UI_BUTTON_CLICK;

    private ButtonNode? _button;

    /// <summary>Puts a click sound on <paramref name="button"/>.</summary>
    public static OnClickPlaySound On(ButtonNode button, string? soundName = null) =>
        button.AddComponent(new OnClickPlaySound { soundName = soundName ?? SoundController.UI_BUTTON_CLICK });

    protected override void OnAttached()
    {
        _button = Node as ButtonNode;
        _button?.OnClick.AddListener(Play);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Play);

    private void Play() => SoundController.Find(Scene)?.PlaySoundEffect(soundName);
}
