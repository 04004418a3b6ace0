using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Game.App.Remote;

/// <summary>
/// Reads JSON documents shipped in the program's resource folder. A resource is named by a relative
/// path without its ".json" ending; a name that is absolute, carries a drive or scheme, or steps
/// out with ".." is refused with a log line, so no caller can read outside the folder.
/// </summary>
public sealed class JSONLoader
{
    private const string TAG = "JSONLoader";
    private const string Extension = ".json";
    private const long MaxBytes = 4 << 20;
    private const string WrapperKey = "Wrapper";

    private readonly string _root;

    /// <param name="resourceRoot">The resource folder; made absolute here.</param>
    public JSONLoader(string resourceRoot) => _root = Path.GetFullPath(resourceRoot);

    /// <summary>The loader over the resources shipped next to the program.</summary>
    public static JSONLoader ForApp() => new(Path.Combine(AppContext.BaseDirectory, "assets", "resources"));

    public string ResourceRoot => _root;

    /// <summary>The document at <paramref name="path"/> as a T (described by <paramref name="type"/>, from a JSON context); the default T when it is missing, empty or not a T.</summary>
    public T? LoadObject<T>(string path, JsonTypeInfo<T> type)
    {
        var text = ReturnFileResource(path);
        if (text.Length == 0)
        {
            Log.Write(TAG, "ReturnDatabase -> result text is empty.");
            return default;
        }
        try
        {
            return JsonSerializer.Deserialize(text, type);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warn($"{TAG}: resource {path} is not a valid {typeof(T).Name}: {e.Message}");
            return default;
        }
    }

    /// <summary>The list held in the document's "Wrapper" field; empty when the resource is missing, empty or malformed.</summary>
    public List<T> LoadArray<T>(string path, JsonTypeInfo<List<T>> type)
    {
        var text = ReturnFileResource(path);
        if (text.Length == 0)
        {
            Log.Write(TAG, "ReturnDatabase -> result text is empty.");
            return [];
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty(WrapperKey, out var list)
                ? list.Deserialize(type) ?? []
                : [];
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warn($"{TAG}: resource {path} is not a valid list of {typeof(T).Name}: {e.Message}");
            return [];
        }
    }

    /// <summary>The resource's text; empty when the path is empty or refused, the resource is missing, or it is not UTF-8 text.</summary>
    public string ReturnFileResource(string path)
    {
        var name = ResourceName(path ?? "");
        if (name.Length == 0)
        {
            Log.Write(TAG, "ReturnFileResource -> path is empty.");
            return "";
        }
        var file = ResolveInsideRoot(name);
        if (file is null)
        {
            Log.Warn($"{TAG}: refused resource path \"{path}\": it must stay inside the resource folder");
            return "";
        }
        var read = BoundedFile.Read(file, MaxBytes);
        if (read.Status == FileReadStatus.Unreadable) Log.Warn($"{TAG}: resource \"{path}\" could not be read: {read.Problem}");
        return read.Text is { } text && !text.Contains('\0') ? text : "";
    }

    /// <summary>The path with a trailing ".json" (any letter case) and one leading separator removed.</summary>
    public static string ResourceName(string path)
    {
        if (path.Length > 4 && path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase)) path = path[..^Extension.Length];
        if (path.Length > 0 && (path[0] == '/' || path[0] == '\\')) path = path[1..];
        return path;
    }

    /// <summary>The file for a resource name, or null when the name would leave the resource folder.</summary>
    private string? ResolveInsideRoot(string name)
    {
        if (name[0] == '/' || name[0] == '\\' || name.Contains(':') || name.Contains('\0') || Path.IsPathRooted(name)) return null;
        var parts = name.Split('/', '\\');
        if (parts.Any(p => p == "..")) return null;
        try
        {
            var full = Path.GetFullPath(Path.Combine([_root, .. parts]) + Extension);
            if (!IsInsideRoot(full)) return null;
            return LeadsOutOfRoot(full) ? null : full;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private bool IsInsideRoot(string full)
    {
        var rootWithSeparator = _root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal);
    }

    /// <summary>Whether a folder or the file on the way from the root to <paramref name="full"/> is a link to somewhere outside the root.</summary>
    private bool LeadsOutOfRoot(string full)
    {
        var realRoot = new DirectoryInfo(_root).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? _root;
        var current = _root;
        foreach (var part in Path.GetRelativePath(_root, full).Split(Path.DirectorySeparatorChar))
        {
            current = Path.Combine(current, part);
            var info = new FileInfo(current);
            if (info.LinkTarget is null) continue;
            var target = info.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
            if (target is null) return true;
            var inside = IsInsideRoot(target) || target.StartsWith(realRoot.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
            if (!inside) return true;
        }
        return false;
    }
}
