namespace Tresk.Rules.Simulation;

/// <summary>How one headless match went.</summary>
public sealed class MatchOutcome
{
    public int MatchIndex { get; init; }

    /// <summary>Winning team (0 = seats 0 and 2), or −1 when the match did not finish.</summary>
    public int Winner { get; set; } = -1;

    public int Team0Score { get; set; }

    public int Team1Score { get; set; }

    public int Games { get; set; }

    public int Tricks { get; set; }

    /// <summary>Computer decisions: bids evaluated and cards chosen.</summary>
    public long Decisions { get; set; }

    /// <summary>Made bids by bid value (index 5..9).</summary>
    public int[] BidsMade { get; } = new int[10];

    /// <summary>Failed bids by bid value (index 5..9).</summary>
    public int[] BidsFailed { get; } = new int[10];

    public int ForcedMade { get; set; }

    public int ForcedFailed { get; set; }

    /// <summary>The first broken invariant, or null.</summary>
    public string? Violation { get; set; }
}
