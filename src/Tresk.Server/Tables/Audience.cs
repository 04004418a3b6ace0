namespace Tresk.Server.Tables;

/// <summary>Who at a table receives a message: everyone, the person in one seat, or the spectators.</summary>
public readonly record struct Audience(AudienceKind Kind, int Seat = -1)
{
    public static readonly Audience Everyone = new(AudienceKind.Everyone);
    public static readonly Audience Watchers = new(AudienceKind.Watchers);

    public static Audience OfSeat(int seat) => new(AudienceKind.Seat, seat);
}

public enum AudienceKind
{
    Everyone,
    Seat,
    Watchers,
}

/// <summary>One message the table has to send.</summary>
public readonly record struct Outgoing(Audience To, string Method, object Message);
