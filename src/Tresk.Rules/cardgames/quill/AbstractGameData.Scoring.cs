using com.kelm.cardgames.core;
namespace com.kelm.cardgames.quill;

public abstract partial class AbstractGameData
{
    /// <summary>The team holding the winning bid: 0 when the bid winner is seat 0 or 2, else 1.</summary>
    public int GetBiddingTeam() => bidWinner is 0 or 2 ? 0 : 1;

    /// <summary>
    /// Scores the game just ended. A made bid scores the bid (a made 9 scores 36, or 18 for team 1 in a
    /// match to 26); a failed bid gives the other team twice the bid, or the bid itself after a forced bid.
    /// </summary>
    public void CalculateScores()
    {
        var b = winningBid;
        var biddingTeam = GetBiddingTeam();
        var made = GetTricksGainByTeam(biddingTeam) >= b;

        int bidders = 0, others = 0;
        if (made)
        {
            bidders = b;
            if (b == BID_MAX) bidders = biddingTeam == 0 || scoreLength != 26 ? 36 : 18;
        }
        else
        {
            others = isMalzom ? b : 2 * b;
        }

        lastScore = biddingTeam == 0 ? new Score(bidders, others) : new Score(others, bidders);
        finalScore = new Score(SaturatingInt.Add(finalScore.team0, lastScore.team0), SaturatingInt.Add(finalScore.team1, lastScore.team1));
        allScores.Add(lastScore);
        gameSummaries.Add(GameSummary.Of(this));
    }

    /// <summary>The game's outcome is decided: the bid is made, or the other team has taken too many tricks for it.</summary>
    public bool IsGameOver()
    {
        var b = winningBid;
        var biddingTeam = GetBiddingTeam();
        return GetTricksGainByTeam(biddingTeam) >= b || GetTricksGainByTeam(1 - biddingTeam) >= 10 - b;
    }

    public TrickRecord? GetLastTrick() => lastTrick;

    public IReadOnlyList<GameSummary> GetGameSummaries() => gameSummaries;

    public IReadOnlyList<Score> GetAllScores() => allScores;

    public bool IsMatchOver() => finalScore.team0 >= scoreLength || finalScore.team1 >= scoreLength;

    /// <summary>The team with the higher total; ties go to team 0.</summary>
    public int GetGameWinner() => finalScore.team1 > finalScore.team0 ? 1 : 0;

    public float GetScore(int seat) => lastScore.GetScore(seat);

    public float GetFinalScore(int seat) => finalScore.GetScore(seat);

    /// <summary>How many other seats have a strictly higher team total than this seat's team.</summary>
    public int GetFinalScoreRank(int seat)
    {
        var mine = GetFinalScore(seat);
        var rank = 0;
        for (var s = 0; s < seatCount; s++)
            if (s != seat && GetFinalScore(s) > mine) rank++;
        return rank;
    }
}
