using com.kelm.cardgames.core;

namespace common.ad;

/// <summary>The ads the table shows: the between-rounds interstitial and the banner across its top.</summary>
public sealed record TableAds(IInterstitialAds? Interstitial, BannerAdManager? Banner)
{
    /// <summary>The process's own managers (made over the ad environment the app's start-up installs).</summary>
    public static TableAds Process() => new(InterstitialAdManager.Instance, BannerAdManager.Instance);
}
