/*
 * Checks how DesktopEntry quotes arguments for an Exec line and puts the running command into the
 * shipped entry.
 */
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Tests.Platform;

public sealed class DesktopEntryTests
{
    /// <summary>
    /// Escaping happens twice, once for the quoted argument and once for the file's string value,
    /// so one backslash becomes four and a dollar sign gets two before it. A percent sign is
    /// doubled, since it would start a field code, but needs no quotes.
    /// </summary>
    [Theory]
    [InlineData("/opt/tresk/Tresk.Desktop", "/opt/tresk/Tresk.Desktop")]
    [InlineData("/home/a b/tresk", "\"/home/a b/tresk\"")]
    [InlineData("/home/x$y/tresk", "\"/home/x\\\\$y/tresk\"")]
    [InlineData("/home/100%/tresk", "/home/100%%/tresk")]
    [InlineData("C:\\games", "\"C:\\\\\\\\games\"")]
    public void Arguments_AreQuotedAsExecLinesNeedThem(string argument, string written) =>
        Assert.Equal(written, DesktopEntry.Quote(argument));

    [Fact]
    public void TheShippedEntry_GetsTheRunningCommand_AndKeepsEverythingElse()
    {
        var shipped = File.ReadAllText(DesktopEntry.ShippedPath);
        var entry = DesktopEntry.WithCommand(shipped, ["/usr/bin/dotnet", "/opt/my games/Tresk.Desktop.dll"]);
        var lines = entry.Split('\n');
        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Single(lines, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        Assert.Contains("Exec=/usr/bin/dotnet \"/opt/my games/Tresk.Desktop.dll\"", lines);
        Assert.Contains("Icon=org.tresk.Tresk", lines);
        Assert.Contains("StartupWMClass=org.tresk.Tresk", lines);
        Assert.Contains("Type=Application", lines);
        // An equal count shows that the Exec line was replaced, not added.
        Assert.Equal(shipped.Split('\n').Length, lines.Length);
    }
}
