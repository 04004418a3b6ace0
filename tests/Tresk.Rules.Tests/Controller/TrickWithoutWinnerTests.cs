/*
 * Forces the first trick to end without a winner and checks that this is logged, that the match
 * still finishes and that MatchChecker reports it. The helper hooks the view's card event and
 * clears the four slots once; each test then attaches its listener before opening the table.
 */
using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Rules.Simulation;

namespace Tresk.Rules.Tests.Controller;

public sealed class TrickWithoutWinnerTests
{
    /// <summary>A table whose first trick ends with slots that give no winner (every slot 0).</summary>
    private static TableFixture TableWithAWinnerlessTrick(int seed)
    {
        var table = new TableFixture(seed);
        var spoiled = false;
        // Runs as each card is shown and waits for the fourth, when the slots can be cleared
        // before the trick is decided.
        table.Table.View.CardPlayed += (_, _) =>
        {
            if (spoiled || table.Data.middleCards.Count != 4) return;
            // Set once and never reset, so later tricks keep their real slots.
            spoiled = true;
            table.Data.play1 = table.Data.play2 = table.Data.play3 = table.Data.play4 = 0;
        };
        return table;
    }

    [Fact]
    public void TrickWithoutWinner_IsLogged_AndTheMatchGoesOnToTheEnd()
    {
        var table = TableWithAWinnerlessTrick(71);
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
        {
            table.Open();
            table.RunUntil(() => table.Data.trickRoundCount == 1);
        }
        lock (lines) Assert.Contains(lines, l => l.Contains("The trick has no winner (slots 0 0 0 0)", StringComparison.Ordinal));
        // The trick is still credited to one seat, so the gains add up to one.
        Assert.Equal(1, table.Data.gain1 + table.Data.gain2 + table.Data.gain3 + table.Data.gain4);
        table.RunUntilState(GameState.GS_MATCH_OVER);
    }

    [Fact]
    public void MatchChecker_ReportsATrickWithoutWinner()
    {
        var table = TableWithAWinnerlessTrick(72);
        var checker = new MatchChecker(table.Controller, table.Table.View, 72, 0);
        table.Open();
        // The two-trick limit ends the run if nothing is reported; Violation is then null and the
        // assertion fails.
        table.RunUntil(() => checker.Violation is not null || table.Data.trickRoundCount == 2);
        Assert.Contains("the trick has no winner", checker.Violation);
    }
}
