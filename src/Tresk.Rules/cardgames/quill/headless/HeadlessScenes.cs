using com.kelm.cardgames.core;

namespace Tresk.Rules.Headless;

/// <summary>Scene loading without scenes: remembers the names asked for.</summary>
public sealed class HeadlessScenes : ISceneLoader
{
    public List<string> Loaded { get; } = new();

    public void LoadScene(string name) => Loaded.Add(name);
}
