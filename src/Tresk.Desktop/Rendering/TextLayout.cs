namespace Tresk.Desktop.Rendering;

/// <summary>Splits text into lines: at every "\n", and with wrapping at spaces so no line is wider than the box where a break can help.</summary>
internal static class TextLayout
{
    /// <summary>The lines of <paramref name="text"/>; <paramref name="measure"/> gives a string's width in the same units as <paramref name="maxWidth"/>.</summary>
    public static List<string> Lines(string text, bool wrap, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (!wrap || maxWidth <= 0 || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }

            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }

            lines.Add(line);
        }

        return lines;
    }
}
