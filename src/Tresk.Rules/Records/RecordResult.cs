namespace Tresk.Rules.Records;

/// <summary>How a listed record's match came out for the user's team (seat 0 and its partner).</summary>
public enum RecordResult
{
    Won,
    Lost,

    /// <summary>Left before its end; it may still be resumed.</summary>
    Unfinished,

    /// <summary>Given up for a new match.</summary>
    Abandoned,

    /// <summary>Not a whole, valid record: it cannot be replayed, and its summary says why.</summary>
    Damaged,
}
