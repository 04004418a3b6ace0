using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Watches the log for texts that must appear in order, each in a line after the one that held the
/// text before it (the same text twice waits for two such lines). Lines may arrive on any thread.
/// </summary>
internal sealed class AwaitedLines : IDisposable
{
    private readonly object _gate = new();
    private readonly IReadOnlyList<string> _texts;
    private readonly IDisposable _sink;
    private int _next;

    public AwaitedLines(IReadOnlyList<string> texts)
    {
        _texts = texts;
        _sink = Log.AddWatcher(See);
    }

    /// <summary>Every text has appeared.</summary>
    public bool AllSeen => Volatile.Read(ref _next) >= _texts.Count;

    /// <summary>The first text still awaited, or null when all have appeared.</summary>
    public string? Awaited
    {
        get
        {
            var next = Volatile.Read(ref _next);
            return next < _texts.Count ? _texts[next] : null;
        }
    }

    private void See(string line)
    {
        lock (_gate)
        {
            if (_next < _texts.Count && line.Contains(_texts[_next], StringComparison.Ordinal)) Volatile.Write(ref _next, _next + 1);
        }
    }

    public void Dispose() => _sink.Dispose();
}
