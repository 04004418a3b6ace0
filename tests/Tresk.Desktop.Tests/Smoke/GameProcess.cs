using System.Diagnostics;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>Runs the real game executable under xvfb-run with a fresh data folder.</summary>
internal sealed class GameProcess : IDisposable
{
    public GameProcess() => Directory.CreateDirectory(DataDirectory);

    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "tresk-smoke-" + Guid.NewGuid().ToString("N"));

    public (int ExitCode, string Output) Run(string screen, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tresk.Desktop.dll");
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in new[] { "-a", "-s", $"-screen 0 {screen}", "dotnet", game, "--data-dir", DataDirectory }.Concat(args))
            start.ArgumentList.Add(a);
        start.Environment.Remove("TRESK_LOG");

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
