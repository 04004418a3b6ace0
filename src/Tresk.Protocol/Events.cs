namespace Tresk.Protocol;

/// <summary>One seat as everyone sees it. <paramref name="Occupant"/> is "empty", "person" or "computer".</summary>
public sealed record SeatView(int Seat, string Occupant, string? Name, string? Level, bool Away, bool Connected);

/// <summary>The table: its seats, settings and whether the match runs; <paramref name="Watchers"/> counts spectators.</summary>
public sealed record TableView(SeatView[] Seats, int Length, int TurnSeconds, bool Started, bool Ended, int Watchers);

/// <summary>Game <paramref name="Game"/> (from 1) was dealt by <paramref name="Dealer"/>; <paramref name="Hand"/> is the receiver's own nine cards, empty for everyone else.</summary>
public sealed record Dealt(int Game, int Dealer, string[] Hand);

/// <summary>A bid of 5..9, or <see cref="TableProtocol.Pass"/>; <paramref name="Forced"/> for the forced 5.</summary>
public sealed record BidTaken(int Seat, int Bid, bool Forced);

public sealed record TrumpNamed(int Seat, string Suit);

public sealed record CardPlayed(int Seat, string Card);

/// <summary>Trick <paramref name="Trick"/> (from 1) of the game went to <paramref name="Winner"/>.</summary>
public sealed record TrickWon(int Trick, int Winner);

/// <summary>The game's points per team and the match totals.</summary>
public sealed record GameScored(int Team0, int Team1, int Total0, int Total1);

/// <summary>Whose turn it is: <paramref name="Kind"/> "bid", "trump" or "card"; <paramref name="Seconds"/> 0 when there is no limit.</summary>
public sealed record TurnView(int Seat, string Kind, int Seconds);

/// <summary>A card the seat holds but may not play now, and why.</summary>
public sealed record RefusedCard(string Card, string Reason);

/// <summary>
/// The seat's own turn: for a bid the lowest bid allowed and whether passing is (not after three
/// passes); for a card the legal cards and each refused one with its reason.
/// </summary>
public sealed record YourTurn(string Kind, int MinBid, bool CanPass, string[] Legal, RefusedCard[] Refused, int Seconds);

/// <summary>The match is over: <paramref name="Winner"/> team (0 or 1) of a finished match, -1 when the table ended first.</summary>
public sealed record MatchEnded(int Winner, string Ending);

/// <summary>
/// Everything the receiver may know of the running game: its own hand (empty for a spectator), how
/// many cards each seat holds, the bids, trump, the cards of the trick on the table, the tricks
/// each seat took, the scores, and the turn.
/// </summary>
public sealed record Snapshot(
    TableView Table,
    int YourSeat,
    int Game,
    int Dealer,
    string[] Hand,
    int[] HandCounts,
    BidTaken[] Bids,
    string? Trump,
    CardPlayed[] Trick,
    int[] TricksWon,
    int Total0,
    int Total1,
    TurnView? Turn,
    YourTurn? YourTurn);
