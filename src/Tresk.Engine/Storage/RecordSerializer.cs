using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tresk.Engine.Storage;

/// <summary>JSON for saved records: public fields included, since the game's records are field-based.</summary>
public static class RecordSerializer
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        NumberHandling = JsonNumberHandling.Strict,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The record, or default with <paramref name="error"/> set when the text is not a valid record.</summary>
    public static T? TryDeserialize<T>(string text, out string? error)
    {
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Options);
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
