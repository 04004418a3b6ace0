using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Remote;

/// <summary>
/// The link to the analytics and remote-values service. Remote fetching is switched off: the
/// consumers always read the local stored values listed in <see cref="Values"/> and their defaults.
/// One instance lives for the process; a later one removes itself when its scene starts.
/// </summary>
public sealed class RemoteServiceController : Component
{
    private const string TAG = "RemoteServiceController";
    private static RemoteServiceController? _instance;

    public static readonly IReadOnlyList<RemoteValue> Values =
    [
        new("adProviders", "key.adProviders", "", false),
        new("bannerAdProvider", "key.bannerAdProvider", "", false),
        new("interstitialAdFrequency", "key.interstitialAdFrequency", "3", true),
        new("interstitialAdCoolDownTime", "key.interstitialAdCoolDownTime", "180", true),
        new("isPromoAdEnabled", "key.promo.isEnabled", "0", true),
        new("promoAppTitle", "key.promo.text", "", false),
        new("promoPacakgeName", "key.promo.packagename", "", false),
        new("difficultyEasyThreshold", "difficultyEasyThreshold", "20", true),
        new("difficultyMediumThreshold", "difficultyMediumThreshold", "40", true),
        new("difficultyHardThreshold", "difficultyHardThreshold", "100", true),
    ];

    // With fetching off none of these is ever set and OnLoaded is never raised.
    public bool isDependencyCheckFinished;
    public bool isServiceSupported;
    public bool isDefaultValueSet;
    public bool isFetchAndActivationComplete;

#pragma warning disable CS0067 // kept for consumers; never raised while fetching is off
    public event Action? OnLoaded;
#pragma warning restore CS0067

    public static RemoteServiceController? Instance => _instance is { IsDestroyed: false } i ? i : null;

    protected override void OnStart()
    {
        if (Instance is { } existing && existing != this)
        {
            DestroySelf();
            return;
        }
        _instance = this;
        Log.Write(TAG, "Initialising the remote values service");
        KeepAlive.AcrossScenes(this);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public Task FetchDataAsync()
    {
        Log.Write(TAG, "Remote values are disabled; the stored settings and defaults apply");
        return Task.CompletedTask;
    }

    public void FetchComplete() { }
}
