using System.Diagnostics;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>Finds out once per run whether a virtual X server can be started, and why not.</summary>
internal static class Xvfb
{
    private static readonly Lazy<string?> Reason = new(Probe);

    /// <summary>
    /// Where xvfb-run starts looking for a free display. Its default start (99) is shared by every
    /// xvfb-run on the machine, and two that start at once can end up on the same server.
    /// </summary>
    public static string RandomServerNumber() =>
        Random.Shared.Next(200, 6000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Null when xvfb-run works here; otherwise why the window tests cannot run.</summary>
    public static string? UnavailableReason => Reason.Value;

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "window tests run under Xvfb, which needs Linux";
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "xvfb-run")));
        if (!onPath) return "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri)";

        try
        {
            using var probe = Process.Start(new ProcessStartInfo("xvfb-run", ["-a", "-n", RandomServerNumber(), "-s", "-screen 0 64x64x24", "true"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
            })!;
            probe.StandardInput.Close();
            if (!probe.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                probe.Kill(true);
                return "xvfb-run did not start an X server within 30 s";
            }

            return probe.ExitCode == 0 ? null : $"xvfb-run could not start an X server: {probe.StandardError.ReadToEnd().Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"xvfb-run cannot be started: {e.Message}";
        }
    }
}
