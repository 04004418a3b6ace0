using System.Text.Json.Serialization;
using Tresk.Game.App.Promo;
using Tresk.Game.App.Remote;

namespace Tresk.Game.App;

/// <summary>The game layer's JSON documents, with their code generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(PromoDocument))]
[JsonSerializable(typeof(RemoteConfigData))]
public sealed partial class GameJson : JsonSerializerContext;
