namespace Tresk.Rules.Records;

/// <summary>
/// One match as it was played: its length, who sat in seat 0, and every game's deal, bids, trump,
/// cards and scores. Card values are true suits (hearts 1..13, clubs 14..26, diamonds 27..39,
/// spades 40..52, jokers 53 and 54), whatever trump did to the match's own coding.
/// </summary>
public sealed class MatchRecord
{
    public const int FormatVersion = 1;

    /// <summary>Target score: 26, 51 or 101.</summary>
    public int Length { get; set; } = 51;

    /// <summary>True when a person played seat 0 (their cards go through the user's path when replayed).</summary>
    public bool UserSeatIsPerson { get; set; } = true;

    /// <summary>Free lines of the header, such as "started 2026-12-30T07:45:12Z" or "seed 1 match 3".</summary>
    public List<string> Notes { get; } = new();

    public List<GameRecord> Games { get; } = new();

    /// <summary>How the match ended; <see cref="MatchEnding.Left"/> while it is still going on.</summary>
    public MatchEnding Ending { get; set; } = MatchEnding.Left;

    /// <summary>Winning team of a finished match; -1 otherwise.</summary>
    public int Winner { get; set; } = -1;

    /// <summary>Every card of the record in the order played, counted over all games.</summary>
    public int CardCount => Games.Sum(static g => g.Tricks.Sum(static t => t.Cards.Count));
}

public enum MatchEnding
{
    /// <summary>Reached its target score.</summary>
    Finished,

    /// <summary>Given up for a new match.</summary>
    Abandoned,

    /// <summary>Left unfinished (the table closed); the match may be resumed and its record go on.</summary>
    Left,
}

public sealed class GameRecord
{
    public int Dealer { get; set; }

    /// <summary>Nine true card values per seat, as dealt.</summary>
    public int[][] Hands { get; set; } = [[], [], [], []];

    /// <summary>Bids in the order taken; a pass is <see cref="com.kelm.cardgames.quill.GameController.BID_PASS"/>.</summary>
    public List<(int Seat, int Bid)> Bids { get; } = new();

    /// <summary>The named trump suit (0 hearts, 1 clubs, 2 diamonds, 3 spades); -1 before it is named.</summary>
    public int Trump { get; set; } = -1;

    public List<TrickRecord> Tricks { get; } = new();

    /// <summary>The game's points per team and the match totals after it; null while the game is unscored.</summary>
    public (int Team0, int Team1, int Total0, int Total1)? Score { get; set; }
}

public sealed class TrickRecord
{
    /// <summary>Seat and true card value, in the order played.</summary>
    public List<(int Seat, int Card)> Cards { get; } = new();

    /// <summary>The seat that took the trick; -1 while it is still being played.</summary>
    public int Winner { get; set; } = -1;
}
