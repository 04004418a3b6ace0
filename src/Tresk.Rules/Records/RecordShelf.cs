using System.Globalization;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Records;

/// <summary>
/// Lists the match records of a records folder, newest first, each checked the way a replay checks
/// it. The folder is only read: a damaged or unreadable file is listed with its reason and left
/// exactly as it is, and files that are not records (temporary files, copies kept aside) are passed over.
/// </summary>
public static class RecordShelf
{
    private const string StartedNote = "started ";

    public static IReadOnlyList<RecordSummary> List(IFileStore folder)
    {
        var summaries = new List<RecordSummary>();
        foreach (var name in folder.Names)
        {
            if (!IsRecordName(name)) continue;
            if (Summarise(name, folder.Peek(name)) is { } summary) summaries.Add(summary);
        }
        // Dated records newest first; the undated (simulated matches) after them, by name.
        return summaries
            .OrderByDescending(static s => s.Started.HasValue)
            .ThenByDescending(static s => s.Started)
            .ThenByDescending(static s => s.FileName, StringComparer.Ordinal)
            .ToList();
    }

    public static bool IsRecordName(string name) =>
        name.StartsWith(RecordNames.Prefix, StringComparison.Ordinal) && name.EndsWith(RecordNames.Extension, StringComparison.Ordinal);

    /// <summary>The file's summary; null when it went away between the listing and the reading.</summary>
    public static RecordSummary? Summarise(string name, FileRead read)
    {
        if (read.Status == FileReadStatus.Missing) return null;
        if (read.Status != FileReadStatus.Read)
        {
            Log.Warn($"Record {name} cannot be read: {read.Problem}");
            return Damaged(name, "cannot be read: " + read.Problem);
        }
        var text = read.Text!;
        if (text.Length > RecordCheck.MaxBytes) return Damaged(name, $"too large: {text.Length} characters");
        if (RecordCheck.Check(text, out var problem) is not { } record)
        {
            Log.Write($"Record {name} is listed as damaged: {problem}");
            return Damaged(name, problem);
        }
        var result = record.Ending switch
        {
            MatchEnding.Finished => record.Winner == 0 ? RecordResult.Won : RecordResult.Lost,
            MatchEnding.Abandoned => RecordResult.Abandoned,
            _ => RecordResult.Unfinished,
        };
        return new RecordSummary(name, StartedOf(record) ?? StartedFromName(name), record.Length, result, null, record);
    }

    private static RecordSummary Damaged(string name, string problem) =>
        new(name, StartedFromName(name), null, RecordResult.Damaged, problem, null);

    private static DateTimeOffset? StartedOf(MatchRecord record)
    {
        foreach (var note in record.Notes)
        {
            if (note.StartsWith(StartedNote, StringComparison.Ordinal)
                && DateTimeOffset.TryParseExact(note[StartedNote.Length..], "yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal, out var started))
                return started;
        }
        return null;
    }

    /// <summary>"match-20261230-074512.txt" (or "-2.txt" after it) started then, UTC; a simulated match's name holds no time.</summary>
    private static DateTimeOffset? StartedFromName(string name)
    {
        var stamp = name[RecordNames.Prefix.Length..];
        if (stamp.Length < 15) return null;
        return DateTimeOffset.TryParseExact(stamp[..15], "yyyyMMdd-HHmmss", CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal, out var started) ? started : null;
    }
}
