/*
 * Guards against characters the window could not draw: it scans the C# sources of three projects
 * for non-ASCII characters in literals and compares them with `FontCodepoints.Interface`.
 * `UiCharacters` reads the files from disk below `RepositoryRoot`, so the test needs the source
 * tree around its build output.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tresk.Desktop.Text;

namespace Tresk.Desktop.Tests.Text;

public sealed class UiGlyphsTests
{
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tresk.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Tresk.sln was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Every character outside ASCII that the game's sources write in a string or char literal, as text or as an escape.</summary>
    private static IEnumerable<(int Codepoint, string File)> UiCharacters(string project)
    {
        // A backslash and the character after it are consumed as a pair, so an escaped quote does
        // not end the literal.
        var literal = new Regex("\"(?:[^\"\\\\\\n]|\\\\.)*\"|'(?:[^'\\\\\\n]|\\\\.)+'");
        var escape = new Regex(@"\\u([0-9A-Fa-f]{4})");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", project), "*.cs", SearchOption.AllDirectories))
        {
            // Build output, and the command line's console text, which the window never draws.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                || file.Contains($"{Path.DirectorySeparatorChar}Cli{Path.DirectorySeparatorChar}")) continue;
            var lines = File.ReadAllLines(file).Where(l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal));
            foreach (Match m in literal.Matches(string.Join('\n', lines)))
            {
                // An escape is plain ASCII in the source, so the loop over runes would miss it;
                // the four digits 2665, for example, become codepoint 9829.
                foreach (Match e in escape.Matches(m.Value))
                    yield return (int.Parse(e.Groups[1].Value, NumberStyles.HexNumber), file);
                // Runes join surrogate pairs, so a character beyond U+FFFF is looked up as one
                // codepoint.
                foreach (var rune in m.Value.EnumerateRunes())
                    if (rune.Value > 126) yield return (rune.Value, file);
            }
        }
    }

    [Fact]
    public void EveryCharacterTheGameWrites_IsInTheFontAtlas()
    {
        var loaded = FontCodepoints.Interface.ToHashSet();
        string[] projects = ["Tresk.Game", "Tresk.Rules", "Tresk.Desktop"];
        var found = projects.SelectMany(UiCharacters).ToList();
        // Without this, a wrong folder or a pattern that matches nothing would let the test pass
        // unnoticed.
        Assert.NotEmpty(found);
        var missing = found.Where(c => !loaded.Contains(c.Codepoint))
            .Select(c => $"U+{c.Codepoint:X4} in {Path.GetFileName(c.File)}").Distinct().ToList();
        Assert.True(missing.Count == 0, "not in the font atlas: " + string.Join(", ", missing));
    }
}
