/*
 * Checks that an interstitial cooldown started in the lobby still completes after another scene
 * has replaced the lobby. The test installs the shell with its process services on a headless
 * host, loads the lobby, starts the timer on the shared AdController and then changes scene.
 */
using com.kelm.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Splash;

namespace Tresk.Game.Tests.Services;

// The lobby's ad controller is one per process.
[Collection(ProcessServicesCollection.Name)]
public sealed class AdCooldownTests
{
    private sealed class NoOpener : IUrlOpener
    {
        public bool OpenUrl(string url) => true;

        public bool OpenMailLink(string mailto) => true;
    }

    private sealed class NoClipboard : IClipboard
    {
        public bool SetText(string text) => true;
    }

    [Fact]
    public void LobbysAdControllerCooldown_CompletesAfterTheLobbyHasEnded()
    {
        // Removes a controller left over from an earlier test, as the instance is shared by the
        // whole process.
        AdController.Instance?.DestroySelf();
        var host = new HeadlessHost(settings: new MemorySettingsStore());
        var opener = new NoOpener();
        ShellSetup.Install(host, (ads, toast) => new ShellActions(new NativeShare(new NoClipboard(), toast), opener,
            new SendFeedback(opener, ""), ads.OpenPrivacyOptions, () => { }), keepLog: false, processServices: true);
        host.Scenes.Persistent.Root.AddChild(new Node("sound")).AddComponent(new App.Sound.SoundController());
        host.Load(SplashController.LOBBY_SCENE).Step();
        var ads = AdController.Instance!;
        try
        {
            ads.interstitialAdCoolDownTime = 5;
            ads.interstitialAdCoolDownComplete = false;
            ads.StartCoolDownTimer();
            // Six seconds outlast the cooldown of five, and the lobby is gone for all of them.
            host.Load(new Scene("Quill")).Advance(6);
            Assert.True(ads.interstitialAdCoolDownComplete);
        }
        finally
        {
            // Runs even when the assertion fails, so the shared controller does not leak into the
            // next test.
            ads.DestroySelf();
        }
    }
}
