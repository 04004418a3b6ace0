using System.Text.Json.Serialization;

namespace Tresk.Protocol;

/// <summary>Source-generated JSON for every message, so neither end needs reflection (the native game included).</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(CreateTableRequest))]
[JsonSerializable(typeof(JoinTableRequest))]
[JsonSerializable(typeof(RejoinRequest))]
[JsonSerializable(typeof(FillSeatRequest))]
[JsonSerializable(typeof(ConfigureRequest))]
[JsonSerializable(typeof(BidRequest))]
[JsonSerializable(typeof(TrumpRequest))]
[JsonSerializable(typeof(PlayRequest))]
[JsonSerializable(typeof(Reply))]
[JsonSerializable(typeof(JoinReply))]
[JsonSerializable(typeof(TableView))]
[JsonSerializable(typeof(Dealt))]
[JsonSerializable(typeof(BidTaken))]
[JsonSerializable(typeof(TrumpNamed))]
[JsonSerializable(typeof(CardPlayed))]
[JsonSerializable(typeof(TrickWon))]
[JsonSerializable(typeof(GameScored))]
[JsonSerializable(typeof(TurnView))]
[JsonSerializable(typeof(YourTurn))]
[JsonSerializable(typeof(MatchEnded))]
[JsonSerializable(typeof(Snapshot))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(string))]
public sealed partial class ProtocolJsonContext : JsonSerializerContext;
