using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// One running game per data folder: the first copy holds an operating-system lock on "tresk.lock"
/// there while it runs. A second copy cannot take the lock; it leaves a "raise" note that the first
/// copy sees and answers by bringing its window forward.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string LockName = "tresk.lock";
    public const string RaiseName = "tresk.raise";

    private readonly FileStream _lock;
    private readonly FileSystemWatcher? _watcher;
    private readonly string _raiseFile;
    private volatile bool _raiseRequested;

    private InstanceLock(FileStream held, string directory)
    {
        _lock = held;
        _raiseFile = Path.Combine(directory, RaiseName);
        TryDelete(_raiseFile);
        try
        {
            _watcher = new FileSystemWatcher(directory, RaiseName) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
            _watcher.Created += (_, _) => _raiseRequested = true;
            _watcher.Changed += (_, _) => _raiseRequested = true;
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            Log.Warn($"A second start cannot bring this window forward: {e.Message}");
        }
    }

    /// <summary>
    /// The lock on <paramref name="directory"/>, or null when another copy holds it. A folder
    /// where no lock file can be made at all is no reason to refuse to play: that also gives a
    /// lock (holding nothing), with a log line.
    /// </summary>
    public static InstanceLock? TryAcquire(string directory, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var path = Path.Combine(directory, LockName);
        try
        {
            Directory.CreateDirectory(directory);
            // FileShare.None is an exclusive flock on Linux: it goes with the process, even when it is killed.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            using (var w = new StreamWriter(stream, leaveOpen: true)) w.Write(Environment.ProcessId);
            stream.Flush();
            return new InstanceLock(stream, directory);
        }
        catch (IOException e) when (File.Exists(path) && IsHeld(path))
        {
            Log.Write($"{path} is held by another copy: {e.Message}");
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"No lock file could be made in {directory} ({e.Message}); playing without one");
            return null;
        }
    }

    /// <summary>Asks the copy that holds the lock to bring its window forward.</summary>
    public static void AskToRaise(string directory)
    {
        try { File.WriteAllText(Path.Combine(directory, RaiseName), Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"Could not ask the running copy to come forward: {e.Message}"); }
    }

    /// <summary>True once per request of a second start to bring the window forward.</summary>
    public bool TakeRaiseRequest()
    {
        if (!_raiseRequested) return false;
        _raiseRequested = false;
        TryDelete(_raiseFile);
        return true;
    }

    private static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the next request overwrites it */ }
    }

    public void Dispose()
    {
        _watcher?.Dispose();
        _lock.Dispose();
    }
}
