/*
 * Moves the focus ring over the accessibility page and reads what a recording speech service was
 * given. The page is opened by a click first, because its controls are looked up in it by name.
 */
using com.kelm.cardgames.quill;
using Tresk.Engine.Input;
using Tresk.Engine.Speech;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Speech;

namespace Tresk.Game.Tests.App.Speech;

/// <summary>The focus ring's moves said aloud: each control by its caption, the settings by row and state.</summary>
public sealed class FocusSpeakerTests
{
    [Fact]
    public void MovingTheRing_SaysEachControl_OnlyWhileSpeechIsOn()
    {
        var fixture = new SceneFixture();
        var speech = new RecordingSpeech();
        fixture.Host.Context.Speech = speech;
        var view = SettingsView.Build(fixture.Root, SettingsRows.Standard(new GameSettings(fixture.Host.Context.Settings), PrivacyActions.None), () => { });
        view.SetActive(true);
        fixture.Add(new FocusSpeaker());
        fixture.Host.Step();
        fixture.Host.Click(view.FindInChildren(AccessibilityRows.OPEN_BUTTON)!);
        fixture.Host.Step();
        var focus = fixture.Host.Context.Focus;

        // Speech is still off, so this move must stay silent and must not be said later either.
        focus.Focus(view.FindInChildren("speakSwitch") as Tresk.Engine.Nodes.ButtonNode);
        fixture.Host.Step();
        Assert.Empty(speech.Said);

        // Writes to the host's own settings store, so the speaker picks the change up while
        // running.
        new SpeechSettings(fixture.Host.Context.Settings).Enabled = true;
        focus.Focus(view.FindInChildren("speechRateSwitch.tab2") as Tresk.Engine.Nodes.ButtonNode);
        fixture.Host.Step();
        focus.Focus(view.FindInChildren("highContrastSwitch") as Tresk.Engine.Nodes.ButtonNode);
        fixture.Host.Step();
        focus.Focus(view.FindInChildren(AccessibilityRows.VIEW_NAME)!.FindInChildren(SettingsView.CLOSE_NAME) as Tresk.Engine.Nodes.ButtonNode);
        fixture.Host.Step();
        // Tab moves the ring to a fourth control. Its wording is left open: three texts are
        // compared, but four sentences are counted.
        fixture.Host.Tap(Key.Tab);
        Assert.Equal(["Speech rate, Fast", "High contrast, off", "Close"], speech.Texts.Take(3));
        Assert.Equal(4, speech.Said.Count);
        Assert.All(speech.Said, u => Assert.True(u.IsTransient));
    }
}
