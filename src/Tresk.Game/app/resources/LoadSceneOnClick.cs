/*
 * Each method asks the scene manager reached through Context to load a scene by its name constant,
 * the lobby also through LoadInBackground; while Context is null the call does nothing.
 */
using Tresk.Engine.Nodes;
using com.kelm.cardgames.core;

namespace Tresk.Game.App.Resources;

/// <summary>Scene changes bound to buttons.</summary>
public sealed class LoadSceneOnClick : Component
{
    public const string OFFLINE = "offline";
    public const string ONLINE = "online";
    public const string LOBBY = SceneNames.Lobby;

    public void LoadOfflineGame() => Context?.Scenes.Load(OFFLINE);

    public void LoadOnlineGame() => Context?.Scenes.Load(ONLINE);

    public void LoadLobby() => Context?.Scenes.Load(LOBBY);

    public void LoadLobbyAsync() => Context?.Scenes.LoadInBackground(LOBBY);
}
