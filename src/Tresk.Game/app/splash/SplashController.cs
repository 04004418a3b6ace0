using com.kelm.app;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Scheduling;

namespace Tresk.Game.App.Splash;

/// <summary>
/// Decides when the lobby, loading behind the splash, may appear: after a minimum display once the ads
/// service is ready, after the start-up ad closed or failed, after the consent form closed, or when the
/// splash has waited long enough for ads that never come. Releasing is idempotent: the first release
/// lets the lobby in and later ones change nothing.
/// </summary>
public sealed class SplashController : Component
{
    public const string LOBBY_SCENE = SceneNames.Lobby;
    public const string SPLASH_SCENE = SceneNames.Splash;

    /// <summary>Longest wait for the ads service, seconds.</summary>
    public float splashShowTime = 4f;

    /// <summary>Seconds left of the splash; lowered every frame and allowed to go below zero.</summary>
    public float splashTime;

    public bool isAppOpenAdEnabled = true;
    public bool isConsentFormOpened;
    public bool isAppOpenAdManagerInitialized;

    private readonly IAdsStartup _ads;
    private readonly IConsentFlow _consent;
    private readonly IAppOpenAds _appOpen;
    private readonly GameSession _session;
    private SceneLoad? _lobbyLoad;
    private RunOnMainThread? _mainThread;
    private ScheduledStep? _goToNextScene;
    private bool _polling;
    private bool _subscribedToAppOpen;

    public SplashController(IAdsStartup ads, IConsentFlow consent, IAppOpenAds appOpen, GameSession session)
    {
        _ads = ads;
        _consent = consent;
        _appOpen = appOpen;
        _session = session;
    }

    /// <summary>The lobby was allowed to take over.</summary>
    public bool IsLobbyReleased { get; private set; }

    /// <summary>The consent question or the start-up ad is on screen over the splash.</summary>
    public bool IsCardShown { get; private set; }

    /// <summary>Clock time, seconds, of the release that took effect; NaN before it.</summary>
    public double ReleasedAt { get; private set; } = double.NaN;

    /// <summary>Loads the splash at once (a restart of the app's flow).</summary>
    public static void LoadSplash(SceneManager scenes) => scenes.Load(SPLASH_SCENE);

    protected override void OnStart()
    {
        splashTime = splashShowTime;
        _session.isFromSplash = true;
        _mainThread = Scene!.Find<RunOnMainThread>(includeInactive: true) ?? new RunOnMainThread(Context!.MainThread);
        _lobbyLoad = Context!.Scenes.LoadInBackground(LOBBY_SCENE, allowActivation: false);
        if (_lobbyLoad is null) Log.Warn("Splash: the lobby scene is not registered; the splash stays");

        _consent.ConsentFormOpened += OnConsentFormOpened;
        _consent.ConsentFormClosed += OnConsentFormClosed;

        if (_ads.IsInitialized == true)
        {
            StartGoToNextScene();
            AppOpenStep();
        }
        else
        {
            _polling = true;
            Poll();
        }
    }

    protected override void OnUpdate(double deltaSeconds)
    {
        splashTime -= (float)deltaSeconds;
        if (_polling) Poll();
    }

    // Frames are needed only while the ads poll runs or the minimum display counts down; a splash
    // waiting on the consent form or the start-up ad sleeps until their events (or its timer) wake it.
    public override double NextWakeTime(double now) =>
        !IsLobbyReleased && (_polling || (splashTime > 0 && !isConsentFormOpened)) ? now : double.PositiveInfinity;

    protected override void OnDestroy()
    {
        _consent.ConsentFormOpened -= OnConsentFormOpened;
        _consent.ConsentFormClosed -= OnConsentFormClosed;
        if (_subscribedToAppOpen)
        {
            _appOpen.Loaded -= OnAppOpenLoaded;
            _appOpen.LoadFailed -= OnAppOpenLoadFailed;
            _appOpen.Closed -= OnAppOpenClosed;
            _subscribedToAppOpen = false;
        }
        _goToNextScene?.Cancel();
        _polling = false;
    }

    private void Poll()
    {
        if (_ads.IsInitialized == true)
        {
            _polling = false;
            StartGoToNextScene();
            AppOpenStep();
        }
        else if (splashTime < 0 || (_ads.IsConsentUpdated && !_consent.CanRequestAds))
        {
            _polling = false;
            ReleaseLobby();
        }
    }

    private void StartGoToNextScene()
    {
        _goToNextScene?.Cancel();
        var wait = splashTime < 1 ? 1.0 : splashTime;
        _goToNextScene = Scene!.Scheduler.After(wait, ReleaseLobby);
    }

    private void CancelGoToNextScene() => _goToNextScene?.Cancel();

    private void AppOpenStep()
    {
        if (!isAppOpenAdEnabled && !isConsentFormOpened)
        {
            CancelGoToNextScene();
            ReleaseLobby();
            return;
        }
        if (isAppOpenAdManagerInitialized || isConsentFormOpened) return;
        isAppOpenAdManagerInitialized = true;
        _appOpen.Loaded += OnAppOpenLoaded;
        _appOpen.LoadFailed += OnAppOpenLoadFailed;
        _appOpen.Closed += OnAppOpenClosed;
        _subscribedToAppOpen = true;
        _appOpen.LoadAd();
    }

    private void ReleaseLobby()
    {
        if (IsLobbyReleased || IsDestroyed) return;
        IsLobbyReleased = true;
        ReleasedAt = Context?.Clock.Now ?? double.NaN;
        if (_lobbyLoad is not null) _lobbyLoad.AllowActivation = true;
    }

    private void OnConsentFormOpened() => OnMain(() =>
    {
        isConsentFormOpened = true;
        IsCardShown = true;
        CancelGoToNextScene();
        _polling = false;
    });

    private void OnConsentFormClosed() => OnMain(() =>
    {
        IsCardShown = false;
        ReleaseLobby();
    });

    private void OnAppOpenLoaded() => OnMain(() =>
    {
        if (isConsentFormOpened) return;
        CancelGoToNextScene();
        // An ad that cannot be shown would never close, and nothing else would let the lobby in.
        if (!_appOpen.IsAdAvailable) { ReleaseLobby(); return; }
        IsCardShown = true;
        _appOpen.ShowAdIfAvailable();
    });

    private void OnAppOpenLoadFailed() => OnMain(() =>
    {
        CancelGoToNextScene();
        ReleaseLobby();
    });

    private void OnAppOpenClosed() => OnMain(() =>
    {
        IsCardShown = false;
        CancelGoToNextScene();
        ReleaseLobby();
    });

    private void OnMain(Action body)
    {
        if (_ads.RaisesEventsOnMainThread || _mainThread is null) body();
        else _mainThread.Enqueue(() => { if (!IsDestroyed) body(); });
    }
}
