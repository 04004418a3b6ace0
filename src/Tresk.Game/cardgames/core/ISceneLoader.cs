namespace com.kelm.cardgames.core;

public interface ISceneLoader
{
    /// <summary>Leaves the current scene for the named one (one of <see cref="SceneNames"/>).</summary>
    void LoadScene(string name);
}
