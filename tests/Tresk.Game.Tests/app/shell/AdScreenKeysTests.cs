/*
 * Drives the consent card and the full-screen ads by keyboard alone on a headless host. Each test
 * builds an Overlay, asks a service for a card or an ad, runs the ad rig so that its pending work
 * is done, and steps the host so that AdScreens draws the result and the focus settles. Only then
 * does it tap a key and read the outcome from the service, not from the screen.
 */
using Tresk.Engine.Hosting;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Shell;
using Tresk.Game.Tests.App.Ads;

namespace Tresk.Game.Tests.App.Shell;

/// <summary>The consent card and the full-screen ads answer the keyboard: their safe answer has the focus and Escape gives it.</summary>
public sealed class AdScreenKeysTests
{
    private sealed class Overlay
    {
        public readonly AdRig Ads = new();
        public readonly HeadlessHost Host = new();
        public readonly LocalConsentService Consent;

        public Overlay()
        {
            // Built on the rig's own settings and queue, so the one Ads.Run() call in a test
            // serves consent and ads together.
            Consent = new LocalConsentService(Ads.Settings, Ads.Queue);
            // Sits under the persistent root and not in a scene; these tests load no scene at all.
            // The callback returns null because no banner takes part.
            Host.Scenes.Persistent.Root.AddChild(new Node("overlay")).AddComponent(new AdScreens(Ads.Service, Consent, () => null));
            Host.Step();
        }

        public string? Focused => Host.Context.Focus.Focused?.Name;
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void TheConsentCard_FocusesNoThanks_AndEnterSpaceOrEscapeRefuse(Key key)
    {
        var o = new Overlay();
        o.Consent.Gather(_ => { });
        o.Ads.Run();
        o.Host.Step();
        Assert.Equal(ConsentDialogView.DECLINE_BUTTON_NAME, o.Focused);
        o.Host.Tap(key);
        Assert.Equal(ConsentStatus.Denied, o.Consent.Status);
    }

    [Fact]
    public void TheConsentCard_TabThenEnter_Allows()
    {
        var o = new Overlay();
        o.Consent.Gather(_ => { });
        o.Ads.Run();
        // Focus starts on the refusing button, so one Tab has to reach the allowing one. If the
        // order of the buttons changes, this Enter gives a different answer.
        o.Host.Step().Tap(Key.Tab).Tap(Key.Enter);
        Assert.Equal(ConsentStatus.Obtained, o.Consent.Status);
    }

    [Theory]
    [InlineData(AdFormat.AppOpen, Key.Enter)]
    [InlineData(AdFormat.AppOpen, Key.Escape)]
    [InlineData(AdFormat.Interstitial, Key.Space)]
    [InlineData(AdFormat.Interstitial, Key.Escape)]
    public void AFullScreenAd_FocusesItsButton_AndClosesOnEnterSpaceOrEscape(AdFormat format, Key key)
    {
        var o = new Overlay();
        HouseAd? ad = null;
        // The callback fills the variable while the rig runs. A load that fails would leave it
        // null, and the Show call below would throw.
        o.Ads.Service.Load(format, "unit", (a, _) => ad = a);
        o.Ads.Run();
        ad!.Show();
        o.Ads.Run();
        o.Host.Step();
        Assert.Equal(HouseAdView.CLOSE_BUTTON_NAME, o.Focused);
        // The button's text depends on the format, so the expected label is asked of the view and
        // not written out here.
        Assert.Equal(HouseAdView.CloseLabel(format), o.Host.Context.Focus.Focused!.Label!.Text);
        o.Host.Tap(key);
        // Closing is judged by the service: once the key has been handled, it must hold no ad on
        // screen.
        Assert.Null(o.Ads.Service.OnScreen);
    }
}
