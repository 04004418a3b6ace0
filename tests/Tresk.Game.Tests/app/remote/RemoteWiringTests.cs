/*
 * Starts the whole shell without a display, from the splash scene to the lobby, and checks that
 * the remote services exist, carry the addresses from the settings and request only those.
 * ShellSetup.Install receives in-memory stores and a web client that records addresses and fails
 * every request. Nodes are captured from the SceneStarted event while scenes start, and the
 * assertions follow once the lobby is active. The process-wide controllers outlive the host, so
 * the test destroys them itself.
 */
using Tresk.Game.App.Shell;
using com.kelm.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Engine.Web;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Promo;
using Tresk.Game.App.Remote;
using Tresk.Game.App.Share;
using Tresk.Game.App.Splash;

namespace Tresk.Game.Tests.App.Remote;

// Shares the log collection with the other tests of process-wide components, which must run alone.
[Collection(ProcessServicesCollection.Name)]
public sealed class RemoteWiringTests
{
    private sealed class RecordingWeb : IWebClient
    {
        /// <summary>
        /// Used as its own lock, here and in the test, since requests may come from other threads.
        /// </summary>
        public readonly List<string> Requested = [];

        public Task<WebResult> GetAsync(string url, CancellationToken cancellation = default)
        {
            lock (Requested) Requested.Add(url);
            // Fails at once, so nothing goes over the network and start-up has to reach the lobby
            // without any remote answer.
            return Task.FromResult(WebResult.Fail(WebFailure.Network, "offline"));
        }
    }

    private sealed class Opener : IUrlOpener
    {
        public bool OpenUrl(string url) => true;

        public bool OpenMailLink(string mailto) => true;
    }

    /// <summary>
    /// With empty addresses the services must still be created; only their requests are missing.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("http://127.0.0.1:9/config.json", "http://127.0.0.1:9/probe", "http://127.0.0.1:9/promo.json")]
    public void StartUp_CreatesTheRemoteServices_AndAsksOnlyTheAddressesTheSettingsName(string config, string probe, string promo)
    {
        // Filled before Install and the first scene, so that the services find consent and
        // addresses when they start.
        var store = new MemorySettingsStore();
        store.SetInt(LocalConsentService.CONSENT_KEY, 2);
        store.SetString(ServiceAddresses.REMOTE_CONFIG_URL_KEY, config);
        store.SetString(ServiceAddresses.INTERNET_PROBE_URL_KEY, probe);
        store.SetString(ServiceAddresses.PROMO_CONFIG_URL_KEY, promo);
        var host = new HeadlessHost(settings: store);
        var web = new RecordingWeb();
        var opener = new Opener();
        ShellSetup.Install(host, (ads, toast) => new ShellActions(new NativeShare(new NullClipboard(), toast), opener,
            new SendFeedback(opener, ""), ads.OpenPrivacyOptions, () => { }), keepLog: true, opener: opener,
            web: web, files: new MemoryFileStore(), processServices: true);
        host.Scenes.Persistent.Root.AddChild(new Node("sound")).AddComponent(new Tresk.Game.App.Sound.SoundController());
        Node? remote = null, adController = null;
        // Assigned with ??= in the handler below, so the first match is kept and later scenes do
        // not replace it.
        AppPromo? appPromo = null;
        // Captured as each scene starts: a process-wide duplicate removes itself on its first frame.
        host.Scenes.SceneStarted += s =>
        {
            remote ??= s.Root.FindInChildren(RemoteStartup.NODE_NAME);
            adController ??= s.Root.FindInChildren("adController");
            appPromo ??= s.Root.GetComponentInChildren<AppPromo>();
        };

        try
        {
            // The handler above has to be attached before this call, or the splash scene's start
            // would be missed. One second is enough to pass from the splash to the lobby.
            host.Load(SplashController.SPLASH_SCENE).Advance(1.0);
            Assert.Equal(SplashController.LOBBY_SCENE, host.Scenes.Active!.Name);

            Assert.NotNull(remote);
            Assert.NotNull(RemoteServiceController.Instance);
            Assert.Equal(config, remote.GetComponent<RemoteConfig>()!.RemoteCongifURL);
            Assert.Equal(probe, remote.GetComponent<InternetCheck>()!.stringURL);
            // Shows that the node captured at scene start carries the instance that stayed, not a
            // duplicate that has removed itself.
            Assert.Same(AdController.Instance, adController?.GetComponent<AdController>());
            Assert.Equal(promo, appPromo!.PROMO_CONFIG_URL);
            // The promotion document is fetched only when asked for; the start-up asks the other two.
            string[] expected = config.Length == 0 ? [] : [config, probe];
            // Both sides are sorted because the order in which the two services send their
            // requests does not matter.
            lock (web.Requested) Assert.Equal(expected.Order(), web.Requested.Order());
        }
        finally
        {
            // The static instances would otherwise live on into the next case, whose own
            // controllers would then count as duplicates and remove themselves. Doing this in
            // finally covers a failed assertion too.
            RemoteServiceController.Instance?.DestroySelf();
            AdController.Instance?.DestroySelf();
        }
    }

    private sealed class NullClipboard : IClipboard
    {
        public bool SetText(string text) => true;
    }
}
