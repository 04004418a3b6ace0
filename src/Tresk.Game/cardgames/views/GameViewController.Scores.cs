/*
 * Fills the scoreboard popup and the small corner scoreboard from the match data, which it only
 * reads. The popup gets one row per scored game, either appended as a game ends or rebuilt in full
 * from a list of scores. The corner board shows each team's total and its tricks against a target:
 * a dash before bidding, zero tricks once the bid is known, then the running count after each
 * trick. Seats map to teams by parity, so seats 0 and 2 are team 0, shown in the "your" labels.
 */
using Tresk.Engine.Nodes;
using com.kelm.cardgames.quill.views;
using System.Globalization;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;

namespace com.kelm.cardgames.views;

// The scoreboard popup and the small scoreboard at the table's corner.
public sealed partial class GameViewController
{
    private const string TotalFormat = "{0}/{1}";
    private const string TrickTargetFormat = "0 / {0}";
    private const string TrickTargetFormatSpaced = " 0 / {0}";
    private const string NoTricks = "-";
    /// <summary>
    /// Both teams' targets are split from this number, so they sum to 10 whatever the bid.
    /// </summary>
    private const int TricksInGame = 10;

    public void ShowScoreView(bool visible)
    {
        if (scoreView is null) return;
        if (visible)
        {
            scoreView.Show();
            // The close button is offered only while the home and play-again buttons are not
            // showing.
            if (!scoreView.IsHomeOrPlayAgainShowing) scoreView.ShowCloseButton();
            ShowTopGlassPanel(scoreView.showTime / 2);
        }
        else
        {
            scoreView.Close();
            HideTopGlassPanel(scoreView.hideTime);
        }
    }

    public void UpdateScores(IGameData gameData, int userRank) => UpdateScores(gameData);

    /// <summary>Adds the game just scored as a row of the scoreboard and sets the totals row.</summary>
    public void UpdateScores(IGameData gameData)
    {
        if (scoreView is null) return;
        var summaries = gameData.GetGameSummaries();
        var game = summaries.Count > 0 ? summaries[^1] : null;
        var row = scoreView.AddScores(gameData.GetRoundCount(), [gameData.GetScore(0), gameData.GetScore(1)], game?.BidText() ?? "", game?.BidsText() ?? "");
        // The sentence pairs the newest summary with the newest score, so the data must already
        // hold the finished game when this runs.
        if (game is not null && gameData.GetAllScores() is { Count: > 0 } scores) row?.SetSentence(ScoreSentence.For(game, scores[^1]));
        scoreView.SetFinalScores([gameData.GetFinalScore(0), gameData.GetFinalScore(1)]);
        scoreView.SetGameEndNote(game?.EndSentence() ?? "");
        scoreView.SetChartVisible(false);
    }

    public void UpdateFinalScores(IGameData gameData, int userRank)
    {
        UpdateScores(gameData, userRank);
        if (scoreView is null) return;
        // This has to follow UpdateScores, which hides the chart; in the other order the chart
        // would end up hidden.
        scoreView.chart?.SetScores(gameData.GetAllScores(), gameData.GetScoreLength());
        scoreView.SetChartVisible(true);
    }

    public void SetScores(IGameData gameData, IReadOnlyList<Score> allScores)
    {
        if (scoreView is null) return;
        // Rows are only ever appended below, so the old ones are cleared first or they would
        // appear twice.
        scoreView.ResetBeforeNewRound();
        // A match saved before games kept their summaries shows its first rows without a bid.
        var summaries = gameData.GetGameSummaries();
        // Summaries are aligned to the end of the scores. With 5 scores and 3 summaries this is 2:
        // rows 0 and 1 get no bid, and row 2 takes summaries[0].
        var firstSummarised = allScores.Count - summaries.Count;
        for (var i = 0; i < allScores.Count; i++)
        {
            var game = i >= firstSummarised ? summaries[i - firstSummarised] : null;
            var row = scoreView.AddScores(i + 1, [allScores[i].team0, allScores[i].team1], game?.BidText() ?? "", game?.BidsText() ?? "");
            if (game is not null) row?.SetSentence(ScoreSentence.For(game, allScores[i]));
        }
        scoreView.SetFinalScores([gameData.GetFinalScore(0), gameData.GetFinalScore(1)]);
        scoreView.SetGameEndNote("");
        scoreView.SetChartVisible(false);
    }

