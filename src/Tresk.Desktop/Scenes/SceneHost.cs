using Tresk.Engine.Hosting;
using Tresk.Desktop.Platform;
using Tresk.Game.App.Demo;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Replay;
using Tresk.Game.App.Share;
using Tresk.Game.App.Table;

namespace Tresk.Desktop.Scenes;

/// <summary>Registers the scenes the window can show and opens the one asked for.</summary>
internal static class SceneHost
{
    /// <summary>Set when the game asks to end (the back key in the lobby).</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>With --autoplay the lobby goes on to the table after this long.</summary>
    public const double AutoPlayLobbySeconds = 1.5;

    public static void RegisterAll(EngineHost host, bool keepLog = false, TableServices? table = null, TableReplay? replay = null)
    {
        var opener = new DesktopUrlOpener();
        var email = host.Context.Settings.GetString(ShellSetup.KEY_FEEDBACK_EMAIL, "");
        ShellSetup.Install(host, (ads, toast) => new ShellActions(
            new NativeShare(new DesktopClipboard(), toast), opener, new SendFeedback(opener, email),
            ads.OpenPrivacyOptions, () => QuitRequested = true), keepLog, opener: opener,
            autoPlayAfter: table is { Autoplay: true } ? AutoPlayLobbySeconds : null,
            web: new Tresk.Engine.Web.HttpWebClient(), files: table?.Files);
        host.Scenes.Register(SceneCatalog.Kit, () => new KitDemoScene());
        host.Scenes.Register(SceneCatalog.KitMoving, () => new KitDemoScene());
        host.Scenes.Register(SceneCatalog.KitShowcase, () => new KitDemoScene(showcase: true));
        host.Scenes.Register(SceneCatalog.Cards, () => new CardFanScene(moving: false));
        host.Scenes.Register(SceneCatalog.CardsMoving, () => new CardFanScene(moving: true));
        host.Scenes.Register(SceneCatalog.Calibration, () => new CalibrationScene());
        if (table is not null)
        {
            host.Scenes.Register(SceneCatalog.Quill, () => new TableScene(table));
            host.Scenes.Register(SceneCatalog.Table, () => new TableScene(table));
            if (replay is not null) host.Scenes.Register(SceneCatalog.Replay, () => new TableScene(table, replay));
        }
    }

    public static void Open(EngineHost host, string scene, bool keepLog = false, TableServices? table = null, TableReplay? replay = null)
    {
        RegisterAll(host, keepLog, table, replay);
        // "kit-moving" is the kit with all its cards swaying from the start: the frame-cost load.
        if (scene == SceneCatalog.KitMoving)
            host.Scenes.SceneStarted += s => (s as KitDemoScene)?.SetCardsAnimating(true);
        host.Scenes.Load(scene);
    }
}
