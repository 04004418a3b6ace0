using System.Text.Json;
using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace com.kelm.cardgames.quill;

/// <summary>
/// The unfinished match on disk: one file holding the whole match record inside a small envelope that
/// carries the format version. A file that cannot be trusted (truncated, corrupt, inconsistent, or
/// from a newer version) loads as nothing and is moved aside so it is neither read again nor lost.
/// </summary>
public static class SaveAndLoad
{
    public const int FORMAT_VERSION = 1;

    private const string VersionKey = "version";
    private const string DataKey = "data";

    /// <summary>Creates or replaces the file; false when the write failed (already logged).</summary>
    public static bool Save(IFileStore store, string name, GameDataOffline data)
    {
        CustomLogger.Log("Start saving data");
        var ok = store.WriteText(name, ToText(data));
        CustomLogger.Log("Completed saving data");
        return ok;
    }

    /// <summary>The file's text for <paramref name="data"/>: the record in its versioned envelope.</summary>
    public static string ToText(GameDataOffline data) =>
        $"{{\"{VersionKey}\":{FORMAT_VERSION},\"{DataKey}\":{RecordSerializer.Serialize(data, RulesJson.Default.GameDataOffline)}}}";

    /// <summary>Writes text made by <see cref="ToText"/> earlier, only when it still reads back as a playable match.</summary>
    public static bool SaveText(IFileStore store, string name, string text)
    {
        var problem = TryParse(text, out _);
        if (problem is not null)
        {
            Log.Warn($"The match record is not consistent ({problem}); it is not saved");
            return false;
        }
        return store.WriteText(name, text);
    }

    /// <summary>
    /// The saved match, or null when there is none or it cannot be used. Whatever stands in its
    /// place and cannot be read (a folder, a FIFO, torn or foreign text) is moved aside by the store.
    /// </summary>
    public static GameDataOffline? Load(IFileStore store, string name)
    {
        var text = store.ReadText(name);
        if (text is null) return null;

        var problem = TryParse(text, out var data);
        if (problem is null) return data;

        Log.Warn($"Saved match {name} is unreadable ({problem}); starting without it and keeping it as {name}.bad");
        store.MoveAside(name);
        return null;
    }

    public static void Delete(IFileStore store, string name)
    {
        if (store.Exists(name)) store.Delete(name);
    }

    private static string? TryParse(string text, out GameDataOffline? data)
    {
        data = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a saved match";
            if (!root.TryGetProperty(VersionKey, out var versionElement) || versionElement.ValueKind != JsonValueKind.Number
                || !versionElement.TryGetInt32(out var version))
                return "no format version";
            if (version > FORMAT_VERSION) return $"format version {version} is newer than {FORMAT_VERSION}";
            if (version < 1) return $"format version {version} is not valid";
            if (!root.TryGetProperty(DataKey, out var body) || body.ValueKind != JsonValueKind.Object) return "no match record";

            data = body.Deserialize(RulesJson.Default.GameDataOffline);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return e.Message;
        }

        if (data is null) return "no match record";
        var inconsistency = SavedMatchCheck.FindProblem(data);
        if (inconsistency is not null) data = null;
        return inconsistency;
    }
}
