/*
 * Defines the command line of the game window and turns a parsed one into a WindowOptions.
 * Configure builds the options, adds them to the root command and sets the action, which calls
 * Read and hands the record to DesktopApp.Run. Validators attached to single options add their
 * errors to the parse result, so bad values are refused with a message at the command line. Read
 * looks values up by option name, so a name there must match the one the option was created with.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tresk.Desktop.Scenes;

namespace Tresk.Desktop.Cli;

/// <summary>The root command: opens the game window.</summary>
public static class WindowCommand
{
    /// <summary>
    /// The value "1" turns the log on just as --log does; Read treats any other value like an unset
    /// variable.
    /// </summary>
    internal const string LogVariable = "TRESK_LOG";

    public static void Configure(RootCommand root)
    {
        var exitAfter = ExitAfterOption();

        // Repeated texts arrive as an array. ExitWhenOf turns an empty one into null, which
        // DesktopApp.Run takes to mean that there is nothing to wait for.
        var exitWhen = ExitWhenOption();

        var scene = new Option<string>("--scene")
        {
            Description = "Scene to open: " + string.Join(", ", SceneCatalog.Names) + ".",
            DefaultValueFactory = _ => SceneCatalog.Default,
            HelpName = "NAME",
        };
        scene.Validators.Add(r =>
        {
            // Without exactly one token the default scene stands in, so leaving out --scene passes
            // the check. The message lists the names from the same catalogue that judges them, so
            // a new scene needs no change here.
            var v = r.Tokens.Count == 1 ? r.Tokens[0].Value : SceneCatalog.Default;
            if (!SceneCatalog.IsKnown(v)) r.AddError($"Unknown scene '{v}'; choose one of: {string.Join(", ", SceneCatalog.Names)}.");
        });

        var screenshot = ScreenshotOption();

        var timeScale = TimeScaleOption();

        // Options without a check are created in place; those with one come from the code above or
        // from the factory methods below. A new option needs an entry here, a line in Read and a
        // member in WindowOptions. The nullable types keep "not given" apart from a real value:
        // without --seed the seed is null, while --seed 0 gives 0.
        Option[] options =
        [
            DataDirOption("Folder for settings, saves and logs (replaces the user's config and data folders)."),
            new Option<bool>("--log") { Description = "Write the debug log to stderr and to a log file in the data folder (also TRESK_LOG=1)." },
            new Option<bool>("--autoplay") { Description = "Let the computer play the user's seat." },
            new Option<bool>("--speak") { Description = "Turn on \"Speak the game\": the table speaks through speech-dispatcher (kept in the settings)." },
            screenshot,
            exitAfter,
            exitWhen,
            scene,
            new Option<bool>("--uncapped") { Description = "Redraw every frame without vertical sync or frame cap (for measuring frame cost).", Hidden = true },
            new Option<bool>("--stats") { Description = "Print frame count, CPU time per frame and time to first frame on exit.", Hidden = true },
            new Option<int?>("--seed") { Description = "Seed the table's deals and computer players.", Hidden = true },
            timeScale,
            new Option<int?>("--leave-after-tricks") { Description = "With --autoplay, go back to the lobby after this many tricks.", Hidden = true },
            new Option<string?>("--direct-screenshot") { Description = "With --screenshot, also save the same last frame drawn in full, without the kept picture of its still part, to FILE.", HelpName = "FILE", Hidden = true },
            new Option<bool>("--direct") { Description = "Draw every frame in full, without keeping a picture of its still part (for comparing).", Hidden = true },
            new Option<string?>("--frame-log") { Description = "Write one line per drawn frame (time, process CPU, turn time, scene) to FILE.", HelpName = "FILE", Hidden = true },
        ];
        foreach (var option in options) root.Options.Add(option);
        // The environment is read when the command runs, not when it is configured, and is passed
        // in as an argument, so Read depends on nothing but its parameters. The number
        // DesktopApp.Run returns becomes the exit code.
        root.SetAction(result => DesktopApp.Run(Read(result, Environment.GetEnvironmentVariable(LogVariable))));
    }

    /// <summary>
    /// --data-dir DIR. An empty or blank folder is refused: left to mean "not given", it would
    /// quietly send the game to the user's real folders.
    /// </summary>
    internal static Option<string?> DataDirOption(string description)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = description, HelpName = "DIR" };
        dataDir.Validators.Add(r =>
        {
            // Leaving the option out passes and gives null; a given value of blanks is an error.
            if (r.Tokens.Count == 1 && string.IsNullOrWhiteSpace(r.Tokens[0].Value)) r.AddError("--data-dir needs a folder; it cannot be empty.");
        });
        return dataDir;
    }

    /// <summary>"--exit-when TEXT", repeatable: the log lines to wait for, in order, before exiting with code 0.</summary>
    internal static Option<string[]> ExitWhenOption()
    {
        // Each text needs its own --exit-when: "--exit-when A --exit-when B" waits for A, then B,
        // whereas in "--exit-when A B" the B is not taken as a second text. The order on the
        // command line is the order of waiting.
        var exitWhen = new Option<string[]>("--exit-when")
        {
            Description = "Exit with code 0 as soon as a log line containing TEXT has been written; repeat it to wait for "
                + "several lines in order. --exit-after then sets the time-out, after which the program exits with code 1.",
            HelpName = "TEXT",
            AllowMultipleArgumentsPerToken = false,
        };
        exitWhen.Validators.Add(r =>
        {
            // One empty text among several is enough to refuse the command line. A text of blanks
            // passes, unlike a blank folder for --data-dir, because spaces can be part of a log
            // line.
            if (r.Tokens.Any(t => t.Value.Length == 0)) r.AddError("--exit-when needs a text to wait for.");
        });
        return exitWhen;
    }

    /// <summary>--exit-after SECONDS: exits with code 0 after that long.</summary>
    internal static Option<double?> ExitAfterOption()
    {
        var exitAfter = new Option<double?>("--exit-after")
        {
            Description = "Exit with code 0 after SECONDS of running.",
            HelpName = "SECONDS",
        };
        // The range test is written as a negated "good" condition so that NaN fails it too, as NaN
        // > 0 is false. So 0.5 passes, while 0, -3, NaN and Infinity are refused. The invariant
        // culture makes the point the decimal sign whatever the user's locale.
        exitAfter.Validators.Add(r =>
        {
            // Unparsable text is reported by the parser itself; only judge what parses.
            if (r.Tokens.Count == 1
                && double.TryParse(r.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                && !(v > 0 && double.IsFinite(v)))
                r.AddError("--exit-after needs a positive number of seconds.");
        });
        return exitAfter;
    }

    /// <summary>--time-scale N (hidden, for tests and debugging): game seconds per wall second.</summary>
    internal static Option<double?> TimeScaleOption()
    {
        var timeScale = new Option<double?>("--time-scale")
        {
            Description = "Game seconds per wall second (reaches later states of a match quickly).",
            Hidden = true,
        };
        // The same negated form as for --exit-after refuses NaN; the upper bound also stops
        // Infinity, so no separate finite test is needed. 0.25 and 100 pass, 0 and 100.5 do not.
        // Read fills in 1 when the option is absent, which is real-time speed.
        timeScale.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1
                && double.TryParse(r.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
                && !(v > 0 && v <= 100))
                r.AddError("--time-scale needs a number above 0 and at most 100.");
        });
        return timeScale;
    }

    /// <summary>--screenshot FILE.png: the window as it looks at exit.</summary>
    internal static Option<string?> ScreenshotOption()
    {
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Save a PNG of the window to FILE before exiting (use with --exit-after).",
            HelpName = "FILE",
        };
        screenshot.Validators.Add(r =>
        {
            // Any token count but one becomes null and is reported as a missing name. The blank
            // test has to come first, because it also keeps EndsWith from being called on null.
            // Case is ignored, so "Shot.PNG" is accepted.
            var v = r.Tokens.Count == 1 ? r.Tokens[0].Value : null;
            if (string.IsNullOrWhiteSpace(v)) r.AddError("--screenshot needs a file name.");
            else if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) r.AddError("--screenshot writes PNG files; give a name ending in .png.");
        });
        return screenshot;
    }

    /// <summary>The options of a parsed command line; <paramref name="logVariable"/> is the value of TRESK_LOG.</summary>
    internal static WindowOptions Read(ParseResult result, string? logVariable) => new(
        DataDirectory: result.GetValue<string?>("--data-dir"),
        Log: result.GetValue<bool>("--log") || logVariable == "1",
        Autoplay: result.GetValue<bool>("--autoplay"),
        ScreenshotFile: result.GetValue<string?>("--screenshot"),
        ExitAfterSeconds: result.GetValue<double?>("--exit-after"),
        Scene: result.GetValue<string>("--scene") ?? SceneCatalog.Default,
        Uncapped: result.GetValue<bool>("--uncapped"),
        Stats: result.GetValue<bool>("--stats"),
        Seed: result.GetValue<int?>("--seed"),
        TimeScale: result.GetValue<double?>("--time-scale") ?? 1,
        LeaveAfterTricks: result.GetValue<int?>("--leave-after-tricks"),
        FrameLogFile: result.GetValue<string?>("--frame-log"),
        DirectScreenshotFile: result.GetValue<string?>("--direct-screenshot"),
        Direct: result.GetValue<bool>("--direct"),
        ExitWhen: ExitWhenOf(result),
        Speak: result.GetValue<bool>("--speak"));

    /// <summary>The texts of "--exit-when", or null when none was given.</summary>
    internal static IReadOnlyList<string>? ExitWhenOf(ParseResult result) =>
        result.GetValue<string[]>("--exit-when") is { Length: > 0 } texts ? texts : null;
}
