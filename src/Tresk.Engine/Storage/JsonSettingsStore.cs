using System.Text.Json;
using System.Text.Json.Nodes;
using Tresk.Engine.Logging;

namespace Tresk.Engine.Storage;

/// <summary>
/// Settings in one JSON object file: numbers are ints, strings are texts. A change is seen by reads
/// at once and written behind, atomically, a moment later on a background thread (a burst of
/// changes is one write), so the window's thread never waits for the disk; <see cref="Flush"/> and
/// <see cref="Dispose"/> write what is pending at once. A file that cannot be read or parsed is
/// moved aside (time-stamped ".bad") and the store starts from defaults, so the user's broken file
/// is kept rather than overwritten. Entries of another kind (a fraction, a list, true/false) are
/// logged and written back unchanged.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>How long a change waits for others to join its write.</summary>
    public static readonly TimeSpan DefaultWriteDelay = TimeSpan.FromMilliseconds(40);

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string _path;
    private readonly object _gate = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _strings = new();
    private readonly Dictionary<string, JsonNode?> _others = new();
    private readonly WriteBehind _writer;

    public JsonSettingsStore(string path) : this(path, DefaultWriteDelay, AtomicFile.TryWriteAllText)
    {
    }

    /// <summary>A store whose changes wait <paramref name="writeDelay"/> (infinite: until a flush) and go through <paramref name="write"/>.</summary>
    public JsonSettingsStore(string path, TimeSpan writeDelay, DocumentWrite write)
    {
        _path = path;
        Load();
        _writer = new WriteBehind(path, writeDelay, TakeText, write, problem => WriteFailed?.Invoke(problem));
    }

    /// <summary>Raised with the reason each time a write fails, on the thread that wrote (possibly a background one).</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Writes pending changes now, on the calling thread; false when the disk refused (reported, and tried again later).</summary>
    public bool Flush() => _writer.Flush();

    /// <summary>Writes what is pending; later changes are written at once.</summary>
    public void Dispose() => _writer.Dispose();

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
        }
        _writer.Changed();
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
        }
        _writer.Changed();
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _ints.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        bool removed;
        lock (_gate) removed = _ints.Remove(key) | _strings.Remove(key) | _others.Remove(key);
        // Outside the values' lock: a write holds the file's gate and then takes that lock.
        if (removed) _writer.Changed();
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

    private string TakeText()
    {
        var root = new JsonObject();
        lock (_gate)
        {
            foreach (var (k, v) in _ints.OrderBy(p => p.Key, StringComparer.Ordinal)) root[k] = v;
            foreach (var (k, v) in _strings.OrderBy(p => p.Key, StringComparer.Ordinal)) root[k] = v;
            foreach (var (k, v) in _others.OrderBy(p => p.Key, StringComparer.Ordinal)) root[k] = v?.DeepClone();
        }
        return root.ToJsonString(Indented);
    }
}
