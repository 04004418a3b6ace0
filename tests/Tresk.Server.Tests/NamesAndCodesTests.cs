/*
 * Checks the text helpers for names and codes by calling them directly, without a server. One test
 * feeds typed names to DisplayNames.Clean, the other examines codes, their normalised form, their
 * keys and the tokens from JoinCodes.
 */
using Tresk.Server.Tables;

namespace Tresk.Server.Tests;

public sealed class NamesAndCodesTests
{
    /// <summary>
    /// Runs of white space shrink to one space, control and invisible formatting characters go, and
    /// a name with nothing left becomes Player. The limit counts visible characters: each thumb
    /// with its skin tone is four UTF-16 units, yet twenty are kept whole.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("  Ann \t\n Lee  ", "Ann Lee")]
    [InlineData("Ann\u0000\u001b[31m", "Ann[31m")]
    [InlineData("A\u200Bnn\u202E", "Ann")]
    [InlineData("", "Player")]
    [InlineData(null, "Player")]
    [InlineData("\u0007\u0008", "Player")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    [InlineData("👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽", "👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽")]
    [InlineData("Zoë Ünal", "Zoë Ünal")]
    public void Display_names_keep_printable_text_of_at_most_twenty_characters(string? typed, string shown) =>
        Assert.Equal(shown, DisplayNames.Clean(typed));

    [Fact]
    public void Codes_carry_forty_random_bits_without_look_alikes_and_read_back_however_typed()
    {
        // With 16,000 letters drawn, one of the 32 failing to turn up by chance is practically
        // impossible.
        var codes = Enumerable.Range(0, 2000).Select(_ => JoinCodes.NewCode()).ToList();
        Assert.All(codes, code => Assert.Matches("^[2-9A-HJ-NP-Z]{4}-[2-9A-HJ-NP-Z]{4}$", code));
        Assert.Equal(codes.Count, codes.Distinct().Count());
        // All 32 letters turn up: 8 letters of 5 bits each.
        Assert.Equal(32, codes.SelectMany(c => c.Replace("-", "", StringComparison.Ordinal)).Distinct().Count());

        var code = codes[0];
        Assert.Equal(code.Replace("-", "", StringComparison.Ordinal), JoinCodes.Normalize(" " + code.ToLowerInvariant().Replace("-", " ", StringComparison.Ordinal)));
        // The first has a 0, which is outside the alphabet, and the second only seven letters;
        // both give null.
        Assert.Null(JoinCodes.Normalize("ABCD-EFG0"));
        Assert.Null(JoinCodes.Normalize("ABCD-EFG"));
        // Codes that differ in one letter get different keys, and a key does not contain its code.
        Assert.NotEqual(JoinCodes.KeyOf("ABCDEFGH"), JoinCodes.KeyOf("ABCDEFGJ"));
        Assert.DoesNotContain("ABCDEFGH", JoinCodes.KeyOf("ABCDEFGH"), StringComparison.Ordinal);

        var token = JoinCodes.NewToken();
        Assert.Matches("^[0-9a-f]{32}$", token);
        Assert.NotEqual(token, JoinCodes.NewToken());
    }
}