    public void ShowSmallScoreboard(bool visible) => goSmallScoreboard?.SetActive(visible);

    private static void SetText(TextNode? node, string text)
    {
        if (node is not null) node.Text = text;
    }

    private static string Format(string format, object a) => string.Format(CultureInfo.InvariantCulture, format, a);

    private static string Format(string format, object a, object b) => string.Format(CultureInfo.InvariantCulture, format, a, b);

    private void SetTotals(IGameData gameData)
    {
        SetText(yourTotalScoreSmallSoreText, Format(TotalFormat, gameData.GetFinalScore(0), gameData.GetScoreLength()));
        SetText(opponentTotalScoreSmallScoreText, Format(TotalFormat, gameData.GetFinalScore(1), gameData.GetScoreLength()));
    }

    public void UpdateSmallScoreboardForFinalScore(IGameData gameData) => SetTotals(gameData);

    /// <summary>
    /// Also used when a match starts, resumes or continues, so tricks left from earlier play are
    /// replaced by dashes.
    /// </summary>
    public void UpdateScoreboardForNewRoundBeforeBidding(IGameData gameData)
    {
        SetTotals(gameData);
        SetText(yourCurrentTricksGainSmallScoreText, NoTricks);
        SetText(opponentCurrentTricksGainSmallScoreText, NoTricks);
    }

    public void UpdateSmallScoreboardForNewRoundAfterBidding(IGameData gameData)
    {
        SetTotals(gameData);
        var bid = gameData.GetWinningBid();
        var isUserTeamBidding = gameData.GetBidWinner() % 2 == 0;
        var bidding = Format(TrickTargetFormat, bid);
        // The side that did not bid needs the remaining tricks: a bid of 6 leaves it "0 / 4", with
        // a leading space when that side is the opponents.
        var other = Format(isUserTeamBidding ? TrickTargetFormatSpaced : TrickTargetFormat, TricksInGame - bid);
        SetText(yourCurrentTricksGainSmallScoreText, isUserTeamBidding ? bidding : other);
        SetText(opponentCurrentTricksGainSmallScoreText, isUserTeamBidding ? other : bidding);
    }

    public void OnTrickRoundComplete(IGameData gameData)
    {
        // Only the winning team's count has changed, so the other label is left alone. The trick
        // must already be recorded in the data.
        var team = gameData.GetLastTrickWinner() % 2;
        var text = Format(SMALL_SCORE_FORMAT, gameData.GetCurrentLeadWinCountByTeam(team), TargetOf(gameData, team));
        SetText(team == 0 ? yourCurrentTricksGainSmallScoreText : opponentCurrentTricksGainSmallScoreText, text);
        RefreshTricksLabel(gameData, gameData.GetLastTrickWinner());
        RefreshLastTrick(gameData);
    }

    /// <summary>
    /// Rewrites both teams' counts without relying on a last trick winner, unlike
    /// OnTrickRoundComplete.
    /// </summary>
    public void UpdateSmallScoreboard(IGameData gameData)
    {
        SetText(yourCurrentTricksGainSmallScoreText, Format(SMALL_SCORE_FORMAT, gameData.GetCurrentLeadWinCountByTeam(0), TargetOf(gameData, 0)));
        SetText(opponentCurrentTricksGainSmallScoreText, Format(SMALL_SCORE_FORMAT, gameData.GetCurrentLeadWinCountByTeam(1), TargetOf(gameData, 1)));
    }

    /// <summary>Tricks a team must take this game: the bid for the bidding team, the rest for the other.</summary>
    private static int TargetOf(IGameData gameData, int team)
    {
        var bid = gameData.GetWinningBid();
        // If seat 3 wins with a bid of 7, 3 % 2 is 1, so team 1 needs 7 and team 0 needs 3.
        return gameData.GetBidWinner() % 2 == team ? bid : TricksInGame - bid;
    }
}
