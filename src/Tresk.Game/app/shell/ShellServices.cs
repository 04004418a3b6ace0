using Tresk.Game.App.Lobby;
using cardgames.stats;
using com.kelm.cardgames.quill;
using common.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Storage;
using Tresk.Engine.Web;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Remote;
using Tresk.Game.App.Share;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Shell;

/// <summary>Everything the splash and the lobby reach outside themselves, handed in by the program (or a test).</summary>
public sealed class ShellServices
{
    public required IAdsStartup Ads { get; init; }

    public required IConsentFlow Consent { get; init; }

    public required IAppOpenAds AppOpen { get; init; }

    public required ILobbyInterstitial Interstitial { get; init; }

    public required ILobbyBanner Banner { get; init; }

    public required IShellActions Actions { get; init; }

    /// <summary>The window's frame pacing; when not given, the one kept in the persistent scene, if any.</summary>
    public IFrameRateControl? Display { get; init; }

    /// <summary>The running app's table mode and match counters, shared with the table.</summary>
    public required GameSession Session { get; init; }

    /// <summary>The one settings record over the host's store; the table is given the same one.</summary>
    public required GameSettings Settings { get; init; }

    /// <summary>The one profile over the host's store; the table's statistics write to the same one.</summary>
    public required PlayerProfile Profile { get; init; }

    /// <summary>The analytics facade the lobby and the table report to.</summary>
    public com.kelm.cardgames.core.IAnalytics Analytics { get; init; } = new Analytics.AnalyticsManager();

    /// <summary>The store page of the app (rate and share); empty opens nothing.</summary>
    public string StorePageUrl { get; init; } = "";

    public string PrivacyPolicyUrl { get; init; } = "";

    /// <summary>The user asked for the debug log, so start-up leaves it on.</summary>
    public bool KeepLog { get; init; }

    /// <summary>The done flag of the one-time start-up work; the process-wide one unless a test gives its own.</summary>
    public PreloadGuard Preload { get; init; } = PreloadGuard.Process;

    /// <summary>Starts the process's ad service and consent step; called each time the splash starts, and only the first call acts.</summary>
    public Action<EngineContext>? StartAds { get; init; }

    /// <summary>Opens the promotion's store page; without one the lobby has no promotion button.</summary>
    public IUrlOpener? Opener { get; init; }

    /// <summary>The banner whose height the lobby keeps its promotion button above; the table shows the same one.</summary>
    public required BannerAdManager BannerManager { get; init; }

    /// <summary>The between-rounds ad the table shows, made with the shell's ad service and consent.</summary>
    public required InterstitialAdManager InterstitialManager { get; init; }

    /// <summary>With the computer playing the user's seat, the lobby presses Play by itself after this many seconds.</summary>
    public double? AutoPlayAfter { get; init; }

    /// <summary>Whether the splash shows the start-up ad.</summary>
    public bool IsAppOpenAdEnabled { get; init; } = true;

    /// <summary>How the start-up fetches its remote documents; without one nothing outside the program is asked.</summary>
    public IWebClient? Web { get; init; }

    /// <summary>Where the remote configuration keeps its cache file.</summary>
    public IFileStore? Files { get; init; }

    /// <summary>The outward addresses from the settings; all empty unless the settings name them.</summary>
    public ServiceAddresses Addresses { get; init; } = new();

    /// <summary>The ad service the lobby's self-contained ad controller reads from; without one the lobby carries none.</summary>
    public LocalAdService? AdService { get; init; }

    /// <summary>
    /// The splash and the lobby add the process-wide remote-values service and ad controller. Off for a
    /// test hosting several apps in one process, where the first app's instances would outlive it.
    /// </summary>
    public bool ProcessServices { get; init; }

    /// <summary>What the settings view's privacy rows do, in the lobby and at the table.</summary>
    public Settings.PrivacyActions Privacy => new(
        Actions.CanOpenUrl(PrivacyPolicyUrl) ? () => Actions.OpenUrl(PrivacyPolicyUrl) : null,
        () => Consent.IsPrivacyOptionsRequired,
        Actions.OpenPrivacyOptions);
}
