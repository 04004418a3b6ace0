namespace com.kelm.cardgames.core;

/// <summary>A participant with per-player scores. Scores of this game live on the match data, so the score members are unsupported there.</summary>
public interface IPlayer
{
    int GetFinalScore();

    int GetLatestRoundScore();

    List<int> GetRoundScores();

    string GetDisplayName();

    long GetChips();

    string GetCountry();

    bool IsActive();
}
