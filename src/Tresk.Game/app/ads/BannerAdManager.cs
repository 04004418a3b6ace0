using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Lobby;

namespace common.ad;

/// <summary>The banner strip: bottom of the lobby, top of the table.</summary>
public sealed class BannerAdManager : IBannerAds, ILobbyBanner
{
    private const string TAG = "BannerAdManager";

    private readonly LocalAdService _service;
    private readonly Func<bool> _consented;

    public string AD_UNIT_ID;
    public bool isInitialized;
    public bool isEnabled = true;
    public bool isLoading;
    public bool isLoaded;
    public HouseBanner? bannerView;

    /// <summary>One listener for "banner loaded"; each subscriber replaces the previous one.</summary>
    public Action? onLoad;

    /// <param name="consented">Whether the user allowed ads; asked before every load and show. Allowed when not given.</param>
    public BannerAdManager(LocalAdService service, string adUnitId, Func<bool>? consented = null)
    {
        _service = service;
        AD_UNIT_ID = adUnitId;
        _consented = consented ?? (() => true);
    }

    public void Init() => isInitialized = true;

    // The answer may come from an earlier run, before anything switched this manager off, so it is
    // checked here rather than trusted to whoever enables the banner.
    /// <summary>Whether a banner may be loaded and shown now: switched on and allowed by the user's stored answer.</summary>
    public bool CanShow => isEnabled && _consented();

    private bool MayShow()
    {
        if (!isEnabled) return false;
        if (_consented()) return true;
        Log.Write(TAG, "BannerAdManager: ads are not allowed; no banner");
        return false;
    }

    public void CreateAndLoad()
    {
        if (!MayShow()) return;
        isLoading = true;
        bannerView?.Destroy();
        var view = _service.CreateBanner(AD_UNIT_ID, AdPosition.Bottom);
        bannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            if (bannerView != view) return;
            Log.Write(TAG, "BannerAdManager: Banner HandleAdLoaded event received");
            isLoading = false;
            isLoaded = true;
            onLoad?.Invoke();
        };
        view.OnBannerAdLoadFailed += message =>
        {
            if (bannerView != view) return;
            isLoading = false;
            isLoaded = false;
            Log.Write(TAG, "BannerAdManager: Banner HandleFailedToReceiveAd event received with message: " + message);
        };
        view.OnAdFullScreenContentOpened += () => Log.Write(TAG, "BannerAdManager: Banner HandleAdOpened event received");
        view.OnAdFullScreenContentClosed += () => Log.Write(TAG, "BannerAdManager: Banner HandleAdClosed event received");
        view.LoadAd();
    }

    public void Load()
    {
        if (!MayShow()) return;
        if (bannerView is null) CreateAndLoad();
        else
        {
            isLoading = true;
            bannerView.LoadAd();
        }
    }

    public bool IsLoaded() => bannerView is not null && isLoaded;

    public bool IsLoading() => bannerView is not null && isLoading;

    public void Show()
    {
        if (bannerView is not null && MayShow()) bannerView.Show();
    }

    public void Show(AdPosition position)
    {
        if (bannerView is null || !MayShow()) return;
        bannerView.SetPosition(position);
        bannerView.Show();
    }

    public void ShowAtTop() => Show(AdPosition.Top);

    public void ShowAtBottom() => Show(AdPosition.Bottom);

    public void Hide() => bannerView?.Hide();

    /// <summary>Screen pixels; 0 without a banner.</summary>
    public float GetBannerHeight() => bannerView?.HeightInPixels ?? 0f;
}
