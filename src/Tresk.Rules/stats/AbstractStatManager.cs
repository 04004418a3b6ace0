/*
 * Keeps match figures for one game mode by reading and writing a PlayerProfile; the object itself
 * holds no counts, so managers of the same mode over one profile see the same figures.
 * GetGameMode, supplied by the subclass, picks the keys. Starting, completing, winning and losing
 * are recorded by separate calls, none of which triggers another, while losses, unfinished and
 * given-up matches are derived by the profile from stored values.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace cardgames.stats;

/// <summary>Statistics over the player profile, for the mode the subclass names.</summary>
public abstract class AbstractStatManager : IStatManager
{
    private const string Win = "W";
    private const string Loss = "L";

    protected readonly PlayerProfile profile;

    /// <summary>
    /// Throws InvalidOperationException when PlayerProfile.Instance has not been set yet.
    /// </summary>
    protected AbstractStatManager() : this(PlayerProfile.Instance) { }

    protected AbstractStatManager(PlayerProfile profile) => this.profile = profile;

    public abstract GameMode GetGameMode();

    public void MatchPlayedOnce() => profile.SetMatchPlayCount(GetGameMode(), SaturatingInt.Add(profile.GetMatchPlayCount(GetGameMode()), 1));

    public void MatchCompletedOnce() => profile.SetMatchCompleteCount(GetGameMode(), SaturatingInt.Add(profile.GetMatchCompleteCount(GetGameMode()), 1));

    public void MatchWinOnce()
    {
        var mode = GetGameMode();
        profile.SetMatchWinCount(mode, SaturatingInt.Add(profile.GetMatchWinCount(mode), 1));

        var results = profile.GetLast5MatchResult(mode);
        // An empty history reads as five blank entries, so dropping the oldest before adding keeps
        // five.
        if (results.Count > 0) results.RemoveAt(0);
        results.Add(Win);
        profile.SetLast5MatchResult(mode, results);

        var streak = SaturatingInt.Add(profile.GetMatchWinStreak(mode), 1);
        profile.SetMatchWinStreak(mode, streak);
        if (profile.GetHighestmatchWinStreak(mode) < streak) profile.SetHighestMatchWinStreak(mode, streak);
    }

    /// <summary>
    /// Writes no loss counter, since losses are worked out from plays, wins and the unfinished
    /// match; the highest streak is left alone.
    /// </summary>
    public void MatchLostOnce()
    {
        var mode = GetGameMode();
        var results = profile.GetLast5MatchResult(mode);
        if (results.Count > PlayerProfile.LAST5_SIZE - 1) results.RemoveAt(0);
        results.Add(Loss);
        profile.SetLast5MatchResult(mode, results);
        profile.SetMatchWinStreak(mode, 0);
    }

    /// <summary>
    /// Touches only the per-level pair; the mode's totals need MatchCompletedOnce and MatchWinOnce
    /// as well.
    /// </summary>
    public void LevelMatchCompletedOnce(ComputerLevel level, bool won)
    {
        var (completed, wins) = profile.GetLevelMatchCounts(GetGameMode(), level);
        profile.SetLevelMatchCounts(GetGameMode(), level, completed + 1, wins + (won ? 1 : 0));
    }

    public (int Completed, int Won) GetLevelMatchCounts(ComputerLevel level) => profile.GetLevelMatchCounts(GetGameMode(), level);

    public void SetMatchPlayCount(int value) => profile.SetMatchPlayCount(GetGameMode(), value);

    public void SetMatchWinCount(int value) => profile.SetMatchWinCount(GetGameMode(), value);

    public void SetMatchCompletedCount(int value) => profile.SetMatchCompleteCount(GetGameMode(), value);

    public int GetMatchPlayCount() => profile.GetMatchPlayCount(GetGameMode());

    public int GetMatchWinCount() => profile.GetMatchWinCount(GetGameMode());

    public int GetMatchLoseCount() => profile.GetMatchLossCount(GetGameMode());

    public int GetMatchCompletedCount() => profile.GetMatchCompleteCount(GetGameMode());

    public float GetMatchWinRate()
    {
        var plays = GetMatchPlayCount();
        if (plays == 0) return 0;
        var finished = plays - GetMatchUnfinishedCount();
        // The only play may be the saved match: 1 - 1 leaves nothing to divide by.
        if (finished <= 0) return 0;
        // Integer division drops the fraction before the cast: 4 plays with 1 unfinished and 2
        // wins give 200 / 3 = 66.
        return (float)(GetMatchWinCount() * 100 / finished);
    }

    public void SetSavedMatch(bool saved) => profile.SetSavedMatch(GetGameMode(), saved);

    public void SetSavedMatch(bool saved, bool byComputer) => profile.SetSavedMatch(GetGameMode(), saved, byComputer);

    public bool IsSavedMatchByComputer() => profile.IsSavedMatchByComputer(GetGameMode());

    /// <summary>
    /// With a match saved, both steps matter: 5 plays become 4, and marking the save as the
    /// computer's takes unfinished from 1 to 0, so the derived loss count stays the same.
    /// </summary>
    public void MatchHandedToComputer()
    {
        var mode = GetGameMode();
        profile.SetMatchPlayCount(mode, Math.Max(0, profile.GetMatchPlayCount(mode) - 1));
        if (profile.HasSavedMatch(mode)) profile.SetSavedMatch(mode, true, byComputer: true);
    }

    public int GetMatchUnfinishedCount() => profile.GetUnfinishedMatchCount(GetGameMode());

    public int GetMatchGivenUpCount() => profile.GetGivenUpMatchCount(GetGameMode());

    public bool HasSavedMatch() => profile.HasSavedMatch(GetGameMode());

    public List<string> GetLast5MatchResult() => profile.GetLast5MatchResult(GetGameMode());

    public int GetMatchWinStreak() => profile.GetMatchWinStreak(GetGameMode());

    public int GetHighestMatchWinStreak() => profile.GetHighestmatchWinStreak(GetGameMode());
}
