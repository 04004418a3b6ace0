namespace cardgames.stats;

/// <summary>Match statistics of one game mode.</summary>
public interface IStatManager
{
    void MatchPlayedOnce();

    void MatchWinOnce();

    void MatchCompletedOnce();

    void MatchLostOnce();

    /// <summary>A completed match against opponents of <paramref name="level"/>, won or not; kept besides the totals.</summary>
    void LevelMatchCompletedOnce(com.kelm.cardgames.quill.ComputerLevel level, bool won);

    /// <summary>Completed and won matches against opponents of <paramref name="level"/>.</summary>
    (int Completed, int Won) GetLevelMatchCounts(com.kelm.cardgames.quill.ComputerLevel level);

    void SetMatchPlayCount(int value);

    void SetMatchWinCount(int value);

    void SetMatchCompletedCount(int value);

    int GetMatchPlayCount();

    int GetMatchWinCount();

    int GetMatchLoseCount();

    int GetMatchCompletedCount();

    /// <summary>Percent of finished matches won, as a whole number (2 of 3 gives 66); 0 before any finished match.</summary>
    float GetMatchWinRate();

    void SetSavedMatch(bool saved);

    bool HasSavedMatch();

    /// <summary>Oldest first: "W", "L" or "" per entry.</summary>
    List<string> GetLast5MatchResult();

    int GetMatchWinStreak();

    int GetHighestMatchWinStreak();
}
