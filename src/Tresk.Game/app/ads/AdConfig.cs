/*
 * Holds the provider order, banner provider and interstitial pacing that
 * AdController.OnConfigLoaded applies and stores, and that CurrentConfig fills from the live
 * fields for logging; the cooldown is in whole seconds.
 */
namespace com.kelm.ad;

/// <summary>The provider-list ad configuration.</summary>
public sealed class AdConfig
{
    public List<string> adProviders = new();
    public string bannerAdProvider = "";
    public int interstitialAdFrequency;
    public int interstitialAdCoolDownTime;

    public override string ToString() =>
        string.Format("adProviders: {0}; bannerAdProvider: {1}; interstitialAdFrequency: {2}; interstitialAdCoolDownTime: {3}",
            string.Join(",", adProviders), bannerAdProvider, interstitialAdFrequency, interstitialAdCoolDownTime);
}
