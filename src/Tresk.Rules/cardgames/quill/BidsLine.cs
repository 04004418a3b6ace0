using System.Globalization;
using System.Text;

namespace com.kelm.cardgames.quill;

/// <summary>
/// A game's bidding in one line, in the order the bids were taken (the seat after the dealer first):
/// "Right 6, you passed, Top 7 ♥, Left passed". The winning bid carries its trump once it is named,
/// and "forced" when it was the dealer's forced 5. A seat that has not bid yet is left out.
/// </summary>
public static class BidsLine
{
    /// <summary>What a seat that has not bid yet holds.</summary>
    public const int NOT_YET = -1;

    /// <param name="dealer">The game's dealer; the seat after it bids first.</param>
    /// <param name="bidsBySeat">Each seat's bid (5 to 9), <see cref="GameController.BID_PASS"/>, or <see cref="NOT_YET"/>.</param>
    /// <param name="bidder">The seat holding the highest bid, or −1.</param>
    /// <param name="trumpSuit">The named trump (a true suit code), or −1 while it is not named.</param>
    /// <param name="isForced">The bidder's bid was the dealer's forced 5.</param>
    public static string Of(int dealer, IReadOnlyList<int> bidsBySeat, int bidder, int trumpSuit, bool isForced)
    {
        var seats = bidsBySeat.Count;
        if (seats == 0 || dealer < 0) return "";
        var line = new StringBuilder();
        for (var step = 1; step <= seats; step++)
        {
            var seat = (dealer + step) % seats;
            var bid = bidsBySeat[seat];
            if (bid == NOT_YET) continue;
            if (line.Length > 0) line.Append(", ");
            line.Append(line.Length == 0 ? CardWords.SeatName(seat) : Lower(CardWords.SeatName(seat)));
            if (bid == GameController.BID_PASS)
            {
                line.Append(" passed");
                continue;
            }
            line.Append(' ').Append(bid.ToString(CultureInfo.InvariantCulture));
            if (seat != bidder) continue;
            if (CardWords.SuitGlyph(trumpSuit) is { Length: > 0 } glyph) line.Append(' ').Append(glyph);
            if (isForced) line.Append(" forced");
        }
        return line.ToString();
    }

    /// <summary>The bidding of the game being played in <paramref name="data"/>; <paramref name="isTrumpNamed"/> shows the trump.</summary>
    public static string Of(AbstractGameData data, bool isTrumpNamed)
    {
        var bids = new int[data.seatCount];
        for (var seat = 0; seat < bids.Length; seat++) bids[seat] = data.GetCurrentBid(seat);
        return Of(data.dealer, bids, data.bidWinner, isTrumpNamed ? data.trumpType : -1, data.isMalzom);
    }

    // Only the user's own seat name is a pronoun; the others are names and keep their capital.
    private static string Lower(string seatName) => seatName == CardWords.SeatName(0) ? seatName.ToLowerInvariant() : seatName;
}
