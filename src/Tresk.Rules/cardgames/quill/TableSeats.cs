namespace com.kelm.cardgames.quill;

/// <summary>
/// Who sits in each seat of a table. The controller asks before every turn, so a seat may change
/// hands during a match (a person who leaves gives the seat to the computer); the turn already
/// offered to a person stays theirs until it is answered or handed to the computer.
/// </summary>
public sealed class TableSeats
{
    private readonly SeatKind[] _kinds;

    public TableSeats(params SeatKind[] kinds) => _kinds = kinds;

    /// <summary>The single-player table: the user in seat 0, computers in the rest.</summary>
    public static TableSeats SinglePlayer() => new(SeatKind.PersonHere, SeatKind.Computer, SeatKind.Computer, SeatKind.Computer);

    /// <summary>Every seat played by a person elsewhere (a table whose every decision arrives from outside).</summary>
    public static TableSeats AllRemote() => new(SeatKind.PersonRemote, SeatKind.PersonRemote, SeatKind.PersonRemote, SeatKind.PersonRemote);

    /// <summary>The kind of <paramref name="seat"/>; a seat beyond the list is a computer.</summary>
    public SeatKind this[int seat]
    {
        get => seat >= 0 && seat < _kinds.Length ? _kinds[seat] : SeatKind.Computer;
        set
        {
            if (seat >= 0 && seat < _kinds.Length) _kinds[seat] = value;
        }
    }
}
