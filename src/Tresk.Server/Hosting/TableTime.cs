namespace Tresk.Server.Hosting;

/// <summary>
/// The clock of tables' deadlines (turn time, grace after a drop, an idle table, the wrong-code delay).
/// Its own service rather than the process's TimeProvider, so a test can move table time without
/// moving the time Orleans and Kestrel run on.
/// </summary>
public sealed class TableTime(TimeProvider provider)
{
    public TimeProvider Provider { get; } = provider;

    public DateTimeOffset Now => Provider.GetUtcNow();
}
