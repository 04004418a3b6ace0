/*
 * Plays a batch of matches between computer seats and turns the outcome into a report and an exit
 * code. Create declares the options and an action that picks one of two paths: StrengthReport when
 * a strategy, duplicate play or the balance rule departs from the plain game, otherwise Run. Run
 * lets SimulationRun ask for one setup per match, while an optional record store reports failed
 * writes to a counter that is read once the batch is over.
 */
using System.CommandLine;
using System.Diagnostics;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;
using Tresk.Rules.Simulation;

namespace Tresk.Desktop.Cli;

/// <summary>"sim": whole matches between computer seats on the real match controller, without a window.</summary>
public static class SimCommand
{
    /// <summary>The longest an expert seat may think per card: a run of matches must end in hours, not weeks.</summary>
    public const int MaxBudgetMilliseconds = 10_000;

    /// <summary>The most sampled deals per card; far more than the expert needs, and still a few seconds a card.</summary>
    public const int MaxSamples = 4096;

    public static Command Create()
    {
        var matches = new Option<int>("--matches") { Description = "Number of matches to play.", DefaultValueFactory = _ => 1000 };
        var length = new Option<int>("--length") { Description = "Target score of each match: 26, 51 or 101.", DefaultValueFactory = _ => 51 };
        // The choice is checked against the text as typed, so "051" is refused although it would
        // parse to 51.
        length.AcceptOnlyFromAmong("26", "51", "101");
        var seed = new Option<int>("--seed") { Description = "Seed of the run; each match derives its own from it.", DefaultValueFactory = _ => 1 };
        var jobs = new Option<int>("--jobs") { Description = "Matches played at the same time.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var check = new Option<bool>("--check") { Description = "Verify the match invariants after every card and every trick." };
        var team0 = new Option<string>("--team0") { Description = "How team 0 (seats 0, 2) plays: easy, standard (or full), expert, last-resort or random.", DefaultValueFactory = _ => "standard" };
        team0.AcceptOnlyFromAmong(SeatStrategies.Names);
        var team1 = new Option<string>("--team1") { Description = "How team 1 (seats 1, 3) plays: easy, standard (or full), expert, last-resort or random.", DefaultValueFactory = _ => "standard" };
        team1.AcceptOnlyFromAmong(SeatStrategies.Names);
        var budgetMs = new Option<int>("--budget-ms") { Description = $"Expert seats: milliseconds of one core per decision, 1 to {MaxBudgetMilliseconds}.", DefaultValueFactory = _ => ExpertBudget.DefaultMilliseconds };
        // Null means no fixed count was asked for, and the time budget applies; when both options
        // are given, this one wins.
        var samples = new Option<int?>("--samples") { Description = $"Expert seats: a fixed number of sampled deals per decision, 1 to {MaxSamples}, instead of a time budget (reproducible for a seed)." };
        var duplicate = new Option<bool>("--duplicate") { Description = "Play every seeded match twice, the second time with the teams' strategies swapped; --matches counts pairs." };
        var balance = new Option<string>("--balance") { Description = "The dealing-balance rule that favours seat 0 (the game keeps it on).", DefaultValueFactory = _ => "on" };
        balance.AcceptOnlyFromAmong("on", "off");
        var record = new Option<string?>("--record") { Description = "Write every match's record into DIR (one text file per match, named by seed and match number).", HelpName = "DIR" };
        CommandLineRun.AcceptOnlyWithin(matches, 1);
        CommandLineRun.AcceptOnlyWithin(jobs, 1);
        // Both ends are allowed: 10000 passes and 10001 is a parse error, so no match starts.
        CommandLineRun.AcceptOnlyWithin(budgetMs, 1, MaxBudgetMilliseconds, "milliseconds");
        CommandLineRun.AcceptOnlyWithin(samples, 1, MaxSamples, "samples");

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
        // Run is the path that receives the record folder; StrengthReport gets none, so the
        // combination is refused while parsing instead of playing without writing records.
        command.Validators.Add(r =>
        {
            if (r.GetValue(record) is null) return;
            // While validating, an option left out may read as null rather than its default.
            var isStrengthRun = r.GetValue(team0) is not (null or "standard" or "full") || r.GetValue(team1) is not (null or "standard" or "full")
                || r.GetValue(duplicate) || r.GetValue(balance) == "off";
            // "--team1 easy" beside --record is refused, "--team1 full" is not. This test reads
            // the raw words and the action repeats it on parsed values, so a new strength option
            // has to be added to both.
            if (isStrengthRun) r.AddError("--record writes the records of plain runs; leave out --team0, --team1, --duplicate and --balance.");
        });
        command.SetAction(parseResult =>
        {
            var options = new SimOptions(
                parseResult.GetValue(matches),
                parseResult.GetValue(length),
                parseResult.GetValue(seed),
                parseResult.GetValue(jobs),
                parseResult.GetValue(check));
            // Built for plain runs too, because its parsed values decide the path below; seed,
            // length and check are copied from the options so both paths start from the same
            // numbers.
            var strength = new StrengthSetup
            {
                Seed = options.Seed,
                Length = options.Length,
                Check = options.Check,
                StrategyA = SeatStrategies.Parse(parseResult.GetValue(team0)) ?? SeatStrategy.Full,
                StrategyB = SeatStrategies.Parse(parseResult.GetValue(team1)) ?? SeatStrategy.Full,
                Duplicate = parseResult.GetValue(duplicate),
                Balance = parseResult.GetValue(balance) != "off",
                Budget = parseResult.GetValue(samples) is { } fixedSamples
                    ? ExpertBudget.FixedSamples(fixedSamples)
                    : new ExpertBudget { Milliseconds = parseResult.GetValue(budgetMs) },
                TimeDecisions = true,
            };
            // With all defaults this is false and Run plays; "--team1 expert" or "--balance off"
            // alone makes it true. A budget or sample count does not count, as it concerns expert
            // seats only.
            var isStrengthRun = strength.StrategyA != SeatStrategy.Full || strength.StrategyB != SeatStrategy.Full || strength.Duplicate || !strength.Balance;
            return isStrengthRun ? StrengthReport.Run(options, strength) : Run(options, parseResult.GetValue(record));
        });
        return command;
    }

    /// <summary>
    /// Plays the plain batch. A rule violation is judged first, then missing records, then
    /// unfinished matches; each gives Failure.
    /// </summary>
    private static int Run(SimOptions options, string? recordDirectory)
    {
        FileStore? records = null;
        // Made even when nothing is recorded: its count then stays 0 and the check after the batch
        // needs no null test.
        var unwritten = new UnwrittenRecords();
        if (recordDirectory is not null)
        {
            // Opened before the first match, so an unusable folder ends the run without any play.
            if (RecordFolder.Open(recordDirectory) is not { } folder)
            {
                Console.Error.WriteLine(Printable.Escape($"Cannot write records into {recordDirectory}."));
                return ExitCodes.Failure;
            }
            records = folder;
            // Subscribed before the batch starts, so that no failed write goes uncounted.
            records.WriteFailed += unwritten.Add;
        }

        // Matches share the seed and the store and differ by MatchIndex. Players are created from
        // the random source handed in, not captured from outside, so matches running in parallel
        // share no player through this setup.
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
        // The callback is null when output is redirected, and SimulationRun has to accept that.
        var summary = ProgressRun.Run("matches", options.Matches, done => SimulationRun.Run(options.Matches, options.Jobs, SetupFor, done));
        watch.Stop();

        // A violation ends the run before the summary table is printed.
        if (summary.FirstViolation is { } violation)
        {
            Console.Error.WriteLine("Violation: " + violation.Message);
            return ExitCodes.Failure;
        }
        SimSummaryTable.Write(summary, options, watch.Elapsed);
        if (unwritten.Count > 0)
        {
            // The matches were played and counted; only their records are missing, and a script must not take the run for whole.
            Console.Error.WriteLine(Printable.Escape($"{unwritten.Count} of {summary.Matches} match records could not be written into {recordDirectory}: {unwritten.FirstReason}"));
            // Returned after the table is written, so the results are still shown.
            return ExitCodes.Failure;
        }
        // One unfinished match is enough to make the whole run a failure.
        return summary.Unfinished == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    /// <summary>Counts the records the folder refused, from every job's thread.</summary>
    private sealed class UnwrittenRecords
    {
        /// <summary>
        /// Changed through Interlocked only, since a plain increment could lose counts between
        /// threads.
        /// </summary>
        private int _count;
        /// <summary>
        /// Null until the first failure, then never replaced.
        /// </summary>
        private string? _firstReason;

        public int Count => Volatile.Read(ref _count);

        public string FirstReason => Volatile.Read(ref _firstReason) ?? "";

        /// <summary>
        /// The reason is stored before the count rises, so a reader that sees a count above 0 also
        /// finds a reason. Failures "disk full" and then "access denied" leave a count of 2 and
        /// "disk full" as the reason.
        /// </summary>
        public void Add(string reason)
        {
            Interlocked.CompareExchange(ref _firstReason, reason, null);
            Interlocked.Increment(ref _count);
        }
    }
}
