namespace com.kelm.cardgames.quill;

/// <summary>Who decides for a seat.</summary>
public enum SeatKind
{
    /// <summary>The person at this screen: the table's own bid chooser, trump chooser and hand.</summary>
    PersonHere,

    /// <summary>A person elsewhere: each turn is offered through <see cref="IRemoteTurns"/> and answered by the <c>Remote…</c> methods.</summary>
    PersonRemote,

    /// <summary>The seat's computer player.</summary>
    Computer,
}

/// <summary>What a seat is asked for when its turn comes.</summary>
public enum SeatTurnKind
{
    Bid,
    Trump,
    Card,
}
