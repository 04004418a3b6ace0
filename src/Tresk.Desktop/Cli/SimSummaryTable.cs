/*
 * Prints a finished simulation run as a two-column table on standard output. Write makes one
 * straight pass: it turns the summary, the options and the wall time into text rows, then builds a
 * console over Console.Out and writes the table once. The divisions done here guard against a zero
 * divisor, so an empty or instant run still prints.
 */
using System.Globalization;
using Spectre.Console;
using Tresk.Rules.Simulation;

namespace Tresk.Desktop.Cli;

/// <summary>The summary printed at the end of a "sim" run.</summary>
public static class SimSummaryTable
{
    public static void Write(SimulationSummary summary, SimOptions options, TimeSpan wall)
    {
        var c = CultureInfo.InvariantCulture;
        var table = new Table().Title("Simulation").AddColumn("").AddColumn(new TableColumn("").RightAligned());
        table.ShowHeaders = false;
        table.AddRow("Matches", $"{summary.Matches} (length {options.Length}, seed {options.Seed}, {options.Jobs} jobs{(options.Check ? ", checked" : "")})");
        table.AddRow("Team 0 wins (seats 0, 2)", string.Format(c, "{0} ({1:F1} %)", summary.Wins[0], summary.WinPercent(0)));
        table.AddRow("Team 1 wins (seats 1, 3)", string.Format(c, "{0} ({1:F1} %)", summary.Wins[1], summary.WinPercent(1)));
        table.AddRow("Games per match", summary.GamesPerMatch.ToString("F2", c));
        table.AddRow("Tricks per game", summary.TricksPerGame.ToString("F2", c));
        for (var bid = 5; bid <= 9; bid++)
        {
            var made = summary.BidsMade[bid];
            var total = made + summary.BidsFailed[bid];
            // With no bids at this value the rate is 0, since 100.0 * 0 / 0 would give NaN; 3 made
            // and 1 failed give 100.0 * 3 / 4 = 75.0.
            var rate = total == 0 ? 0 : 100.0 * made / total;
            table.AddRow($"Bids of {bid}: made / bid", string.Format(c, "{0} / {1} ({2:F1} %)", made, total, rate));
        }
        var forced = summary.ForcedMade + summary.ForcedFailed;
        table.AddRow("Forced bids: made / failed", $"{summary.ForcedMade} / {summary.ForcedFailed} (of {forced})");
        // The tiny floor keeps the decision rate finite when the measured time is zero; the
        // wall-time row still shows the measured value.
        var seconds = Math.Max(wall.TotalSeconds, 1e-9);
        table.AddRow("Computer decisions", summary.Decisions.ToString("N0", c));
        table.AddRow("Decisions per second", (summary.Decisions / seconds).ToString("N0", c));
        table.AddRow("Wall time", wall.TotalSeconds.ToString("F2", c) + " s");
        if (summary.Unfinished > 0) table.AddRow("Unfinished matches", summary.Unfinished.ToString(c));

        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Out) });
        // Redirected output has no terminal to take a width from, so the layout gets a fixed one.
        if (Console.IsOutputRedirected) console.Profile.Width = 100;
        console.Write(table);
    }
}
