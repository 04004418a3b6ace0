using System.Globalization;
using Tresk.Rules.Records;

namespace Tresk.Game.App.Lobby;

/// <summary>What the Records view says of one record: "Sun 3 Jan 2027 16:45 · to 51 · Won 52–30", or why a file cannot be replayed.</summary>
public static class RecordLine
{
    /// <summary>A reason is cut to this many characters to keep to its row; the log holds it whole.</summary>
    public const int MaxProblemLength = 110;

    public static string Of(RecordSummary summary, TimeZoneInfo zone)
    {
        var when = summary.Started is { } started
            ? TimeZoneInfo.ConvertTime(started, zone).ToString("ddd d MMM yyyy HH:mm", CultureInfo.InvariantCulture)
            : summary.FileName;
        if (summary.Result == RecordResult.Damaged)
        {
            var problem = summary.Problem ?? "";
            if (problem.Length > MaxProblemLength) problem = problem[..(MaxProblemLength - 1)] + "…";
            // A dated file's name is not otherwise shown, and it is what the user looks for in the folder.
            var name = summary.Started is null ? "" : $" ({summary.FileName})";
            return $"{when}{name} · damaged: {problem}";
        }
        return $"{when} · to {summary.Length} · {Result(summary)}";
    }

    /// <summary>"Won 52–30", "Unfinished at 23–17", or the bare result before any game was scored.</summary>
    public static string Result(RecordSummary summary)
    {
        var totals = summary.Record?.Games.LastOrDefault(static g => g.Score is not null)?.Score;
        var score = totals is { } t ? $"{t.Total0}–{t.Total1}" : null;
        return summary.Result switch
        {
            RecordResult.Won => score is null ? "Won" : "Won " + score,
            RecordResult.Lost => score is null ? "Lost" : "Lost " + score,
            RecordResult.Abandoned => score is null ? "Abandoned" : "Abandoned at " + score,
            _ => score is null ? "Unfinished" : "Unfinished at " + score,
        };
    }
}
