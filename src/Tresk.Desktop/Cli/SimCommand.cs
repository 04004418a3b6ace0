using System.CommandLine;
using System.Diagnostics;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Storage;
using Tresk.Rules.Simulation;

namespace Tresk.Desktop.Cli;

/// <summary>"sim": whole matches between computer seats on the real match controller, without a window.</summary>
public static class SimCommand
{
    public static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "Number of matches to play.", DefaultValueFactory = _ => 1000 };
        var length = new Option<int>("--length") { Description = "Target score of each match: 26, 51 or 101.", DefaultValueFactory = _ => 51 };
        length.AcceptOnlyFromAmong("26", "51", "101");
        var seed = new Option<int>("--seed") { Description = "Seed of the run; each match derives its own from it.", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { Description = "Matches played at the same time.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var check = new Option<bool>("--check") { Description = "Verify the match invariants after every card and every trick." };
        var team0 = new Option<string>("--team0") { Description = "How team 0 (seats 0, 2) plays: easy, standard (or full), expert, last-resort or random.", DefaultValueFactory = _ => "standard" };
        team0.AcceptOnlyFromAmong(SeatStrategies.Names);
        var team1 = new Option<string>("--team1") { Description = "How team 1 (seats 1, 3) plays: easy, standard (or full), expert, last-resort or random.", DefaultValueFactory = _ => "standard" };
        team1.AcceptOnlyFromAmong(SeatStrategies.Names);
        var budgetMs = new Option<int>("--budget-ms") { Description = "Expert seats: milliseconds of one core per decision.", DefaultValueFactory = _ => ExpertBudget.DefaultMilliseconds };
        var samples = new Option<int>("--samples") { Description = "Expert seats: a fixed number of sampled deals per decision instead of a time budget (reproducible for a seed)." };
        var duplicate = new Option<bool>("--duplicate") { Description = "Play every seeded match twice, the second time with the teams' strategies swapped; --matches counts pairs." };
        var balance = new Option<string>("--balance") { Description = "The dealing-balance rule that favours seat 0 (the game keeps it on).", DefaultValueFactory = _ => "on" };
        balance.AcceptOnlyFromAmong("on", "off");
        var record = new Option<string?>("--record") { Description = "Write every match's record into DIR (one text file per match, named by seed and match number).", HelpName = "DIR" };

        var command = new Command("sim", "Play whole matches between computer seats without a window.");
        command.Options.Add(matches);
        command.Options.Add(length);
        command.Options.Add(seed);
        command.Options.Add(jobs);
        command.Options.Add(check);
        command.Options.Add(team0);
        command.Options.Add(team1);
        command.Options.Add(duplicate);
        command.Options.Add(balance);
        command.Options.Add(budgetMs);
        command.Options.Add(samples);
        command.Options.Add(record);
        command.SetAction(parseResult =>
        {
            var options = new SimOptions(
                parseResult.GetValue(matches),
                parseResult.GetValue(length),
                parseResult.GetValue(seed),
                parseResult.GetValue(jobs),
                parseResult.GetValue(check));
            var strength = new StrengthSetup
            {
                Seed = options.Seed,
                Length = options.Length,
                Check = options.Check,
                StrategyA = SeatStrategies.Parse(parseResult.GetValue(team0)) ?? SeatStrategy.Full,
                StrategyB = SeatStrategies.Parse(parseResult.GetValue(team1)) ?? SeatStrategy.Full,
                Duplicate = parseResult.GetValue(duplicate),
                Balance = parseResult.GetValue(balance) != "off",
                Budget = parseResult.GetValue(samples) > 0
                    ? ExpertBudget.FixedSamples(parseResult.GetValue(samples))
                    : new ExpertBudget { Milliseconds = Math.Max(1, parseResult.GetValue(budgetMs)) },
                TimeDecisions = true,
            };
            var isStrengthRun = strength.StrategyA != SeatStrategy.Full || strength.StrategyB != SeatStrategy.Full || strength.Duplicate || !strength.Balance;
            var recordDirectory = parseResult.GetValue(record);
            if (isStrengthRun && recordDirectory is not null)
            {
                Console.Error.WriteLine("--record writes the records of plain runs; leave out --team0, --team1, --duplicate and --balance.");
                return 2;
            }
            if (isStrengthRun && options.Matches >= 1 && options.Jobs >= 1) return StrengthReport.Run(options, strength);
            return Run(options, recordDirectory);
        });
        return command;
    }

    private static int Run(SimOptions options, string? recordDirectory)
    {
        if (options.Matches < 1)
        {
            Console.Error.WriteLine("--matches must be at least 1.");
            return 2;
        }
        if (options.Jobs < 1)
        {
            Console.Error.WriteLine("--jobs must be at least 1.");
            return 2;
        }

        FileStore? records = null;
        if (recordDirectory is not null)
        {
            if (RecordFolder.Open(recordDirectory) is not { } folder)
            {
                Console.Error.WriteLine($"Cannot write records into {recordDirectory}.");
                return 2;
            }
            records = folder;
        }

        MatchSetup SetupFor(int index) => new()
        {
            Seed = options.Seed,
            MatchIndex = index,
            Length = options.Length,
            Check = options.Check,
            PlayerForSeat = (random, _) => new StandardComputerPlayer(random),
            HandEvaluator = random => new StandardComputerPlayer(random),
            Records = records,
        };

        var watch = Stopwatch.StartNew();
        var summary = ProgressRun.Run("matches", options.Matches, done => SimulationRun.Run(options.Matches, options.Jobs, SetupFor, done));
        watch.Stop();

        if (summary.FirstViolation is { } violation)
        {
            Console.Error.WriteLine("Violation: " + violation.Message);
            return 1;
        }
        SimSummaryTable.Write(summary, options, watch.Elapsed);
        return summary.Unfinished == 0 ? 0 : 1;
    }
}
