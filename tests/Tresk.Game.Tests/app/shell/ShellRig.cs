/*
 * Puts the real splash and lobby scenes on a headless host, with fakes for ads, shell actions and
 * display. The constructor fills ShellServices and registers the scenes; StartSplash or OpenLobby
 * then loads one, and the test moves time on through Until or the host. Each scene start is noted
 * with its clock time, so tests can ask when and how often a scene appeared. The methods that act
 * return the rig, so calls can be chained.
 */
using Tresk.Game.App.Shell;
using cardgames.stats;
using com.kelm.cardgames.quill;
using common.ad;
using Tresk.Game.App.Ads;
using Tresk.Engine.Audio;
using Tresk.Engine.Hosting;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Sound;
using Tresk.Game.App.Splash;

namespace Tresk.Game.Tests.App.Shell;

/// <summary>
/// The splash and the lobby on a headless host with a manual clock, over fresh session, settings and
/// profile records, so tests never share the process-wide ones.
/// </summary>
internal sealed class ShellRig
{
    /// <summary>
    /// Fills three roles in the services below: ads start-up, consent and start-up ad. A test
    /// therefore steers all three through this one object.
    /// </summary>
    public readonly FakeAds Ads = new();
    public readonly FakeLobbyAds Lobby = new();
    public readonly FakeDisplay Display = new();
    public readonly GameSession Session = new();
    /// <summary>
    /// Taken from the caller when given, so two rigs over one store can act as two launches of the
    /// app.
    /// </summary>
    public readonly MemorySettingsStore Store;
    public readonly RecordingAudioPlayer Audio = new();
    public readonly HeadlessHost Host;
    public readonly ShellServices Services;
    /// <summary>
    /// Clock times of each start, oldest first, by scene name. A name is absent until its scene has
    /// started once, so the readers below look it up with TryGetValue.
    /// </summary>
    public readonly Dictionary<string, List<double>> Started = new();

    public ShellRig(MemorySettingsStore? store = null, bool appOpenEnabled = true, double? autoPlayAfter = null, IFileStore? files = null)
    {
        Store = store ?? new MemorySettingsStore();
        Host = new HeadlessHost(audio: Audio, settings: Store);
        // Used only by the two managers below. What the lobby asks of its banner and interstitial
        // goes to the fake, where it is logged.
        var adService = new LocalAdService(Host.Context.MainThread, Host.Context.Scheduler);
        Services = new ShellServices
        {
            Ads = Ads,
            Consent = Ads,
            AppOpen = Ads,
            Interstitial = Lobby,
            Banner = Lobby,
            Actions = Lobby,
            Display = Display,
            Session = Session,
            Settings = new GameSettings(Store),
            Profile = new PlayerProfile(Store),
            BannerManager = new BannerAdManager(adService, "banner"),
            InterstitialManager = new InterstitialAdManager(adService, Host.Context.WallClock, "interstitial"),
            StorePageUrl = "https://example.org/store/tresk",
            PrivacyPolicyUrl = "https://example.org/privacy",
            KeepLog = true,
            IsAppOpenAdEnabled = appOpenEnabled,
            AutoPlayAfter = autoPlayAfter,
            Preload = new PreloadGuard(),
            Files = files,
        };
        ShellScenes.Register(Host.Scenes, Services);
        // An empty scene under the table's name: Play can be followed into the scene change
        // without a game being built.
        Host.Scenes.Register(LobbyController.TABLE_SCENE, () => new Scene(LobbyController.TABLE_SCENE));
        Host.Scenes.SceneStarted += s =>
        {
            // The list is made at the first start of a scene, so a stored list has at least one
            // entry, which the l[0] in LobbyAt relies on.
            if (!Started.TryGetValue(s.Name, out var list)) Started[s.Name] = list = [];
            list.Add(Host.Now);
        };
    }

    public string? Active => Host.Scenes.Active?.Name;

    /// <summary>
    /// Works only while the splash is the active scene; in any other the cast throws.
    /// LobbyController has the same limit.
    /// </summary>
    public SplashController Splash => ((SplashScene)Host.Scenes.Active!).Controller!;

    public LobbyController LobbyController => ((LobbyScene)Host.Scenes.Active!).Controller!;

    public int StartsOf(string scene) => Started.TryGetValue(scene, out var l) ? l.Count : 0;

    /// <summary>Clock time the lobby first came on screen, or NaN.</summary>
    public double LobbyAt => Started.TryGetValue(SplashController.LOBBY_SCENE, out var l) ? l[0] : double.NaN;

    public ShellRig StartSplash()
    {
        Host.Load(SplashController.SPLASH_SCENE);
        return this;
    }

    /// <summary>Opens the lobby directly, as a return from the table would, with the app's sound player already running.</summary>
    public ShellRig OpenLobby()
    {
        // Adds the sound player only when none is there, so opening the lobby twice on one rig
        // does not leave two of them.
        if (Host.Scenes.FindPersistent<SoundController>() is null)
        {
            SoundController.Build(Host.Scenes.Persistent.Root);
            // One frame lets the player start before the lobby is loaded and looks for it.
            Host.Step();
        }
        Host.Load(SplashController.LOBBY_SCENE);
        return this;
    }

    /// <summary>Runs frames until <paramref name="time"/> (clock seconds).</summary>
    public ShellRig Until(double time)
    {
        // Takes a point on the clock, not a length: at 5 seconds, Until(7) runs 2 more and
        // Until(3) does nothing.
        if (time > Host.Now) Host.Advance(time - Host.Now);
        return this;
    }
}
