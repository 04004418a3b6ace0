/*
 * Plays two strategies against each other, times the run and prints both sides next to each other.
 * Run drives StrengthRun through ProgressRun and then settles the outcome: a violation ends with a
 * message and no table, otherwise Write prints the summary. Write takes its cell texts from Times,
 * Made and Signed. In the summary's paired figures, index 0 fills the column of strategy A and
 * index 1 that of strategy B.
 */
using System.Diagnostics;
using System.Globalization;
using Spectre.Console;
using Tresk.Rules.Simulation;

namespace Tresk.Desktop.Cli;

/// <summary>
/// The "sim" run when teams play different strategies, in duplicate, or without the dealing-balance rule:
/// plays the strength run and prints strategy A (team 0's choice) against strategy B (team 1's).
/// </summary>
public static class StrengthReport
{
    public static int Run(SimOptions options, StrengthSetup setup)
    {
        var watch = Stopwatch.StartNew();
        // options.Matches is passed as the count under either label, so in a duplicate run it
        // counts pairs, not single matches. The done callback that ProgressRun supplies is handed
        // on to StrengthRun.
        var summary = ProgressRun.Run(setup.Duplicate ? "pairs" : "matches", options.Matches, done => StrengthRun.Run(setup, options.Matches, options.Jobs, done));
        // Stopped before the table is built, so the decision rate and wall time leave out the
        // printing.
        watch.Stop();

        if (summary.FirstViolation is { } violation)
        {
            Console.Error.WriteLine("Violation: " + violation.Message);
            return ExitCodes.Failure;
        }
        Write(summary, options, setup, watch.Elapsed);
        // Unfinished matches still get their table, with a row of their own, but a script calling
        // the program sees a failure.
        return summary.Unfinished == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    private static void Write(StrengthSummary summary, SimOptions options, StrengthSetup setup, TimeSpan wall)
    {
        var c = CultureInfo.InvariantCulture;
        var a = SeatStrategies.Name(setup.StrategyA);
        var b = SeatStrategies.Name(setup.StrategyB);
        var table = new Table().Title($"Strength: {a} (A) against {b} (B)")
            .AddColumn("").AddColumn(new TableColumn("A: " + a).RightAligned()).AddColumn(new TableColumn("B: " + b).RightAligned());

        var units = setup.Duplicate ? $"{summary.Units} duplicate pairs, {summary.Matches} matches" : $"{summary.Matches} matches";
        table.AddRow("Run", $"{units}, length {setup.Length}", $"seed {setup.Seed}, balance {(setup.Balance ? "on" : "off")}{(setup.Check ? ", checked" : "")}");
        table.AddRow("Matches won", string.Format(c, "{0} ({1:F1} %)", summary.Wins[0], summary.WinPercent(0)),
            string.Format(c, "{0} ({1:F1} %)", summary.Wins[1], summary.WinPercent(1)));
        // The three format sections serve positive, negative and zero values, and zero gets a plus
        // sign too. Signed rounds first: -0.0126 prints as -0.013, while -0.0004 becomes 0 and
        // prints as +0.000.
        table.AddRow("Points per game, A − B", string.Format(c, "{0:+0.000;-0.000;+0.000} ± {1:0.000}", Signed(summary.PointsPerGameDifference), summary.PointsPerGameDifferenceError), "(mean ± standard error)");
        for (var bid = 5; bid <= 9; bid++)
            table.AddRow($"Bids of {bid}: made / bid", Made(summary.BidsMade[0][bid], summary.BidsFailed[0][bid], c), Made(summary.BidsMade[1][bid], summary.BidsFailed[1][bid], c));
        table.AddRow("Forced bids: made / bid", Made(summary.ForcedMade[0], summary.ForcedFailed[0], c), Made(summary.ForcedMade[1], summary.ForcedFailed[1], c));
        var seconds = Math.Max(wall.TotalSeconds, 1e-9);
        table.AddRow("Card decision: mean / p99 ms", Times(summary.Times[0], c), Times(summary.Times[1], c));
        // Shown when at least one side is Expert. A sample count above 0 takes precedence over the
        // time budget in the text.
        if (setup.StrategyA == SeatStrategy.Expert || setup.StrategyB == SeatStrategy.Expert)
            table.AddRow("Expert thinking", setup.Budget.Samples > 0 ? $"{setup.Budget.Samples} samples per decision" : $"{setup.Budget.Milliseconds} ms per decision", "");
        // The cast avoids integer division: 7 games in 2 matches give 3.50, not 3.00. Without
        // matches the cell shows 0.00.
        table.AddRow("Games per match", (summary.Matches == 0 ? 0 : (double)summary.Games / summary.Matches).ToString("F2", c), "");
        table.AddRow("Decisions per second", (summary.Decisions / seconds).ToString("N0", c), $"wall {wall.TotalSeconds.ToString("F2", c)} s, {options.Jobs} jobs");
        if (summary.Unfinished > 0) table.AddRow("Unfinished matches", summary.Unfinished.ToString(c), "");

        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Out) });
        if (Console.IsOutputRedirected) console.Profile.Width = 110;
        console.Write(table);
    }

    private static string Times(DecisionTimes times, CultureInfo c) =>
        string.Format(c, "{0:0.000} / {1:0.000}", times.MeanMilliseconds, times.PercentileMilliseconds(0.99));

    private static string Made(long made, long failed, CultureInfo c)
    {
        // The second figure is the number of attempts, not of failures: 3 made and 1 failed read
        // "3 / 4 (75.0 %)". No attempts give 0.0 %, not NaN.
        var total = made + failed;
        return string.Format(c, "{0} / {1} ({2:F1} %)", made, total, total == 0 ? 0 : 100.0 * made / total);
    }

    /// <summary>The difference rounded to the shown places, so an exact tie (or a negative zero) reads "+0.000", never "-+0.000".</summary>
    internal static double Signed(double difference) => Math.Round(difference, 3) is var r && r == 0 ? 0.0 : r;
}
