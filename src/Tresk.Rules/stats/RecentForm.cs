/*
 * Turns stored match results into an English sentence: blanks are filtered out first, then wins
 * and the latest run are counted over what remains.
 */
using System.Globalization;

namespace cardgames.stats;

/// <summary>The last matches' results ("W", "L", or "" for none, oldest first) told in one line.</summary>
public static class RecentForm
{
    public static string Sentence(IReadOnlyList<string> resultsOldestFirst)
    {
        var results = resultsOldestFirst.Where(r => r is "W" or "L").ToList();
        if (results.Count == 0) return "No finished matches yet";
        if (results.Count == 1) return results[0] == "W" ? "Your last match: a win" : "Your last match: a loss";
        var wins = results.Count(r => r == "W");
        var latest = results[^1];
        var run = 0;
        // Counts back from the newest result until one differs: W, L, L gives a run of 2, so the
        // sentence ends "2 losses in a row".
        for (var i = results.Count - 1; i >= 0 && results[i] == latest; i--) run++;
        var text = "Won " + Count(wins) + " of the last " + Count(results.Count) + "; the latest was a " + (latest == "W" ? "win" : "loss");
        if (run < 2) return text;
        return text + ", " + Count(run) + (latest == "W" ? " wins" : " losses") + " in a row";
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
