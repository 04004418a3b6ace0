using Tresk.Engine.Logging;

namespace Tresk.Game.Tests;

/// <summary>Opens a log of this test's own, switched on, and collects its lines for the life of the test.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly LogScope _scope;
    private readonly IDisposable _sink;

    public LogCapture()
    {
        _scope = Log.BeginScope(enabled: true);
        _sink = _scope.AddSink(line => { lock (_lines) _lines.Add(line); });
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
        _scope.Dispose();
    }
}

/// <summary>
/// Tests that start the process-wide remote-values service and ad controller (one of each per
/// process) take turns; they still run alongside every other test.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ProcessServicesCollection
{
    public const string Name = "process-wide services";
}
