using Tresk.Engine.Hosting;

namespace Tresk.Desktop.Scenes;

/// <summary>Registers the scenes the window can show and opens the one asked for.</summary>
internal static class SceneHost
{
    public static void RegisterAll(EngineHost host)
    {
        host.Scenes.Register(SceneCatalog.Cards, () => new CardFanScene(moving: false));
        host.Scenes.Register(SceneCatalog.CardsMoving, () => new CardFanScene(moving: true));
        host.Scenes.Register(SceneCatalog.Calibration, () => new CalibrationScene());
    }

    public static void Open(EngineHost host, string scene)
    {
        RegisterAll(host);
        host.Scenes.Load(scene);
    }
}
