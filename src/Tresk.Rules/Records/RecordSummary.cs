namespace Tresk.Rules.Records;

/// <summary>
/// One file of the records folder as a list shows it: when its match started (null when neither
/// the record nor its name says), the target score, the result, and for a damaged file the reason
/// it cannot be replayed. <see cref="Record"/> is the checked record, null for a damaged file.
/// </summary>
public sealed record RecordSummary(string FileName, DateTimeOffset? Started, int? Length, RecordResult Result, string? Problem, MatchRecord? Record);
