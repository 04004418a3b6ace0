/*
 * Checks game summaries in two ways. Hand-built summaries pin the wording of the bid text and of
 * the sentence about an early end. Whole seeded matches then show that the summaries stored during
 * play agree with the scores: a handler on the view's Scored event notes bid, trump and trick
 * count as each game is scored, and after the match these notes are compared by index with the
 * stored summaries.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;
using Tresk.Rules.Tests.Controller;

namespace Tresk.Rules.Tests.Scoring;

/// <summary>What the score view says about each game: who bid what in which trump, and why it stopped early.</summary>
public class GameSummaryTests
{
    /// <summary>
    /// Seats 1 and 3 are named Right and Left in the bid text, but the sentence speaks of both as
    /// the opponents; seats 0 and 2 stay You and Top. The sentence depends on the tricks played: 6
    /// tricks with a made bid of 6 gives one, while nine tricks give an empty string whether the
    /// bid was made or not.
    /// </summary>
    [Theory]
    // bidder, bid, trump, forced, tricks played, made, bid text, end sentence
    [InlineData(1, 6, CardUtil.HEART, false, 6, true, "Right 6 \u2665", "Opponents made their bid of 6 after 6 tricks")]
    [InlineData(3, 8, CardUtil.CLUB, false, 8, true, "Left 8 \u2663", "Opponents made their bid of 8 after 8 tricks")]
    [InlineData(0, 7, CardUtil.SPADE, false, 6, false, "You 7 \u2660", "Your bid of 7 can no longer be made")]
    [InlineData(0, 5, CardUtil.DIAMOND, true, 5, true, "You 5 \u2666 forced", "You made your bid of 5 after 5 tricks")]
    [InlineData(2, 9, CardUtil.SPADE, false, 1, false, "Top 9 \u2660", "Top's bid of 9 can no longer be made")]
    [InlineData(1, 5, CardUtil.SPADE, false, 5, false, "Right 5 \u2660", "Opponents' bid of 5 can no longer be made")]
    // All nine tricks played: nothing to explain.
    [InlineData(2, 9, CardUtil.HEART, false, 9, true, "Top 9 \u2665", "")]
    [InlineData(1, 6, CardUtil.HEART, false, 9, false, "Right 6 \u2665", "")]
    public void EachGame_TellsItsBid_AndWhyItEndedEarly(int bidder, int bid, int trump, bool forced, int played, bool made,
        string bidText, string sentence)
    {
        var summary = new GameSummary
        {
            bidder = bidder, bid = bid, trumpType = trump, isForced = forced, tricksPlayed = played, isMade = made,
        };
        Assert.Equal(bidText, summary.BidText());
        Assert.Equal(sentence, summary.EndSentence());
    }

    [Fact]
    public void WholeMatches_RecordOneSummaryPerGame_ThatAgreesWithTheScores()
    {
        var early = new HashSet<bool>();
        foreach (var seed in new[] { 4, 9, 16 })
        {
            var settings = new MemorySettingsStore();
            settings.SetInt(GameSettings.KEY_SCORE_LENGTH, 26);
            var table = new TableFixture(seed, settings: settings).Open();
            var expected = new List<(int Bidder, int Bid, int Trump, int Played)>();
            // The values are copied at scoring time because these fields of the table's data
            // describe the game in progress, and the next game brings its own bid and trump.
            table.Table.View.Scored += (_, _) =>
            {
                var d = table.Data;
                expected.Add((d.bidWinner, d.winningBid, d.trumpType, d.trickRoundCount));
            };
            table.RunUntilState(GameState.GS_MATCH_OVER);
            var data = table.Data;
            Assert.Equal(data.allScores.Count, data.gameSummaries.Count);
            for (var i = 0; i < expected.Count; i++)
            {
                var s = data.gameSummaries[i];
                Assert.Equal(expected[i], (s.bidder, s.bid, s.trumpType, s.tricksPlayed));
                // A made bid scores for the bidders, a lost one for the others.
                var biddersScore = data.allScores[i].GetScore(s.bidder);
                Assert.Equal(s.isMade, biddersScore > 0);
                Assert.Equal(s.tricksPlayed < 9, s.EndSentence().Length > 0);
                if (s.tricksPlayed < 9) early.Add(s.isMade);
            }
        }
        // The three matches must contain both a made and a lost bid that ended a game early.
        // Without this the checks in the loop could pass with such games missing, or with no game
        // scored at all.
        Assert.Equal(new HashSet<bool> { true, false }, early);
    }
}
