using common.ad;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Time;

namespace Tresk.Game.App.Ads;

/// <summary>
/// The app's ad pieces over one local ad service: the process-wide managers, the consent step and the
/// start-up controller, built from the stored settings. The consent and start-up controllers are
/// components for the splash scene to carry; the overlay draws what the services show.
/// </summary>
public sealed class AdServices
{
    private AdServices(LocalAdService service, LocalConsentService consent, AdUnits units)
    {
        Service = service;
        ConsentService = consent;
        Units = units;
        AppOpen = AppOpenAdManager.Instance;
        Banner = BannerAdManager.Instance;
        Interstitial = InterstitialAdManager.Instance;
        Consent = new ConsentController(consent);
        Startup = new AdsStartupController(service, Consent, units, Banner, Interstitial);
    }

    public LocalAdService Service { get; }

    public LocalConsentService ConsentService { get; }

    public AdUnits Units { get; }

    public AppOpenAdManager AppOpen { get; }

    public BannerAdManager Banner { get; }

    public InterstitialAdManager Interstitial { get; }

    public ConsentController Consent { get; }

    public AdsStartupController Startup { get; }

    /// <summary>
    /// Installs the ad environment and builds the pieces. Call once, before anything touches the
    /// managers' <c>Instance</c>; managers created earlier keep the service they were made with.
    /// </summary>
    public static AdServices Create(ISettingsStore settings, MainThreadQueue mainThread, Scheduler scheduler, IWallClock clock)
    {
        var units = AdUnits.Read(settings);
        var service = new LocalAdService(mainThread, scheduler);
        AdEnvironment.Install(new AdEnvironment(service, clock, units, settings));
        return new AdServices(service, new LocalConsentService(settings, mainThread), units);
    }

    /// <summary>An overlay component drawing this service's ads and consent form.</summary>
    public AdOverlay CreateOverlay() => new(Service, ConsentService, () => Banner.bannerView);
}
