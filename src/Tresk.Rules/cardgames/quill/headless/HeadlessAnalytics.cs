/*
 * Counts scene loads and appends match starts and completions to lists in call order, duplicates
 * included; nothing here resets them between matches.
 */
using com.kelm.cardgames.core;

namespace Tresk.Rules.Headless;

/// <summary>Analytics that only remember what they were told.</summary>
public sealed class HeadlessAnalytics : IAnalytics
{
    public int ScenesLoaded { get; private set; }

    public List<string> MatchesStarted { get; } = new();

    public List<(string Difficulty, int Winner)> MatchesCompleted { get; } = new();

    public void LogSceneLoadedOffline(GameMode type) => ScenesLoaded++;

    /// <summary>
    /// Game type and seat count are dropped, so starts differing only in those look identical.
    /// </summary>
    public void LogOfflineMatchStarted(GameMode type, int seatCount, string difficulty) => MatchesStarted.Add(difficulty);

    public void LogOfflineMatchCompleted(GameMode type, string difficulty, int winner) => MatchesCompleted.Add((difficulty, winner));
}
