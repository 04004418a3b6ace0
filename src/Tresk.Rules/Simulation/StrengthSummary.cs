namespace Tresk.Rules.Simulation;

/// <summary>
/// Totals of a strength run from the side of strategy A against strategy B. Each unit is a match, or in a
/// duplicate run a pair of matches; the points-per-game difference is taken per unit so that its standard
/// error reflects how much the units disagree.
/// </summary>
public sealed class StrengthSummary
{
    private const int A = 0;
    private const int B = 1;

    private double _sumDiff;
    private double _sumDiffSquared;

    public int Units { get; private set; }

    public int Matches { get; private set; }

    public int Unfinished { get; private set; }

    /// <summary>Matches won by strategy A (index 0) and B (index 1).</summary>
    public int[] Wins { get; } = new int[2];

    public long Games { get; private set; }

    public long Decisions { get; private set; }

    /// <summary>[strategy][bid]</summary>
    public long[][] BidsMade { get; } = [new long[10], new long[10]];

    public long[][] BidsFailed { get; } = [new long[10], new long[10]];

    public long[] ForcedMade { get; } = new long[2];

    public long[] ForcedFailed { get; } = new long[2];

    public (int MatchIndex, string Message)? FirstViolation { get; private set; }

    /// <summary>Card decision times of strategy A (index 0) and B (index 1), when measured.</summary>
    public DecisionTimes[] Times { get; } = [new(), new()];

    public void AddUnit(StrengthMatch first, StrengthMatch? second)
    {
        Units++;
        long pointsA = 0, pointsB = 0, games = 0;
        foreach (var match in second is null ? [first] : new[] { first, second })
        {
            Matches++;
            if (match.Violation is { } message) KeepViolation(match.MatchIndex, message);
            if (match.Winner is 0 or 1) Wins[match.Winner == match.ATeam ? A : B]++;
            else Unfinished++;
            Games += match.Games;
            Decisions += match.Decisions;
            Times[A].Add(match.Times[0]);
            Times[B].Add(match.Times[1]);
            games += match.Games;
            var bTeam = 1 - match.ATeam;
            pointsA += match.Points[match.ATeam];
            pointsB += match.Points[bTeam];
            for (var bid = 0; bid < 10; bid++)
            {
                BidsMade[A][bid] += match.BidsMade[match.ATeam][bid];
                BidsMade[B][bid] += match.BidsMade[bTeam][bid];
                BidsFailed[A][bid] += match.BidsFailed[match.ATeam][bid];
                BidsFailed[B][bid] += match.BidsFailed[bTeam][bid];
            }
            ForcedMade[A] += match.ForcedMade[match.ATeam];
            ForcedMade[B] += match.ForcedMade[bTeam];
            ForcedFailed[A] += match.ForcedFailed[match.ATeam];
            ForcedFailed[B] += match.ForcedFailed[bTeam];
        }

        var diff = games == 0 ? 0 : (double)(pointsA - pointsB) / games;
        _sumDiff += diff;
        _sumDiffSquared += diff * diff;
    }

    public void Add(StrengthSummary other)
    {
        Units += other.Units;
        Matches += other.Matches;
        Unfinished += other.Unfinished;
        Wins[A] += other.Wins[A];
        Wins[B] += other.Wins[B];
        Games += other.Games;
        Decisions += other.Decisions;
        Times[A].Add(other.Times[A]);
        Times[B].Add(other.Times[B]);
        for (var s = 0; s < 2; s++)
        {
            for (var bid = 0; bid < 10; bid++)
            {
                BidsMade[s][bid] += other.BidsMade[s][bid];
                BidsFailed[s][bid] += other.BidsFailed[s][bid];
            }
            ForcedMade[s] += other.ForcedMade[s];
            ForcedFailed[s] += other.ForcedFailed[s];
        }
        _sumDiff += other._sumDiff;
        _sumDiffSquared += other._sumDiffSquared;
        if (other.FirstViolation is { } violation) KeepViolation(violation.MatchIndex, violation.Message);
    }

    public double WinPercent(int strategy) => Matches == 0 ? 0 : 100.0 * Wins[strategy] / Matches;

    /// <summary>Mean over units of (A's points − B's points) per game.</summary>
    public double PointsPerGameDifference => Units == 0 ? 0 : _sumDiff / Units;

    /// <summary>Standard error of <see cref="PointsPerGameDifference"/>.</summary>
    public double PointsPerGameDifferenceError
    {
        get
        {
            if (Units < 2) return 0;
            var mean = _sumDiff / Units;
            var variance = (_sumDiffSquared - Units * mean * mean) / (Units - 1);
            return Math.Sqrt(Math.Max(0, variance) / Units);
        }
    }

    private void KeepViolation(int matchIndex, string message)
    {
        if (FirstViolation is null || matchIndex < FirstViolation.Value.MatchIndex) FirstViolation = (matchIndex, message);
    }
}
