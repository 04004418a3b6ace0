namespace com.kelm.cardgames.quill;

/// <summary>
/// One collected trick as the player saw it: its number in the game, the seat that led, the seat
/// that took it, and each seat's card by the value on its face (true suits, not the trick's
/// trump-as-spades encoding), so it reads the same after the trump swap is undone. 0 marks a seat
/// that played nothing.
/// </summary>
public sealed class TrickRecord
{
    public int number;
    public int leader = -1;
    public int winner = -1;
    public int[] faces = new int[AbstractGameData.DEFAULT_SEAT_COUNT];

    /// <summary>The trick now in the middle of <paramref name="data"/>, taken by <paramref name="winner"/>.</summary>
    public static TrickRecord Of(AbstractGameData data, int winner)
    {
        var record = new TrickRecord
        {
            number = data.trickRoundCount + 1,
            leader = data.firstPlayingPlayer,
            winner = winner,
            faces = new int[Math.Max(AbstractGameData.DEFAULT_SEAT_COUNT, data.seatCount)],
        };
        for (var i = 0; i < data.middleCards.Count && i < record.faces.Length; i++)
        {
            var seat = (data.firstPlayingPlayer + i) % data.seatCount;
            record.faces[seat] = CardWords.ShownRaw(data.middleCards[i].rawValue, data.trumpType);
        }
        return record;
    }
}
