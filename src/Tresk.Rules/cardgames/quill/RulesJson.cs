using System.Text.Json.Serialization;

namespace com.kelm.cardgames.quill;

/// <summary>The rules layer's saved records, with their JSON code generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(GameDataOffline))]
public sealed partial class RulesJson : JsonSerializerContext;
