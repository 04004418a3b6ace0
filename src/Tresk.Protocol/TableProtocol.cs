namespace Tresk.Protocol;

/// <summary>
/// The table protocol: one SignalR hub at <see cref="HubPath"/>, JSON messages. The hub methods a
/// client calls and the methods the server calls on clients are named here; a client whose
/// <see cref="Version"/> differs is refused on its first call.
/// </summary>
public static class TableProtocol
{
    /// <summary>Raised whenever a message changes shape or meaning.</summary>
    public const int Version = 1;

    public const string HubPath = "/table";

    /// <summary>The largest message the server accepts from a client, bytes.</summary>
    public const int MaxClientMessageBytes = 4096;

    /// <summary>A pass in <see cref="BidTaken"/> and <see cref="ServerToClient"/> bids.</summary>
    public const int Pass = 0;

    public const int MinBid = 5;
    public const int MaxBid = 9;

    /// <summary>Turn times a host may choose, seconds; 0 is no limit.</summary>
    public static readonly int[] TurnSeconds = [0, 15, 30, 60];

    /// <summary>Match lengths (target scores) a host may choose.</summary>
    public static readonly int[] Lengths = [26, 51, 101];

    /// <summary>Computer levels a host may put in a seat.</summary>
    public static readonly string[] Levels = ["easy", "standard", "expert"];

    /// <summary>Suit words, by suit code (0 hearts .. 3 spades).</summary>
    public static readonly string[] Suits = ["hearts", "clubs", "diamonds", "spades"];
}

/// <summary>Hub methods a client calls; each answers with a <see cref="Reply"/> or a <see cref="JoinReply"/>.</summary>
public static class ClientToServer
{
    public const string CreateTable = nameof(CreateTable);
    public const string JoinTable = nameof(JoinTable);
    public const string Rejoin = nameof(Rejoin);
    public const string TakeSeat = nameof(TakeSeat);
    public const string FillSeat = nameof(FillSeat);
    public const string Configure = nameof(Configure);
    public const string StartMatch = nameof(StartMatch);
    public const string Bid = nameof(Bid);
    public const string NameTrump = nameof(NameTrump);
    public const string PlayCard = nameof(PlayCard);
    public const string RequestSnapshot = nameof(RequestSnapshot);
    public const string Leave = nameof(Leave);
}

/// <summary>Methods the server calls on clients, each with one message.</summary>
public static class ServerToClient
{
    /// <summary><see cref="TableView"/>, to everyone at the table when a seat or setting changes.</summary>
    public const string Table = nameof(Table);

    /// <summary><see cref="Dealt"/>: the game's deal; the hand only to its own seat.</summary>
    public const string Dealt = nameof(Dealt);

    public const string BidTaken = nameof(BidTaken);
    public const string TrumpNamed = nameof(TrumpNamed);
    public const string CardPlayed = nameof(CardPlayed);
    public const string TrickWon = nameof(TrickWon);
    public const string GameScored = nameof(GameScored);

    /// <summary><see cref="TurnView"/>: whose turn it is, to everyone.</summary>
    public const string Turn = nameof(Turn);

    /// <summary><see cref="YourTurn"/>: the turn's choices, only to the seat whose turn it is.</summary>
    public const string YourTurn = nameof(YourTurn);

    public const string MatchEnded = nameof(MatchEnded);

    /// <summary><see cref="Snapshot"/>: everything the seat (or a spectator) may know, on request.</summary>
    public const string Snapshot = nameof(Snapshot);
}
