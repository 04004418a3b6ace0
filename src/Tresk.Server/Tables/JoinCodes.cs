using System.Security.Cryptography;
using System.Text;

namespace Tresk.Server.Tables;

/// <summary>
/// Join codes and reconnect tokens. A code is 8 characters of a 32-letter alphabet without the
/// look-alikes 0/O and 1/I (40 bits from the cryptographic source), shown as two groups of four;
/// a token is 128 random bits. Tables are found by a hash of the code, so the code itself never
/// becomes a grain id (grain ids reach logs).
/// </summary>
public static class JoinCodes
{
    private const string Alphabet = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    private const int Length = 8;

    public static string NewCode()
    {
        var letters = RandomNumberGenerator.GetItems<char>(Alphabet, Length);
        return string.Concat(new string(letters, 0, 4), "-", new string(letters, 4, 4));
    }

    public static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>The code as typed, upper-cased without separators; null when it cannot be a code.</summary>
    public static string? Normalize(string? typed)
    {
        if (typed is null || typed.Length > 32) return null;
        var text = new StringBuilder(Length);
        foreach (var c in typed)
        {
            if (c is '-' or ' ') continue;
            var upper = char.ToUpperInvariant(c);
            if (!Alphabet.Contains(upper, StringComparison.Ordinal)) return null;
            text.Append(upper);
        }
        return text.Length == Length ? text.ToString() : null;
    }

    /// <summary>The table's key: a hash of the normalized code.</summary>
    public static string KeyOf(string normalizedCode) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(normalizedCode)))[..32];

    /// <summary>A token compared in constant time; the table keeps only its hash.</summary>
    public static string HashToken(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
