using Tresk.Engine.Scenes;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Shell;

/// <summary>Registers the splash and the lobby with a scene manager.</summary>
public static class ShellScenes
{
    public static void Register(SceneManager scenes, ShellServices services)
    {
        scenes.Register(SplashController.SPLASH_SCENE, () => new SplashScene(services));
        scenes.Register(SplashController.LOBBY_SCENE, () => new LobbyScene(services));
    }
}
