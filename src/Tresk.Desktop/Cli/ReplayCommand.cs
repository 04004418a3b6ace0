using System.CommandLine;
using com.kelm.cardgames.quill;
using Tresk.Game.App.Replay;
using Tresk.Rules.Records;

using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Desktop.Cli;

/// <summary>"replay FILE": opens the window on a match record and plays it back at the chosen pace.</summary>
public static class ReplayCommand
{
    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = "A match record from the records folder (or written by sim --record)." };
        var pace = new Option<string?>("--pace") { Description = "How fast the match plays: relaxed, normal or fast (the Game pace setting when left out)." };
        pace.AcceptOnlyFromAmong("relaxed", "normal", "fast");
        var dataDir = WindowCommand.DataDirOption("Folder for settings and logs (replaces the user's config and data folders).");
        var log = new Option<bool>("--log") { Description = "Write the debug log to stderr and to a log file in the data folder." };
        var screenshot = WindowCommand.ScreenshotOption();
        var exitAfter = WindowCommand.ExitAfterOption();
        var exitWhen = WindowCommand.ExitWhenOption();
        var timeScale = WindowCommand.TimeScaleOption();

        var command = new Command("replay", "Open the window and play a recorded match back: Space pauses, Right plays one card.");
        command.Arguments.Add(file);
        command.Options.Add(pace);
        command.Options.Add(dataDir);
        command.Options.Add(log);
        command.Options.Add(screenshot);
        command.Options.Add(exitAfter);
        command.Options.Add(exitWhen);
        command.Options.Add(timeScale);
        command.SetAction(result =>
        {
            var path = result.GetValue(file) ?? "";
            if (Load(path, out var problem) is not { } record)
            {
                // The name and the reason may quote the file: nothing in them may drive the terminal.
                Console.Error.WriteLine(Printable.Escape($"{path}: {problem}"));
                return ExitCodes.Failure;
            }
            var options = new WindowOptions(
                DataDirectory: result.GetValue(dataDir),
                Log: result.GetValue(log) || Environment.GetEnvironmentVariable(WindowCommand.LogVariable) == "1",
                Autoplay: false,
                ScreenshotFile: result.GetValue(screenshot),
                ExitAfterSeconds: result.GetValue(exitAfter),
                ExitWhen: WindowCommand.ExitWhenOf(result),
                Scene: Scenes.SceneCatalog.Replay,
                Uncapped: false,
                Stats: false,
                TimeScale: result.GetValue(timeScale) ?? 1,
                Replay: new TableReplay(record, Pace(result.GetValue(pace))));
            return DesktopApp.Run(options);
        });
        return command;
    }

    /// <summary>The pace named on the command line; null (the stored setting) when none is named.</summary>
    public static GamePace? Pace(string? pace) => pace switch
    {
        "fast" => GamePace.Fast,
        "relaxed" => GamePace.Relaxed,
        "normal" => GamePace.Normal,
        _ => null,
    };

    /// <summary>
    /// The record in <paramref name="path"/>, read and played through once without a window so a
    /// record the match cannot follow is refused before the window opens; null with the reason otherwise.
    /// </summary>
    public static MatchRecord? Load(string path, out string problem)
    {
        problem = "";
        // Only a small regular file: a FIFO or a link to an endless device must not hang or fill memory.
        var read = BoundedFile.Read(path, RecordCheck.MaxBytes);
        if (read.Status != FileReadStatus.Read)
        {
            problem = read.Status == FileReadStatus.Missing ? "no such file" : "cannot be read: " + read.Problem;
            return null;
        }
        return RecordCheck.Check(read.Text!, out problem);
    }
}
