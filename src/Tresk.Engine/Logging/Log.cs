namespace Tresk.Engine.Logging;

/// <summary>
/// The debug log. Off by default; when off, nothing is formatted or written (an interpolated message
/// is not even built). Calls go to the scope open on the current flow of work, else to the process's.
/// Sinks receive finished lines and may be called from any thread.
/// </summary>
public static class Log
{
    private static readonly LogScope ProcessScope = new(enabled: false);
    private static readonly AsyncLocal<LogScope?> Opened = new();

    /// <summary>The log the current flow of work writes to: the innermost open scope, else the process's.</summary>
    public static LogScope Current => Opened.Value ?? ProcessScope;

    /// <summary>Whether lines are written at all, in the current scope.</summary>
    public static bool Enabled
    {
        get => Current.Enabled;
        set => Current.Enabled = value;
    }

    /// <summary>
    /// Opens a log of its own for this flow of work and the tasks it starts, switched as given and
    /// with no receivers; disposing it goes back to the log used before.
    /// </summary>
    public static LogScope BeginScope(bool enabled) =>
        Opened.Value = new LogScope(enabled, Opened.Value, previous => Opened.Value = previous);

    /// <summary>Adds a receiver of log lines to the current scope; returns a token that removes it when disposed.</summary>
    public static IDisposable AddSink(Action<string> sink) => Current.AddSink(sink);

    /// <summary>Adds an onlooker of lines and warnings to the current scope that does not take standard error's place.</summary>
    public static IDisposable AddWatcher(Action<string> watcher) => Current.AddWatcher(watcher);

    public static void Write(string message) => Current.Write(message);

    /// <summary>Builds the message only when the log is on.</summary>
    public static void Write(ref LogMessage message)
    {
        if (message.IsBuilding) Current.Write(message.ToStringAndClear());
    }

    public static void Write(string tag, string message)
    {
        var scope = Current;
        if (scope.Enabled) scope.Write(tag + " : " + message);
    }

    /// <summary>Builds the message only when the log is on.</summary>
    public static void Write(string tag, ref LogMessage message)
    {
        if (message.IsBuilding) Current.Write(tag + " : " + message.ToStringAndClear());
    }

    /// <summary>Written whether or not the log is on: for faults from the outside world the user may need to see.</summary>
    public static void Warn(string message) => Current.Warn(message);
}
