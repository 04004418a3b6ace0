using common.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Lobby;

/// <summary>
/// Puts the app's start-up flow on a host: the splash and lobby scenes, and the ad service and
/// consent step of this build with the overlay that draws their screens, which join the persistent
/// scene (and live for the process) when the splash first starts.
/// </summary>
public static class ShellSetup
{
    /// <param name="actions">Sharing, links and quitting, as the platform does them.</param>
    /// <param name="keepLog">The user asked for the debug log.</param>
    public static ShellServices Install(EngineHost host, Func<LocalAdsShell, IShellActions> actions, bool keepLog,
        Action<ShellServicesOptions>? configure = null)
    {
        var context = host.Context;
        var service = new LocalAdService(context.MainThread, context.Scheduler);
        var env = new AdEnvironment(service, context.WallClock, AdUnits.Read(context.Settings), context.Settings);
        AdEnvironment.Install(env);

        // Ads and consent begin with the splash, not with the process: a window opened on another
        // scene (a preview, a test) asks nothing and shows no ads.
        var holder = new Node("ads");
        var consent = holder.AddComponent(new ConsentController(new LocalConsentService(context.Settings, context.MainThread)));
        var appOpen = new AppOpenAdManager(service, context.WallClock, env.Units.AppOpen);
        var interstitial = InterstitialAdManager.Instance;
        var banner = BannerAdManager.Instance;
        var startup = holder.AddComponent(new AdsStartupController(service, consent, env.Units, banner, interstitial));
        var ads = new LocalAdsShell(startup, consent, service, appOpen, interstitial, banner);
        holder.AddComponent(new AdScreens(service, consent.Service, banner));

        var options = new ShellServicesOptions();
        configure?.Invoke(options);
        var services = new ShellServices
        {
            Ads = ads,
            Consent = ads,
            AppOpen = ads,
            Interstitial = ads,
            Banner = ads,
            Actions = actions(ads),
            KeepLog = keepLog,
            StorePageUrl = options.StorePageUrl,
            PrivacyPolicyUrl = options.PrivacyPolicyUrl,
            StartAds = ctx =>
            {
                if (holder.Parent is null && !holder.IsDestroyed) ctx.Scenes.Persistent.Root.AddChild(holder);
            },
        };
        ShellScenes.Register(context.Scenes, services);
        return services;
    }
}
