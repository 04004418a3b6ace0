using Tresk.Engine.Logging;

namespace Tresk.Engine.Storage;

/// <summary>The data folder on disk, with atomic writes.</summary>
public sealed class FileStore : IFileStore
{
    private readonly string _directory;

    public FileStore(string directory) => _directory = directory;

    public string Directory => _directory;

    public bool Exists(string name) => PathOf(name) is { } p && File.Exists(p);

    public string? ReadText(string name) => PathOf(name) is { } p ? AtomicFile.TryReadAllText(p) : null;

    public bool WriteText(string name, string text) => PathOf(name) is { } p && AtomicFile.TryWriteAllText(p, text);

    public void Delete(string name)
    {
        if (PathOf(name) is not { } p) return;
        try { File.Delete(p); }
        catch (Exception e) when (AtomicFile.IsDiskFault(e)) { Log.Warn($"Could not delete {p}: {e.Message}"); }
    }

    public void MoveAside(string name)
    {
        if (PathOf(name) is { } p) AtomicFile.MoveAside(p);
    }

    private string? PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name != Path.GetFileName(name) || name is "." or ".."
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('\\'))
        {
            Log.Warn($"Refused file name outside the data folder: {name}");
            return null;
        }
        return Path.Combine(_directory, name);
    }
}
