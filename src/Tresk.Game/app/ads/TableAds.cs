using com.kelm.cardgames.core;

namespace common.ad;

/// <summary>The ads the table shows: the between-rounds interstitial and the banner across its top.</summary>
public sealed record TableAds(IInterstitialAds? Interstitial, BannerAdManager? Banner);
