namespace Tresk.Engine.Logging;

/// <summary>
/// The process-wide debug log. Off by default; when off, nothing is formatted or written.
/// Sinks receive finished lines and may be called from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<string>[] _sinks = [];

    /// <summary>Whether lines are written at all.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Adds a receiver of log lines; returns a token that removes it when disposed.</summary>
    public static IDisposable AddSink(Action<string> sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
        return new SinkToken(sink);
    }

    public static void Write(string message)
    {
        if (!Enabled) return;
        var sinks = _sinks;
        foreach (var sink in sinks) sink(message);
    }

    public static void Write(string tag, string message)
    {
        if (Enabled) Write(tag + " : " + message);
    }

    /// <summary>Written whether or not the log is on: for faults from the outside world the user may need to see.</summary>
    public static void Warn(string message)
    {
        var sinks = _sinks;
        if (sinks.Length == 0) { Console.Error.WriteLine(message); return; }
        foreach (var sink in sinks) sink(message);
    }

    private sealed class SinkToken(Action<string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) _sinks = _sinks.Where(s => s != sink).ToArray();
        }
    }
}
