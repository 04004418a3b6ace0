using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;
using Tresk.Engine.Speech;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Speech;

namespace Tresk.Game.Tests.App.Speech;

/// <summary>The accessibility page of the settings: each control over its setting, and the note where the game cannot speak.</summary>
public sealed class SpeechSettingsRowTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("Speech service not found")]
    public void SpeakTheGame_IsOffOnAFreshInstall_SwitchesItsSetting_AndSaysWhenSpeechIsMissing(string? problem)
    {
        var fixture = new SceneFixture();
        fixture.Host.Context.Speech = new RecordingSpeech { Problem = problem };
        var view = SettingsView.Build(fixture.Root, SettingsRows.Standard(new GameSettings(fixture.Host.Context.Settings), PrivacyActions.None), () => { });
        view.SetActive(true);
        fixture.Host.Step();
        Assert.Null(view.FindInChildren(AccessibilityRows.VIEW_NAME));
        fixture.Host.Click(view.FindInChildren(AccessibilityRows.OPEN_BUTTON)!);
        var page = view.FindInChildren(AccessibilityRows.VIEW_NAME)!;
        Assert.True(page.ActiveInHierarchy);
        fixture.Host.Step();
        var speak = page.FindInChildren("speakSwitch")!.GetComponent<SwitchButtonView>()!;
        var speech = new SpeechSettings(fixture.Host.Context.Settings);
        Assert.False(speak.isOn);
        Assert.Equal((false, SpeechDetail.Full, SpeechSettings.NormalRateIndex), (speech.Enabled, speech.Detail, speech.RateIndex));

        var note = SettingsView.Row(page, AccessibilityRows.SPEAK_ROW)!.GetComponent<SpeechAvailabilityNote>()!;
        Assert.Equal(problem, note.Shown);
        // The switch works either way: the choice is kept for when a speech service is there.
        fixture.Host.Click(speak.button!);
        Assert.True(speech.Enabled);
        fixture.Host.Click(view.FindInChildren("speechDetailSwitch.tab0")!);
        fixture.Host.Click(view.FindInChildren("speechRateSwitch.tab2")!);
        Assert.Equal((SpeechDetail.Brief, 2), (speech.Detail, speech.RateIndex));
        fixture.Host.Click(page.FindInChildren("highContrastSwitch")!);
        fixture.Host.Click(page.FindInChildren("reducedMotionSwitch")!);
        Assert.Equal((1, 1), (fixture.Host.Context.Settings.GetInt(Tresk.Game.App.Theme.TableTheme.HighContrastKey), fixture.Host.Context.Settings.GetInt(SettingsRows.KEY_REDUCED_MOTION)));

        // The back key closes the page and leaves the settings open; the page is gone with the settings' Close.
        fixture.Host.Back().Step();
        Assert.False(page.ActiveSelf);
        Assert.True(view.ActiveSelf);
        fixture.Host.Click(view.FindInChildren(AccessibilityRows.OPEN_BUTTON)!);
        Assert.True(page.ActiveSelf);
        page.SetActive(true);
        view.Children.OfType<Tresk.Engine.Nodes.ButtonNode>().First(b => b.Name == SettingsView.CLOSE_NAME).Click();
        Assert.False(page.ActiveSelf);
    }
}
