/*
 * Checks how the ad controller turns stored settings into a provider choice, the first banner and
 * interstitial loads, and the pacing of interstitials. Each test goes through Started, which fills
 * the settings store, builds the controller over an AdRig, starts it and runs one second of game
 * time so that the first loads have settled. The controller's cooldown follows the rig's
 * scheduler, so rig.Run moves it on, while Queue.Drain only delivers callbacks and lets no time
 * pass.
 */
using com.kelm.ad;

namespace Tresk.Game.Tests.App.Ads;

public sealed class AdControllerTests
{
    private static (AdRig Rig, AdController Ads) Started(params (string Key, string Value)[] stored)
    {
        var rig = new AdRig();
        foreach (var (key, value) in stored)
        {
            // A value that parses as a whole number is stored as an int, so "30" goes through
            // SetInt; provider lists and the empty string are stored as strings.
            if (int.TryParse(value, out var n)) rig.Settings.SetInt(key, n);
            else rig.Settings.SetString(key, value);
        }
        var ads = new AdController(rig.Service, rig.Settings, rig.Scheduler, rig.Queue);
        ads.StartUp();
        rig.Run();
        return (rig, ads);
    }

    /// <summary>
    /// The interstitial loads only when house comes first in the list, while the banner needs its
    /// own provider, house by default, anywhere in it. So "partner, house" loses its space, creates
    /// a banner and loads no interstitial, which makes one request. An empty list falls back to
    /// house.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool, int> StoredConfigs => new()
    {
        // stored providers, expected providers, expected config text tail, banner created, interstitial loaded, load requests
        { "", "house", "bannerAdProvider: house; interstitialAdFrequency: 3; interstitialAdCoolDownTime: 180", true, true, 2 },
        { "partner", "partner", "bannerAdProvider: house; interstitialAdFrequency: 3; interstitialAdCoolDownTime: 180", false, false, 0 },
        { "partner, house", "partner,house", "bannerAdProvider: house; interstitialAdFrequency: 3; interstitialAdCoolDownTime: 180", true, false, 1 },
        { "house,partner", "house,partner", "bannerAdProvider: house; interstitialAdFrequency: 3; interstitialAdCoolDownTime: 180", true, true, 2 },
    };

    [Theory]
    [MemberData(nameof(StoredConfigs))]
    public void ProviderList_FromStoredSettings_DecidesWhatLoads(string stored, string providers, string rest, bool banner, bool interstitial, int loads)
    {
        var (rig, ads) = Started((AdController.KEY_AD_PROVIDERS, stored));
        Assert.Equal($"adProviders: {providers}; {rest}", ads.CurrentConfig().ToString());
        Assert.Equal(providers.Split(',')[0], ads.currentAdProvider);
        Assert.Equal(providers.Contains("house"), ads.isNetworkEnabled);
        Assert.Equal(providers.Contains("partner"), ads.isSecondNetworkEnabled);
        Assert.Equal(banner, ads.bannerView is not null);
        Assert.Equal(banner, ads.IsBannerAdLoaded());
        Assert.Equal(interstitial, ads.IsInterstitialAdLoaded());
        Assert.Equal(loads, rig.Service.LoadRequests);
    }

    /// <summary>
    /// A stored frequency of 0 is read as 1. With partner as banner provider no banner is made and
    /// the height is 0, yet the interstitial loads, because the unset provider list still means
    /// house.
    /// </summary>
    [Fact]
    public void StoredPacingAndBannerProvider_AreRead_AndUnusableFrequencyFallsBackToEveryChance()
    {
        var (_, ads) = Started((AdController.KEY_COOL_DOWN_TIME, "30"), (AdController.KEY_FREQUENCY, "0"), (AdController.KEY_BANNER_AD_PROVIDER, "partner"));
        Assert.Equal(30f, ads.interstitialAdCoolDownTime);
        Assert.Equal(1, ads.interstitialAdFrequency);
        Assert.Null(ads.bannerView);
        Assert.Equal(0f, ads.GetBannerAdHeight());
        Assert.True(ads.IsInterstitialAdLoaded());
    }

    /// <summary>
    /// With the default frequency of 3, an ad is due at counter 1 and then at multiples of 3.
    /// Chances inside the 180 s cooldown count up to the next due value and wait there: after the
    /// first show the counter goes from 2 to 3 and stays at 3, until the chance after another 180 s
    /// shows the ad and makes it 4.
    /// </summary>
    [Fact]
    public void BetweenRounds_CounterAlsoMovesDuringTheCooldown()
    {
        var (rig, ads) = Started();
        var closed = 0;
        // seconds of game time before the chance, whether it shows, counter after
        (double Wait, bool Shown, int Counter)[] steps = [(0, true, 2), (1, false, 3), (1, false, 3), (180, true, 4), (1, false, 5), (1, false, 6), (1, false, 6)];
        foreach (var (wait, shown, counter) in steps)
        {
            rig.Run(wait);
            Assert.Equal(shown, ads.ShowInterstitialAdInOffline(() => closed++));
            Assert.Equal(counter, ads.interstitialAdCounter);
            if (!shown) continue;
            // The cooldown begins with the show itself, before the queue is drained or the ad is
            // closed.
            Assert.False(ads.interstitialAdCoolDownComplete);
            rig.Queue.Drain();
            rig.Service.OnScreen!.Close();
            rig.Run();
            Assert.True(ads.IsInterstitialAdLoaded());
        }
        Assert.Equal(2, closed);
    }

    /// <summary>
    /// No game time passes between show and close, so the chance after 59 s is still inside the 60
    /// s cooldown, and 2 s more complete it.
    /// </summary>
    [Fact]
    public void LobbyChance_WaitsForTheCooldownTimer()
    {
        var (rig, ads) = Started((AdController.KEY_COOL_DOWN_TIME, "60"));
        ads.ShowInterstitialAdInLobby();
        rig.Queue.Drain();
        Assert.NotNull(rig.Service.OnScreen);
        rig.Service.OnScreen!.Close();
        rig.Run(59);
        ads.ShowInterstitialAdInLobby();
        rig.Queue.Drain();
        Assert.Null(rig.Service.OnScreen);
        rig.Run(2);
        Assert.True(ads.interstitialAdCoolDownComplete);
        ads.ShowInterstitialAdInLobby();
        rig.Queue.Drain();
        Assert.NotNull(rig.Service.OnScreen);
    }

    [Fact]
    public void PrimaryAdProvider_IsStored()
    {
        var (rig, ads) = Started();
        ads.PrimaryAdProvider = "partner";
        Assert.Equal("partner", rig.Settings.GetString(AdController.KEY_PRIMARY_AD_PROVIDER));
        Assert.Equal("partner", ads.PrimaryAdProvider);
    }
}
