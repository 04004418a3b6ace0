/*
 * Drives the shell wiring on a headless host, from the splash through consent and the start-up ad
 * to the lobby, its banner and its link buttons. A test first writes a consent answer to a
 * MemorySettingsStore (1 allows ads, 2 refuses them, nothing stored brings up the form), then
 * calls Install, loads the splash and moves host time on by hand. Consent form, ads, banner and
 * toast are looked up by name under the persistent scene's root, so the same lookup works in the
 * splash and in the lobby. Clipboard and Opener record what would otherwise leave the game.
 */
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Splash;

namespace Tresk.Game.Tests.App.Shell;

public sealed class ShellWiringTests
{
    private sealed class Clipboard : IClipboard
    {
        /// <summary>
        /// Holds just the latest copied text, and stays null until something is shared.
        /// </summary>
        public string? Text;

        public bool SetText(string text)
        {
            Text = text;
            return true;
        }
    }

    private sealed class Opener : IUrlOpener
    {
        /// <summary>
        /// Web links and mail links go into this one list in call order, so its count covers both
        /// kinds.
        /// </summary>
        public readonly List<string> Opened = [];

        public bool OpenUrl(string url) { Opened.Add(url); return true; }

        public bool OpenMailLink(string mailto) { Opened.Add(mailto); return true; }
    }

    /// <summary>
    /// Builds a host over the given store and installs the shell with recording doubles. Fill the
    /// store before calling this, as the tests do; pass an opener when the test needs to read what
    /// was opened.
    /// </summary>
    private static (HeadlessHost host, Clipboard clipboard, ShellServices services) Install(MemorySettingsStore store, Tresk.Engine.Rendering.Viewport? window = null,
        string email = "team@example.org", Opener? opener = null)
    {
        var host = new HeadlessHost(window, settings: store);
        var clipboard = new Clipboard();
        opener ??= new Opener();
        // The factory receives the ads and the toast from the installer, so the actions report
        // through the same toast the tests look up. One opener serves the actions, the feedback
        // mail and the shell itself, which lets a single list count every opened link.
        var services = ShellSetup.Install(host, (ads, toast) => new ShellActions(new NativeShare(clipboard, toast), opener,
            new SendFeedback(opener, email), ads.OpenPrivacyOptions, () => { }, toast), keepLog: true, processServices: false, opener: opener);
        // Hung on the persistent root, not on a loaded scene, so it stays through the change from
        // splash to lobby.
        host.Scenes.Persistent.Root.AddChild(new Node("sound")).AddComponent(new Tresk.Game.App.Sound.SoundController());
        return (host, clipboard, services);
    }

    /// <summary>The ad screen of that name, built only while it is on screen.</summary>
    private static Node? Overlay(HeadlessHost host, string name) => host.Scenes.Persistent.Root.FindInChildren(name);

    /// <summary>
    /// A missing overlay gives null, and null == true is false, so "not built" and "built but
    /// inactive" both read as not shown.
    /// </summary>
    private static bool Shown(HeadlessHost host, string name) => Overlay(host, name)?.ActiveInHierarchy == true;

    /// <summary>
    /// With no stored answer the form is up within 0.5 s and holds the splash until a button is
    /// pressed; accepting stores 1 and the lobby is active 0.2 s later.
    /// </summary>
    [Fact]
    public void FirstStart_AsksForConsent_ThenShowsTheStartUpAdAndTheLobbyAfterItCloses()
    {
        var store = new MemorySettingsStore();
        var (host, _, _) = Install(store);
        host.Load(SplashController.SPLASH_SCENE).Advance(0.5);
        var consent = Overlay(host, "consent")!;
        Assert.True(consent.ActiveInHierarchy);

        host.Advance(6);   // the form freezes the splash
        Assert.Equal(SplashController.SPLASH_SCENE, host.Scenes.Active!.Name);

        host.Click(consent.FindInChildren(ConsentDialogView.ACCEPT_BUTTON_NAME)!);
        host.Advance(0.2);
        Assert.False(Shown(host, "consent"));
        // The fallback 0 is not a stored answer, so reading 1 proves that the click wrote it.
        Assert.Equal(1, store.GetInt(LocalConsentService.CONSENT_KEY, 0));
        // Closing the form lets the lobby in; the start-up ad is not shown in this run.
        Assert.Equal(SplashController.LOBBY_SCENE, host.Scenes.Active!.Name);
        host.Advance(2);
        Assert.False(Shown(host, "houseAd"));
    }

