/*
 * Runs LogSetup.Enable on a real temporary folder, once with a working log file and once with one
 * that cannot be written. Both tests start from a disabled Log scope, so it is Enable that turns
 * logging on.
 */
using Tresk.Desktop.Platform;
using Tresk.Desktop.Tests.Smoke;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Tests.Platform;

public sealed class LogSetupTests
{
    [Fact]
    public void EnabledLog_WritesItsLinesToTheLogFileInTheDataFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tresk-log-" + Guid.NewGuid().ToString("N"));
        using var log = Log.BeginScope(enabled: false);
        try
        {
            using (LogSetup.Enable(dir))
            {
                Assert.True(Log.Enabled);
                Log.Write("TAG:", "a line for the file");
            }

            // Read after the inner using ends, so the test doesn't depend on lines being flushed
            // earlier.
            var text = File.ReadAllText(Path.Combine(dir, LogSetup.FileName));
            Assert.Contains("TAG: : a line for the file", text);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [LinuxFact]
    public void FullDisk_StopsTheLogFile_AndSaysSoOnce()
    {
        var dir = Directory.CreateTempSubdirectory("tresk-log-").FullName;
        // Writing to /dev/full fails for lack of space, so the link gives a full disk without
        // filling one.
        File.CreateSymbolicLink(Path.Combine(dir, LogSetup.FileName), "/dev/full");
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        try
        {
            using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
            using (LogSetup.Enable(dir))
            {
                for (var i = 0; i < 20; i++) Log.Write($"line {i}");
            }
            lock (lines)
            {
                Assert.Single(lines, l => l.StartsWith("The log file stopped", StringComparison.Ordinal));
                // The last line still arrives here: the file's failure must not silence the other
                // sinks.
                Assert.Contains("line 19", lines);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
