using System.Text.Json.Nodes;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Save;

/// <summary>
/// Saves on players' disks were written by the reflection-based serializer of earlier versions; the
/// fixture is one of them (a match in mid-trick). It must load, and saving what was loaded must give
/// back every member it had, under the same name with the same value (members added since may join).
/// </summary>
public sealed class SavedFormatTests
{
    private const string Name = "treskTresk4";

    private static string Fixture => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "Fixtures", "match-saved-mid-trick.json"));

    [Fact]
    public void ASaveFromTheReflectionSerializer_Loads_AndIsWrittenBackUnchanged()
    {
        var store = new MemoryFileStore();
        store.WriteText(Name, Fixture);

        var loaded = SaveAndLoad.Load(store, Name);
        Assert.NotNull(loaded);
        Assert.Equal(4, loaded.players.Length);
        Assert.Equal("Right", loaded.players[1]!.displayName);
        Assert.Equal(17, loaded.gameDataState);
        Assert.Equal([4, 4, 4, 4], loaded.playerCards.Select(h => h.Count));
        Assert.Equal(4, loaded.middleCards.Count);
        Assert.Equal((3, 0, 5), (loaded.trickCompleteCount, loaded.bidWinner, loaded.winningBid));

        var again = new MemoryFileStore();
        Assert.True(SaveAndLoad.Save(again, Name, loaded));
        var before = JsonNode.Parse(Fixture)!;
        var after = JsonNode.Parse(again.ReadText(Name)!)!;
        Assert.Null(FirstDifference(before, after, "$"));
    }

    /// <summary>Where <paramref name="after"/> lacks or changes something of <paramref name="before"/>; null when it keeps all of it.</summary>
    private static string? FirstDifference(JsonNode? before, JsonNode? after, string path)
    {
        switch (before)
        {
            case JsonObject o:
                if (after is not JsonObject a) return $"{path} is no longer an object";
                foreach (var (key, value) in o)
                {
                    if (!a.ContainsKey(key)) return $"{path}.{key} is gone";
                    if (FirstDifference(value, a[key], $"{path}.{key}") is { } d) return d;
                }

                return null;
            case JsonArray list:
                if (after is not JsonArray b || b.Count != list.Count) return $"{path} is no longer a list of {list.Count}";
                for (var i = 0; i < list.Count; i++)
                    if (FirstDifference(list[i], b[i], $"{path}[{i}]") is { } d) return d;
                return null;
            default:
                return JsonNode.DeepEquals(before, after) ? null : $"{path} was {before?.ToJsonString() ?? "null"}, now {after?.ToJsonString() ?? "null"}";
        }
    }
}
