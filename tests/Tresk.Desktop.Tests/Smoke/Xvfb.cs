using System.Diagnostics;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// A virtual X server of its own for one run. The server picks a free display itself and says which
/// (-displayfd), so window tests running side by side never share or race for a display, and nothing
/// is left to clean up but the server process.
/// </summary>
internal sealed class Xvfb : IDisposable
{
    private static readonly Lazy<string?> Reason = new(Probe);
    private readonly Process _server;

    private Xvfb(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The DISPLAY value for clients of this server (":N").</summary>
    public string Display { get; }

    /// <summary>Null when a virtual X server starts here; otherwise why the window tests cannot run.</summary>
    public static string? UnavailableReason => Reason.Value;

    /// <summary>Null when keys can be typed into the virtual display (Xvfb works and xdotool is installed); otherwise why not.</summary>
    public static string? KeysUnavailableReason =>
        UnavailableReason ?? (IsOnPath("xdotool") ? null : "xdotool is not installed (apt-get install xdotool)");

    private static bool IsOnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));

    /// <summary>Starts a server with one screen of the given shape ("1280x720x24"); throws when none starts within 20 s.</summary>
    public static Xvfb Start(string screen)
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        })!;
        server.StandardInput.Close();
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result is not { Length: > 0 } number)
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb did not report a display within 20 s");
        }
        return new Xvfb(server, ":" + number.Trim());
    }

    public void Dispose() => Stop(_server);

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited) server.Kill(true);
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        server.Dispose();
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "window tests run under Xvfb, which needs Linux";
        if (!IsOnPath("Xvfb")) return "Xvfb is not installed (apt-get install xvfb xauth libgl1-mesa-dri)";

        try
        {
            using var probe = Start("64x64x24");
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"Xvfb could not start an X server: {e.Message}";
        }
    }
}
