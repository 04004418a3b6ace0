namespace Tresk.Server.Grains;

/// <summary>A person at a table: seated (0..3) or watching (-1).</summary>
internal sealed class TableMember(string id, string tokenHash, string name)
{
    public string Id { get; } = id;

    /// <summary>The hash of the member's reconnect token; the token itself is never kept.</summary>
    public string TokenHash { get; } = tokenHash;

    public string Name { get; } = name;

    public int Seat { get; set; } = -1;

    public bool IsHost { get; set; }

    /// <summary>The live connection, or null while dropped.</summary>
    public string? ConnectionId { get; set; }

    /// <summary>When a dropped seated member loses the seat for good.</summary>
    public DateTimeOffset? GraceEnds { get; set; }
}

/// <summary>Who holds a seat: nobody yet, a member, or a computer of a level.</summary>
internal sealed class TableSeat
{
    public string? MemberId { get; set; }

    /// <summary>The level of a computer seat; null for a person's seat or an empty one.</summary>
    public string? ComputerLevel { get; set; }

    /// <summary>The computer played the person's last turn because the turn time ran out.</summary>
    public bool Away { get; set; }

    public bool IsEmpty => MemberId is null && ComputerLevel is null;
}
