/*
 * Mirrors the state of the ad service, the consent service and the banner manager into three views
 * that are built once and then only filled, shown or hidden. The consent question and the house ad
 * follow events, while the banner is polled from OnUpdate. A click on a button hides nothing by
 * itself: it goes to the open form or the shown ad, and the view disappears when the service
 * reports the change. The nodes are built before the handlers are subscribed, so a handler finds
 * them in place.
 */
using System.Numerics;
using common.ad;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;

namespace Tresk.Game.App.Lobby;

/// <summary>
/// Draws what the ad service and the consent step put on screen, above every scene: the consent
/// question, a full-screen house ad with its close button, and the banner strip.
/// </summary>
public sealed class AdScreens : Component
{
    private const double BannerPollSeconds = 0.2;

    private readonly LocalAdService _ads;
    private readonly LocalConsentService _consent;
    private readonly BannerAdManager _banner;
    private PanelNode? _consentView;
    private TextNode? _consentMessage;
    private PanelNode? _adView;
    private TextNode? _adTitle;
    private TextNode? _adMessage;
    private PanelNode? _bannerView;
    private TextNode? _bannerText;
    private HouseAd? _shownAd;

    public AdScreens(LocalAdService ads, LocalConsentService consent, BannerAdManager banner)
    {
        _ads = ads;
        _consent = consent;
        _banner = banner;
    }

    public const string CONSENT_FIRST = "Tresk shows a few ads of its own to stay free. They are made by the game itself: nothing is sent anywhere. May we show them?";
    public const string CONSENT_AGAIN = "You can change your answer at any time. May Tresk show its own ads between games?";

    protected override void OnAttached()
    {
        Build();
        _ads.OnScreenChanged += OnAdChanged;
        _consent.FormOpened += RefreshConsent;
        _consent.FormClosed += RefreshConsent;
    }

    protected override void OnStart()
    {
        // A form or an ad may have opened before the handlers were subscribed, and its event would
        // not come again, so both views are set once from the current state.
        RefreshConsent();
        OnAdChanged(_ads.OnScreen);
    }

    protected override void OnDestroy()
    {
        // The services are handed in from outside and can outlive this component; left subscribed,
        // they would go on calling into its destroyed views.
        _ads.OnScreenChanged -= OnAdChanged;
        _consent.FormOpened -= RefreshConsent;
        _consent.FormClosed -= RefreshConsent;
    }

    protected override void OnUpdate(double deltaSeconds) => RefreshBanner();

    /// <summary>
    /// Asks the frame loop to wake about five times a second even when nothing else happens, so a
    /// change to the banner is picked up within roughly 0.2 seconds.
    /// </summary>
    public override double NextWakeTime(double now) => now + BannerPollSeconds;

