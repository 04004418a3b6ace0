/*
 * Checks the score rules of GameDataOffline: points for one game, totals over games, early end of
 * a game, end of the match, winner and ranks. GameWith builds a game with a given bid and tricks
 * for the tests that need one; the others set finalScore directly. Seats 0 and 2 form team 0,
 * seats 1 and 3 team 1, so a seat's team is its number modulo 2.
 */
using com.kelm.cardgames.quill;

namespace Tresk.Rules.Tests.Scoring;

public class CalculateScoresTests
{
    /// <summary>
    /// Tricks are given from the bidder's side, and bidWinner % 2 turns that into a team: for
    /// bidWinner 3 the bidding tricks go to team 1 and the others to team 0.
    /// </summary>
    private static GameDataOffline GameWith(int bidWinner, int bid, int biddingTeamTricks, int otherTricks, bool malzom = false, int scoreLength = 51)
    {
        var data = new GameDataOffline(4);
        data.Init();
        data.scoreLength = scoreLength;
        data.bidWinner = bidWinner;
        data.winningBid = bid;
        data.isMalzom = malzom;
        // Spread each team's tricks over its two seats so both gain fields are read.
        var biddingTeam = bidWinner % 2;
        data.AddTricks(biddingTeam, biddingTeamTricks);
        data.AddTricks(1 - biddingTeam, otherTricks);
        return data;
    }

    /// <summary>
    /// A bid that is made scores the bid and not the tricks: bid 6 with 8 tricks gives 6. A failed
    /// bid gives the other team twice the bid, 7 becoming 14, or just the bid when malzom is set. A
    /// made bid of 9 gives 36, except 18 for team 1 in a match to 26.
    /// </summary>
    [Theory]
    // bidWinner, bid, bidder tricks, other tricks, malzom, length, team0, team1
    [InlineData(0, 7, 7, 2, false, 51, 7, 0)]
    [InlineData(2, 7, 6, 4, false, 51, 0, 14)]
    [InlineData(0, 7, 6, 4, true, 51, 0, 7)]
    [InlineData(3, 5, 4, 6, true, 51, 5, 0)]
    [InlineData(1, 5, 5, 0, false, 51, 0, 5)]
    [InlineData(1, 9, 9, 0, false, 26, 0, 18)]
    [InlineData(3, 9, 9, 0, false, 51, 0, 36)]
    [InlineData(1, 9, 9, 0, false, 101, 0, 36)]
    [InlineData(0, 9, 9, 0, false, 26, 36, 0)]
    [InlineData(2, 9, 9, 0, false, 101, 36, 0)]
    [InlineData(1, 8, 7, 3, false, 26, 16, 0)]
    [InlineData(0, 6, 8, 1, false, 51, 6, 0)]
    public void Game_IsScoredByTheTable(int bidWinner, int bid, int bidderTricks, int otherTricks, bool malzom, int length, int team0, int team1)
    {
        var data = GameWith(bidWinner, bid, bidderTricks, otherTricks, malzom, length);
        data.CalculateScores();
        // After one game the last score, the total and the only history entry must all be the
        // same.
        Assert.Equal(new Score(team0, team1), data.lastScore);
        Assert.Equal(new Score(team0, team1), data.finalScore);
        Assert.Equal([new Score(team0, team1)], data.allScores);
    }

    /// <summary>
    /// Seat 1's bid of 6 fails without a trick, so team 0 gets 2 * 6 = 12 on top of its 7, which
    /// makes 19. Resetting for a new game must therefore keep the total and the history.
    /// </summary>
    [Fact]
    public void Scores_AccumulateOverGames()
    {
        var data = GameWith(0, 7, 7, 2);
        data.CalculateScores();
        data.ResetValueForNewGame();
        data.bidWinner = 1;
        data.winningBid = 6;
        data.AddTricks(0, 5);
        data.CalculateScores();

        Assert.Equal(new Score(19, 0), data.finalScore);
        Assert.Equal([new Score(7, 0), new Score(12, 0)], data.allScores);
        // GetScore reads the latest game and GetFinalScore the total; both take a seat, so seat 2
        // gets team 0's 12 and seat 3 team 1's 0.
        Assert.Equal(12f, data.GetScore(2));
        Assert.Equal(19f, data.GetFinalScore(0));
        Assert.Equal(0f, data.GetFinalScore(3));
    }

