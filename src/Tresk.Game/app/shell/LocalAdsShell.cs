/*
 * Forwards each call, property and event subscription to one of five ad and consent objects, so
 * the splash and lobby can depend on narrow interfaces instead of the managers. It keeps no state
 * beyond those references, and its constructor starts nothing. Initialising, loading and showing
 * therefore happen only when a caller asks, in the caller's order.
 */
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using common.ad;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Shell;

/// <summary>The app's own ad managers and consent step, seen through what the splash and the lobby ask of them.</summary>
public sealed class LocalAdsShell : IAdsStartup, IConsentFlow, IAppOpenAds, ILobbyInterstitial, ILobbyBanner
{
    private readonly AdsStartupController _startup;
    private readonly ConsentController _consent;
    private readonly LocalAdService _service;
    private readonly AppOpenAdManager _appOpen;
    private readonly InterstitialAdManager _interstitial;
    private readonly BannerAdManager _banner;

    public LocalAdsShell(AdsStartupController startup, ConsentController consent, LocalAdService service,
        AppOpenAdManager appOpen, InterstitialAdManager interstitial, BannerAdManager banner)
    {
        _startup = startup;
        _consent = consent;
        _service = service;
        _appOpen = appOpen;
        _interstitial = interstitial;
        _banner = banner;
    }

    /// <summary>The banner the lobby's layout keeps clear of.</summary>
    public BannerAdManager BannerManager => _banner;

    /// <summary>
    /// The null state is passed on as it is, so callers must handle it apart from true and false.
    /// </summary>
    public bool? IsInitialized => _startup.IsInitialized;

    public bool IsConsentUpdated => _startup.IsConsentUpdated;

    public bool RaisesEventsOnMainThread => _service.RaiseAdEventsOnMainThread;

    public bool CanRequestAds => _consent.CanRequestAds;

    public bool IsPrivacyOptionsRequired => _consent.IsPrivacyOptionsRequired;

    public bool IsAdAvailable => _appOpen.IsAdAvailable;

    /// <summary>
    /// Handlers are attached to the consent controller itself, which then holds them; removal needs
    /// an equal delegate, and a new instance of this class over the same controller does not drop
    /// them.
    /// </summary>
    public event Action? ConsentFormOpened
    {
        add => _consent.OnConsentFormOpened += value;
        remove => _consent.OnConsentFormOpened -= value;
    }

    public event Action? ConsentFormClosed
    {
        add => _consent.OnConsentFormClosed += value;
        remove => _consent.OnConsentFormClosed -= value;
    }

    /// <summary>
    /// Loaded, LoadFailed and Closed report on the app-open ad only, like LoadAd and
    /// ShowAdIfAvailable; interstitial and banner results do not arrive here.
    /// </summary>
    public event Action? Loaded
    {
        add => _appOpen.onLoad += value;
        remove => _appOpen.onLoad -= value;
    }

    public event Action? LoadFailed
    {
        add => _appOpen.onLoadFail += value;
        remove => _appOpen.onLoadFail -= value;
    }

    public event Action? Closed
    {
        add => _appOpen.onAdClose += value;
        remove => _appOpen.onAdClose -= value;
    }

    public void LoadAd() => _appOpen.LoadAd();

    public void ShowAdIfAvailable() => _appOpen.ShowAdIfAvailable();

    /// <summary>
    /// Init and CreateAndLoad exist in both lobby interfaces with the same signature, so they are
    /// implemented explicitly: the interface the caller holds decides whether the interstitial or
    /// the banner is meant. A single public method would serve both.
    /// </summary>
    void ILobbyInterstitial.Init() => _interstitial.Init();

    void ILobbyInterstitial.CreateAndLoad() => _interstitial.CreateAndLoad();

    public void ShowIfCooldownComplete() => _interstitial.ShowIfCooldownComplete();

    void ILobbyBanner.Init() => _banner.Init();

    void ILobbyBanner.CreateAndLoad() => _banner.CreateAndLoad();

    public void ShowAtBottom() => _banner.ShowAtBottom();

    bool ILobbyBanner.IsLoaded() => _banner.IsLoaded();

    void ILobbyBanner.Hide() => _banner.Hide();

    /// <summary>
    /// Goes through the startup controller, although whether the options are required is read from
    /// the consent controller.
    /// </summary>
    public void OpenPrivacyOptions() => _startup.OpenPrivacyOptions();
}
