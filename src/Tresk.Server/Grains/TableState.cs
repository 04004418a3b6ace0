namespace Tresk.Server.Grains;

/// <summary>
/// What a clustered table writes to its storage after every change, so that another node can take
/// the table over when the node holding it dies: members, seats, settings, and the match as its
/// record so far (played again on the new node up to where it stands).
/// </summary>
[GenerateSerializer]
public sealed class TableState
{
    [Id(0)] public bool Created { get; set; }
    [Id(1)] public bool Ended { get; set; }
    [Id(2)] public int Length { get; set; }
    [Id(3)] public int TurnSeconds { get; set; }
    [Id(4)] public List<MemberState> Members { get; set; } = new();
    [Id(5)] public List<SeatState> Seats { get; set; } = new();
    [Id(6)] public bool Started { get; set; }
    [Id(7)] public int Seed { get; set; }
    [Id(8)] public string?[] ComputerLevels { get; set; } = [];
    [Id(9)] public DateTimeOffset MatchStarted { get; set; }
    [Id(10)] public string RecordName { get; set; } = "";
    [Id(11)] public string? Record { get; set; }
}

[GenerateSerializer]
public sealed class MemberState
{
    [Id(0)] public string Id { get; set; } = "";
    [Id(1)] public string TokenHash { get; set; } = "";
    [Id(2)] public string Name { get; set; } = "";
    // No initializer: storage serializers may leave out default values, which must read back as written.
    [Id(3)] public int Seat { get; set; }
    [Id(4)] public bool IsHost { get; set; }
    [Id(5)] public string? ConnectionId { get; set; }
}

[GenerateSerializer]
public sealed class SeatState
{
    [Id(0)] public string? MemberId { get; set; }
    [Id(1)] public string? ComputerLevel { get; set; }
    [Id(2)] public bool Away { get; set; }
}
