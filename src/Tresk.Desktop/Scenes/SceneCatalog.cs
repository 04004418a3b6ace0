using Tresk.Game.App.Demo;
using com.kelm.cardgames.core;

namespace Tresk.Desktop.Scenes;

/// <summary>The scenes the window can open by name.</summary>
internal static class SceneCatalog
{
    public const string Kit = KitDemoScene.SceneName;
    public const string KitMoving = "kit-moving";
    public const string KitShowcase = KitDemoScene.ShowcaseSceneName;
    public const string Cards = "cards";
    public const string CardsMoving = "cards-moving";
    public const string Calibration = "calibration";
    public const string Splash = SceneNames.Splash;
    public const string Lobby = SceneNames.Lobby;
    /// <summary>The table by its command-line name.</summary>
    public const string Table = "table";
    public const string Quill = SceneNames.Table;

    /// <summary>The table playing back a record; only the replay command opens it.</summary>
    public const string Replay = "replay";

    public static readonly string[] Names = [Kit, KitMoving, KitShowcase, Cards, CardsMoving, Calibration, Splash, Lobby, Table, Quill];

    public const string Default = Splash;

    public static bool IsKnown(string? name) => name is not null && Names.Contains(name);
}
