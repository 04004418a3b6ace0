namespace com.kelm.cardgames.core;

/// <summary>The match as the touch input sees it.</summary>
public interface IGameController
{
    GameState GetGameState();

    IGameData GetGameData();

    /// <summary>Hurries the trick animation; ignored while a card is being decided or dealt.</summary>
    void SkipForward();

    /// <summary>Decides and collects a complete trick that waits for a touch.</summary>
    void CollectTricks();

    /// <summary>Continues with the next player when the match waits for a touch after the user's automatic card.</summary>
    void PlayNextTrickOnTouch();

    /// <summary>True only while the match waits for the user's card.</summary>
    bool IsUserTurn();
}
