using Tresk.Engine.Scheduling;
using Tresk.Engine.Threading;

namespace Tresk.Game.App.Ads;

/// <summary>
/// The ad network of this build: house ads made and "served" locally, with no network. It offers
/// what the ad managers rely on from an ads SDK — initialisation with adapter states, loads that
/// finish after a delay, ads that open, close and fail — and lets tests script delays and failures.
/// With <see cref="RaiseAdEventsOnMainThread"/> (the default) every callback is posted to the
/// main-thread queue, so it runs on the main thread even when the call that caused it (a close, say)
/// came from another thread.
/// </summary>
public sealed class LocalAdService
{
    public const string NETWORK_NAME = "house";

    private static readonly HouseAdContent[] HouseContent =
    [
        new("Tresk", "Nine cards, one trump, four seats. Thanks for playing!"),
        new("Tresk tip", "The red joker beats every card, and the ace of trumps beats the black joker."),
        new("Tresk tip", "If the first three seats pass, the fourth must bid five."),
    ];

    private readonly MainThreadQueue _mainThread;
    private readonly Scheduler? _scheduler;
    private readonly object _gate = new();
    private readonly Dictionary<AdFormat, Queue<AdLoadOutcome>> _scripted = new();
    private readonly Dictionary<AdFormat, Queue<string>> _showFailures = new();
    private readonly Dictionary<AdFormat, double> _delays = new();
    private int _served;
    private HouseAd? _onScreen;

    /// <param name="mainThread">Where callbacks are posted.</param>
    /// <param name="scheduler">Timed steps for load delays; without one, loads finish at the next drain.</param>
    public LocalAdService(MainThreadQueue mainThread, Scheduler? scheduler = null)
    {
        _mainThread = mainThread;
        _scheduler = scheduler;
    }

    public bool RaiseAdEventsOnMainThread { get; set; } = true;

    /// <summary>Kept for the platform option of pausing the app behind a full-screen ad; the desktop never pauses.</summary>
    public bool PauseAppWhileShowingAds { get; set; }

    public IReadOnlyList<string> TestDeviceIds { get; private set; } = [];

    /// <summary>Banner height in screen pixels once loaded.</summary>
    public float BannerHeightPixels { get; set; } = 50f;

    /// <summary>Seconds the initialisation takes; 0 finishes at the next drain.</summary>
    public double InitializationDelaySeconds { get; set; }

    /// <summary>When set, initialisation completes without a status (a failed start).</summary>
    public bool FailInitialization { get; set; }

    /// <summary>Message of scripted load errors.</summary>
    public string LoadErrorMessage { get; set; } = "No fill.";

    public int LoadRequests { get; private set; }

    /// <summary>The full-screen house ad on screen now, for the shell to draw.</summary>
    public HouseAd? OnScreen
    {
        get { lock (_gate) return _onScreen; }
    }

    /// <summary>Raised (on the main thread) when a full-screen ad goes on or off screen.</summary>
    public event Action<HouseAd?>? OnScreenChanged;

    public bool AdInspectorOpened { get; private set; }

    /// <summary>Seconds a load of <paramref name="format"/> takes (default 0.5).</summary>
    public void SetLoadDelay(AdFormat format, double seconds)
    {
        lock (_gate) _delays[format] = Math.Max(0, seconds);
    }

    /// <summary>The next loads of <paramref name="format"/> end as listed; afterwards loads succeed again.</summary>
    public void ScriptLoads(AdFormat format, params AdLoadOutcome[] outcomes)
    {
        lock (_gate)
        {
            if (!_scripted.TryGetValue(format, out var q)) _scripted[format] = q = new Queue<AdLoadOutcome>();
            foreach (var o in outcomes) q.Enqueue(o);
        }
    }

    /// <summary>The next show of <paramref name="format"/> fails with <paramref name="message"/>.</summary>
    public void FailNextShow(AdFormat format, string message)
    {
        lock (_gate)
        {
            if (!_showFailures.TryGetValue(format, out var q)) _showFailures[format] = q = new Queue<string>();
            q.Enqueue(message);
        }
    }

    public void SetRequestConfiguration(IEnumerable<string> testDeviceIds) => TestDeviceIds = testDeviceIds.ToArray();

    /// <summary>Completes with the adapter states, or with null when initialisation is made to fail.</summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdapterStatus>?> completion)
    {
        After(InitializationDelaySeconds, () => Deliver(() => completion(FailInitialization
            ? null
            : new Dictionary<string, AdapterStatus> { [NETWORK_NAME] = new("Ready", "House ads served locally") })));
    }

    public void OpenAdInspector(Action<string?> completion)
    {
        AdInspectorOpened = true;
        Deliver(() => completion(null));
    }

    /// <summary>Loads a full-screen ad; the completion gets the ad, or null and an error (or null and no error).</summary>
    public void Load(AdFormat format, string unitId, Action<HouseAd?, string?> completion)
    {
        var outcome = NextOutcome(format);
        After(DelayOf(format), () =>
        {
            var ad = outcome == AdLoadOutcome.Ad ? new HouseAd(this, format, unitId, NextContent()) : null;
            var error = outcome == AdLoadOutcome.Error ? LoadErrorMessage : null;
            Deliver(() => completion(ad, error));
        });
    }

    public HouseBanner CreateBanner(string unitId, AdPosition position) => new(this, unitId, position);

    internal void LoadBanner(HouseBanner banner, Action<HouseAdContent?, string?> completion)
    {
        var outcome = NextOutcome(AdFormat.Banner);
        After(DelayOf(AdFormat.Banner), () => Deliver(() =>
            completion(outcome == AdLoadOutcome.Ad ? NextContent() : null, outcome == AdLoadOutcome.Error ? LoadErrorMessage : null)));
    }

    /// <summary>Runs a callback the way the service's options say: posted to the main thread, or at once.</summary>
    public void Deliver(Action callback)
    {
        if (RaiseAdEventsOnMainThread) _mainThread.Enqueue(callback);
        else callback();
    }

    internal string? TakeShowFailure(AdFormat format)
    {
        lock (_gate) return _showFailures.TryGetValue(format, out var q) && q.Count > 0 ? q.Dequeue() : null;
    }

    internal void OnShown(HouseAd ad)
    {
        lock (_gate) _onScreen = ad;
        Deliver(() => OnScreenChanged?.Invoke(ad));
    }

    internal void OnHidden(HouseAd ad)
    {
        lock (_gate)
        {
            if (_onScreen != ad) return;
            _onScreen = null;
        }
        Deliver(() => OnScreenChanged?.Invoke(null));
    }

    private AdLoadOutcome NextOutcome(AdFormat format)
    {
        lock (_gate)
        {
            LoadRequests++;
            return _scripted.TryGetValue(format, out var q) && q.Count > 0 ? q.Dequeue() : AdLoadOutcome.Ad;
        }
    }

    private double DelayOf(AdFormat format)
    {
        lock (_gate) return _delays.TryGetValue(format, out var d) ? d : 0.5;
    }

    private HouseAdContent NextContent()
    {
        lock (_gate) return HouseContent[_served++ % HouseContent.Length];
    }

    private void After(double seconds, Action action)
    {
        if (_scheduler is null || seconds <= 0) action();
        else _scheduler.After(seconds, action);
    }
}
