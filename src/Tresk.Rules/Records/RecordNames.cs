using System.Globalization;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Records;

/// <summary>File names of the records a player's matches leave: "match-20261230-074512.txt", with "-2" and on when a second match starts in the same second.</summary>
public static class RecordNames
{
    public const string Prefix = "match-";
    public const string Extension = ".txt";

    public static string ForMatchStartedAt(DateTimeOffset start, IFileStore folder)
    {
        var stem = Prefix + start.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = stem + Extension;
        for (var n = 2; folder.Exists(name) && n < 1000; n++) name = string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}{Extension}");
        return name;
    }
}
