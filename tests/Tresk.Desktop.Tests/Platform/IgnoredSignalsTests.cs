/*
 * Checks IgnoredSignals, which reads the SigIgn mask from a process's status text and answers
 * whether a signal is in it.
 */
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Tests.Platform;

public sealed class IgnoredSignalsTests
{
    /// <summary>
    /// Signal n is bit n - 1 of the hexadecimal mask, so 1007 has bits 0, 1, 2 and 12 set and gives
    /// signals 1, 2, 3 and 13. A missing or unreadable mask gives none.
    /// </summary>
    [Theory]
    [InlineData("Name:\tdotnet\nSigPnd:\t0000000000000000\nSigIgn:\t0000000000000002\nSigCgt:\t0000000000004000\n", new[] { 2 })]
    [InlineData("SigIgn:\t0000000000001007\n", new[] { 1, 2, 3, 13 })]
    [InlineData("SigIgn:\t0000000000000000\n", new int[0])]
    [InlineData("Name:\tdotnet\n", new int[0])]
    [InlineData("SigIgn:\tnot a mask\n", new int[0])]
    public void StatusText_GivesTheIgnoredSignals(string status, int[] ignored)
    {
        var mask = IgnoredSignals.Parse(status);
        Assert.Equal(ignored, Enumerable.Range(1, 64).Where(signal => IgnoredSignals.Has(mask, signal)));
    }

    [Fact]
    public void ThisProcess_ReadsItsOwnStatus_AndAnUnknownProcessReadsAsNone()
    {
        // SIGPIPE is ignored by the .NET runtime itself.
        Assert.True(IgnoredSignals.Has(IgnoredSignals.Of("self"), 13));
        Assert.Equal(0UL, IgnoredSignals.Of("no-such-process"));
    }
}
