namespace com.kelm.cardgames.quill;

/// <summary>
/// A computer seat that can work out its next card away from the frame loop while the table pauses before that
/// card, so a slow decision costs no frames and no time at the table.
/// </summary>
public interface IThinkingComputerPlayer : IComputerPlayer
{
    /// <summary>
    /// Starts deciding <paramref name="seat"/>'s card in the position <paramref name="live"/> will be in when the card
    /// is due; <paramref name="copy"/> makes a copy of that position for the player to own, and is called only by a
    /// player that does think ahead. Returns at once.
    /// </summary>
    void BeginThinking(AbstractGameData live, Func<AbstractGameData> copy, int seat);

    /// <summary>Whether <see cref="IComputerPlayer.PlayCard"/> for this seat and position would answer without waiting.</summary>
    bool IsReady(AbstractGameData gameData, int seat);
}
