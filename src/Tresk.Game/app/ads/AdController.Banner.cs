/*
 * Creates the controller's banner and passes show, hide and height requests on to it. Init calls
 * CreateAndLoadBannerAd, which replaces the earlier banner and wires its events; a finished load
 * sets a flag and then raises OnBannerAdLoaded. Until a banner exists, showing and hiding do
 * nothing and the height is 0.
 */
using Tresk.Engine.Logging;
using Tresk.Game.App.Ads;

namespace com.kelm.ad;

public sealed partial class AdController
{
    private bool BannerUsable => isNetworkEnabled && isBannerAdEnabled && bannerView is not null;

    public void CreateAndLoadBannerAd()
    {
        if (bannerAdProvider != NETWORK_ID) return;
        Log.Write(TAG, $"banner enabled: {isBannerAdEnabled}, ads enabled: {isAdEnabled}, network enabled: {isNetworkEnabled}");
        if (!isBannerAdEnabled || !isNetworkEnabled) return;
        bannerView?.Destroy();
        // The handlers are attached to the new view before LoadAd, so a load that finishes at once
        // still reaches them.
        var view = _service.CreateBanner(TEST_BANNER_UNIT, AdPosition.Top);
        bannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            Log.Write(TAG, "Banner HandleAdLoaded event received");
            // Set before the event, so a listener that asks IsBannerAdLoaded gets true.
            isNetworkBannerAdLoaded = true;
            OnBannerAdLoaded?.Invoke();
        };
        view.OnBannerAdLoadFailed += message => Log.Write(TAG, "Banner HandleFailedToReceiveAd event received with message: " + message);
        view.OnAdFullScreenContentOpened += () => Log.Write(TAG, "Banner HandleAdOpened event received");
        view.OnAdFullScreenContentClosed += () => Log.Write(TAG, "Banner HandleAdClosed event received");
        view.LoadAd();
    }

    public void ShowBannerAd()
    {
        if (BannerUsable) bannerView!.Show();
    }

    public void HideBannerAd()
    {
        if (BannerUsable) bannerView!.Hide();
    }

    public bool IsBannerAdLoaded() => isNetworkBannerAdLoaded;

    /// <summary>Screen pixels; 0 without a banner or when another provider serves banners.</summary>
    public float GetBannerAdHeight() => bannerAdProvider == NETWORK_ID && bannerView is not null ? bannerView.HeightInPixels : 0f;
}
