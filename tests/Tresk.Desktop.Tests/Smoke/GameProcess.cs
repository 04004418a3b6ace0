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

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "tresk-smoke-" + Guid.NewGuid().ToString("N"));

    /// <summary>Runs the game under a fresh virtual X server of the given screen ("1280x720x24").</summary>
    public (int ExitCode, string Output) Run(string screen, params string[] args) =>
        RunCommand(screen, ["--data-dir", DataDirectory, .. args]);

    /// <summary>Runs a command of the program (no data folder added) under a fresh virtual X server.</summary>
    public (int ExitCode, string Output) RunCommand(string screen, params string[] args) =>
        Start("xvfb-run", new[] { "-a", "-n", Xvfb.RandomServerNumber(), "-s", $"-screen 0 {screen}" }.Concat(_command).Concat(args), _ => { });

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
