using System.Text.Json.Nodes;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Save;

/// <summary>
/// Saves on players' disks were written by the reflection-based serializer of earlier versions; the
/// fixture is one of them (a match in mid-trick). It must load, and saving what was loaded must give
/// the same document, so nothing in the format changed with the generated serializer.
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
        var before = JsonNode.Parse(Fixture);
        var after = JsonNode.Parse(again.ReadText(Name)!);
        Assert.True(JsonNode.DeepEquals(before, after), $"the document changed:\n{before}\n---\n{after}");
    }
}
