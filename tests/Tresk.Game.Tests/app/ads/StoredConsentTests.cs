/*
 * Checks that the banner and interstitial managers obey the stored consent answer. Both get a
 * function that reads the settings when asked, so an answer changed later counts without building
 * a new manager. Only a stored 1 allows ads; 2 and 0 both block them.
 */
using common.ad;
using Tresk.Game.App.Ads;

namespace Tresk.Game.Tests.App.Ads;

public sealed class StoredConsentTests
{
    [Theory]
    [InlineData(1, true)]    // allowed
    [InlineData(2, false)]   // refused in an earlier run
    [InlineData(0, false)]   // not answered yet
    public void Banner_LoadsAndShowsOnlyWithTheStoredConsent(int stored, bool shown)
    {
        var rig = new AdRig();
        rig.Settings.SetInt(LocalConsentService.CONSENT_KEY, stored);
        var banner = new BannerAdManager(rig.Service, "unit", () => LocalConsentService.Allows(rig.Settings));
        banner.Init();
        banner.CreateAndLoad();
        // Load is called as well as CreateAndLoad, so that neither way in gets past a missing
        // consent.
        banner.Load();
        rig.Run();
        banner.ShowAtTop();

        Assert.Equal(shown, banner.IsLoaded());
        // The pattern also gives false for a null view, so the check holds whether or not a view
        // was created.
        Assert.Equal(shown, banner.bannerView is { IsVisible: true, IsLoaded: true });
        Assert.Equal(shown ? rig.Service.BannerHeightPixels : 0f, banner.GetBannerHeight());
    }

    /// <summary>
    /// Consent is asked for again at show time: the banner is loaded and only hidden, yet the new
    /// answer of 2 keeps ShowAtBottom from bringing it back.
    /// </summary>
    [Fact]
    public void ConsentWithdrawnAfterLoading_KeepsTheBannerFromShowingAgain()
    {
        var rig = new AdRig();
        rig.Settings.SetInt(LocalConsentService.CONSENT_KEY, 1);
        var banner = new BannerAdManager(rig.Service, "unit", () => LocalConsentService.Allows(rig.Settings));
        banner.CreateAndLoad();
        rig.Run();
        banner.Hide();
        rig.Settings.SetInt(LocalConsentService.CONSENT_KEY, 2);
        banner.ShowAtBottom();
        Assert.False(banner.bannerView!.IsVisible);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Interstitial_LoadsAndShowsOnlyWithTheStoredConsent(int stored, bool shown)
    {
        var rig = new AdRig();
        rig.Settings.SetInt(LocalConsentService.CONSENT_KEY, stored);
        var ads = new InterstitialAdManager(rig.Service, rig.Wall, "unit", () => LocalConsentService.Allows(rig.Settings));
        ads.Init();
        ads.CreateAndLoad();
        rig.Run();

        Assert.Equal(shown, ads.IsLoaded());
        Assert.Equal(shown, ads.ShowIfCounterAndCooldownComplete());
        // The ad is on screen as soon as the show call returns, so no drain is needed before this
        // check.
        Assert.Equal(shown, rig.Service.OnScreen is not null);
    }
}
