namespace com.kelm.cardgames.quill;

/// <summary>Hears when a turn of a <see cref="SeatKind.PersonRemote"/> seat begins, so it can be passed on to that person.</summary>
public interface IRemoteTurns
{
    /// <summary>
    /// <paramref name="seat"/> is to bid, name trump or play a card; <paramref name="suggestedBid"/> is what
    /// the computer would bid for it (bids only). The match waits until the turn is answered.
    /// </summary>
    void TurnOffered(int seat, SeatTurnKind kind, int suggestedBid);
}
