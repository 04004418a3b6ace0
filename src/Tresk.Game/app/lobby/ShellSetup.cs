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

namespace Tresk.Game.App.Lobby;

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
    /// <param name="processWide">Install the settings and profile records over the host's settings and use the
    /// process-wide banner and interstitial managers (the table scene shares them); a test hosting several apps in
    /// one process keeps each to itself.</param>
    /// <param name="web">Fetches the remote documents whose addresses the settings name; none leaves the outside world alone.</param>
    /// <param name="files">The data folder, where the remote configuration is cached.</param>
    /// <param name="processServices">Add the process-wide remote-values service and ad controller; as <paramref name="processWide"/> when not given.</param>
    public static ShellServices Install(EngineHost host, Func<LocalAdsShell, IToastMessages, IShellActions> actions, bool keepLog,
        bool processWide = true, IUrlOpener? opener = null, double? autoPlayAfter = null, IWebClient? web = null, IFileStore? files = null,
        bool? processServices = null)
    {
        var context = host.Context;
        var settings = new GameSettings(context.Settings);
        var profile = new PlayerProfile(context.Settings);
        if (processWide)
        {
            GameSettings.Instance = settings;
            PlayerProfile.Instance = profile;
        }
        var toast = ShellToast.Build(context.Scenes.Persistent.Root);
        WriteFailureNotice.Watch(toast, context.MainThread, context.Settings, files);
        var service = new LocalAdService(context.MainThread, context.Scheduler);
        var env = new AdEnvironment(service, context.WallClock, AdUnits.Read(context.Settings), context.Settings);
        if (processWide) AdEnvironment.Install(env);

        // Ads and consent begin with the splash, not with the process: a window opened on another
        // scene (a preview, a test) asks nothing and shows no ads.
        var holder = new Node("ads");
        var consent = holder.AddComponent(new ConsentController(new LocalConsentService(context.Settings, context.MainThread)));
        var appOpen = new AppOpenAdManager(service, context.WallClock, env.Units.AppOpen);
        var interstitial = processWide ? InterstitialAdManager.Instance : new InterstitialAdManager(service, context.WallClock, env.Units.Interstitial, () => consent.CanRequestAds);
        var banner = processWide ? BannerAdManager.Instance : new BannerAdManager(service, env.Units.Banner, () => consent.CanRequestAds);
        var startup = holder.AddComponent(new AdsStartupController(service, consent, env.Units, banner, interstitial));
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
            Settings = settings,
            Profile = profile,
            Session = processWide ? GameSession.Instance : new GameSession(),
            StorePageUrl = addresses.StorePageUrl,
            PrivacyPolicyUrl = addresses.PrivacyPolicyUrl,
            Addresses = addresses,
            Web = web,
            Files = files,
            AdService = service,
            ProcessServices = processServices ?? processWide,
            StartAds = ctx =>
            {
                if (holder.Parent is null && !holder.IsDestroyed) ctx.Scenes.Persistent.Root.AddChild(holder);
            },
        };
        ShellScenes.Register(context.Scenes, services);
        return services;
    }
}
