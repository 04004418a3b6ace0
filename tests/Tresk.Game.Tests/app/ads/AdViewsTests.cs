/*
 * Builds the ad and consent views as node trees, without drawing them, and checks their texts,
 * layout and buttons. The ads, banners and consent forms behind them come from the local services
 * on an AdRig, so a click on a view's button changes real service state that the test then reads
 * back. Nodes are looked up by name, which makes those names part of what the tests rely on.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;

namespace Tresk.Game.Tests.App.Ads;

public sealed class AdViewsTests
{
    private static readonly Vector2 Screen = new(1920, 1080);

    [Theory]
    [InlineData(AdFormat.Interstitial, "Close")]
    [InlineData(AdFormat.AppOpen, "Continue")]
    public void HouseAdView_ShowsTheAdAndItsButtonClosesIt(AdFormat format, string label)
    {
        var rig = new AdRig();
        HouseAd? ad = null;
        rig.Service.Load(format, "unit", (a, _) => ad = a);
        rig.Run();
        ad!.Show();
        var closed = 0;
        ad.OnAdFullScreenContentClosed += () => closed++;

        var view = HouseAdView.Build(ad, Screen);
        Assert.True(view.BlocksPointer);
        Assert.Equal(ad.Content.Title, ((TextNode)view.FindInChildren("houseAd.title")!).Text);
        var close = (ButtonNode)view.FindInChildren(HouseAdView.CLOSE_BUTTON_NAME)!;
        Assert.Equal(label, close.Label!.Text);
        // The second click meets an ad that is already closed and must not raise the closed event
        // again. The count is read after Run, which delivers queued callbacks.
        close.Click();
        close.Click();
        rig.Run();
        Assert.Equal(1, closed);
        Assert.Null(rig.Service.OnScreen);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ConsentDialog_ButtonsStoreTheAnswer(bool accept, int stored)
    {
        var rig = new AdRig();
        var consent = new LocalConsentService(rig.Settings, rig.Queue);
        // The starting text tells a callback that never came apart from one that passed null,
        // which is what either answer is expected to give.
        string? completed = "not yet";
        consent.Gather(e => completed = e);
        var view = ConsentDialogView.Build(consent.OpenForm!, Screen);
        Assert.Equal("", ((TextNode)view.FindInChildren("consent.current")!).Text);

        ((ButtonNode)view.FindInChildren(accept ? ConsentDialogView.ACCEPT_BUTTON_NAME : ConsentDialogView.DECLINE_BUTTON_NAME)!).Click();
        // The answer takes effect within the click: the callback has run, the form is gone and the
        // value is stored without the queue being drained.
        Assert.Null(completed);
        Assert.Null(consent.OpenForm);
        Assert.Equal(stored, rig.Settings.GetInt(LocalConsentService.CONSENT_KEY));

        // Reopening the form after an answer fills the line that was empty the first time.
        consent.ShowPrivacyOptionsForm(_ => { });
        var again = ConsentDialogView.Build(consent.OpenForm!, Screen);
        Assert.Equal(accept ? "You currently allow ads." : "You currently do not allow ads.",
            ((TextNode)again.FindInChildren("consent.current")!).Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConsentDialog_KeepsTheQuestionAndItsAnswersTogetherInsideTheCard(bool askedBefore)
    {
        var rig = new AdRig();
        var consent = new LocalConsentService(rig.Settings, rig.Queue);
        // A stored answer leads to the privacy form with its line about the current choice;
        // without one, Gather opens the first-time form, where that line is empty.
        if (askedBefore) rig.Settings.SetInt(LocalConsentService.CONSENT_KEY, 1);
        if (askedBefore) consent.ShowPrivacyOptionsForm(_ => { }); else consent.Gather(_ => { });
        var view = ConsentDialogView.Build(consent.OpenForm!, Screen);
        Assert.Equal(askedBefore, ((TextNode)view.FindInChildren("consent.current")!).Text.Length > 0);

        var panel = view.FindInChildren("consent.panel")!;
        var message = view.FindInChildren("consent.message")!;
        var accept = view.FindInChildren(ConsentDialogView.ACCEPT_BUTTON_NAME)!;
        // Positions are centres and Y grows upwards, so an edge is the centre plus or minus half
        // the height: a message centred at 40 and 100 high ends at -10.
        var messageBottom = message.AnchoredPosition.Y - message.Size.Y / 2;
        var buttonsTop = accept.AnchoredPosition.Y + accept.Size.Y / 2;
        var buttonsBottom = accept.AnchoredPosition.Y - accept.Size.Y / 2;
        var gap = messageBottom - buttonsTop;
        // With no answer line to make room for, the buttons follow the question closely.
        Assert.InRange(gap, 0, askedBefore ? 160 : 80);
        // The card's lower edge lies at minus half its height, so this sum is the margin under the
        // buttons. With a card 600 high and buttons ending at -250 it is 300 - 250 = 50.
        Assert.InRange(panel.Size.Y / 2 + buttonsBottom, 30, 80);
        var title = view.FindInChildren("consent.title")!;
        Assert.InRange(panel.Size.Y / 2 - title.AnchoredPosition.Y, 60, 120);
    }

    /// <summary>
    /// An anchor Y of 1 is the top edge and 0 the bottom one. A banner that has not loaded still
    /// gets a node, but an inactive one.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, 1f)]
    [InlineData(AdPosition.Bottom, 0f)]
    public void BannerView_SitsOnItsEdgeAndOnlyWhenLoaded(AdPosition position, float edge)
    {
        var rig = new AdRig();
        var banner = rig.Service.CreateBanner("unit", position);
        Assert.False(BannerView.Build(banner, 1920, 100).ActiveSelf);
        banner.LoadAd();
        rig.Run();
        var strip = BannerView.Build(banner, 1920, 100);
        Assert.True(strip.ActiveSelf);
        Assert.Equal(new Vector2(0.5f, edge), strip.Anchor);
        Assert.Equal(new Vector2(1920, 100), strip.Size);
    }
}
