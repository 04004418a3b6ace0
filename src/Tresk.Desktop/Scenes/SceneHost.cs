using Tresk.Engine.Hosting;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Table;

namespace Tresk.Desktop.Scenes;

/// <summary>Registers the scenes the window can show and opens the one asked for.</summary>
internal static class SceneHost
{
    /// <summary>Set when the game asks to end (the back key in the lobby).</summary>
    public static bool QuitRequested { get; private set; }

    public static void RegisterAll(EngineHost host, bool keepLog = false, TableServices? table = null)
    {
        ShellSetup.Install(host, ads => new ShellActions(
            quit: () => QuitRequested = true,
            copyToClipboard: Raylib_cs.Raylib.SetClipboardText,
            openPrivacyOptions: ads.OpenPrivacyOptions), keepLog);
        host.Scenes.Register(SceneCatalog.Cards, () => new CardFanScene(moving: false));
        host.Scenes.Register(SceneCatalog.CardsMoving, () => new CardFanScene(moving: true));
        host.Scenes.Register(SceneCatalog.Calibration, () => new CalibrationScene());
        if (table is not null)
        {
            host.Scenes.Register(SceneCatalog.Quill, () => new TableScene(table));
            host.Scenes.Register(SceneCatalog.Table, () => new TableScene(table));
        }
    }

    public static void Open(EngineHost host, string scene, bool keepLog = false, TableServices? table = null)
    {
        RegisterAll(host, keepLog, table);
        host.Scenes.Load(scene);
    }
}
