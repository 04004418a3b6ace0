using com.kelm.cardgames.core;
using Tresk.Engine.Storage;

using com.kelm.cardgames.quill;

namespace cardgames.stats;

/// <summary>
/// The only reader and writer of the statistics keys. Per-mode keys are the key text with the mode's name
/// appended ("stat.match.count.playTresk4"). Nothing is cached: every call reads or writes the store.
/// </summary>
public sealed class PlayerProfile
{
    public const string KEY_IS_RATED_APP = "isRatedApp";
    public const string KEY_PLAY_COUNT = "stat.match.count.play";
    public const string KEY_WIN_COUNT = "stat.match.count.win";
    public const string KEY_COMPLETE_COUNT = "stat.match.count.complete";
    public const string KEY_LAST5_RESULT = "stat.match.last5.result";
    public const string KEY_WIN_STREAK = "stat.match.count.winstreak";
    public const string KEY_HIGHEST_WIN_STREAK = "stat.match.highestcount.winstreak";
    public const string KEY_HAS_SAVE = "stat.match.hasSave";

    /// <summary>1 when the saved match is one the computer played the user's seat in: it was never counted as played.</summary>
    public const string KEY_SAVE_BY_COMPUTER = "stat.match.hasSave.byComputer";
    public const string KEY_LEVEL_COMPLETE_COUNT = "stat.match.count.complete.level.";
    public const string KEY_LEVEL_WIN_COUNT = "stat.match.count.win.level.";

    public const int LAST5_SIZE = 5;

    private static PlayerProfile? _instance;
    private readonly ISettingsStore _store;

    public PlayerProfile(ISettingsStore store) => _store = store;

    /// <summary>
    /// The process-wide profile that a statistics manager made without one takes. The composition
    /// root sets it once, over the settings file; reading it unset, or setting another one later,
    /// is a fault in the wiring, not something to recover from.
    /// </summary>
    public static PlayerProfile Instance
    {
        get => _instance ?? throw new InvalidOperationException(
            "PlayerProfile.Instance is read before the composition root set it: give the statistics manager its profile");
        set
        {
            if (_instance is not null && !ReferenceEquals(_instance, value))
                throw new InvalidOperationException("PlayerProfile.Instance is set once, by the composition root");
            _instance = value;
        }
    }

    public bool IsRatedApp
    {
        get => _store.GetInt(KEY_IS_RATED_APP, 0) == 1;
        set => _store.SetInt(KEY_IS_RATED_APP, value ? 1 : 0);
    }

    public static string KeyFor(string key, GameMode mode) => key + mode;

    public int GetMatchPlayCount(GameMode mode) => GetInt(KEY_PLAY_COUNT, mode);

    public void SetMatchPlayCount(GameMode mode, int value) => SetInt(KEY_PLAY_COUNT, mode, value);

    public int GetMatchWinCount(GameMode mode) => GetInt(KEY_WIN_COUNT, mode);

    public void SetMatchWinCount(GameMode mode, int value) => SetInt(KEY_WIN_COUNT, mode, value);

    /// <summary>Plays that are neither won nor still to be finished: lost at the end, or given up.</summary>
    public int GetMatchLossCount(GameMode mode) =>
        Math.Max(0, GetMatchPlayCount(mode) - GetMatchWinCount(mode) - GetUnfinishedMatchCount(mode));

    /// <summary>1 while a match of the user's is saved to be finished (it is counted as played, neither won nor lost), else 0.</summary>
    public int GetUnfinishedMatchCount(GameMode mode) => HasSavedMatch(mode) && !IsSavedMatchByComputer(mode) ? 1 : 0;

    /// <summary>Lost matches that were given up (a new match started over them) rather than played to the end.</summary>
    public int GetGivenUpMatchCount(GameMode mode) =>
        Math.Clamp(GetMatchPlayCount(mode) - GetUnfinishedMatchCount(mode) - GetMatchCompleteCount(mode), 0, GetMatchLossCount(mode));

    public int GetMatchCompleteCount(GameMode mode) => GetInt(KEY_COMPLETE_COUNT, mode);

