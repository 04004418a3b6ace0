namespace Tresk.Game.App.Lobby;

/// <summary>The full-screen ad as the lobby uses it: created once, then offered on later returns.</summary>
public interface ILobbyInterstitial
{
    void Init();

    void CreateAndLoad();

    /// <summary>Shows a loaded ad unless one was shown within the cooldown.</summary>
    void ShowIfCooldownComplete();
}
