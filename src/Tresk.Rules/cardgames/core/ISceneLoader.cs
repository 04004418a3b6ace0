namespace com.kelm.cardgames.core;

public interface ISceneLoader
{
    /// <summary>Leaves the current scene for the named one ("lobby", "Quill", ...).</summary>
    void LoadScene(string name);
}
