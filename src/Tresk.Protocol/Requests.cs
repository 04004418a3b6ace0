namespace Tresk.Protocol;

public sealed record CreateTableRequest(int Version, string Name);

public sealed record JoinTableRequest(int Version, string Code, string Name, bool Watch);

public sealed record RejoinRequest(int Version, string Code, string Token);

public sealed record FillSeatRequest(int Seat, string Level);

public sealed record ConfigureRequest(int Length, int TurnSeconds);

/// <summary>A bid of 5..9 or <see cref="TableProtocol.Pass"/>.</summary>
public sealed record BidRequest(int Bid);

/// <summary>A suit word of <see cref="TableProtocol.Suits"/>.</summary>
public sealed record TrumpRequest(string Suit);

/// <summary>A card in <see cref="CardText"/> form.</summary>
public sealed record PlayRequest(string Card);

/// <summary>The answer to an action: null <paramref name="Refusal"/> when it was taken, else why not (the match is unchanged).</summary>
public sealed record Reply(string? Refusal)
{
    public static readonly Reply Ok = new((string?)null);

    public bool IsOk => Refusal is null;
}

/// <summary>
/// The answer to creating, joining or rejoining a table: its code and the member's reconnect token
/// (keep it to come back), the seat (-1 when not seated), or the refusal.
/// </summary>
public sealed record JoinReply(string? Refusal, string? Code, string? Token, int Seat, bool IsHost);
