/*
 * Checks that the fonts and their licence exist under the asset folder, and that the interface's
 * codepoint set holds the suit symbols and a sample of text without repeats.
 */
using Tresk.Desktop.Art;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Text;

namespace Tresk.Desktop.Tests.Art;

public sealed class AssetTests
{
    [Fact]
    public void FontsAndTheirLicence_ShipNextToTheProgram()
    {
        Assert.True(File.Exists(AssetPaths.FontRegular), AssetPaths.FontRegular);
        Assert.True(File.Exists(AssetPaths.FontBold), AssetPaths.FontBold);
        var licence = File.ReadAllText(Path.Combine(AssetPaths.Root, "fonts", "LICENSE-DejaVu.txt"));
        Assert.Contains("Bitstream", licence);
        // A TrueType file starts with the sfnt version 1.0.
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, File.ReadAllBytes(AssetPaths.FontRegular)[..4]);
    }

    [Fact]
    public void InterfaceGlyphs_IncludeTextTheSuitsAndNoDuplicates()
    {
        var set = FontCodepoints.Interface;
        Assert.Equal(set.Length, set.Distinct().Count());
        Assert.All(SuitSymbols.All, s => Assert.Contains(s, set));
        // EnumerateRunes yields whole code points rather than UTF-16 units, so each value compares
        // directly with the entries of the set.
        Assert.All("Tresk 0-9 ÄÖÜ é ×…–".EnumerateRunes(), r => Assert.Contains(r.Value, set));
    }
}
