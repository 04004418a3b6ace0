/*
 * Keeps one app-open ad ready and replaces it after use. LoadAd requests an ad, OnLoaded stores it
 * with its load time and hooks its events, and ShowAdIfAvailable presents it. Closing the ad or
 * failing to show it drops it, tells listeners and requests the next one.
 */
using Tresk.Engine.Logging;
using Tresk.Engine.Time;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Splash;

namespace common.ad;

/// <summary>The ad shown at start-up. A loaded ad is offered for four hours; after that it is stale and not shown.</summary>
public sealed class AppOpenAdManager : IAppOpenAds
{
    public static readonly TimeSpan MaxAdAge = TimeSpan.FromHours(4);
    private const string TAG = "AppOpenAdManager";

    private readonly LocalAdService _service;
    private readonly IWallClock _clock;

    public string AD_UNIT_ID;
    public HouseAd? appOpenAd;
    public DateTimeOffset loadTime;
    public bool isShowingAd;

    public AppOpenAdManager(LocalAdService service, IWallClock clock, string adUnitId)
    {
        _service = service;
        _clock = clock;
        AD_UNIT_ID = adUnitId;
    }

    public event Action? onLoad;
    public event Action? onLoadFail;
    public event Action? onAdClose;
    public event Action? onAdShow;

    event Action? IAppOpenAds.Loaded
    {
        add => onLoad += value;
        remove => onLoad -= value;
    }

    event Action? IAppOpenAds.LoadFailed
    {
        add => onLoadFail += value;
        remove => onLoadFail -= value;
    }

    event Action? IAppOpenAds.Closed
    {
        add => onAdClose += value;
        remove => onAdClose -= value;
    }

    /// <summary>
    /// The limit is exclusive: an ad loaded at 08:00 is offered until just before 12:00.
    /// </summary>
    public bool IsAdAvailable => appOpenAd is not null && appOpenAd.CanShowAd() && _clock.UtcNow - loadTime < MaxAdAge;

    public void Init() { }

    public void LoadAd() => _service.Load(AdFormat.AppOpen, AD_UNIT_ID, OnLoaded);

    private void OnLoaded(HouseAd? ad, string? error)
    {
        // A failed load leaves any earlier ad and its load time untouched, and no retry is made
        // here.
        if (ad is null)
        {
            Log.Write(TAG, string.Format("TAG:OpenAd Failed to load the ad. (reason: {0})", error ?? "no ad was returned"));
            onLoadFail?.Invoke();
            return;
        }
        appOpenAd = ad;
        loadTime = _clock.UtcNow;
        ad.OnAdFullScreenContentOpened += () => isShowingAd = true;
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Write(TAG, "AppOpenAdManager:OpenAd Closed app open ad");
            // Dropped before onAdClose is raised, so listeners no longer find the used ad
            // available.
            Drop(ad);
            isShowingAd = false;
            onAdClose?.Invoke();
            LoadAd();
        };
        ad.OnAdFullScreenContentFailed += message =>
        {
            Log.Write(TAG, string.Format("AppOpenAdManager: Failed to present the ad (reason: {0})", message));
            Drop(ad);
            // A failed show also counts as a close, so whoever waits for the ad to end can carry
            // on.
            onAdClose?.Invoke();
            LoadAd();
        };
        onLoad?.Invoke();
    }

    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable || isShowingAd) return;
        // Raised before the outcome is known, so it also precedes a show that fails.
        onAdShow?.Invoke();
        appOpenAd!.Show();
    }

    private void Drop(HouseAd ad)
    {
        ad.Destroy();
        // Clears the field only if it still holds this ad; a newer one loaded meanwhile is kept.
        if (appOpenAd == ad) appOpenAd = null;
    }
}
