/*
 * Checks AwaitedLines, which follows the log and ticks off awaited texts in order, at most one for
 * each line written. Awaited names the next missing text and is null once AllSeen is true.
 */
using Tresk.Desktop.Platform;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Tests.Platform;

public sealed class AwaitedLinesTests
{
    /// <summary>
    /// Matching is by substring and case. In the second case "c first" comes too early to count, so
    /// after "then b" the watch still waits for "c".
    /// </summary>
    [Theory]
    [InlineData(new[] { "a line with b", "c" }, new[] { "b", "c" }, true)]
    [InlineData(new[] { "c first", "then b" }, new[] { "b", "c" }, false)]
    [InlineData(new[] { "b and c in one line" }, new[] { "b", "c" }, false)]
    [InlineData(new[] { "gain0 1", "other", "gain0 2" }, new[] { "gain0", "gain0" }, true)]
    [InlineData(new[] { "gain0 1" }, new[] { "gain0", "gain0" }, false)]
    [InlineData(new[] { "Gain0" }, new[] { "gain0" }, false)]
    public void Texts_AreSeenOnlyInOrder_OnePerLine(string[] lines, string[] awaited, bool allSeen)
    {
        using var log = Log.BeginScope(enabled: true);
        using var watch = new AwaitedLines(awaited);
        foreach (var line in lines) Log.Write(line);

        Assert.Equal(allSeen, watch.AllSeen);
        Assert.Equal(allSeen, watch.Awaited is null);
    }

    [Fact]
    public void Warnings_CountToo_AndTheFirstMissingTextIsNamed()
    {
        // The log is off here, yet the warning must still reach the watch.
        using var log = Log.BeginScope(enabled: false);
        using var watch = new AwaitedLines(["saved", "resumed"]);
        Log.Warn("match saved");

        Assert.False(watch.AllSeen);
        Assert.Equal("resumed", watch.Awaited);
    }
}
