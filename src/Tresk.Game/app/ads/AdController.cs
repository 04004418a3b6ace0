/*
 * Keeps one ad controller alive across scenes and holds the state that its banner and interstitial
 * code share. OnStart registers the instance and calls StartUp, which passes no configuration to
 * OnConfigLoaded, so the stored settings are read. OnConfigLoaded then derives the network flags
 * from the provider list and calls Init, which requests the first banner and interstitial.
 * NextProvider and ResetProvider move the current provider through the list as loads fail or ads
 * end.
 */
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Remote;

namespace com.kelm.ad;

/// <summary>
/// A self-contained ad component with an ordered provider list, read from the stored settings (the
/// remote values are switched off). Only the network provider loads ads, from test units. Its
/// between-rounds counter, unlike the interstitial manager's, also moves during the cooldown.
/// </summary>
public sealed partial class AdController : Component
{
    /// <summary>
    /// Values are stored under these names; after a rename the old values are no longer read and
    /// the defaults apply.
    /// </summary>
    public const string KEY_AD_PROVIDERS = "key.adProviders";
    public const string KEY_BANNER_AD_PROVIDER = "key.bannerAdProvider";
    public const string KEY_COOL_DOWN_TIME = "key.interstitialAdCoolDownTime";
    public const string KEY_FREQUENCY = "key.interstitialAdFrequency";
    public const string KEY_PRIMARY_AD_PROVIDER = "primaryAdProvider";
    public const string TEST_BANNER_UNIT = "house-test-banner";
    public const string TEST_INTERSTITIAL_UNIT = "house-test-interstitial";
    private const string TAG = "AdController";

    private static AdController? _instance;

    private readonly LocalAdService _service;
    private readonly ISettingsStore _settings;
    private readonly Scheduler _scheduler;
    private readonly MainThreadQueue _mainThread;
    private ScheduledStep? _coolDownTimer;

    /// <summary>
    /// The provider name that ads are loaded for: lists, the current provider and the banner
    /// provider are compared with it by exact text.
    /// </summary>
    public readonly string NETWORK_ID;
    public readonly string SECOND_NETWORK_ID;

    public bool isAdEnabled = true;
    public bool isTestAdEnabled = true;
    public bool isBannerAdEnabled = true;
    public bool isInterstitialAdEnabled = true;
    public bool isRewardedAdEnabled;
    public bool isNetworkEnabled;
    public bool isSecondNetworkEnabled;
    public bool sizeOkForNetwork = true;

    public HouseBanner? bannerView;
    public HouseAd? interstitialAd;
    public bool isNetworkBannerAdLoaded;
    public bool isInterstitialAdLoading;
    public Action? interstitialAdCloseAction;
    public float interstitialAdCoolDownTime = 180f;
    /// <summary>
    /// Starts true, so the first chance needs no wait.
    /// </summary>
    public bool interstitialAdCoolDownComplete = true;
    /// <summary>
    /// Starts at 1, which CountChance treats as a showing chance whatever the frequency.
    /// </summary>
    public int interstitialAdCounter = 1;
    public int interstitialAdFrequency = 3;
    /// <summary>
    /// Kept equal to adProviders[currentProviderIndex]; change the list, the index and this name
    /// together, as OnConfigLoaded does.
    /// </summary>
    public string currentAdProvider;
    public int currentProviderIndex;
    public List<string> adProviders;
    public string bannerAdProvider;
    public Action? OnBannerAdLoaded;

    public AdController(LocalAdService service, ISettingsStore settings, Scheduler scheduler, MainThreadQueue mainThread, AdProviderIds? ids = null)
    {
        _service = service;
        _settings = settings;
        _scheduler = scheduler;
        _mainThread = mainThread;
        ids ??= AdProviderIds.Default;
        NETWORK_ID = ids.Network;
        SECOND_NETWORK_ID = ids.SecondNetwork;
        currentAdProvider = NETWORK_ID;
        adProviders = [NETWORK_ID];
        bannerAdProvider = NETWORK_ID;
    }

    /// <summary>
    /// A destroyed controller counts as none, so a new one can take its place.
    /// </summary>
    public static AdController? Instance => _instance is { IsDestroyed: false } i ? i : null;

    public string PrimaryAdProvider
    {
        get => _settings.GetString(KEY_PRIMARY_AD_PROVIDER);
        set => _settings.SetString(KEY_PRIMARY_AD_PROVIDER, value ?? "");
    }

    protected override void OnStart()
    {
        // A second controller removes itself before it reads settings or requests ads, and the
        // first stays registered.
        if (Instance is { } existing && existing != this)
        {
            DestroySelf();
            return;
        }
        _instance = this;
        KeepAlive.AcrossScenes(this);
        StartUp();
    }

    protected override void OnDestroy()
    {
        // A duplicate that destroys itself must not clear the registration of the controller that
        // stays.
        if (_instance == this) _instance = null;
        _coolDownTimer?.Cancel();
    }

    /// <summary>Loads the configuration; the remote one is not available, so the stored settings apply.</summary>
    public void StartUp() => OnConfigLoaded(null);

