namespace Tresk.Server.Grains;

/// <summary>
/// One table: the one authority over its seats and its match. Keyed by the hash of its join code.
/// Actions name the member (an id the hub keeps for its connection); each answers with a refusal
/// reason, or null when taken.
/// </summary>
public interface ITableGrain : IGrainWithStringKey
{
    Task<JoinResult> Create(string connectionId, string name);

    Task<JoinResult> Join(string connectionId, string name, bool watch);

    Task<JoinResult> Rejoin(string connectionId, string tokenHash);

    Task<string?> TakeSeat(string memberId, int seat);

    Task<string?> FillSeat(string memberId, int seat, string level);

    Task<string?> Configure(string memberId, int length, int turnSeconds);

    Task<string?> Start(string memberId);

    Task<string?> Bid(string memberId, int bid);

    Task<string?> NameTrump(string memberId, string suit);

    Task<string?> Play(string memberId, string card);

    Task<string?> SendSnapshot(string memberId);

    Task Leave(string memberId);

    /// <summary>The member's connection <paramref name="connectionId"/> is gone (a later connection of the member is left alone).</summary>
    Task Dropped(string memberId, string connectionId);

    /// <summary>A deadline may have passed (turn time, grace, an idle table, the match's next step).</summary>
    Task Wake();

    /// <summary>What the server holds of the match, for checks: the record so far.</summary>
    Task<TableFacts> Facts();
}

[GenerateSerializer, Immutable]
public sealed record JoinResult(
    [property: Id(0)] string? Refusal,
    [property: Id(1)] string? MemberId,
    [property: Id(2)] string? Token,
    [property: Id(3)] int Seat,
    [property: Id(4)] bool IsHost)
{
    public static JoinResult Refused(string why) => new(why, null, null, -1, false);
}

/// <summary>The table's match as the server holds it: its record text (the match-record format), whether it ended, and how many members are connected.</summary>
[GenerateSerializer, Immutable]
public sealed record TableFacts(
    [property: Id(0)] string? Record,
    [property: Id(1)] bool Started,
    [property: Id(2)] bool Ended,
    [property: Id(3)] string? CheckerViolation,
    [property: Id(4)] int Connected);
