using Tresk.Engine.Logging;

namespace Tresk.Engine.Storage;

/// <summary>
/// Whole files written behind the caller, in order, by one writer: the caller hands over a file's
/// new text (or its removal) and goes on; a moment later a background thread writes what is pending
/// through each file's store (atomically, as every store writes). A file handed over again before it
/// was written is written once, with its newest text, in the place of its first hand-over, so files
/// handed over one after the other reach the disk in that order: a file whose newer text is handed
/// over first is never older on disk than one handed over after it. <see cref="Flush"/> writes what
/// is pending at once; after <see cref="Dispose"/> every hand-over is written at once.
/// </summary>
public sealed class WriteQueue : IDisposable
{
    /// <summary>How long a hand-over waits for others to join its write (a bid and the next card's thinking, say).</summary>
    public static readonly TimeSpan DefaultDelay = TimeSpan.FromMilliseconds(20);

    private readonly object _pendingGate = new();
    private readonly object _writeGate = new();
    private readonly List<Entry> _pending = new();
    private readonly TimeSpan _delay;
    private readonly Timer? _timer;
    private int _scheduled;
    private volatile bool _disposed;
    private volatile bool _lastWriteFailed;

    /// <summary>A queue whose writes run on a background thread <paramref name="delay"/> after a hand-over.</summary>
    public WriteQueue(TimeSpan delay)
    {
        _delay = delay;
        _timer = new Timer(_ => WriteScheduled(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    private WriteQueue()
    {
    }

    /// <summary>A queue that writes every hand-over at once on the caller's thread (tests, tools).</summary>
    public static WriteQueue Immediate() => new();

    /// <summary>True when the latest write failed (the store has reported why); a later good write clears it.</summary>
    public bool LastWriteFailed => _lastWriteFailed;

    /// <summary>Files handed over and not yet written.</summary>
    public int PendingCount
    {
        get { lock (_pendingGate) return _pending.Count; }
    }

    /// <summary>Hands over the whole new <paramref name="text"/> of <paramref name="name"/> in <paramref name="store"/>.</summary>
    public void Write(IFileStore store, string name, string text) => HandOver(new Entry(store, name, text));

    /// <summary>Hands over the removal of <paramref name="name"/> from <paramref name="store"/>; a pending text of it is dropped.</summary>
    public void Delete(IFileStore store, string name) => HandOver(new Entry(store, name, null));

    /// <summary>Writes everything pending now, on the calling thread; true when every write went through.</summary>
    public bool Flush()
    {
        lock (_writeGate)
        {
            Entry[] batch;
            lock (_pendingGate)
            {
                if (_pending.Count == 0) return !_lastWriteFailed;
                batch = _pending.ToArray();
                _pending.Clear();
            }
            var ok = true;
            foreach (var entry in batch)
            {
                if (entry.Text is null) entry.Store.Delete(entry.Name);
                else ok &= entry.Store.WriteText(entry.Name, entry.Text);
            }
            _lastWriteFailed = !ok;
            return ok;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _timer?.Dispose();
        Flush();
    }

    private void HandOver(Entry entry)
    {
        lock (_pendingGate)
        {
            var at = _pending.FindIndex(e => ReferenceEquals(e.Store, entry.Store) && e.Name == entry.Name);
            if (at >= 0) _pending[at] = entry;
            else _pending.Add(entry);
        }
        if (_timer is null || _disposed)
        {
            Flush();
            return;
        }
        if (Interlocked.Exchange(ref _scheduled, 1) == 0) _timer.Change(_delay, Timeout.InfiniteTimeSpan);
    }

    private void WriteScheduled()
    {
        Volatile.Write(ref _scheduled, 0);
        // Nothing may escape onto a pool thread: that would end the process.
        try { Flush(); }
        catch (Exception e) { Log.Warn($"Writing saved files in the background failed: {e}"); }
    }

    private readonly record struct Entry(IFileStore Store, string Name, string? Text);
}
