using com.kelm.cardgames.quill;

namespace Tresk.Rules.Simulation;

/// <summary>How one strength match went, by team.</summary>
public sealed class StrengthMatch
{
    public int MatchIndex { get; init; }

    /// <summary>The team that played strategy A (0 = seats 0 and 2).</summary>
    public int ATeam { get; init; }

    /// <summary>Winning team, or −1 when the match did not finish.</summary>
    public int Winner { get; set; } = -1;

    public int[] Points { get; } = new int[2];

    public int Games { get; set; }

    public long Decisions { get; set; }

    /// <summary>[team][bid 5..9]: games that team won the bidding at that value and made it.</summary>
    public int[][] BidsMade { get; } = [new int[10], new int[10]];

    public int[][] BidsFailed { get; } = [new int[10], new int[10]];

    public int[] ForcedMade { get; } = new int[2];

    public int[] ForcedFailed { get; } = new int[2];

    public string? Violation { get; set; }

    /// <summary>Card decision times of strategy A (index 0) and B (index 1), when measured.</summary>
    public DecisionTimes[] Times { get; } = [new(), new()];

    public void RecordGame(AbstractGameData data)
    {
        Games++;
        var bid = data.winningBid;
        if (bid is < 5 or > 9) return;
        var team = data.GetBiddingTeam();
        var made = data.GetTricksGainByTeam(team) >= bid;
        (made ? BidsMade : BidsFailed)[team][bid]++;
        if (!data.isMalzom) return;
        if (made) ForcedMade[team]++;
        else ForcedFailed[team]++;
    }
}
