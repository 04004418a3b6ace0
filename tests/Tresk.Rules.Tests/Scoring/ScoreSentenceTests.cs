/*
 * Pins the sentence for one scored game, built from a summary and a score whose first number is
 * the user's side.
 */
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Scoring;

public class ScoreSentenceTests
{
    [Theory]
    [InlineData(0, 6, false, 7, true, 6, 0, "You bid 6 and took 7: +6")]
    [InlineData(2, 8, false, 6, false, 0, 16, "Top bid 8 and took 6: opponents +16")]
    [InlineData(1, 7, false, 5, false, 14, 0, "Right bid 7 and took 5: +14")]
    [InlineData(3, 5, true, 4, false, 5, 0, "Left bid 5 (forced) and took 4: +5")]
    [InlineData(3, 9, false, 9, true, 0, 36, "Left bid 9 and took 9: opponents +36")]
    public void ARow_ReadsAsASentenceFromTheUsersSide(int bidder, int bid, bool forced, int tricks, bool made, int ours, int theirs, string expected)
    {
        // Points for the user's side read as a bare "+14", even when an opponent's failed bid
        // earned them; points for the other side are prefixed with "opponents".
        var game = new GameSummary { bidder = bidder, bid = bid, isForced = forced, bidderTeamTricks = tricks, isMade = made };
        Assert.Equal(expected, ScoreSentence.For(game, new Score(ours, theirs)));
    }
}
