using Tresk.Game.App.Lobby;
using cardgames.stats;
using com.kelm.cardgames.quill;
using common.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Engine.Web;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Remote;
using Tresk.Game.App.Share;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Shell;

/// <summary>
/// Puts the app's start-up flow on a host: the splash and lobby scenes, and the ad service and
/// consent step of this build with the overlay that draws their screens, which join the persistent
/// scene (and live for the process) when the splash first starts.
/// </summary>
public static class ShellSetup
{
    public const string KEY_STORE_PAGE = "shell.storePageUrl";
    public const string KEY_PRIVACY_POLICY = "shell.privacyPolicyUrl";
    public const string KEY_FEEDBACK_EMAIL = "shell.feedbackEmail";

    /// <param name="actions">Sharing, links and quitting as the platform does them, given the ads (for the privacy options) and the toast.</param>
    /// <param name="keepLog">The user asked for the debug log.</param>
    /// <param name="opener">Opens the promotion's store page; none leaves the lobby without a promotion button.</param>
    /// <param name="autoPlayAfter">Seconds after which the lobby starts the table by itself (the computer plays the user's seat).</param>
    /// <param name="web">Fetches the remote documents whose addresses the settings name; none leaves the outside world alone.</param>
    /// <param name="files">The data folder, where the remote configuration is cached.</param>
    /// <param name="processServices">Add the process-wide remote-values service and ad controller; a test hosting
    /// several apps in one process leaves them out.</param>
    public static ShellServices Install(EngineHost host, Func<LocalAdsShell, IToastMessages, IShellActions> actions, bool keepLog,
        IUrlOpener? opener = null, double? autoPlayAfter = null, IWebClient? web = null, IFileStore? files = null,
        bool processServices = true)
    {
        var context = host.Context;
        // One settings record and one profile over the host's store: both cache what they read, so a
        // second copy (at the table) would go stale as soon as this one changes.
        var settings = new GameSettings(context.Settings);
        var profile = new PlayerProfile(context.Settings);
        var toast = ShellToast.Build(context.Scenes.Persistent.Root);
        WriteFailureNotice.Watch(toast, context.MainThread, context.Settings, files);
        if (files is not null) SetAsideSaveNotice.Watch(toast, context.MainThread, files);
        // F1 on the splash and over the full-screen cards, where no scene's own help can show.
        Info.HelpOverlay.Install(context.Scenes.Persistent.Root);
        context.Scenes.Persistent.Root.AddChild(new Tresk.Engine.Nodes.Node("focusSpeaker")).AddComponent(new Speech.FocusSpeaker());
        context.Scenes.Persistent.Root.AddChild(new Tresk.Engine.Nodes.Node("highContrastRing")).AddComponent(new Theme.HighContrastRing());
        // The debug console lives as long as the process, over every scene, while the log is kept.
        if (keepLog) com.kelm.app.ScreenConsole.Build(context.Scenes.Persistent.Root);
        var service = new LocalAdService(context.MainThread, context.Scheduler);
        var units = AdUnits.Read(context.Settings);

        // Ads and consent begin with the splash, not with the process: a window opened on another
        // scene (a preview, a test) asks nothing and shows no ads.
        var holder = new Node("ads");
        var consent = holder.AddComponent(new ConsentController(new LocalConsentService(context.Settings, context.MainThread)));
        var appOpen = new AppOpenAdManager(service, context.WallClock, units.AppOpen);
        var interstitial = new InterstitialAdManager(service, context.WallClock, units.Interstitial, () => consent.CanRequestAds);
        var banner = new BannerAdManager(service, units.Banner, () => consent.CanRequestAds);
        var startup = holder.AddComponent(new AdsStartupController(service, consent, units, banner, interstitial));
        var ads = new LocalAdsShell(startup, consent, service, appOpen, interstitial, banner);
        holder.AddComponent(new AdScreens(service, consent.Service, banner));

        // Nobody is at the keyboard to close a house ad while the computer plays.
        if (autoPlayAfter is { } autoClose)
            service.OnScreenChanged += ad =>
            {
                if (ad is not null) context.Scheduler.After(autoClose, () => { if (service.OnScreen == ad) ad.Close(); });
            };
        var addresses = ServiceAddresses.Read(context.Settings);
        var services = new ShellServices
        {
            Ads = ads,
            Consent = ads,
            AppOpen = ads,
            Interstitial = ads,
            Banner = ads,
            Actions = actions(ads, toast),
            KeepLog = keepLog,
            Opener = opener,
            AutoPlayAfter = autoPlayAfter,
            BannerManager = banner,
            InterstitialManager = interstitial,
            Settings = settings,
            Profile = profile,
            Session = new GameSession(),
            StorePageUrl = addresses.StorePageUrl,
            PrivacyPolicyUrl = addresses.PrivacyPolicyUrl,
            Addresses = addresses,
            Web = web,
            Files = files,
            AdService = service,
            ProcessServices = processServices,
            StartAds = ctx =>
            {
                if (holder.Parent is null && !holder.IsDestroyed) ctx.Scenes.Persistent.Root.AddChild(holder);
            },
        };
        ShellScenes.Register(context.Scenes, services);
        return services;
    }
}
