using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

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

    // The open lock file; closing it releases the lock.
    private readonly IDisposable _lock;
    private readonly FileSystemWatcher? _watcher;
    private readonly string _raiseFile;
    private volatile bool _raiseRequested;

    private InstanceLock(IDisposable held, string directory)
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
    /// The lock on <paramref name="directory"/>, or null. <paramref name="heldElsewhere"/> is set only when
    /// another open file really holds the lock. When no lock can be had (the folder refuses a new file,
    /// or "tresk.lock" is a link, a FIFO or anything but a regular file) the game still runs: the user is
    /// told that a second copy cannot then be kept out, and the thing in the lock's place is left alone.
    /// </summary>
    public static InstanceLock? TryAcquire(string directory, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var path = Path.Combine(directory, LockName);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            WarnUnlocked(path, e.Message);
            return null;
        }

        if (!OperatingSystem.IsLinux()) return TryAcquireWithFileStream(path, directory, out heldElsewhere);

        // Never through a link, never waiting on a FIFO; the type is checked on what was opened, so
        // nothing can be swapped in between a check and the open.
        const int safely = UnixFile.NoFollow | UnixFile.NoWait;
        var handle = UnixFile.Open(path, UnixFile.ReadWrite | UnixFile.Create | safely, out var error);
        // A lock file already there in a folder that refuses writes still locks: flock needs no write access.
        if (handle is null && error is UnixFile.EACCES or UnixFile.EROFS) handle = UnixFile.Open(path, UnixFile.ReadOnly | safely, out _);
        if (handle is null)
        {
            WarnUnlocked(path, error == UnixFile.ELOOP ? "it is a symbolic link" : UnixFile.Describe(error));
            return null;
        }
        var kind = UnixFile.KindOf(handle, out error);
        if (kind != FileKind.Regular)
        {
            handle.Dispose();
            WarnUnlocked(path, kind is { } k ? $"it is {UnixFile.Describe(k)}, not a regular file" : UnixFile.Describe(error));
            return null;
        }
        if (!UnixFile.TryLockExclusive(handle, out error))
        {
            handle.Dispose();
            if (error == UnixFile.EWOULDBLOCK)
            {
                Log.Write($"{path} is held by another copy");
                heldElsewhere = true;
            }
            else WarnUnlocked(path, UnixFile.Describe(error));
            return null;
        }
        WriteProcessId(handle, path);
        return new InstanceLock(handle, directory);
    }

    // The lock is the flock on the open file, not its contents: a disk too full for the number still keeps a second copy out.
    private static void WriteProcessId(SafeFileHandle handle, string path)
    {
        try
        {
            if (!UnixFile.TrySetLength(handle, 0, out var error)) throw new IOException(UnixFile.Describe(error));
            RandomAccess.Write(handle, Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)), 0);
        }
        catch (IOException e)
        {
            Log.Write($"The process number could not be written into {path}: {e.Message}");
        }
    }

    // Other systems: FileShare.None is the same exclusive lock, taken by .NET itself.
    private static InstanceLock? TryAcquireWithFileStream(string path, string directory, out bool heldElsewhere)
    {
        heldElsewhere = false;
        try
        {
            // Nothing is written after the open, so a failure here is never this copy's own half-made lock.
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), directory);
        }
        catch (IOException e) when (File.Exists(path))
        {
            Log.Write($"{path} is held by another copy: {e.Message}");
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            WarnUnlocked(path, e.Message);
            return null;
        }
    }

    /// <summary>What the player is told on screen when the lock could not be made.</summary>
    public const string NotMadeNotice = "Tresk could not make its lock file, so it cannot keep a second copy off the same saves: run only one at a time.";

    private static void WarnUnlocked(string path, string reason) =>
        Log.Warn($"Tresk cannot make its lock file {path} ({reason}). It runs anyway, but cannot keep a second copy "
            + "from using the same data folder: run only one at a time.");

    /// <summary>Asks the copy that holds the lock to bring its window forward.</summary>
    public static void AskToRaise(string directory)
    {
        var path = Path.Combine(directory, RaiseName);
        if (!OperatingSystem.IsLinux())
        {
            try { File.WriteAllText(path, Environment.ProcessId.ToString(CultureInfo.InvariantCulture)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"Could not ask the running copy to come forward: {e.Message}"); }
            return;
        }
        // As with the lock: a link in the note's place is not followed, so nothing it points at is overwritten.
        using var handle = UnixFile.Open(path, UnixFile.WriteOnly | UnixFile.Create | UnixFile.Truncate | UnixFile.NoFollow | UnixFile.NoWait, out var error);
        if (handle is null || UnixFile.KindOf(handle, out error) != FileKind.Regular)
        {
            Log.Warn($"Could not ask the running copy to come forward: {path} cannot be written ({(handle is null ? UnixFile.Describe(error) : "not a regular file")})");
            return;
        }
        try { RandomAccess.Write(handle, Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture)), 0); }
        catch (IOException e) { Log.Warn($"Could not ask the running copy to come forward: {e.Message}"); }
    }

    /// <summary>True once per request of a second start to bring the window forward.</summary>
    public bool TakeRaiseRequest()
    {
        if (!_raiseRequested) return false;
        _raiseRequested = false;
        TryDelete(_raiseFile);
        return true;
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