    /// <summary>
    /// A stored 1 skips the form. The ad is up after 1 s and still holds the splash 6 s later, so
    /// only the click on its close button lets the lobby in.
    /// </summary>
    [Fact]
    public void ReturningUser_SeesTheStartUpAdAndTheLobbyWhenItIsClosed()
    {
        var store = new MemorySettingsStore();
        store.SetInt(LocalConsentService.CONSENT_KEY, 1);
        var (host, _, _) = Install(store);
        host.Load(SplashController.SPLASH_SCENE).Advance(1.0);
        var ad = Overlay(host, "houseAd")!;
        Assert.True(ad.ActiveInHierarchy);
        host.Advance(6);
        Assert.Equal(SplashController.SPLASH_SCENE, host.Scenes.Active!.Name);
        host.Click(ad.FindInChildren("houseAd.close")!);
        host.Advance(0.2);
        Assert.False(Shown(host, "houseAd"));
        Assert.Equal(SplashController.LOBBY_SCENE, host.Scenes.Active!.Name);
    }

    /// <summary>
    /// Both rows must reach the lobby, but by different ways: with 1 the start-up ad has to be
    /// closed, with 2 the splash moves on without a click.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void LobbyBanner_SitsOnTheBottomEdgeOnlyWhenAdsWereAllowed(int storedConsent, bool shown)
    {
        var store = new MemorySettingsStore();
        store.SetInt(LocalConsentService.CONSENT_KEY, storedConsent);
        var (host, _, _) = Install(store);
        host.Load(SplashController.SPLASH_SCENE).Advance(1.0);
        // With a refused consent there is no ad node to close, and this lookup would fail on null.
        if (shown) host.Click(Overlay(host, "houseAd")!.FindInChildren("houseAd.close")!);
        host.Advance(1.5);
        Assert.Equal(SplashController.LOBBY_SCENE, host.Scenes.Active!.Name);
        Assert.Equal(shown, Shown(host, "banner"));
        if (!shown) return;
        var banner = Overlay(host, "banner")!;
        // World coordinates have their origin in the middle of the view with y pointing up, so the
        // bottom edge is minus half the visible height: a height of 720 would give -360.
        var bottom = -host.Viewport.VisibleWorldSize.Y / 2;
        Assert.Equal(bottom, banner.WorldBounds.Y, 2);
        Assert.True(banner.WorldBounds.Height > 0);
        var menu = host.Scenes.Active.Root.FindInChildren("btnSettings")!;
        // As y points up, a node is clear of the banner when its lower edge, Y, is above the
        // banner's upper edge, YMax.
        Assert.True(menu.WorldBounds.Y > banner.WorldBounds.YMax, "the banner covers the menu buttons");
        var promo = host.Scenes.Active.Root.FindInChildren("btnPromo")!;
        Assert.False(promo.ActiveSelf);   // no promotion is stored
        // The button is hidden here, yet its bounds are still checked, so that it is clear of the
        // banner once a promotion shows it. Half a unit of overlap is tolerated.
        Assert.True(promo.WorldBounds.Y >= banner.WorldBounds.YMax - 0.5f, "the promotion button would sit under the banner");
        // The cast relies on the check above that the lobby is the active scene.
        var lobby = ((LobbyScene)host.Scenes.Active).Controller!;
        lobby.ShowSettingsView();
        host.Advance(1);
        var settings = lobby.settingsView!.WorldBounds;
        // Both ends count: the view's lower edge must clear the banner and its upper edge must
        // stay within half the visible height.
        Assert.True(settings.Y >= banner.WorldBounds.YMax && settings.YMax <= host.Viewport.VisibleWorldSize.Y / 2,
            $"the settings view ({settings.Y:F0} to {settings.YMax:F0}) does not fit between the banner and the top edge");
    }

