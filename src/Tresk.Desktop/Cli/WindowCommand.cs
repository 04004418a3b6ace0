using System.CommandLine;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Scenes;

namespace Tresk.Desktop.Cli;

/// <summary>The root command: opens the game window.</summary>
public static class WindowCommand
{
    internal const string LogVariable = "TRESK_LOG";

    private static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for settings, saves and logs (replaces the user's config and data folders).",
    };

    private static readonly Option<bool> LogOption = new("--log")
    {
        Description = "Write the debug log to stderr and to a log file in the data folder (also TRESK_LOG=1).",
    };

    private static readonly Option<bool> Autoplay = new("--autoplay")
    {
        Description = "Let the computer play the user's seat.",
    };

    private static readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the window to FILE before exiting (use with --exit-after).",
        HelpName = "FILE",
    };

    private static readonly Option<double?> ExitAfter = new("--exit-after")
    {
        Description = "Exit with code 0 after SECONDS of running.",
        HelpName = "SECONDS",
    };

    private static readonly Option<string> SceneOption = new("--scene")
    {
        Description = "Scene to open: " + string.Join(", ", SceneCatalog.Names) + ".",
        DefaultValueFactory = _ => SceneCatalog.Default,
        HelpName = "NAME",
    };

    private static readonly Option<bool> Uncapped = new("--uncapped")
    {
        Description = "Redraw every frame without vertical sync or frame cap (for measuring frame cost).",
        Hidden = true,
    };

    private static readonly Option<bool> Stats = new("--stats")
    {
        Description = "Print frame count, CPU time per frame and time to first frame on exit.",
        Hidden = true,
    };

    public static void Configure(RootCommand root)
    {
        ExitAfter.Validators.Add(r =>
        {
            var v = r.GetValueOrDefault<double?>();
            if (v is not null && !(v > 0 && double.IsFinite(v.Value))) r.AddError("--exit-after needs a positive number of seconds.");
        });
        SceneOption.Validators.Add(r =>
        {
            var v = r.GetValueOrDefault<string>();
            if (!SceneCatalog.IsKnown(v)) r.AddError($"Unknown scene '{v}'; choose one of: {string.Join(", ", SceneCatalog.Names)}.");
        });
        Screenshot.Validators.Add(r =>
        {
            var v = r.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(v)) r.AddError("--screenshot needs a file name.");
            else if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) r.AddError("--screenshot writes PNG files; give a name ending in .png.");
        });

        foreach (var option in new Option[] { DataDir, LogOption, Autoplay, Screenshot, ExitAfter, SceneOption, Uncapped, Stats })
            root.Options.Add(option);
        root.SetAction(result => DesktopApp.Run(Read(result, Environment.GetEnvironmentVariable(LogVariable))));
    }

    /// <summary>The options of a parsed command line; <paramref name="logVariable"/> is the value of TRESK_LOG.</summary>
    internal static WindowOptions Read(ParseResult result, string? logVariable) => new(
        DataDirectory: result.GetValue(DataDir),
        Log: result.GetValue(LogOption) || logVariable == "1",
        Autoplay: result.GetValue(Autoplay),
        ScreenshotFile: result.GetValue(Screenshot),
        ExitAfterSeconds: result.GetValue(ExitAfter),
        Scene: result.GetValue(SceneOption) ?? SceneCatalog.Default,
        Uncapped: result.GetValue(Uncapped),
        Stats: result.GetValue(Stats));
}
