using System.Numerics;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using Tresk.Game.App.Splash;
using common.ad;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;

namespace Tresk.Game.App.Shell;

/// <summary>
/// Puts the local ad service's output on screen, above every scene: the full-screen house ad while
/// one is shown, the consent question while it is open, and the banner strip while the banner is
/// loaded and visible. Views are rebuilt only when what they show changes.
/// </summary>
public sealed class AdScreens : Component
{
    // The banner says nothing when it is shown, hidden or moved, so it is looked at a few times a second.
    private const double BannerPollSeconds = 0.2;

    private readonly LocalAdService _ads;
    private readonly LocalConsentService _consent;
    private readonly Func<HouseBanner?> _banner;
    private Node? _fullScreen;
    private HouseAd? _shownAd;
    private Node? _consentView;
    private ConsentForm? _shownForm;
    private Node? _bannerView;
    private (HouseBanner?, bool, AdPosition, HouseAdContent?, float, Vector2) _bannerState;

    /// <summary>Draws the banner the manager holds while it is enabled.</summary>
    public AdScreens(LocalAdService ads, LocalConsentService consent, BannerAdManager banner)
        : this(ads, consent, () => banner.isEnabled ? banner.bannerView : null)
    {
    }

    /// <param name="banner">The banner to draw, or null for none.</param>
    public AdScreens(LocalAdService ads, LocalConsentService consent, Func<HouseBanner?> banner)
    {
        _ads = ads;
        _consent = consent;
        _banner = banner;
    }

    /// <summary>World units the screens cover; the scene's visible world when not set.</summary>
    public Vector2? ScreenSize { get; set; }

    private Vector2 Screen => ScreenSize ?? Context?.Viewport.VisibleWorldSize ?? new Vector2(1920, 1080);

    protected override void OnAttached()
    {
        _ads.OnScreenChanged += OnAdChanged;
        _consent.FormOpened += Refresh;
        _consent.FormClosed += Refresh;
    }

    protected override void OnStart() => Refresh();

    protected override void OnDestroy()
    {
        _ads.OnScreenChanged -= OnAdChanged;
        _consent.FormOpened -= Refresh;
        _consent.FormClosed -= Refresh;
    }

    protected override void OnUpdate(double deltaSeconds) => Refresh();

    public override double NextWakeTime(double now) => now + BannerPollSeconds;

    private void OnAdChanged(HouseAd? ad) => Refresh();

    /// <summary>Brings the views in line with the services now (also run on every wake-up).</summary>
    public void Refresh()
    {
        if (Node is null) return;
        var screen = Screen;
        var ad = _ads.OnScreen;
        if (ad != _shownAd)
        {
            _fullScreen?.Destroy();
            _fullScreen = ad is null ? null : Node.AddChild(HouseAdView.Build(ad, screen));
            _shownAd = ad;
            if (ad is not null) Log.Write("HouseAd", $"{ad.Format} ad shown");
        }

        var form = _consent.OpenForm;
        if (form != _shownForm)
        {
            _consentView?.Destroy();
            _consentView = form is null ? null : Node.AddChild(ConsentDialogView.Build(form, screen));
            _shownForm = form;
            if (form is not null) Log.Write("Consent", "card shown");
        }

        var banner = _banner();
        // The strip scales with the window, as the layouts that give way to it expect.
        var height = banner is null ? 0f : AbstractUpdateUiForBanner.BannerWorldHeight(banner.HeightInPixels, screen.Y);
        var state = (banner, banner is { IsVisible: true, IsLoaded: true }, banner?.Position ?? AdPosition.Bottom, banner?.Content, height, screen);
        if (state == _bannerState) return;
        _bannerState = state;
        _bannerView?.Destroy();
        _bannerView = null;
        if (banner is null || !state.Item2) return;
        var strip = BannerView.Build(banner, screen.X, height > 0 ? height : AbstractUpdateUiForBanner.BannerWorldHeight(AbstractUpdateUiForBanner.DEFAULT_AD_HEIGHT, screen.Y));
        strip.AnchoredPosition = new Vector2(0, banner.Position == AdPosition.Top ? screen.Y / 2 : -screen.Y / 2);
        _bannerView = Node.AddChild(strip);
    }
}
