namespace com.kelm.cardgames.quill;

/// <summary>How fast the computer seats bid and play, a finished trick is held and the cards are dealt.</summary>
public enum GamePace
{
    Relaxed,
    Normal,
    Fast,
}

public static class GamePaceExtensions
{
    /// <summary>What every wait of the match is multiplied by: 1.5, 1 or 0.5.</summary>
    public static double Factor(this GamePace pace) => pace switch
    {
        GamePace.Relaxed => 1.5,
        GamePace.Fast => 0.5,
        _ => 1.0,
    };
}
