using Tresk.Engine.Nodes;
using Tresk.Engine.Speech;

namespace Tresk.Game.App.Speech;

/// <summary>
/// Says where the keyboard's focus ring goes, on every screen, while "Speak the game" is on: the
/// button's caption, and in the settings the row and its state. Each one cuts off the one before.
/// </summary>
public sealed class FocusSpeaker : Component
{
    private ButtonNode? _seen;

    // The focus moves only in frames that run for the key that moved it.
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnUpdate(double deltaSeconds)
    {
        if (Context is not { } context) return;
        var focused = context.Focus is { IsRingVisible: true, Focused: { } button } ? button : null;
        if (ReferenceEquals(focused, _seen)) return;
        _seen = focused;
        if (focused is null || !new SpeechSettings(context.Settings).Enabled) return;
        if (FocusWords.Describe(focused) is { Length: > 0 } words) context.Speech.Say(new Utterance(words, IsTransient: true));
    }
}
