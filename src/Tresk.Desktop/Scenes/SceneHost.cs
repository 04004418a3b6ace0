using com.kelm.cardgames.core;
using Tresk.Engine.Hosting;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;
using Tresk.Desktop.Platform;
using Tresk.Game.App.Demo;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Replay;
using Tresk.Game.App.Share;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Table;

namespace Tresk.Desktop.Scenes;

/// <summary>Registers the scenes the window can show and opens the one asked for.</summary>
internal static class SceneHost
{
    /// <summary>With --autoplay the lobby goes on to the table after this long.</summary>
    public const double AutoPlayLobbySeconds = 1.5;

    /// <summary>
    /// Puts the splash and the lobby on the host, with this platform's sharing, links and quitting;
    /// <paramref name="quit"/> runs when the game asks to end (the back key in the lobby).
    /// </summary>
    /// <param name="notice">Told once on screen as the game starts (a problem the player should know of that no screen shows), or null.</param>
    public static ShellServices InstallShell(EngineHost host, bool keepLog, bool autoplay, IFileStore files, Action quit, string? notice = null)
    {
        var opener = new DesktopUrlOpener();
        var email = host.Context.Settings.GetString(ShellSetup.KEY_FEEDBACK_EMAIL, "");
        IToastMessages? shellToast = null;
        var shell = ShellSetup.Install(host, (ads, toast) =>
        {
            shellToast = toast;
            return new ShellActions(new NativeShare(new DesktopClipboard(), toast), opener, new SendFeedback(opener, email),
                ads.OpenPrivacyOptions, quit, toast);
        }, keepLog, opener: opener,
            autoPlayAfter: autoplay ? AutoPlayLobbySeconds : null,
            web: new Tresk.Engine.Web.HttpWebClient(), files: files);
        if (notice is not null && shellToast is not null)
        {
            // Shown once the window's loop runs: this may be the worker that builds the game.
            var toast = shellToast;
            host.Context.MainThread.Enqueue(() => toast.ShowToast(notice));
            Log.Write($"{ToldOnScreen}{notice}");
        }
        return shell;
    }

    /// <summary>Logged before a start-up notice shown on screen.</summary>
    public const string ToldOnScreen = "Told on screen: ";

    /// <summary>Registers the previews and the table (and a replay's table) next to the shell's scenes and opens <paramref name="scene"/>.</summary>
    public static void Open(EngineHost host, string scene, TableServices table, TableReplay? replay = null)
    {
        host.Scenes.Register(SceneCatalog.Kit, () => new KitDemoScene());
        host.Scenes.Register(SceneCatalog.KitMoving, () => new KitDemoScene());
        host.Scenes.Register(SceneCatalog.KitShowcase, () => new KitDemoScene(showcase: true));
        host.Scenes.Register(SceneCatalog.Cards, () => new CardFanScene(moving: false));
        host.Scenes.Register(SceneCatalog.CardsMoving, () => new CardFanScene(moving: true));
        host.Scenes.Register(SceneCatalog.Calibration, () => new CalibrationScene());
        host.Scenes.Register(SceneCatalog.Quill, () => WarmTable(table));
        host.Scenes.Register(SceneCatalog.Table, () => WarmTable(table));
        // The table's code is compiled while the lobby waits for the user, so entering it does not stall.
        host.Scenes.SceneStarted += s =>
        {
            if (s.Name == SceneNames.Lobby) host.Context.Scheduler.After(TableWarmUp.AfterLobbyShown, TableWarmUp.Begin);
        };
        if (replay is not null) host.Scenes.Register(SceneCatalog.Replay, () => new TableScene(table, replay));
        // The lobby's Records view lists the folder the table writes and opens its records at this table.
        if (table.Records is { } records) RecordReplays.Install(host.Scenes, records, r => new TableScene(table, r));
        // "kit-moving" is the kit with all its cards swaying from the start: the frame-cost load.
        if (scene == SceneCatalog.KitMoving)
            host.Scenes.SceneStarted += s => (s as KitDemoScene)?.SetCardsAnimating(true);
        host.Scenes.Load(scene);
    }

    /// <summary>A table opened straight away compiles its code beside its own first frames.</summary>
    private static TableScene WarmTable(TableServices table)
    {
        TableWarmUp.Begin();
        return new TableScene(table);
    }
}
