using System.Globalization;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The signals a process ignores, as Linux reports them in /proc/PID/status ("SigIgn:", a hex mask
/// whose bit N-1 stands for signal N). A process started in the background by a script inherits
/// SIGINT (and SIGQUIT) ignored, and one started by nohup SIGHUP.
/// </summary>
internal static class IgnoredSignals
{
    public const int Sighup = 1;
    public const int Sigint = 2;

    /// <summary>The ignored signals of process <paramref name="pid"/> ("self" for this one); 0 when they cannot be read.</summary>
    public static ulong Of(string pid)
    {
        try { return Parse(File.ReadAllText($"/proc/{pid}/status")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
    }

    /// <summary>The mask of the "SigIgn:" line of a status text; 0 when it has none that reads.</summary>
    public static ulong Parse(string status)
    {
        foreach (var line in status.Split('\n'))
        {
            if (!line.StartsWith("SigIgn:", StringComparison.Ordinal)) continue;
            return ulong.TryParse(line.AsSpan("SigIgn:".Length).Trim(), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var mask) ? mask : 0;
        }
        return 0;
    }

    /// <summary>Whether signal number <paramref name="signal"/> is in <paramref name="mask"/>.</summary>
    public static bool Has(ulong mask, int signal) => signal is >= 1 and <= 64 && (mask >> (signal - 1) & 1) != 0;
}
