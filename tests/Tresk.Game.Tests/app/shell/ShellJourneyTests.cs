/*
 * Plays one long session through the installed shell: splash, start-up ad, lobby, a whole
 * autoplayed match, home again, and then a second, abandoned visit to the table. Its main subject
 * is what each return to the lobby brings: first the rate-us view, then an interstitial. The steps
 * depend on one another through the session object and the settings store. Most waits go through
 * RunUntil, which steps the host on simulated time and names the missing event when it fails.
 */
using Tresk.Game.App.Shell;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using Tresk.Game.App.Splash;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Shell;

/// <summary>The app's road as a user walks it: splash, lobby, Play, a game at the real table, back to the lobby.</summary>
public sealed class ShellJourneyTests
{
    private sealed class NoClipboard : IClipboard
    {
        public bool SetText(string text) => true;
    }

    private sealed class NoOpener : IUrlOpener
    {
        public bool OpenUrl(string url) => true;

        public bool OpenMailLink(string mailto) => true;
    }

    [Fact]
    public void SplashLobbyTableAndBack_CountsTheGameAndOffersTheInterstitialOnTheReturn()
    {
        var store = new MemorySettingsStore();
        // Consent is stored beforehand, since nothing in this journey answers a consent card.
        store.SetInt(LocalConsentService.CONSENT_KEY, 1);
        store.SetInt(GameSettings.KEY_SCORE_LENGTH, 26);
        var host = new HeadlessHost(settings: store) { FrameTime = 0.05 };
        var opener = new NoOpener();
        var services = ShellSetup.Install(host, (ads, toast) => new ShellActions(new NativeShare(new NoClipboard(), toast), opener,
            new SendFeedback(opener, ""), ads.OpenPrivacyOptions, () => { }), keepLog: true, processServices: false, opener: opener);
        var session = services.Session;
        // Registered with the shell's own session, settings and profile, so that a match finished
        // at the table is seen by the lobby. Files stay in memory, and the seed fixes the cards.
        host.Scenes.Register(LobbyController.TABLE_SCENE, () => new TableScene(new TableServices
        {
            Files = new MemoryFileStore(),
            Session = session,
            Settings = services.Settings,
            Profile = services.Profile,
            Random = new SeededRandomSource(7),
            Autoplay = true,
        }));
        // Ad screens are built only while they are on screen.
        Node? Overlay(string name) => host.Scenes.Persistent.Root.FindInChildren(name);
        // The limit is in seconds of the host's clock. The condition is tested before the first
        // step, so something already true costs no frame, and a condition that stays false fails
        // with the given text instead of looping for good.
        void RunUntil(Func<bool> done, double seconds, string what)
        {
            var limit = host.Now + seconds;
            while (!done())
            {
                Assert.True(host.Now < limit, what + " did not happen");
                host.Step();
            }
        }

        host.Load(SplashController.SPLASH_SCENE);
        // The overlay node does not exist until the ad shows, so the lookup gives null at first;
        // comparing with true counts that as not yet.
        RunUntil(() => Overlay("houseAd")?.ActiveInHierarchy == true, 3, "the start-up ad");
        host.Click(Overlay("houseAd")!.FindInChildren("houseAd.close")!);
        RunUntil(() => host.Scenes.Active?.Name == SplashController.LOBBY_SCENE, 1, "the lobby");

        host.Click(host.Scenes.Active!.Root.FindInChildren("btnOffline")!);
        RunUntil(() => host.Scenes.Active is TableScene, 2, "the table");
        Assert.Equal(GameMode.Tresk4, session.type);
        var table = (TableScene)host.Scenes.Active!;
        // A whole short match; the scoreboard after each game is closed as a user would.
        var limit = host.Now + 3000;
        // Game data may still be null in the first frames, which the pattern treats as not over.
        // Waiting for the result state as well makes sure the final scoreboard is up, not just the
        // score decided.
        while (table.Controller.gameData is not { } data || !data.IsMatchOver() || table.Controller.GetGameState() != GameState.GS_RESULT_SHOWING)
        {
            Assert.True(host.Now < limit, "the match did not end");
            // The button grows into place, so the click waits until it is almost at full size. It
            // can be found before it is ready, hence the checks for active and interactable too.
            if (table.View.scoreView!.btnClose is { ActiveInHierarchy: true, Interactable: true } close && close.LocalScale.X > 0.99f)
                host.Click(close);
            host.Step();
        }
        // Gives the table time to record the match before the count is read.
        host.Advance(1);
        Assert.Equal(1, session.offlineGameCompleted);

        // The final scoreboard's Home button leads back.
        var home = table.View.scoreView!.btnHome!;
        RunUntil(() => home.ActiveInHierarchy && home.Interactable && home.LocalScale.X > 0.99f, 5, "the Home button");
        host.Click(home);
        RunUntil(() => host.Scenes.Active?.Name == SplashController.LOBBY_SCENE, 2, "the return to the lobby");
        // Lets the lobby decide what to show on this return before the next lines look at it.
        host.Advance(0.5);

        // A game was completed in this run and the user never answered: the rate-us view, not an interstitial.
        var lobby = ((LobbyScene)host.Scenes.Active!).Controller!;
        Assert.True(lobby.rateUsView!.ActiveSelf);
        // Covers both an overlay that was not built and one that is hidden.
        Assert.False(Overlay("houseAd")?.ActiveInHierarchy == true);
        // Set once the question has been put. The second return depends on it, as the rate-us view
        // would otherwise compete with the interstitial.
        Assert.True(session.isAskedForRating);

        // The next return offers the interstitial instead.
        host.Click(lobby.rateUsView.FindInChildren("btnLater")!);
        host.Advance(0.5);
        host.Click(host.Scenes.Active!.Root.FindInChildren("btnOffline")!);
        RunUntil(() => host.Scenes.Active is TableScene, 2, "the table again");
        // The scene factory makes a new table on each visit, so the variable must be read again;
        // the old object belongs to the scene that was left.
        table = (TableScene)host.Scenes.Active!;
        host.Advance(1);
        // This match is left unfinished, so Back has to ask through the exit dialog first.
        host.Back();
        RunUntil(() => table.Dialogs.Exit.IsVisible(), 2, "the exit dialog");
        // Waits for the dialog to finish opening before its button is clicked.
        host.Advance(0.5);
        host.Click(table.Dialogs.Exit.btnPositive!);
        RunUntil(() => host.Scenes.Active?.Name == SplashController.LOBBY_SCENE, 2, "the second return");
        // The interstitial is due on a return from the table even though the second match was not
        // completed.
        RunUntil(() => Overlay("houseAd")?.ActiveInHierarchy == true, 2, "the interstitial");
    }
}
