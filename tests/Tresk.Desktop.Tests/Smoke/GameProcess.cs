using System.Diagnostics;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>Runs the real game (the built program, or a given native executable) under a virtual X server of its own with a fresh data folder.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly string[] _command;

    public GameProcess(string? executable = null)
    {
        Directory.CreateDirectory(DataDirectory);
        _command = executable is null ? ["dotnet", Game] : [executable];
    }

    /// <summary>
    /// The line logged once all the painted art (the card atlas, then the player pictures) is made: the
    /// first frames come before it, and the first counted complete may too, if it showed none of it.
    /// </summary>
    public const string ArtReady = Tresk.Desktop.Art.PaintedArt.PicturesPainted;

    /// <summary>Seconds a run may wait for its awaited lines before it gives up and fails.</summary>
    public const string TimeOut = "60";

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "tresk-smoke-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs the game under a fresh virtual X server of the given screen ("1280x720x24"), once more when
    /// the window could not reach its display.
    /// </summary>
    public (int ExitCode, string Output) Run(string screen, params string[] args)
    {
        var result = RunOnce(screen, args);
        if (result.ExitCode != 0 && result.Output.Contains("Failed to open display", StringComparison.Ordinal))
            result = RunOnce(screen, args);
        return result;
    }

    private (int ExitCode, string Output) RunOnce(string screen, string[] args) =>
        UnderDisplay(screen, _command[0], _command.Skip(1).Concat(["--data-dir", DataDirectory]).Concat(args));

    /// <summary>Runs the program with exactly <paramref name="args"/> (no data folder added) under a fresh virtual X server.</summary>
    public (int ExitCode, string Output) RunPlain(string screen, params string[] args) =>
        UnderDisplay(screen, _command[0], _command.Skip(1).Concat(args));

    private static (int ExitCode, string Output) UnderDisplay(string screen, string program, IEnumerable<string> args)
    {
        using var display = Xvfb.Start(screen);
        return Start(program, args, env => env["DISPLAY"] = display.Display);
    }

    /// <summary>
    /// Runs the program with exactly <paramref name="args"/> (no data folder added) under a fresh virtual X server,
    /// in <paramref name="workingDirectory"/>, with the environment changed by <paramref name="environment"/>.
    /// </summary>
    public (int ExitCode, string Output) RunPlainIn(string screen, string workingDirectory, Action<IDictionary<string, string?>> environment,
        params string[] args)
    {
        using var display = Xvfb.Start(screen);
        return Start(_command[0], _command.Skip(1).Concat(args), env =>
        {
            env["DISPLAY"] = display.Display;
            environment(env);
        }, workingDirectory);
    }

    /// <summary>
    /// Runs the game under a fresh virtual X server and, once log lines containing each of
    /// <paramref name="typeAfter"/> have appeared, presses <paramref name="key"/> (an xdotool key name) in
    /// the window with the pointer over it, holding it a fifth of a second so a frame sees it down.
    /// </summary>
    public (int ExitCode, string Output) RunAndType(string screen, IReadOnlyList<string> typeAfter, string key, params string[] args) =>
        RunAndAct(screen, typeAfter, $"mousemove 10 10 keydown {key} sleep 0.2 keyup {key}", args);

    /// <summary>
    /// Runs the game under a fresh virtual X server and, once log lines containing each of
    /// <paramref name="after"/> have appeared, gives the game's window the new size.
    /// </summary>
    public (int ExitCode, string Output) RunAndResize(string screen, IReadOnlyList<string> after, int width, int height, params string[] args) =>
        RunAndAct(screen, after, $"search --name '^Tresk$' windowsize {width} {height}", args);

    /// <summary>
    /// Runs the game under a fresh virtual X server and runs xdotool with <paramref name="action"/> once
    /// log lines containing each of <paramref name="after"/> have appeared, in any order (the game's log
    /// must go to its output). Retried once, like <see cref="Run"/>, on a display that was still going away.
    /// </summary>
    private (int ExitCode, string Output) RunAndAct(string screen, IReadOnlyList<string> after, string action, string[] args)
    {
        var result = RunAndActOnce(screen, after, action, args);
        if (result.ExitCode != 0 && result.Output.Contains("Failed to open display", StringComparison.Ordinal))
            result = RunAndActOnce(screen, after, action, args);
        return result;
    }

    private (int ExitCode, string Output) RunAndActOnce(string screen, IReadOnlyList<string> after, string action, string[] args)
    {
        var game = string.Join(' ', _command.Concat(["--data-dir", DataDirectory]).Concat(args).Select(Quote));
        var output = Quote(Path.Combine(DataDirectory, "output-" + Guid.NewGuid().ToString("N") + ".txt"));
        var seen = string.Join(" && ", after.Select(text => $"grep -qF -- {Quote(text)} {output}"));
        // The game writes to a file the script watches; the file is the run's output once the game is gone.
        var script = $"{game} > {output} 2>&1 & game=$!; "
            + $"while kill -0 $game 2>/dev/null && ! {{ {seen}; }}; do sleep 0.05; done; "
            + $"kill -0 $game 2>/dev/null && xdotool {action}; wait $game; code=$?; cat {output}; exit $code";
        return UnderDisplay(screen, "sh", ["-c", script]);
    }

    /// <summary>Runs a bash script under a fresh virtual X server; it gets the data folder as $1 and the game's dll as $2.</summary>
    public (int ExitCode, string Output) RunScript(string screen, string script)
    {
        var path = Path.Combine(DataDirectory, "drive.sh");
        File.WriteAllText(path, script);
        return UnderDisplay(screen, "bash", [path, DataDirectory, Game]);
    }

    private static string Quote(string arg) => "'" + arg.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    /// <summary>Runs one of the game's subcommands ("replay FILE") under a fresh virtual X server; the data folder follows the command.</summary>
    public (int ExitCode, string Output) RunCommand(string screen, string command, params string[] args)
    {
        (int, string) Once() => UnderDisplay(screen, "dotnet", new[] { Game, command }.Concat(args).Concat(["--data-dir", DataDirectory]));
        var result = Once();
        if (result.Item1 != 0 && result.Item2.Contains("Failed to open display", StringComparison.Ordinal)) result = Once();
        return result;
    }

    /// <summary>Runs the game directly, with the environment changed by <paramref name="environment"/>.</summary>
    public (int ExitCode, string Output) RunWithout(Action<IDictionary<string, string?>> environment, params string[] args) =>
        Start(_command[0], _command.Skip(1).Concat(["--data-dir", DataDirectory]).Concat(args), environment);

    private static string Game => Path.Combine(AppContext.BaseDirectory, "Tresk.Desktop.dll");

    private static (int ExitCode, string Output) Start(string program, IEnumerable<string> args, Action<IDictionary<string, string?>> environment,
        string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(program)
        {
            WorkingDirectory = workingDirectory ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("TRESK_LOG");
        environment(start.Environment);

        using var p = Process.Start(start)!;
        p.StandardInput.Close();
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(true);
            return (-1, "the game did not exit within 120 s");
        }

        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    public void Dispose()
    {
        try { Directory.Delete(DataDirectory, true); }
        catch (IOException) { }
    }
}
