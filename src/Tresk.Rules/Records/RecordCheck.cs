namespace Tresk.Rules.Records;

/// <summary>
/// Whether a record's text is a whole match that can have been played: every line read, then the
/// match played through once without a window, so a record the match cannot follow is refused
/// with its reason before anything shows it.
/// </summary>
public static class RecordCheck
{
    /// <summary>The largest record taken; a long match is some tens of kilobytes, anything far larger is not one.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>The record in <paramref name="text"/>, or null with the reason in <paramref name="problem"/>.</summary>
    public static MatchRecord? Check(string text, out string problem)
    {
        var (record, readProblem) = MatchRecordReader.Read(text);
        if (record is null)
        {
            problem = readProblem ?? "unreadable";
            return null;
        }
        if (RecordReplay.Run(record).Problem is { } replayProblem)
        {
            problem = "the match cannot have gone this way: " + replayProblem;
            return null;
        }
        problem = "";
        return record;
    }
}
