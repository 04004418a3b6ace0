using System.Text;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>Turns the debug log on: every line goes to stderr and to "tresk.log" in the data folder.</summary>
internal sealed class LogSetup : IDisposable
{
    public const string FileName = "tresk.log";

    private readonly List<IDisposable> _tokens = new();
    private readonly object _gate = new();
    private StreamWriter? _file;

    public static LogSetup Enable(string dataDirectory)
    {
        var setup = new LogSetup();
        Log.Enabled = true;
        setup._tokens.Add(Log.AddSink(line => Console.Error.WriteLine(line)));
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            setup._file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };
            setup._tokens.Add(Log.AddSink(setup.WriteToFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Log file {path} cannot be written ({e.Message}); logging to stderr only");
        }

        Log.Write($"Log started {DateTimeOffset.Now:O}");
        return setup;
    }

    private void WriteToFile(string line)
    {
        string? stopped = null;
        lock (_gate)
        {
            try { _file?.WriteLine(line); }
            catch (IOException e)
            {
                // A full disk fails every line from now on: the file is given up, and that is said once.
                stopped = e.Message;
                try { _file?.Dispose(); } catch (IOException) { /* the same full disk */ }
                _file = null;
            }
        }
        if (stopped is not null) Log.Warn($"The log file stopped ({stopped}); logging to stderr only");
    }

    public void Dispose()
    {
        foreach (var t in _tokens) t.Dispose();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
