using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// The real game running on a virtual X server of its own, both started here so the test can
/// signal the game itself, or take the display away, while it plays.
/// </summary>
internal sealed class LiveGame : IDisposable
{
    private readonly Xvfb _xvfb;
    private readonly List<Process> _games = new();
    private readonly StringBuilderLog _output = new();

    public LiveGame(string dataDirectory, string screen = "1280x720x24")
    {
        DataDirectory = dataDirectory;
        _xvfb = Xvfb.Start(screen);
    }

    public string Display => _xvfb.Display;

    public string DataDirectory { get; }

    public string Output => _output.Text;

    /// <summary>Variables set (or, when null, removed) for the games started from now on.</summary>
    public Dictionary<string, string?> Environment { get; } = new();

    /// <summary>
    /// Whether a game can be started with every signal at its default action (GNU env's --default-signal).
    /// A test run started in the background by a script ignores SIGINT, one under nohup SIGHUP, and a
    /// child started plainly would inherit that, and never hear the signal a test sends it.
    /// </summary>
    public static bool CanResetSignals => SignalsReset.Value;

    private static readonly Lazy<bool> SignalsReset = new(() =>
    {
        try
        {
            using var env = Process.Start(new ProcessStartInfo("env", ["--default-signal", "true"]) { RedirectStandardError = true })!;
            env.StandardError.ReadToEnd();
            env.WaitForExit();
            return env.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    });

    /// <summary>
    /// Starts a copy of the game on this display, with every signal at its default action where that can
    /// be done (<see cref="CanResetSignals"/>); its output joins <see cref="Output"/>.
    /// </summary>
    public Process Start(params string[] args) =>
        // env resets the signals and then becomes the game: the process is the same.
        Launch(CanResetSignals ? ["env", "--default-signal", "dotnet"] : ["dotnet"], args);

    /// <summary>Starts a copy of the game as a script's background job may: with <paramref name="signal"/> ("INT") ignored.</summary>
    public Process StartIgnoring(string signal, params string[] args) =>
        Launch(["sh", "-c", $"trap '' {signal}; exec \"$@\"", "sh", "dotnet"], args);

    private Process Launch(string[] command, string[] args)
    {
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in command.Skip(1).Concat([Path.Combine(AppContext.BaseDirectory, "Tresk.Desktop.dll"), "--data-dir", DataDirectory]).Concat(args))
            start.ArgumentList.Add(a);
        start.Environment.Remove("TRESK_LOG");
        start.Environment["DISPLAY"] = Display;
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        var p = Process.Start(start)!;
        p.OutputDataReceived += (_, e) => _output.Add(e.Data);
        p.ErrorDataReceived += (_, e) => _output.Add(e.Data);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        p.StandardInput.Close();
        _games.Add(p);
        return p;
    }

    /// <summary>Waits until <paramref name="pattern"/> has matched <paramref name="count"/> output lines; false on time-out.</summary>
    public bool WaitFor(string pattern, int count = 1, double seconds = 60)
    {
        var regex = new Regex(pattern, RegexOptions.Multiline);
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (regex.Count(Output) >= count) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Sends a POSIX signal (15 TERM, 2 INT, 1 HUP, 9 KILL) to a game started here.</summary>
    public static void Signal(Process game, int signal)
    {
        if (kill(game.Id, signal) != 0) throw new InvalidOperationException($"kill {signal} failed: {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>Runs xdotool with <paramref name="args"/> on this display; its exit code and what it printed.</summary>
    public (int ExitCode, string Output) Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    /// <summary>Ends the virtual X server under the running game.</summary>
    public void TakeDisplayAway()
    {
        _xvfb.Dispose();
    }

    public static int WaitForExit(Process game, double seconds = 30)
    {
        if (game.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            // The timed wait does not wait for the output still on its way; this one does, so Output holds the last lines.
            game.WaitForExit();
            return game.ExitCode;
        }
        game.Kill(true);
        return -1;
    }

    public void Dispose()
    {
        foreach (var g in _games)
        {
            if (!g.HasExited) g.Kill(true);
            g.Dispose();
        }
        _xvfb.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private sealed class StringBuilderLog
    {
        private readonly System.Text.StringBuilder _text = new();

        public string Text
        {
            get { lock (_text) return _text.ToString(); }
        }

        public void Add(string? line)
        {
            if (line is null) return;
            lock (_text) _text.AppendLine(line);
        }
    }
}
