/*
 * Clean walks the typed name by text elements, so a letter with its combining accents is kept or
 * dropped as a whole. Spacing is only remembered, then written when a printable element follows,
 * which leaves none at either end. A name with nothing printable becomes Default.
 */
using System.Globalization;
using System.Text;

namespace Tresk.Server.Tables;

/// <summary>Display names as the table shows them: printable text only, spaces collapsed, at most 20 characters.</summary>
public static class DisplayNames
{
    /// <summary>
    /// Counts text elements, not chars, so the string's Length can be greater.
    /// </summary>
    public const int MaxLength = 20;
    public const string Default = "Player";

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return Default;
        var text = new StringBuilder();
        var count = 0;
        var space = false;
        var elements = StringInfo.GetTextElementEnumerator(typed.Length > 400 ? typed[..400] : typed);
        while (elements.MoveNext() && count < MaxLength)
        {
            var element = (string)elements.Current;
            if (element.Length == 0) continue;
            // Tabs and line breaks are spacing too: they become one space between words.
            if (char.IsWhiteSpace(element[0]))
            {
                space = text.Length > 0;
                continue;
            }
            if (!IsPrintable(element)) continue;
            // The space counts towards the limit. With 19 elements written it is left out, and the
            // next element takes the last place.
            if (space && count < MaxLength - 1)
            {
                text.Append(' ');
                count++;
            }
            space = false;
            text.Append(element);
            count++;
        }
        return text.Length == 0 ? Default : text.ToString();
    }

    private static bool IsPrintable(string element)
    {
        // One unprintable rune rejects the whole element.
        foreach (var rune in element.EnumerateRunes())
        {
            switch (Rune.GetUnicodeCategory(rune))
            {
                case UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
                    or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
                    or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator:
                    return false;
            }
        }
        return true;
    }
}
