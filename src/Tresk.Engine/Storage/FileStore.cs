/*
 * Maps plain file names to paths in one folder and reads, writes, lists and removes the files
 * there. Calls that take a name pass it through PathOf first, and a refused name ends the call
 * with false, null or no action instead of an exception. ReadText moves an unreadable file aside,
 * while Peek leaves it in place. Events run on the calling thread, before the call returns.
 */
using Tresk.Engine.Logging;

namespace Tresk.Engine.Storage;

/// <summary>The data folder on disk, with bounded reads and atomic writes.</summary>
public sealed class FileStore : IFileStore
{
    private readonly string _directory;

    public FileStore(string directory) => _directory = directory;

    public event Action<string>? WriteFailed;

    public event Action<string, string>? SetAside;

    public string Directory => _directory;

    public bool Exists(string name) => PathOf(name) is { } p && File.Exists(p);

    public IReadOnlyCollection<string> Names
    {
        get
        {
            try
            {
                // The type is written in full because the Directory property hides its short name
                // here.
                if (!System.IO.Directory.Exists(_directory)) return [];
                return System.IO.Directory.EnumerateFiles(_directory).Select(Path.GetFileName).OfType<string>().ToList();
            }
            catch (Exception e) when (AtomicFile.IsDiskFault(e))
            {
                Log.Warn($"Could not list {_directory}: {e.Message}");
                return [];
            }
        }
    }

    public string? ReadText(string name)
    {
        if (PathOf(name) is not { } p) return null;
        var read = BoundedFile.Read(p);
        // A missing file also leaves here, with null text, so only a file that is present but
        // unreadable is moved.
        if (read.Status != FileReadStatus.Unreadable) return read.Text;
        Log.Warn($"{p} is unreadable ({read.Problem}); it is kept aside and not read again");
        KeepAside(name, p);
        return null;
    }

    public FileRead Peek(string name) =>
        PathOf(name) is { } p ? BoundedFile.Read(p) : FileRead.Unreadable("not a plain file name");

    public bool WriteText(string name, string text)
    {
        if (PathOf(name) is not { } p) return false;
        if (AtomicFile.TryWriteAllText(p, text, out var problem)) return true;
        WriteFailed?.Invoke(problem ?? "the disk refused the write");
        return false;
    }

    public void Delete(string name)
    {
        if (PathOf(name) is not { } p) return;
        try { File.Delete(p); }
        catch (Exception e) when (AtomicFile.IsDiskFault(e)) { Log.Warn($"Could not delete {p}: {e.Message}"); }
    }

    public void MoveAside(string name)
    {
        if (PathOf(name) is { } p) KeepAside(name, p);
    }

    private void KeepAside(string name, string path)
    {
        // Subscribers hear of the move only when MoveAside returns the copy's path.
        if (AtomicFile.MoveAside(path) is { } copy) SetAside?.Invoke(name, copy);
    }

    private string? PathOf(string name)
    {
        // GetFileName turns "a/b.json" into "b.json", so the comparison refuses it. The backslash
        // has its own test because Linux allows it in file names.
        if (string.IsNullOrWhiteSpace(name) || name != Path.GetFileName(name) || name is "." or ".."
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('\\'))
        {
            Log.Warn($"Refused file name outside the data folder: {name}");
            return null;
        }
        return Path.Combine(_directory, name);
    }
}
