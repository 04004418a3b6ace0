namespace com.kelm.cardgames.quill;

/// <summary>
/// Where the match controller gets a computer seat's decisions, so different strategies can sit
/// at one table.
/// </summary>
public interface IComputerPlayer
{
    /// <summary>
    /// Chooses and records the seat's card: the card is left in <c>gameData.cvalue</c> and the trick
    /// slots are updated. Returns the seat's trick value (0 for a discard).
    /// </summary>
    int PlayCard(AbstractGameData gameData, int participantSerial, int seat);

    /// <summary>The bid the seat's hand supports and the trump suit it would name.</summary>
    (int bid, int trump) Bid(AbstractGameData gameData, int seat);
}
