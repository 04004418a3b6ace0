namespace Tresk.Rules.Headless;

/// <summary>Scene loading without scenes: remembers the names asked for.</summary>
public sealed class HeadlessScenes
{
    /// <summary>The name the app's lobby is loaded by, where leaving the table goes.</summary>
    public const string Lobby = "lobby";

    public List<string> Loaded { get; } = new();

    public void LoadScene(string name) => Loaded.Add(name);
}