    /// <summary>
    /// A game is decided once the bidders reach their bid or the others reach 10 minus the bid.
    /// Against a bid of 6 the fourth trick ends it and the third does not; with a bid of 7, 6
    /// tricks to 2 is still open.
    /// </summary>
    [Theory]
    // bidWinner, bid, bidder tricks, other tricks, over
    [InlineData(1, 6, 0, 4, true)]
    [InlineData(1, 6, 0, 3, false)]
    [InlineData(0, 7, 7, 0, true)]
    [InlineData(0, 7, 6, 2, false)]
    [InlineData(2, 9, 8, 1, true)]
    [InlineData(3, 5, 5, 2, true)]
    [InlineData(3, 5, 4, 4, false)]
    public void IsGameOver_WhenTheOutcomeIsDecided(int bidWinner, int bid, int bidderTricks, int otherTricks, bool over)
    {
        Assert.Equal(over, GameWith(bidWinner, bid, bidderTricks, otherTricks).IsGameOver());
    }

    /// <summary>
    /// The match ends when either total reaches the length, so 51 of 51 is enough. The winner is
    /// the team ahead even before the end, as with 12 to 13, and a tie goes to team 0.
    /// </summary>
    [Theory]
    [InlineData(50, 10, 51, false, 0)]
    [InlineData(51, 10, 51, true, 0)]
    [InlineData(10, 26, 26, true, 1)]
    [InlineData(30, 30, 26, true, 0)]
    [InlineData(12, 13, 101, false, 1)]
    public void MatchEnd_AndWinner(int team0, int team1, int length, bool over, int winner)
    {
        var data = new GameDataOffline(4);
        data.Init();
        data.scoreLength = length;
        data.finalScore = new Score(team0, team1);
        Assert.Equal(over, data.IsMatchOver());
        Assert.Equal(winner, data.GetGameWinner());
    }

    /// <summary>
    /// The rank is the number of seats with a higher total. Partners share a total, so the trailing
    /// team has two seats ahead and gets rank 2, never 1; on a tie all seats have rank 0.
    /// </summary>
    [Theory]
    // team0, team1, rank of seat 0, rank of seat 1
    [InlineData(10, 20, 2, 0)]
    [InlineData(20, 10, 0, 2)]
    [InlineData(15, 15, 0, 0)]
    public void FinalScoreRank_CountsSeatsStrictlyAhead(int team0, int team1, int rank0, int rank1)
    {
        var data = new GameDataOffline(4);
        data.Init();
        data.finalScore = new Score(team0, team1);
        Assert.Equal(rank0, data.GetFinalScoreRank(0));
        Assert.Equal(rank0, data.GetFinalScoreRank(2));
        Assert.Equal(rank1, data.GetFinalScoreRank(1));
        Assert.Equal(rank1, data.GetFinalScoreRank(3));
    }

    [Fact]
    public void Totals_StopAtTheLargestNumber_InsteadOfTurningNegative()
    {
        // The made bid of 9 is worth 36, more than the 10 left below int.MaxValue, so team 0's
        // total has to stop at the limit. Team 1 is already there and gains nothing.
        var data = GameWith(0, 9, 9, 0, scoreLength: 51);
        data.finalScore = new Score(int.MaxValue - 10, int.MaxValue);
        data.CalculateScores();
        Assert.Equal(new Score(int.MaxValue, int.MaxValue), data.finalScore);
        Assert.True(data.IsMatchOver());
    }
}
