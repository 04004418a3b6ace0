using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tresk.Engine.Storage;

/// <summary>
/// JSON for saved records through source-generated type information (no reflection, so the native
/// build can read and write them). Each layer declares its records in a context with
/// <c>[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.Strict)]</c>:
/// public fields are included, since the game's records are field-based.
/// </summary>
public static class RecordSerializer
{
    public static string Serialize<T>(T value, JsonTypeInfo<T> type) => JsonSerializer.Serialize(value, type);

    /// <summary>The record, or default with <paramref name="error"/> set when the text is not a valid record.</summary>
    public static T? TryDeserialize<T>(string text, JsonTypeInfo<T> type, out string? error)
    {
        try
        {
            var value = JsonSerializer.Deserialize(text, type);
            error = value is null ? "empty document" : null;
            return value;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return default;
        }
    }
}
