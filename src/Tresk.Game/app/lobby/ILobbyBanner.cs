namespace Tresk.Game.App.Lobby;

/// <summary>The banner strip as the lobby uses it.</summary>
public interface ILobbyBanner
{
    void Init();

    void CreateAndLoad();

    void ShowAtBottom();

    bool IsLoaded();

    void Hide();
}