    public void SetMatchCompleteCount(GameMode mode, int value) => SetInt(KEY_COMPLETE_COUNT, mode, value);

    /// <summary>
    /// The stored results, oldest first: "W", "L" or "" per entry. Nothing stored reads as five empty entries;
    /// otherwise the stored text split at every ",", empty pieces kept.
    /// </summary>
    public List<string> GetLast5MatchResult(GameMode mode)
    {
        var stored = _store.GetString(KeyFor(KEY_LAST5_RESULT, mode), "");
        return stored.Length == 0 ? Enumerable.Repeat("", LAST5_SIZE).ToList() : stored.Split(',').ToList();
    }

    public void SetLast5MatchResult(GameMode mode, IEnumerable<string> results) =>
        _store.SetString(KeyFor(KEY_LAST5_RESULT, mode), string.Join(",", results));

    public int GetMatchWinStreak(GameMode mode) => GetInt(KEY_WIN_STREAK, mode);

    public void SetMatchWinStreak(GameMode mode, int value)
    {
        CustomLogger.Log($"stat: SetMatchWinStreak current {GetMatchWinStreak(mode)}, new {value}");
        SetInt(KEY_WIN_STREAK, mode, value);
    }

    public int GetHighestmatchWinStreak(GameMode mode) => GetInt(KEY_HIGHEST_WIN_STREAK, mode);

    public void SetHighestMatchWinStreak(GameMode mode, int value) => SetInt(KEY_HIGHEST_WIN_STREAK, mode, value);

    /// <summary>Completed and won matches of <paramref name="mode"/> against opponents of <paramref name="level"/>.</summary>
    public (int Completed, int Won) GetLevelMatchCounts(GameMode mode, ComputerLevel level) =>
        (GetInt(KEY_LEVEL_COMPLETE_COUNT + level, mode), GetInt(KEY_LEVEL_WIN_COUNT + level, mode));

    public void SetLevelMatchCounts(GameMode mode, ComputerLevel level, int completed, int won)
    {
        SetInt(KEY_LEVEL_COMPLETE_COUNT + level, mode, completed);
        SetInt(KEY_LEVEL_WIN_COUNT + level, mode, won);
    }

    public bool HasSavedMatch(GameMode mode) => GetInt(KEY_HAS_SAVE, mode) == 1;

    public void SetSavedMatch(GameMode mode, bool saved) => SetSavedMatch(mode, saved, byComputer: false);

    /// <summary>Notes whether a match is saved, and whether it is one the computer played the user's seat in.</summary>
    public void SetSavedMatch(GameMode mode, bool saved, bool byComputer)
    {
        SetInt(KEY_HAS_SAVE, mode, saved ? 1 : 0);
        SetInt(KEY_SAVE_BY_COMPUTER, mode, saved && byComputer ? 1 : 0);
    }

    /// <summary>A match is saved and the computer played the user's seat in it, so it is none of the user's figures.</summary>
    public bool IsSavedMatchByComputer(GameMode mode) => HasSavedMatch(mode) && GetInt(KEY_SAVE_BY_COMPUTER, mode) == 1;

    /// <summary>
    /// Clears the figures of <paramref name="mode"/> to those of a fresh install. A saved, unfinished
    /// match of the user's stays saved and stays counted as one started match, so it is never a loss of its own.
    /// </summary>
    public void ResetStatistics(GameMode mode)
    {
        SetMatchPlayCount(mode, GetUnfinishedMatchCount(mode));
        SetMatchWinCount(mode, 0);
        SetMatchCompleteCount(mode, 0);
        SetLast5MatchResult(mode, Enumerable.Repeat("", LAST5_SIZE));
        SetInt(KEY_WIN_STREAK, mode, 0);
        SetHighestMatchWinStreak(mode, 0);
        foreach (var level in Enum.GetValues<ComputerLevel>()) SetLevelMatchCounts(mode, level, 0, 0);
    }

    private int GetInt(string key, GameMode mode) => _store.GetInt(KeyFor(key, mode), 0);

    private void SetInt(string key, GameMode mode, int value) => _store.SetInt(KeyFor(key, mode), value);
}
