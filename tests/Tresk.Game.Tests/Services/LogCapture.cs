using Tresk.Engine.Logging;

namespace Tresk.Game.Tests.Services;

/// <summary>Turns the process log on and collects its lines for the life of one test.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly IDisposable _sink;
    private readonly bool _wasEnabled;

    public LogCapture()
    {
        _wasEnabled = Log.Enabled;
        Log.Enabled = true;
        _sink = Log.AddSink(line => { lock (_lines) _lines.Add(line); });
    }

    public int Count(string text)
    {
        lock (_lines) return _lines.Count(l => l.Contains(text, StringComparison.Ordinal));
    }

    public bool Any(Func<string, bool> match)
    {
        lock (_lines) return _lines.Any(match);
    }

    public void Dispose()
    {
        _sink.Dispose();
        Log.Enabled = _wasEnabled;
    }
}

/// <summary>Tests that read the shared process log run one at a time, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "process log";
}
