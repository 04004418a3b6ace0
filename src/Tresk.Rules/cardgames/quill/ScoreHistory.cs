namespace com.kelm.cardgames.quill;

/// <summary>The match's scores as a story: each team's total after every game.</summary>
public static class ScoreHistory
{
    /// <summary>Running totals of both teams, one entry per game in <paramref name="gameScores"/>.</summary>
    public static IReadOnlyList<Score> RunningTotals(IReadOnlyList<Score> gameScores)
    {
        var totals = new Score[gameScores.Count];
        var sum = new Score(0, 0);
        for (var i = 0; i < gameScores.Count; i++)
        {
            sum = new Score(sum.team0 + gameScores[i].team0, sum.team1 + gameScores[i].team1);
            totals[i] = sum;
        }
        return totals;
    }

    /// <summary>The height a chart of <paramref name="totals"/> must reach: the match length, or the highest total past it.</summary>
    public static int ChartTop(IReadOnlyList<Score> totals, int scoreLength)
    {
        var top = Math.Max(1, scoreLength);
        foreach (var t in totals) top = Math.Max(top, Math.Max(t.team0, t.team1));
        return top;
    }
}
