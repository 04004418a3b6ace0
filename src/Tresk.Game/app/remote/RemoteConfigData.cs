namespace Tresk.Game.App.Remote;

/// <summary>The fetched configuration document; fields are matched by name and absent ones keep these defaults.</summary>
public sealed class RemoteConfigData
{
    public string? serverURL;
    public bool isOnlineAvailable;
    public bool isPrivateAvailable;
    public bool isOfflineAvailable;
    public bool isFreeChipsAvailable;
}
