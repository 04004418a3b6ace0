using System.Globalization;

namespace com.kelm.cardgames.quill;

/// <summary>
/// One scored game of a match as the score view tells it: the bid winner, the bid, the trump (a true
/// suit code), whether the bid was forced, how many tricks were played and whether the bid was made.
/// </summary>
public sealed class GameSummary
{
    public int bidder = -1;
    public int bid;
    public int trumpType = CardUtil.SPADE;
    public bool isForced;
    public int tricksPlayed;
    public int bidderTeamTricks;
    public bool isMade;

    /// <summary>The game's dealer and every seat's bid by seat (empty in a match saved before bids were kept).</summary>
    public int dealer = -1;
    public int[] bids = [];

    /// <summary>The game <paramref name="data"/> has just finished, before its trump swap is undone.</summary>
    public static GameSummary Of(AbstractGameData data) => new()
    {
        bidder = data.bidWinner,
        bid = data.winningBid,
        trumpType = data.trumpType,
        isForced = data.isMalzom,
        tricksPlayed = data.trickRoundCount,
        bidderTeamTricks = data.GetTricksGainByTeam(data.GetBiddingTeam()),
        isMade = data.GetTricksGainByTeam(data.GetBiddingTeam()) >= data.winningBid,
        dealer = data.dealer,
        bids = Enumerable.Range(0, data.seatCount).Select(data.GetCurrentBid).ToArray(),
    };

    /// <summary>Every bid of the game in the order taken ("Right 6, you passed, Top 7 ♥, Left passed"); empty when not kept.</summary>
    public string BidsText() => BidsLine.Of(dealer, bids, bidder, trumpType, isForced);

    public bool EndedEarly => tricksPlayed < AbstractGameData.TRICK_ROUND_PER_ROUND;

    /// <summary>"Right 6 ♥", with "forced" after a bid the dealer had to make.</summary>
    public string BidText()
    {
        if (bidder < 0) return "";
        var text = CardWords.SeatName(bidder) + " " + bid.ToString(CultureInfo.InvariantCulture) + " " + CardWords.SuitGlyph(trumpType);
        return isForced ? text + " forced" : text;
    }

    /// <summary>Why the game stopped before the ninth trick, seen from the user's seat 0; empty when all nine were played.</summary>
    public string EndSentence()
    {
        if (!EndedEarly || bidder < 0) return "";
        var b = bid.ToString(CultureInfo.InvariantCulture);
        if (isMade)
        {
            var after = " after " + tricksPlayed.ToString(CultureInfo.InvariantCulture) + " tricks";
            return bidder switch
            {
                0 => "You made your bid of " + b + after,
                2 => "Top made the bid of " + b + after,
                _ => "Opponents made their bid of " + b + after,
            };
        }
        return bidder switch
        {
            0 => "Your bid of " + b + " can no longer be made",
            2 => "Top's bid of " + b + " can no longer be made",
            _ => "Opponents' bid of " + b + " can no longer be made",
        };
    }
}
