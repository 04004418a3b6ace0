/*
 * Declares the table's log messages; the logging source generator writes the method bodies from
 * the attributes. The instance methods write through the grain's own logger, while the one for a
 * failed wake is handed its logger. Callers pass LogName, so each line carries only eight
 * characters of the key.
 */
namespace Tresk.Server.Grains;

// The table's log lines: a table is named by the start of its key, never by its code, a token or a name.
public sealed partial class TableGrain
{
    /// <summary>
    /// Static because Rearm's timer continuation runs outside the grain's turn and captures just a
    /// logger and a name.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "Table {Table} missed a deadline: {Reason}; the next call to the table catches up")]
    private static partial void LogWakeFailed(ILogger logger, string table, string reason);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Table {Table} plays without a match record: the records folder cannot be made ({Reason})")]
    private partial void LogNoRecords(string table, string reason);

    /// <summary>
    /// Called from Store's catch block, after which AfterChange still delivers its messages.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "Table {Table} could not store its state ({Reason}); it plays on from memory")]
    private partial void LogStoreFailed(string table, string reason);

    [LoggerMessage(Level = LogLevel.Error, Message = "Table {Table} could not take its match back from storage: {Problem}; the table ends")]
    private partial void LogRestoreFailed(string table, string problem);

    [LoggerMessage(Level = LogLevel.Information, Message = "Table {Table} came back on this node, its match played again to card {Cards}")]
    private partial void LogRestored(string table, int cards);

    [LoggerMessage(Level = LogLevel.Information, Message = "Table {Table} created")]
    private partial void LogCreated(string table);

    [LoggerMessage(Level = LogLevel.Information, Message = "Table {Table} started a match to {Length}")]
    private partial void LogStarted(string table, int length);

    [LoggerMessage(Level = LogLevel.Information, Message = "Table {Table} finished its match")]
    private partial void LogFinished(string table);

    /// <summary>
    /// Written only if a match was still running; a table that idles out before its start ends
    /// without this line.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "Table {Table} ended with no one left; its match is recorded as abandoned")]
    private partial void LogAbandoned(string table);
}
