namespace com.kelm.cardgames.core;

/// <summary>The touch controller as the match wires it up at start-up.</summary>
public interface ITouchInput
{
    void SetGameController(IGameController controller);

    void AddListener(ITouchControllerListener listener);
}