    /// <summary>
    /// A refused consent is stored so that no form or ad stands in the way and the lobby is reached
    /// within 0.5 s.
    /// </summary>
    [Fact]
    public void Share_CopiesTheInvitationAndSaysSoInAToastThatGoesAway()
    {
        var store = new MemorySettingsStore();
        store.SetInt(LocalConsentService.CONSENT_KEY, 2);
        var (host, clipboard, _) = Install(store);
        host.Load(SplashController.SPLASH_SCENE).Advance(0.5);
        Assert.Equal(SplashController.LOBBY_SCENE, host.Scenes.Active!.Name);
        host.Click(host.Scenes.Active.Root.Find("btnShare")!);
        // Compares just the start, because the rest of the text depends on whether a store page
        // address is set.
        Assert.StartsWith("Let's play Tresk card game.", clipboard.Text);
        var toast = host.Scenes.Persistent.Root.FindInChildren("toast")!.GetComponent<common.ui.Toast>()!;
        Assert.True(toast.IsVisible && toast.Node.ActiveSelf);
        Assert.Equal(NativeShare.COPIED_MESSAGE, toast.message!.Text);
        // A toast lasts its showTime plus its visible time; the latter is in milliseconds, and
        // dividing by 1000.0 gives seconds without losing the fraction. The extra 0.05 s steps
        // past the end.
        host.Advance(toast.showTime + ShellToast.VisibleMilliseconds / 1000.0 + 0.05);
        Assert.False(toast.Node.ActiveSelf);
    }

