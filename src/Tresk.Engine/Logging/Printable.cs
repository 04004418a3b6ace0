using System.Globalization;
using System.Text;

namespace Tresk.Engine.Logging;

/// <summary>
/// Text that is safe to show on a terminal: what comes from a file or the command line may hold
/// escape sequences (a terminal would obey them), NUL bytes, or invisible and look-alike spaces.
/// Each such character is written as a visible escape instead: "\e", "\0", "\x07", "\u00A0".
/// </summary>
public static class Printable
{
    /// <summary>
    /// <paramref name="text"/> with every character a terminal would not simply show replaced by its
    /// escape; the plain space and the tab stay, and so do line breaks when <paramref name="keepLineBreaks"/>.
    /// </summary>
    public static string Escape(string text, bool keepLineBreaks = false)
    {
        var first = FirstToEscape(text, keepLineBreaks);
        if (first < 0) return text;
        var result = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                result.Append(c).Append(text[++i]);
                continue;
            }
            if (!NeedsEscape(c, keepLineBreaks)) result.Append(c);
            else result.Append(c switch
            {
                '\0' => "\\0",
                '\n' => "\\n",
                '\r' => "\\r",
                '\u001B' => "\\e",
                < '\u0080' => $"\\x{(int)c:X2}",
                _ => $"\\u{(int)c:X4}",
            });
        }
        return result.ToString();
    }

    private static int FirstToEscape(string text, bool keepLineBreaks)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // Plain text is by far the most common: one comparison per character.
            if (c is >= ' ' and < '\u007F') continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            if (NeedsEscape(c, keepLineBreaks)) return i;
        }
        return -1;
    }

    private static bool NeedsEscape(char c, bool keepLineBreaks)
    {
        if (c is ' ' or '\t' || keepLineBreaks && c == '\n') return false;
        return CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse;
    }
}