    private void Build()
    {
        var root = Node;
        _bannerView = root.AddChild(new PanelNode("banner") { Color = ShellUi.Ink.WithAlpha(0.92f), SortingOrder = 40 });
        _bannerText = ShellUi.Text(_bannerView, "banner.text", "", 30, ShellUi.Cream, Vector2.Zero);
        _bannerView.AddChild(new TextNode("banner.tag", "AD") { FontSize = 22, Color = ShellUi.Gold, Anchor = new Vector2(0, 0.5f), AnchoredPosition = new Vector2(40, 0) });
        _bannerView.SetActive(false);

        // The sorting orders stack the views: banner 40, ad 60, consent 70, so a consent question
        // covers an ad already on screen. BlocksPointer on the oversized dimmer keeps clicks from
        // what lies beneath.
        _adView = root.AddChild(new PanelNode("houseAd") { Color = Rgba.Black.WithAlpha(0.7f), Size = new Vector2(4000, 3000), BlocksPointer = true, SortingOrder = 60 });
        var card = _adView.AddChild(new PanelNode("houseAd.card") { Color = ShellUi.Felt, Size = new Vector2(1200, 700), CornerRadius = 40, BorderColor = ShellUi.Gold, BorderWidth = 6 });
        card.AddChild(new TextNode("houseAd.tag", "Advertisement") { FontSize = 26, Color = ShellUi.Cream.WithAlpha(0.6f), AnchoredPosition = new Vector2(-440, 300) });
        _adTitle = ShellUi.Text(card, "houseAd.title", "", 90, ShellUi.Gold, new Vector2(0, 150));
        _adMessage = ShellUi.Text(card, "houseAd.message", "", 44, ShellUi.Cream, new Vector2(0, -20), new Vector2(1000, 220), wrap: true);
        var close = ShellUi.Button(card, "houseAd.close", "Close  ✕", new Vector2(0, -250), new Vector2(300, 90), ShellUi.Primary, 38);
        // Reads _shownAd at the click and not when the button is built, so this one button closes
        // whichever ad is up and does nothing when there is none.
        close.OnClick.AddListener(() => _shownAd?.Close());
        _adView.SetActive(false);

        _consentView = root.AddChild(new PanelNode("consent") { Color = Rgba.Black.WithAlpha(0.6f), Size = new Vector2(4000, 3000), BlocksPointer = true, SortingOrder = 70 });
        var dialog = _consentView.AddChild(new PanelNode("consent.dialog") { Color = ShellUi.PanelFill, Size = new Vector2(1100, 640), CornerRadius = 36, BorderColor = ShellUi.PanelEdge, BorderWidth = 5 });
        ShellUi.Text(dialog, "consent.title", "Your privacy", 64, ShellUi.Gold, new Vector2(0, 230));
        _consentMessage = ShellUi.Text(dialog, "consent.message", CONSENT_FIRST, 40, ShellUi.Cream, new Vector2(0, 40), new Vector2(920, 260), wrap: true);
        var allow = ShellUi.Button(dialog, "consent.allow", "Allow ads", new Vector2(-200, -210), new Vector2(320, 96), ShellUi.Secondary, 40);
        var refuse = ShellUi.Button(dialog, "consent.refuse", "No ads", new Vector2(200, -210), new Vector2(320, 96), ShellUi.Muted, 40);
        allow.OnClick.AddListener(() => _consent.OpenForm?.Accept());
        refuse.OnClick.AddListener(() => _consent.OpenForm?.Decline());
        _consentView.SetActive(false);
    }

    private void RefreshConsent()
    {
        var form = _consent.OpenForm;
        // The wording changes only while a form is open; on closing, the old text stays on the
        // view that is about to be hidden.
        if (_consentMessage is not null && form is not null)
            _consentMessage.Text = form.IsPrivacyOptions ? CONSENT_AGAIN : CONSENT_FIRST;
        _consentView?.SetActive(form is not null);
    }

    private void OnAdChanged(HouseAd? ad)
    {
        _shownAd = ad;
        if (ad is not null && _adTitle is not null && _adMessage is not null)
        {
            _adTitle.Text = ad.Content.Title;
            _adMessage.Text = ad.Content.Message;
        }
        _adView?.SetActive(ad is not null);
    }

    private void RefreshBanner()
    {
        if (_bannerView is null || _bannerText is null) return;
        var view = _banner.bannerView;
        // A banner the user did not agree to is never drawn, whatever the manager was asked to do.
        var show = view is { IsLoaded: true, IsVisible: true, IsDestroyed: false } && _banner.isEnabled && _consent.CanRequestAds;
        if (_bannerView.ActiveSelf != show) _bannerView.SetActive(show);
        if (!show) return;
        // The layout is worked out again on each refresh while the banner shows, so the strip
        // follows a resized window.
        var viewport = Context?.Viewport;
        var scale = viewport?.Scale ?? 1f;
        var world = viewport?.VisibleWorldSize ?? new Vector2(1920, 1080);
        // The height comes in screen pixels and is turned into design units: 100 pixels at scale 2
        // give 50. A scale of zero or less counts as 1, which avoids dividing by zero.
        var height = view!.HeightInPixels / (scale > 0 ? scale : 1f);
        var top = view.Position == AdPosition.Top;
        // Pivot and position name the same edge, which puts the strip flush against it: in a world
        // 1080 high, a top banner hangs down from 540 and any other stands on -540.
        _bannerView.Pivot = new Vector2(0.5f, top ? 1 : 0);
        _bannerView.AnchoredPosition = new Vector2(0, top ? world.Y / 2 : -world.Y / 2);
        _bannerView.Size = new Vector2(1400, height);
        _bannerText.Size = _bannerView.Size;
        var content = view.Content;
        // A loaded banner without content still shows its strip, with empty text.
        _bannerText.Text = content is null ? "" : content.Title + "  ·  " + content.Message;
    }
}
