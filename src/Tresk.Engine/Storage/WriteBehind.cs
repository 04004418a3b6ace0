using System.Collections.Concurrent;
using Tresk.Engine.Logging;

namespace Tresk.Engine.Storage;

/// <summary>Writes a whole document to <paramref name="path"/>; false with a short reason when the disk refused.</summary>
public delegate bool DocumentWrite(string path, string text, out string? problem);

/// <summary>
/// Keeps a document's file up to date off the caller's thread: a change asks for a write a short
/// delay later, so a burst of changes is one write. <see cref="Flush"/> writes what is pending at
/// once; after <see cref="Dispose"/> every change is written at once. A failed write is reported
/// and tried again on the next change or flush. Writes to one file, from any number of writers in
/// the process, happen one at a time and always write the newest text.
/// </summary>
internal sealed class WriteBehind : IDisposable
{
    private static readonly ConcurrentDictionary<string, object> FileGates = new(StringComparer.Ordinal);

    private readonly string _path;
    private readonly object _fileGate;
    private readonly TimeSpan _delay;
    private readonly Func<string> _takeText;
    private readonly DocumentWrite _write;
    private readonly Action<string> _failed;
    private readonly Timer _timer;
    private long _changes;
    private long _written;
    private int _scheduled;
    private volatile bool _disposed;

    public WriteBehind(string path, TimeSpan delay, Func<string> takeText, DocumentWrite write, Action<string> failed)
    {
        _path = path;
        _fileGate = FileGates.GetOrAdd(FullPathOf(path), _ => new object());
        _delay = delay;
        _takeText = takeText;
        _write = write;
        _failed = failed;
        _timer = new Timer(_ => WriteScheduled(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Call after the document changed (never before the change is visible to <c>takeText</c>).</summary>
    public void Changed()
    {
        Interlocked.Increment(ref _changes);
        if (_disposed)
        {
            Flush();
            return;
        }
        if (Interlocked.Exchange(ref _scheduled, 1) == 0) _timer.Change(_delay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Writes now, on the calling thread, if anything changed since the last good write; true when the file is up to date.</summary>
    public bool Flush()
    {
        lock (_fileGate)
        {
            var upTo = Interlocked.Read(ref _changes);
            if (upTo == _written) return true;
            // Texts are taken inside the file's gate, so a later write never carries older values.
            if (!_write(_path, _takeText(), out var problem))
            {
                _failed(problem ?? "the disk refused the write");
                return false;
            }
            _written = upTo;
            return true;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _timer.Dispose();
        Flush();
    }

    private void WriteScheduled()
    {
        Volatile.Write(ref _scheduled, 0);
        // Nothing may escape onto a pool thread: that would end the process.
        try { Flush(); }
        catch (Exception e) { Log.Warn($"Writing {_path} in the background failed: {e}"); }
    }

    private static string FullPathOf(string path)
    {
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (AtomicFile.IsDiskFault(e)) { return path; }
    }
}