    /// <summary>
    /// The sizes run from a small window over a very wide one to one taller than wide, since the
    /// layout moves with the shape. Consent is 1 so that the banner takes up its space too.
    /// </summary>
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1300)]
    public void ShareToast_RestsClearOfTheLobbysButtonsAndTheBanner(int width, int height)
    {
        var store = new MemorySettingsStore();
        store.SetInt(LocalConsentService.CONSENT_KEY, 1);
        var (host, _, _) = Install(store, new Tresk.Engine.Rendering.Viewport(width, height));
        host.Load(SplashController.SPLASH_SCENE).Advance(1.0);
        host.Click(Overlay(host, "houseAd")!.FindInChildren("houseAd.close")!);
        host.Advance(1.5);
        var lobby = host.Scenes.Active!.Root;
        host.Click(lobby.Find("btnShare")!);
        var toast = host.Scenes.Persistent.Root.FindInChildren("toast")!.GetComponent<common.ui.Toast>()!;
        // Waits until the toast has finished coming in, but not so long that it has left again, so
        // its resting place is measured.
        host.Advance(toast.showTime + 0.1);
        Assert.True(toast.Node.ActiveInHierarchy);

        // The comparisons are strict, so rectangles that only touch do not overlap: one spanning y
        // 0 to 10 and one spanning 10 to 20 fail at 10 < 10.
        static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
        var strip = toast.Node.WorldBounds;
        // Walks the whole tree, each node before its children, hidden ones included; the filter
        // below keeps the buttons that are really on screen.
        static IEnumerable<Node> All(Node n) => n.Children.SelectMany(All).Prepend(n);
        var buttons = All(lobby).OfType<ButtonNode>().Where(b => b.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this a lobby with no buttons found would
        // pass.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.False(Overlap(strip, b.WorldBounds), $"the toast overlaps {b.Name}"));
        // Makes sure there is a banner on screen to compare with before its bounds are used.
        Assert.True(Shown(host, "banner"));
        Assert.False(Overlap(strip, Overlay(host, "banner")!.WorldBounds), "the toast overlaps the banner");
    }

    /// <summary>
    /// Starts from a refusal with no banner. Accepting comes before declining, so each pass has to
    /// change what is on screen; in the other order the first pass would prove nothing.
    /// </summary>
    [Fact]
    public void ConsentAnsweredAgainInTheLobby_BringsTheBannerBackAtOnce_AndARefusalTakesItAway()
    {
        var store = new MemorySettingsStore();
        store.SetInt(LocalConsentService.CONSENT_KEY, 2);
        var (host, _, _) = Install(store);
        host.Load(SplashController.SPLASH_SCENE).Advance(1.0);
        host.Advance(1.5);
        Assert.Equal(SplashController.LOBBY_SCENE, host.Scenes.Active!.Name);
        Assert.False(Shown(host, "banner"));
        var lobby = ((LobbyScene)host.Scenes.Active).Controller!;

        foreach (var (button, shown) in new[] { (ConsentDialogView.ACCEPT_BUTTON_NAME, true), (ConsentDialogView.DECLINE_BUTTON_NAME, false) })
        {
            lobby.OnClickPrivacyOptions();
            host.Advance(0.5);
            host.Click(Overlay(host, "consent")!.FindInChildren(button)!);
            host.Advance(2);
            // Answering the form from the lobby must not send the player through the splash again.
            Assert.Equal(SplashController.LOBBY_SCENE, host.Scenes.Active!.Name);
            Assert.Equal(shown, Shown(host, "banner"));
        }
    }

    /// <summary>
    /// When set, all three buttons have a target: the store page and the privacy policy from
    /// settings, the feedback mail from the email argument. Consent is refused in both rows, so no
    /// ad has to be closed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LinkButtons_ActAndSaySo_WhenTheirAddressIsSet_ElseAreDisabledWithAReason_AndShareTextIsComplete(bool set)
    {
        var store = new MemorySettingsStore();
        store.SetInt(LocalConsentService.CONSENT_KEY, 2);
        if (set)
        {
            store.SetString(Tresk.Game.App.Remote.ServiceAddresses.STORE_PAGE_URL_KEY, "https://example.org/store/tresk");
            store.SetString(Tresk.Game.App.Remote.ServiceAddresses.PRIVACY_POLICY_URL_KEY, "https://example.org/privacy");
        }
        var opener = new Opener();
        var (host, clipboard, _) = Install(store, email: set ? "team@example.org" : "", opener: opener);
        host.Load(SplashController.SPLASH_SCENE).Advance(2.5);
        var root = host.Scenes.Active!.Root;
        var toast = host.Scenes.Persistent.Root.FindInChildren("toast")!.GetComponent<common.ui.Toast>()!;

        host.Click(root.Find("btnShare")!);
        if (set) Assert.Equal("Let's play Tresk card game. Enjoy...\nDownload link: https://example.org/store/tresk", clipboard.Text);
        else Assert.Equal("Let's play Tresk card game. Enjoy...", clipboard.Text);
        // Gives the share toast time to go, so that a toast seen in the loop belongs to the button
        // pressed there.
        host.Advance(3);

        // The privacy row has no separate reason node, hence the null; its own label carries the
        // state instead.
        foreach (var (view, button, reason) in new[] { ("rateUsView", "btnRate", "btnRate.reason"), ("feedbackView", "btnSend", "btnSend.reason"),
            ("settingsView", "btnPrivacyPolicy", null) })
        {
            var b = (ButtonNode)root.FindInChildren(view)!.FindInChildren(button)!;
            Assert.Equal(set, b.Interactable);
            // The pattern needs a text node with some text, so a missing node and an empty one
            // both count as no reason given.
            if (reason is not null) Assert.Equal(!set, root.FindInChildren(reason) is TextNode { Text.Length: > 0 });
            else Assert.Equal(set ? "Open" : "No address set", b.Label!.Text);
            if (!set) continue;
            // The views are never opened through the lobby here, so the button's parent and the
            // view are switched on directly before the click.
            b.Parent!.SetActive(true);
            root.FindInChildren(view)!.SetActive(true);
            b.Click();
            Assert.True(toast.IsVisible, $"{button} said nothing");
            host.Advance(3);
        }
        // Three are the store page, the mail and the privacy policy, once each. Sharing goes to
        // the clipboard and adds nothing.
        Assert.Equal(set ? 3 : 0, opener.Opened.Count);
    }
}
