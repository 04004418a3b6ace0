using System.Diagnostics;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>Runs the real game executable under xvfb-run with a fresh data folder.</summary>
internal sealed class GameProcess : IDisposable
{
    public GameProcess() => Directory.CreateDirectory(DataDirectory);

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "tresk-smoke-" + Guid.NewGuid().ToString("N"));

    /// <summary>Runs the game under a fresh virtual X server of the given screen ("1280x720x24").</summary>
    public (int ExitCode, string Output) Run(string screen, params string[] args) =>
        Start("xvfb-run", new[] { "-a", "-n", Xvfb.RandomServerNumber(), "-s", $"-screen 0 {screen}", "dotnet", Game, "--data-dir", DataDirectory }.Concat(args), _ => { });

    /// <summary>
    /// Runs the game under a fresh virtual X server and, <paramref name="keysAfter"/> seconds after it
    /// starts, presses <paramref name="key"/> (an xdotool key name) in the window with the pointer over it,
    /// holding it a fifth of a second so a frame sees it down.
    /// </summary>
    public (int ExitCode, string Output) RunAndType(string screen, double keysAfter, string key, params string[] args)
    {
        var game = string.Join(' ', new[] { "dotnet", Game, "--data-dir", DataDirectory }.Concat(args).Select(Quote));
        var delay = keysAfter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var script = $"{game} & game=$!; sleep {delay}; xdotool mousemove 10 10 keydown {key} sleep 0.2 keyup {key}; wait $game";
        return Start("xvfb-run", ["-a", "-n", Xvfb.RandomServerNumber(), "-s", $"-screen 0 {screen}", "sh", "-c", script], _ => { });
    }

    private static string Quote(string arg) => "'" + arg.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    /// <summary>
    /// Runs the game under a fresh virtual X server while <paramref name="script"/> (a shell snippet with
    /// xdotool at hand, the game's window found by its title) acts on the window; the run ends with the game.
    /// </summary>
    public (int ExitCode, string Output) RunWithScript(string screen, string script, params string[] args)
    {
        static string Quote(string a) => "'" + a.Replace("'", "'\\''") + "'";
        var game = string.Join(" ", new[] { "dotnet", Game, "--data-dir", DataDirectory }.Concat(args).Select(Quote));
        var shell = $"{game} & p=$!; {script}; wait $p";
        return Start("xvfb-run", new[] { "-a", "-n", Xvfb.RandomServerNumber(), "-s", $"-screen 0 {screen}", "sh", "-c", shell }, _ => { });
    }

    /// <summary>Runs the game directly, with the environment changed by <paramref name="environment"/>.</summary>
    public (int ExitCode, string Output) RunWithout(Action<IDictionary<string, string?>> environment, params string[] args) =>
        Start("dotnet", new[] { Game, "--data-dir", DataDirectory }.Concat(args), environment);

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
