using System.Diagnostics;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>Runs the real game (the built program, or a given native executable) under xvfb-run with a fresh data folder.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly string[] _command;

    public GameProcess(string? executable = null)
    {
        Directory.CreateDirectory(DataDirectory);
        _command = executable is null ? ["dotnet", Game] : [executable];
    }

    /// <summary>
    /// The line the window logs once it has drawn its first frame with all the painted art in it (the
    /// very first frames come before the card art).
    /// </summary>
    public const string FirstFrame = Tresk.Desktop.Platform.FrameLoop.FirstCompleteFrame;

    /// <summary>Seconds a run may wait for its awaited lines before it gives up and fails.</summary>
    public const string TimeOut = "60";

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "tresk-smoke-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs the game under a fresh virtual X server of the given screen ("1280x720x24"), once more when
    /// xvfb-run handed out a display whose server was still going away (window tests run side by side).
    /// </summary>
    public (int ExitCode, string Output) Run(string screen, params string[] args)
    {
        var result = RunOnce(screen, args);
        if (result.ExitCode != 0 && result.Output.Contains("Failed to open display", StringComparison.Ordinal))
            result = RunOnce(screen, args);
        return result;
    }

    private (int ExitCode, string Output) RunOnce(string screen, string[] args) =>
        RunCommand(screen, ["--data-dir", DataDirectory, .. args]);

    /// <summary>Runs a command of the program (no data folder added) under a fresh virtual X server.</summary>
    public (int ExitCode, string Output) RunCommand(string screen, params string[] args) =>
        Start("xvfb-run", new[] { "-a", "-n", Xvfb.RandomServerNumber(), "-s", $"-screen 0 {screen}" }.Concat(_command).Concat(args), _ => { });

    /// <summary>
    /// Runs the game under a fresh virtual X server and, once its output shows <paramref name="awaited"/>,
    /// presses <paramref name="key"/> (an xdotool key name) in the window with the pointer over it,
    /// holding it a fifth of a second so a frame sees it down. Waiting for a line rather than a time keeps
    /// the key in step with the game however slowly a loaded machine starts it.
    /// </summary>
    public (int ExitCode, string Output) RunAndTypeWhen(string screen, string awaited, string key, params string[] args)
    {
        var game = string.Join(' ', _command.Concat(["--data-dir", DataDirectory]).Concat(args).Select(Quote));
        var output = Quote(Path.Combine(DataDirectory, "run-output.txt"));
        var script = $"{game} >{output} 2>&1 & game=$!; n=0; "
            + $"until grep -qF {Quote(awaited)} {output} || [ $n -ge 600 ]; do sleep 0.1; n=$((n+1)); done; "
            + $"xdotool mousemove 10 10 keydown {key} sleep 0.2 keyup {key}; wait $game; code=$?; cat {output}; exit $code";
        return Start("xvfb-run", ["-a", "-n", Xvfb.RandomServerNumber(), "-s", $"-screen 0 {screen}", "sh", "-c", script], _ => { });
    }

    private static string Quote(string arg) => "'" + arg.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    /// <summary>Runs the game directly, with the environment changed by <paramref name="environment"/>.</summary>
    public (int ExitCode, string Output) RunWithout(Action<IDictionary<string, string?>> environment, params string[] args) =>
        Start(_command[0], _command.Skip(1).Concat(["--data-dir", DataDirectory]).Concat(args), environment);

    private static string Game => Path.Combine(AppContext.BaseDirectory, "Tresk.Desktop.dll");

    private static (int ExitCode, string Output) Start(string program, IEnumerable<string> args, Action<IDictionary<string, string?>> environment)
    {
        var start = new ProcessStartInfo(program)
        {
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
