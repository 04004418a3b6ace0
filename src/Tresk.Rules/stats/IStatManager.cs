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

    /// <summary>Notes whether a match of the user's is saved.</summary>
    void SetSavedMatch(bool saved);

    /// <summary>Notes whether a match is saved, and whether the computer played the user's seat in it (then it counts nowhere).</summary>
    void SetSavedMatch(bool saved, bool byComputer);

    /// <summary>A match is saved and the computer played the user's seat in it.</summary>
    bool IsSavedMatchByComputer();

    /// <summary>
    /// The user's started match goes on with the computer in the user's seat: it is no longer the user's,
    /// so its play is taken back and, while it is saved, it counts nowhere.
    /// </summary>
    void MatchHandedToComputer();

    /// <summary>1 while a match of the user's is saved to be finished: counted as played, neither won nor lost.</summary>
    int GetMatchUnfinishedCount();

    /// <summary>Lost matches that were given up rather than played to the end.</summary>
    int GetMatchGivenUpCount();

    bool HasSavedMatch();

    /// <summary>Oldest first: "W", "L" or "" per entry.</summary>
    List<string> GetLast5MatchResult();

    int GetMatchWinStreak();

    int GetHighestMatchWinStreak();
}
