namespace com.kelm.cardgames.core;

/// <summary>The names the app's scenes are registered and loaded by.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";

    public const string Lobby = "lobby";

    /// <summary>The table, where the match is played.</summary>
    public const string Table = "Quill";
}
