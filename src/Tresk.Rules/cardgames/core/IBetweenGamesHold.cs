namespace com.kelm.cardgames.core;

/// <summary>
/// What may hold the match once a game's scoreboard has closed, before the next game is dealt
/// (the table shows its interstitial ad there). A table without one goes straight on.
/// </summary>
public interface IBetweenGamesHold
{
    /// <summary>
    /// True when it holds the match; it then calls <paramref name="release"/> when the match may go
    /// on, from any thread. A release that comes twice, or after the match moved on, changes nothing.
    /// </summary>
    bool TryHold(Action release);
}
