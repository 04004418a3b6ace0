using System.Text.Json;
using System.Text.Json.Nodes;
using Tresk.Engine.Logging;

namespace Tresk.Engine.Storage;

/// <summary>
/// Settings in one JSON object file: numbers are ints, strings are texts. Every change is written
/// at once, atomically. A file that cannot be read or parsed is moved aside (time-stamped ".bad")
/// and the store starts from defaults, so the user's broken file is kept rather than overwritten.
/// Entries of another kind (a fraction, a list, true/false) are logged and written back unchanged.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    private readonly string _path;
    private readonly object _gate = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _strings = new();
    private readonly Dictionary<string, JsonNode?> _others = new();

    public JsonSettingsStore(string path)
    {
        _path = path;
        Load();
    }

    public event Action<string>? WriteFailed;

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            if (_ints.TryGetValue(key, out var old) && old == value) return;
            _strings.Remove(key);
            _others.Remove(key);
            _ints[key] = value;
            Save();
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetString(string key, string value)
    {
        lock (_gate)
        {
            if (_strings.TryGetValue(key, out var old) && old == value) return;
            _ints.Remove(key);
            _others.Remove(key);
            _strings[key] = value;
            Save();
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _ints.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_ints.Remove(key) | _strings.Remove(key) | _others.Remove(key)) Save();
        }
    }

    private void Load()
    {
        var read = BoundedFile.Read(_path);
        if (read.Status == FileReadStatus.Missing) return;
        if (read.Status == FileReadStatus.Unreadable)
        {
            SetAside(read.Problem!);
            return;
        }
        try
        {
            if (JsonNode.Parse(read.Text!) is not JsonObject root) throw new JsonException("not an object");
            foreach (var (key, node) in root)
            {
                if (node is JsonValue value && value.TryGetValue<int>(out var i)) _ints[key] = i;
                else if (node is JsonValue text && text.TryGetValue<string>(out var s)) _strings[key] = s;
                else
                {
                    Log.Warn($"Setting \"{key}\" in {_path} is neither a whole number nor a text ({node?.ToJsonString() ?? "null"}); it is ignored");
                    _others[key] = node?.DeepClone();
                }
            }
        }
        // A hand-edited file may repeat a key, which the parser reports as an argument fault.
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            SetAside(e.Message);
        }
    }

    private void SetAside(string problem)
    {
        Log.Warn($"Settings file {_path} is unreadable ({problem}); using defaults and keeping it aside as a .bad copy");
        _ints.Clear();
        _strings.Clear();
        _others.Clear();
        AtomicFile.MoveAside(_path);
    }

    private void Save()
    {
        var root = new JsonObject();
        foreach (var (k, v) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal)) root[k] = v;
        foreach (var (k, v) in _strings.OrderBy(p => p.Key, StringComparer.Ordinal)) root[k] = v;
        foreach (var (k, v) in _others.OrderBy(p => p.Key, StringComparer.Ordinal)) root[k] = v?.DeepClone();
        if (!AtomicFile.TryWriteAllText(_path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }), out var problem))
            WriteFailed?.Invoke(problem ?? "the disk refused the write");
    }
}
