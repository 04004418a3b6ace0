/*
 * Checks that the process-wide ad controller's cooldown keeps running once the lobby scene has
 * been replaced: a 5 s cooldown started in the lobby is complete after 6 s in another scene.
 */
using com.kelm.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Splash;

namespace Tresk.Game.Tests.App.Ads;

// The lobby's ad controller is one per process.
[Collection(ProcessServicesCollection.Name)]
public sealed class AdCooldownTests
{
    [Fact]
    public void LobbysAdControllerCooldown_CompletesAfterTheLobbyHasEnded()
    {
        // An instance left over from another test would bring its own state along, so it goes
        // before the lobby loads.
        AdController.Instance?.DestroySelf();
        var host = new HeadlessHost(settings: new MemorySettingsStore());
        Tresk.Game.Tests.App.Shell.QuietShell.Install(host, processServices: true);
        host.Load(SplashController.LOBBY_SCENE).Step();
        var ads = AdController.Instance!;
        try
        {
            ads.interstitialAdCoolDownTime = 5;
            ads.interstitialAdCoolDownComplete = false;
            ads.StartCoolDownTimer();
            host.Load(new Scene("Quill")).Advance(6);
            Assert.True(ads.interstitialAdCoolDownComplete);
        }
        finally
        {
            // The instance outlives the lobby scene, so it is removed even when an assertion
            // fails.
            ads.DestroySelf();
        }
    }
}
