/*
 * Pins how control, invisible and direction-changing characters become visible escapes, first
 * through Printable.Escape directly and then through the log, whose sinks receive text already
 * escaped.
 */
using Tresk.Engine.Logging;

namespace Tresk.Engine.Tests.Logging;

public sealed class PrintableTests
{
    [Theory]
    [InlineData("seat 1 played Ah", "seat 1 played Ah")]
    [InlineData("naïve ♥ 🂡 café\tend", "naïve ♥ 🂡 café\tend")]
    [InlineData("\u001B]0;owned\u0007title", "\\e]0;owned\\x07title")]
    [InlineData("a\0b\u007F", "a\\0b\\x7F")]
    [InlineData("cut\r\nline", "cut\\r\\nline")]
    [InlineData("no\u00A0break\u2028line", "no\\u00A0break\\u2028line")]
    [InlineData("\uFEFFmark \u202Eright-to-left \u009Bcsi", "\\uFEFFmark \\u202Eright-to-left \\u009Bcsi")]
    public void Escape_ShowsEveryCharacterATerminalWouldNotSimplyPrint(string text, string expected) =>
        Assert.Equal(expected, Printable.Escape(text));

    [Fact]
    public void Escape_ShowsAHalfOfASurrogatePair_ThatStandsAlone() =>
        // Built here: a lone half would not survive the test runner's own copy of inline data.
        Assert.Equal("lone \\uD800 half", Printable.Escape("lone " + (char)0xD800 + " half"));

    [Fact]
    public void LogLines_AreEscaped_ButKeepTheirLineBreaks()
    {
        using var scope = Log.BeginScope(enabled: true);
        var seen = new List<string>();
        using var sink = Log.AddSink(seen.Add);
        // The line feed stays raw in a log entry, although Escape on its own turns it into \n.
        Log.Warn("bad file \u001B[2J\nsecond line");
        Log.Write("name\0");
        Assert.Equal(["bad file \\e[2J\nsecond line", "name\\0"], seen);
    }
}
