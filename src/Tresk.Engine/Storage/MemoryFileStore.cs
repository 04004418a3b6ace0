namespace Tresk.Engine.Storage;

/// <summary>An in-memory data folder for tests and simulations.</summary>
public sealed class MemoryFileStore : IFileStore
{
    private readonly Dictionary<string, string> _files = new();

    /// <summary>Files moved aside, by their new name.</summary>
    public Dictionary<string, string> Aside { get; } = new();

    /// <summary>When set, every write fails with this reason (a full or read-only disk).</summary>
    public string? FailWritesWith { get; set; }

    public event Action<string>? WriteFailed;

    public event Action<string, string>? SetAside;

    /// <summary>The names of the files held.</summary>
    public IReadOnlyCollection<string> Names => _files.Keys;

    public bool Exists(string name) => _files.ContainsKey(name);

    public string? ReadText(string name) => _files.GetValueOrDefault(name);

    public FileRead Peek(string name) => _files.TryGetValue(name, out var text) ? FileRead.Of(text) : FileRead.Missing;

    public bool WriteText(string name, string text)
    {
        if (FailWritesWith is { } problem)
        {
            WriteFailed?.Invoke(problem);
            return false;
        }
        _files[name] = text;
        return true;
    }

    public void Delete(string name) => _files.Remove(name);

    public void MoveAside(string name)
    {
        if (!_files.Remove(name, out var text)) return;
        Aside[name + ".bad"] = text;
        SetAside?.Invoke(name, name + ".bad");
    }
}
