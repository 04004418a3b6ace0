namespace Tresk.Engine.Logging;

/// <summary>
/// One log's switch and receivers. The process has one; a test or a simulation job opens its own
/// with <see cref="Log.BeginScope"/>, and every <see cref="Log"/> call on that flow of work (including
/// tasks it starts) goes there until the scope is disposed.
/// </summary>
public sealed class LogScope : IDisposable
{
    private readonly object _gate = new();
    private readonly LogScope? _previous;
    private readonly Action<LogScope?>? _restore;
    private Action<string>[] _sinks = [];
    private Action<string>[] _watchers = [];

    internal LogScope(bool enabled, LogScope? previous = null, Action<LogScope?>? restore = null)
    {
        Enabled = enabled;
        _previous = previous;
        _restore = restore;
    }

    /// <summary>Whether lines are written at all; warnings are written either way.</summary>
    public bool Enabled { get; set; }

    /// <summary>Adds a receiver of finished lines (called on any thread); the token removes it when disposed.</summary>
    public IDisposable AddSink(Action<string> sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
        return new SinkToken(this, sink, watcher: false);
    }

    /// <summary>
    /// Adds an onlooker that sees every line and warning but is no output of its own: with no sink,
    /// warnings still go to standard error. The token removes it when disposed.
    /// </summary>
    public IDisposable AddWatcher(Action<string> watcher)
    {
        lock (_gate) _watchers = [.. _watchers, watcher];
        return new SinkToken(this, watcher, watcher: true);
    }

    internal void Write(string message)
    {
        if (!Enabled) return;
        // Lines often quote files and paths; they reach a terminal, the log file and the on-screen console.
        message = Printable.Escape(message, keepLineBreaks: true);
        foreach (var sink in _sinks) sink(message);
        foreach (var watcher in _watchers) watcher(message);
    }

    internal void Warn(string message)
    {
        message = Printable.Escape(message, keepLineBreaks: true);
        var sinks = _sinks;
        if (sinks.Length == 0) Console.Error.WriteLine(message);
        foreach (var sink in sinks) sink(message);
        foreach (var watcher in _watchers) watcher(message);
    }

    /// <summary>Ends an opened scope: the flow goes back to the log it used before. The process's own log is never closed.</summary>
    public void Dispose() => _restore?.Invoke(_previous);

    private void Remove(Action<string> receiver, bool watcher)
    {
        lock (_gate)
        {
            if (watcher) _watchers = _watchers.Where(w => w != receiver).ToArray();
            else _sinks = _sinks.Where(s => s != receiver).ToArray();
        }
    }

    private sealed class SinkToken(LogScope scope, Action<string> receiver, bool watcher) : IDisposable
    {
        public void Dispose() => scope.Remove(receiver, watcher);
    }
}
