/*
 * Checks how TextLayout.Lines breaks text, with a measure that counts characters so that widths
 * can be read off the strings.
 */
using Tresk.Desktop.Rendering;

namespace Tresk.Desktop.Tests.Platform;

public sealed class TextLayoutTests
{
    // One unit per character keeps the expected breaks easy to read.
    private static List<string> Lines(string text, bool wrap, float width) => TextLayout.Lines(text, wrap, width, s => s.Length);

    /// <summary>
    /// At width 10 "deal the" (8) fits but "deal the cards" (14) doesn't; a word wider than the
    /// line stays whole on its own line.
    /// </summary>
    [Theory]
    [InlineData("deal the cards now", true, 10, new[] { "deal the", "cards now" })]
    [InlineData("deal the cards now", false, 10, new[] { "deal the cards now" })]
    [InlineData("one\ntwo three", true, 100, new[] { "one", "two three" })]
    [InlineData("a\r\nb", false, 0, new[] { "a", "b" })]
    [InlineData("incomprehensibilities ok", true, 5, new[] { "incomprehensibilities", "ok" })]
    [InlineData("", true, 5, new[] { "" })]
    [InlineData("fits exactly", true, 12, new[] { "fits exactly" })]
    public void Lines_BreakAtNewlinesAndWrapAtSpaces(string text, bool wrap, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, wrap, width));

    [Fact]
    public void WrappedLines_NeverExceedTheWidth_WhenEveryWordFits()
    {
        // Words run from 1 to 7 characters, so none alone can exceed 20.
        var text = string.Join(' ', Enumerable.Range(0, 60).Select(i => new string('x', 1 + i % 7)));
        var lines = Lines(text, true, 20);
        Assert.All(lines, l => Assert.True(l.Length <= 20, l));
        // Rejoining shows that each break replaced one space and lost nothing.
        Assert.Equal(text, string.Join(' ', lines));
    }
}
