using Tresk.Desktop.Platform;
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

            var text = File.ReadAllText(Path.Combine(dir, LogSetup.FileName));
            Assert.Contains("TAG: : a line for the file", text);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