    /// <summary>
    /// Takes the given configuration and stores it, or reads the stored one when null. Both ways
    /// end by setting the network flags and calling Init, so each call requests ads again.
    /// </summary>
    public void OnConfigLoaded(AdConfig? config)
    {
        if (config is not null)
        {
            // The names are copied, so later changes to the configuration's list do not reach the
            // controller. The fallback keeps the list from being empty, which the clamp and the
            // indexing below need.
            adProviders = config.adProviders.Count > 0 ? [.. config.adProviders] : [NETWORK_ID];
            // Keeps the current position where it still fits: index 2 with a new list of two
            // becomes 1.
            currentProviderIndex = Math.Clamp(currentProviderIndex, 0, adProviders.Count - 1);
            currentAdProvider = adProviders[currentProviderIndex];
            bannerAdProvider = config.bannerAdProvider;
            SetInterstitialAdCoolDownTime(config.interstitialAdCoolDownTime);
            SetInterstitialAdFrequency(config.interstitialAdFrequency);
            // Stores the values as given, not as corrected by the setters: a frequency of 0 is
            // stored as 0 and becomes 1 again when it is read back.
            StoreConfig(config);
        }
        else
        {
            Log.Write(TAG, "No remote ad configuration was loaded; using the stored settings");
            // Blank entries are dropped and names trimmed, so "a, ,b" gives a and b; with no names
            // left, the network provider is used.
            var stored = _settings.GetString(KEY_AD_PROVIDERS)
                .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            adProviders = stored.Length > 0 ? [.. stored] : [NETWORK_ID];
            currentProviderIndex = 0;
            currentAdProvider = adProviders[0];
            bannerAdProvider = _settings.GetString(KEY_BANNER_AD_PROVIDER, NETWORK_ID);
            SetInterstitialAdCoolDownTime(_settings.GetInt(KEY_COOL_DOWN_TIME, 180));
            SetInterstitialAdFrequency(_settings.GetInt(KEY_FREQUENCY, 3));
        }
        Log.Write(TAG, string.Format("TAG:AdController: ad configs {0}", CurrentConfig()));
        // Has to come before Init, because the banner and interstitial loads check the network
        // flag.
        isNetworkEnabled = adProviders.Contains(NETWORK_ID);
        isSecondNetworkEnabled = adProviders.Contains(SECOND_NETWORK_ID);
        Init();
    }

    /// <summary>
    /// A snapshot with its own list; the cast drops fractions of a second, so 90.5 becomes 90.
    /// </summary>
    public AdConfig CurrentConfig() => new()
    {
        adProviders = [.. adProviders],
        bannerAdProvider = bannerAdProvider,
        interstitialAdFrequency = interstitialAdFrequency,
        interstitialAdCoolDownTime = (int)interstitialAdCoolDownTime,
    };

    private void StoreConfig(AdConfig config)
    {
        // Names are joined with commas and split at commas on reading, so a provider name must not
        // contain one.
        _settings.SetString(KEY_AD_PROVIDERS, string.Join(",", config.adProviders));
        _settings.SetString(KEY_BANNER_AD_PROVIDER, config.bannerAdProvider);
        _settings.SetInt(KEY_COOL_DOWN_TIME, config.interstitialAdCoolDownTime);
        _settings.SetInt(KEY_FREQUENCY, config.interstitialAdFrequency);
    }

    public void Init()
    {
        if (isAdEnabled)
        {
            CreateAndLoadBannerAd();
            CreateAndLoadInterstitialAd();
            return;
        }
        // With ads off, the flags are cleared and nothing is requested. A later OnConfigLoaded
        // sets only the two network flags again; the banner, interstitial and rewarded flags stay
        // false until they are set from elsewhere.
        isSecondNetworkEnabled = false;
        isBannerAdEnabled = false;
        isInterstitialAdEnabled = false;
        isRewardedAdEnabled = false;
        isNetworkEnabled = false;
    }

    /// <summary>Moves to the next provider; past the end it wraps to the first and answers false.</summary>
    public bool NextProvider()
    {
        // With two providers, the first call moves from 0 to 1 and answers true; the second wraps
        // to 0 and answers false, which tells the caller to stop trying.
        currentProviderIndex++;
        if (currentProviderIndex >= adProviders.Count)
        {
            currentProviderIndex = 0;
            currentAdProvider = adProviders[0];
            return false;
        }
        currentAdProvider = adProviders[currentProviderIndex];
        return true;
    }

    public void ResetProvider()
    {
        // An empty list has no first entry, so the current provider is left as it is.
        if (adProviders.Count == 0) return;
        currentProviderIndex = 0;
        currentAdProvider = adProviders[0];
    }

    /// <summary>Seconds; negative values count as 0.</summary>
    public void SetInterstitialAdCoolDownTime(float time) => interstitialAdCoolDownTime = Math.Max(0, time);

    /// <summary>Frequencies below 1 would divide by zero in the counter rule; they count as 1 (every chance) with a log line.</summary>
    public void SetInterstitialAdFrequency(int frequency)
    {
        if (frequency < 1) Log.Warn($"{TAG}: interstitial frequency {frequency} is not usable; using 1");
        interstitialAdFrequency = Math.Max(1, frequency);
    }

    /// <summary>
    /// Makes the next between-rounds chance a showing one, though the cooldown still applies.
    /// </summary>
    public void ResetInterstitialAdCounter() => interstitialAdCounter = 1;
}
