/*
 * Gathers match results for a run without any locking of its own. SimulationRun feeds outcomes
 * into a summary local to each worker through the first Add, and ParallelUnits then merges those
 * summaries into one total through the second Add, under its lock. Both paths settle violations in
 * KeepViolation, and the averages are computed from the totals when read.
 */
namespace Tresk.Rules.Simulation;

/// <summary>Totals over many matches; adding matches in any order gives the same totals.</summary>
public sealed class SimulationSummary
{
    public int Matches { get; private set; }

    public int Unfinished { get; private set; }

    public int[] Wins { get; } = new int[2];

    public long Games { get; private set; }

    public long Tricks { get; private set; }

    public long Decisions { get; private set; }

    /// <summary>
    /// The index is the bid itself, so ten slots reach bid 9.
    /// </summary>
    public long[] BidsMade { get; } = new long[10];

    public long[] BidsFailed { get; } = new long[10];

    public long ForcedMade { get; private set; }

    public long ForcedFailed { get; private set; }

    /// <summary>The violation of the lowest-numbered match that had one.</summary>
    public (int MatchIndex, string Message)? FirstViolation { get; private set; }

    public void Add(MatchOutcome outcome)
    {
        Matches++;
        // Any winner but 0 or 1 counts as unfinished, so both Wins plus Unfinished equal Matches.
        if (outcome.Winner is 0 or 1) Wins[outcome.Winner]++;
        else Unfinished++;
        Games += outcome.Games;
        Tricks += outcome.Tricks;
        Decisions += outcome.Decisions;
        for (var bid = 0; bid < 10; bid++)
        {
            BidsMade[bid] += outcome.BidsMade[bid];
            BidsFailed[bid] += outcome.BidsFailed[bid];
        }
        ForcedMade += outcome.ForcedMade;
        ForcedFailed += outcome.ForcedFailed;
        if (outcome.Violation is { } message) KeepViolation(outcome.MatchIndex, message);
    }

    public void Add(SimulationSummary other)
    {
        Matches += other.Matches;
        Unfinished += other.Unfinished;
        Wins[0] += other.Wins[0];
        Wins[1] += other.Wins[1];
        Games += other.Games;
        Tricks += other.Tricks;
        Decisions += other.Decisions;
        for (var bid = 0; bid < 10; bid++)
        {
            BidsMade[bid] += other.BidsMade[bid];
            BidsFailed[bid] += other.BidsFailed[bid];
        }
        ForcedMade += other.ForcedMade;
        ForcedFailed += other.ForcedFailed;
        if (other.FirstViolation is { } violation) KeepViolation(violation.MatchIndex, violation.Message);
    }

    /// <summary>
    /// Violations arriving for matches 12, 7 and 9 leave 7; on equal indexes the one already kept
    /// stays.
    /// </summary>
    private void KeepViolation(int matchIndex, string message)
    {
        if (FirstViolation is null || matchIndex < FirstViolation.Value.MatchIndex) FirstViolation = (matchIndex, message);
    }

    /// <summary>
    /// Unfinished matches stay in the divisor: 3 wins in 5 matches give 60 even if one never ended.
    /// </summary>
    public double WinPercent(int team) => Matches == 0 ? 0 : 100.0 * Wins[team] / Matches;

    public double GamesPerMatch => Matches == 0 ? 0 : (double)Games / Matches;

    public double TricksPerGame => Games == 0 ? 0 : (double)Tricks / Games;
}
