/*
 * Hand-driven doubles for the services that the splash and the lobby depend on. They do no work of
 * their own: the test sets the answers they give, raises their events, and reads counters or a
 * call log to see what was asked. ShellRig places one of each in its ShellServices, with the same
 * object filling several roles.
 */
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Splash;

namespace Tresk.Game.Tests.App.Shell;

/// <summary>Ads start-up, consent and start-up ad that a test drives by hand; each records what the splash asked of it.</summary>
internal sealed class FakeAds : IAdsStartup, IConsentFlow, IAppOpenAds
{
    /// <summary>
    /// Has three states: null, the default, as long as the test has not decided, then true or false
    /// for how the start-up went.
    /// </summary>
    public bool? IsInitialized { get; set; }
    public bool IsConsentUpdated { get; set; }
    public bool RaisesEventsOnMainThread { get; set; } = true;
    public bool CanRequestAds { get; set; } = true;
    public bool IsPrivacyOptionsRequired { get; set; } = true;
    public bool IsAdAvailable { get; set; } = true;
    public int LoadAdCalls { get; private set; }
    public int ShowCalls { get; private set; }

    public event Action? ConsentFormOpened;
    public event Action? ConsentFormClosed;
    public event Action? Loaded;
    public event Action? LoadFailed;
    public event Action? Closed;

    /// <summary>
    /// An event without listeners is null, so the empty array keeps callers free of null checks.
    /// Handing out the delegates lets a test call a listener even after it has been removed from
    /// the event.
    /// </summary>
    public Delegate[] ConsentClosedListeners => ConsentFormClosed?.GetInvocationList() ?? [];

    /// <summary>
    /// Adds up the listeners of all five events: one on ConsentFormOpened and two on Closed give 3.
    /// A return to 0 shows that the splash has let go of each event.
    /// </summary>
    public int Subscribers =>
        (ConsentFormOpened?.GetInvocationList().Length ?? 0) + (ConsentFormClosed?.GetInvocationList().Length ?? 0)
        + (Loaded?.GetInvocationList().Length ?? 0) + (LoadFailed?.GetInvocationList().Length ?? 0) + (Closed?.GetInvocationList().Length ?? 0);

    public void LoadAd() => LoadAdCalls++;

    /// <summary>
    /// Only counts. The ad neither shows nor closes until the test calls RaiseClosed.
    /// </summary>
    public void ShowAdIfAvailable() => ShowCalls++;

    /// <summary>
    /// Raises the event and changes no property, so a test that needs CanRequestAds or
    /// IsConsentUpdated to change must set it before the call.
    /// </summary>
    public void OpenForm() => ConsentFormOpened?.Invoke();

    public void CloseForm() => ConsentFormClosed?.Invoke();

    public void RaiseLoaded() => Loaded?.Invoke();

    public void RaiseLoadFailed() => LoadFailed?.Invoke();

    public void RaiseClosed() => Closed?.Invoke();
}

/// <summary>Banner, interstitial and outside-world actions that only count what the lobby asked for.</summary>
internal sealed class FakeLobbyAds : ILobbyInterstitial, ILobbyBanner, IShellActions
{
    /// <summary>
    /// One list for the ads and the actions together, so the order between them can be checked as
    /// well as the number of calls.
    /// </summary>
    public List<string> Calls { get; } = [];

    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>
    /// Written for one interface at a time because the banner has an Init and a CreateAndLoad too.
    /// A single public method would serve both, and the log could not tell them apart.
    /// </summary>
    void ILobbyInterstitial.Init() => Calls.Add("interstitial.Init");
    void ILobbyInterstitial.CreateAndLoad() => Calls.Add("interstitial.CreateAndLoad");
    public void ShowIfCooldownComplete() => Calls.Add("interstitial.ShowIfCooldownComplete");
    void ILobbyBanner.Init() => Calls.Add("banner.Init");
    void ILobbyBanner.CreateAndLoad() => Calls.Add("banner.CreateAndLoad");
    public void ShowAtBottom() => Calls.Add("banner.ShowAtBottom");
    /// <summary>
    /// A fixed answer that is not logged, so the lobby sees a banner that has not loaded however
    /// often it asks.
    /// </summary>
    bool ILobbyBanner.IsLoaded() => false;
    void ILobbyBanner.Hide() => Calls.Add("banner.Hide");
    public void Share(string subject, string text) => Calls.Add($"share:{subject}|{text}");
    public void OpenUrl(string url) => Calls.Add("open:" + url);
    /// <summary>
    /// Only an empty address is refused here; the real address rules are not applied.
    /// </summary>
    public bool CanOpenUrl(string url) => url.Length > 0;
    public void SendFeedback() => Calls.Add("feedback");
    public bool CanSendFeedback { get; set; } = true;
    public void OpenPrivacyOptions() => Calls.Add("privacyOptions");
    public void Quit() => Calls.Add("quit");
}

/// <summary>
/// Holds a refresh rate that the test can choose and keeps the frame rate the app sets, so the two
/// can be compared without a real display.
/// </summary>
internal sealed class FakeDisplay : IDisplayControl
{
    public int DisplayRefreshRate { get; set; } = 144;
    public int TargetFrameRate { get; set; }
    public int VSyncOffCalls { get; private set; }

    public void DisableVSyncAndAntiAliasing() => VSyncOffCalls++;
}
