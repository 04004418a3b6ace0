using System.Globalization;

namespace com.kelm.cardgames.quill;

/// <summary>
/// A scoreboard row read as a sentence, from the user's side: "You bid 6 and took 7: +6",
/// "Right bid 7 and took 5: +14", "Top bid 5 (forced) and took 3: opponents +5". The tricks are the bidding
/// team's; the points are the user's team's when it scored, else the opponents'.
/// </summary>
public static class ScoreSentence
{
    public static string For(GameSummary game, Score score)
    {
        if (game.bidder < 0) return "";
        var bid = game.bid.ToString(CultureInfo.InvariantCulture) + (game.isForced ? " (forced)" : "");
        var points = score.team0 > 0
            ? "+" + score.team0.ToString(CultureInfo.InvariantCulture)
            : "opponents +" + score.team1.ToString(CultureInfo.InvariantCulture);
        return CardWords.SeatName(game.bidder) + " bid " + bid + " and took "
            + game.bidderTeamTricks.ToString(CultureInfo.InvariantCulture) + ": " + points;
    }
}
