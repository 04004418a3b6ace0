/*
 * Decides when the ad service may start and keeps the ad managers in line with the user's answer.
 * StartUp configures the service, starts it at once if a stored answer already permits ads, then
 * gathers consent. The end of gathering and each closing of the consent form check the answer
 * again. These paths can overlap, so they all go through InitializeAds, which lets only one start
 * run at a time.
 */
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Splash;

namespace common.ad;

/// <summary>
/// Start-up of ads: gathers consent and starts the ad service only when consent allows it. A later
/// change of the answer in the privacy options takes effect at once: a "no" switches the banner and
/// interstitials off, a "yes" starts the service (if needed) and switches them on.
/// </summary>
public sealed class AdsStartupController : Component, IAdsStartup
{
    private const string TAG = "AdsStartupController";

    private readonly LocalAdService _service;
    private readonly ConsentController _consent;
    private readonly AdUnits _units;
    private readonly BannerAdManager? _banner;
    private readonly InterstitialAdManager? _interstitial;

    public AdsStartupController(LocalAdService service, ConsentController consent, AdUnits units,
        BannerAdManager? banner = null, InterstitialAdManager? interstitial = null)
    {
        _service = service;
        _consent = consent;
        _units = units;
        _banner = banner;
        _interstitial = interstitial;
        // Subscribed at construction, so a changed answer is applied even if StartUp has not run.
        _consent.OnConsentFormClosed += ApplyConsent;
    }

    /// <summary>null: not started (or failed); false: starting; true: ready.</summary>
    public bool? IsInitialized { get; private set; }

    /// <summary>null before gathering; true while the question is open; false after.</summary>
    public bool? IsGatheringConsent { get; private set; }

    public bool IsConsentUpdated { get; private set; }

    public bool RaisesEventsOnMainThread => _service.RaiseAdEventsOnMainThread;

    protected override void OnStart() => StartUp();

    public void StartUp()
    {
        // The service is configured before the first possible InitializeAds, so it starts with
        // these settings in place.
        _service.PauseAppWhileShowingAds = true;
        _service.RaiseAdEventsOnMainThread = true;
        _service.SetRequestConfiguration(_units.TestDevices);
        if (_consent.CanRequestAds) InitializeAds();

        Log.Write(TAG, $"can request ads: {_consent.CanRequestAds}, consent: {_consent.ConsentStatus}");
        IsGatheringConsent = true;
        _consent.GatherConsent(OnConsentGathered);
    }

    private void OnConsentGathered(string? error)
    {
        if (error is not null) Log.Warn($"{TAG}: consent gathering failed: {error}");
        else Log.Write(TAG, $"consent: {_consent.ConsentStatus}");
        // Both flags change after a failed gathering too: IsConsentUpdated means that the step
        // ended, not that it succeeded.
        IsGatheringConsent = false;
        IsConsentUpdated = true;
        if (_consent.CanRequestAds) InitializeAds();
    }

    public void InitializeAds()
    {
        // Both false (starting) and true (ready) stop here; only null goes on. The flag is set
        // before Initialize is called, so a second request during a pending start does nothing.
        if (IsInitialized.HasValue) return;
        IsInitialized = false;
        Log.Write(TAG, "initialising the ad service");
        _service.Initialize(status =>
        {
            if (status is null)
            {
                Log.Warn($"{TAG}: the ad service failed to start");
                // Going back to null lets a later call try again; leaving false would block every
                // further start.
                IsInitialized = null;
                return;
            }
            foreach (var (name, adapter) in status) Log.Write(TAG, string.Format("Adapter {0} is {1}", name, adapter.State));
            Log.Write(TAG, "ad service initialisation complete");
            IsInitialized = true;
        });
    }

    public void OpenPrivacyOptions() =>
        _consent.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null) Log.Warn("Failed to show consent privacy form with error: " + error);
            else Log.Write(TAG, "Privacy form opened successfully.");
        });

    public void OpenAdInspector() =>
        _service.OpenAdInspector(error => Log.Write(TAG, error is null ? "Ad inspector opened." : "Ad inspector failed: " + error));

    private void ApplyConsent()
    {
        var allowed = _consent.CanRequestAds;
        if (_banner is not null)
        {
            // Switching the banner off only blocks later loads and shows, so one already on screen
            // must also be hidden. A yes does not load or show a banner here. A refusal leaves
            // IsInitialized alone, so after a successful start a later yes only flips the
            // switches.
            _banner.isEnabled = allowed;
            if (!allowed) _banner.Hide();
        }
        if (_interstitial is not null) _interstitial.isEnabled = allowed;
        if (allowed) InitializeAds();
    }
}
