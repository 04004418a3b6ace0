/*
 * Keeps integers and texts in two dictionaries, where each setter removes the key from the other
 * one so that a key has one kind at a time; there is no lock, so callers on several threads must
 * synchronise themselves.
 */
namespace Tresk.Engine.Storage;

/// <summary>Settings kept in memory only: tests and headless simulations.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _strings = new();

    // Memory never refuses a write.
    public event Action<string>? WriteFailed { add { } remove { } }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _ints[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        // After SetInt("a", 1) and SetString("a", "x"), GetInt("a", 5) gives 5, not the old 1.
        _ints.Remove(key);
        _strings[key] = value;
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        _ints.Remove(key);
        _strings.Remove(key);
    }
}
