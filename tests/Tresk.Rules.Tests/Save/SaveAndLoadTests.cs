/*
 * Checks the whole life of a save: written, read back, refused when unreadable, and deleted.
 * States from MatchStates are saved and reloaded through SaveAndLoad and compared with
 * FieldByField. Damaged content is made by editing the text of a good save, and must give null, a
 * log line and a copy set aside. Most cases use a store in memory; the last two use a temporary
 * folder to cover real files and directories.
 */
using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Save;

public class SaveAndLoadTests
{
    private const string Name = "treskTresk4";

    public static TheoryData<string> States => MatchStates.All();

    [Theory]
    [MemberData(nameof(States))]
    public void SavedMatch_LoadsBackEqualFieldByField(string state)
    {
        var store = new MemoryFileStore();
        var saved = MatchStates.Build(state);

        Assert.True(SaveAndLoad.Save(store, Name, saved));
        var loaded = SaveAndLoad.Load(store, Name);

        Assert.NotNull(loaded);
        FieldByField.AssertEqual(saved, loaded);
        // FieldByField skips comparers, so their presence after loading has to be checked
        // separately.
        Assert.NotNull(loaded.cardRankComparator);
        Assert.NotNull(loaded.cardColorComparatorAsc);
        Assert.NotNull(loaded.cardColorComparatorDsc);
    }

    /// <summary>
    /// Swapping the trump changes the cards in place. If the loaded match shared card objects with
    /// the saved one, or its hands and deck held separate copies of a card, the two comparisons
    /// would not come out as expected.
    /// </summary>
    [Fact]
    public void LoadedMatch_ContinuesOnItsOwnCardObjects()
    {
        var store = new MemoryFileStore();
        var saved = MatchStates.Build("mid-trick with diamond trump");
        SaveAndLoad.Save(store, Name, saved);
        var loaded = SaveAndLoad.Load(store, Name)!;

        // Undoing the trump on the loaded match must restore true suits there and leave the original alone.
        loaded.SwapTrumpSuitEverywhere(loaded.trumpType);
        Assert.NotEqual(CardUtil.ToValueArray(saved.deck.GetAllCards()), CardUtil.ToValueArray(loaded.deck.GetAllCards()));
        // The same swap on the saved match brings both to the same state again, so all compared
        // fields must agree.
        saved.SwapTrumpSuitEverywhere(saved.trumpType);
        FieldByField.AssertEqual(saved, loaded);
    }

    /// <summary>
    /// A missing save is a normal case, not a damaged one, hence the check that nothing was set
    /// aside.
    /// </summary>
    [Fact]
    public void Load_OfMissingFile_GivesNothingAndMovesNothing()
    {
        var store = new MemoryFileStore();
        Assert.Null(SaveAndLoad.Load(store, Name));
        Assert.Empty(store.Aside);
    }

    /// <summary>
    /// Each entry is a label and a file content that Load must refuse. The edits rely on the exact
    /// compact text the save writes; if that text changes, a Replace finds nothing, the content
    /// stays good and the test fails on a match that loads.
    /// </summary>
    public static TheoryData<string, string> Unreadable()
    {
        var store = new MemoryFileStore();
        SaveAndLoad.Save(store, Name, MatchStates.Build("mid-trick with diamond trump"));
        var good = store.ReadText(Name)!;
        // Where a value is replaced, the old one is kept under a spare key such as x, y or z. The
        // text remains valid JSON, so the refusal comes from the record's content and not from its
        // syntax.
        var data = new TheoryData<string, string>
        {
            { "empty", "" },
            { "truncated", good[..(good.Length / 2)] },
            { "cut before the end", good[..^1] },
            { "not json", "tresk save" },
            { "json null", "null" },
            { "array", "[]" },
            { "no version", good.Replace("\"version\":1,", "") },
            { "newer version", good.Replace("\"version\":1", "\"version\":2") },
            { "version as text", good.Replace("\"version\":1", "\"version\":\"1\"") },
            { "no record", "{\"version\":1,\"data\":null}" },
            { "seat count mismatch", good.Replace("\"seatCount\":4", "\"seatCount\":3") },
            { "missing deck", good.Replace("\"deck\":{", "\"deck\":null,\"x\":{") },
            { "card twice", DuplicateFirstDeckCard(good) },
            { "card out of range", ReplaceFirst(good, "\"rawValue\":", "\"rawValue\":99,\"y\":") },
            { "wrong field type", ReplaceFirst(good, "\"trump\":", "\"trump\":\"x\",\"z\":") },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Load_OfUnreadableFile_GivesNothing_LogsAndMovesItAside(string what, string content)
    {
        var store = new MemoryFileStore();
        store.WriteText(Name, content);
        // Lines must reach the sink added below even though this scope is opened with enabled set
        // to false.
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        // The lock keeps the list whole if lines arrive from more than one thread.
        using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
        {
            Assert.Null(SaveAndLoad.Load(store, Name));
        }

        Assert.False(store.Exists(Name), what);
        // The copy must hold the same text as the refused file, so nothing of the player's save is
        // lost.
        Assert.Equal(content, store.Aside[Name + ".bad"]);
        Assert.Contains(lines, l => l.Contains(Name) && l.Contains("unreadable"));
    }

    [Fact]
    public void Save_OnDisk_IsReadBack_AndCorruptFileIsKeptAsBad()
    {
        var dir = Directory.CreateTempSubdirectory("tresk-save-");
        try
        {
            var store = new FileStore(dir.FullName);
            var saved = MatchStates.Build("scored game");
            Assert.True(SaveAndLoad.Save(store, Name, saved));
            FieldByField.AssertEqual(saved, SaveAndLoad.Load(store, Name));

            var path = Path.Combine(dir.FullName, Name);
            // The first 100 characters end in the middle of the JSON object, so parsing must fail.
            File.WriteAllText(path, File.ReadAllText(path)[..100]);
            Assert.Null(SaveAndLoad.Load(store, Name));
            Assert.False(File.Exists(path));
            Assert.Single(AtomicFile.AsideCopies(path));

            SaveAndLoad.Save(store, Name, saved);
            SaveAndLoad.Delete(store, Name);
            Assert.False(File.Exists(path));
            // Deleting a save that is already gone must not throw.
            SaveAndLoad.Delete(store, Name);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void FolderInPlaceOfTheSave_IsSetAside_SoTheNextSaveIsWritten()
    {
        var dir = Directory.CreateTempSubdirectory("tresk-save-");
        try
        {
            var store = new FileStore(dir.FullName);
            var path = Path.Combine(dir.FullName, Name);
            // The inner folder makes the directory non-empty, and finding it again below shows
            // that the directory was moved with its contents.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
            Assert.Null(SaveAndLoad.Load(store, Name));
            var copy = Assert.Single(AtomicFile.AsideCopies(path));
            Assert.True(Directory.Exists(Path.Combine(copy, "inside")));

            var saved = MatchStates.Build("scored game");
            Assert.True(SaveAndLoad.Save(store, Name, saved));
            FieldByField.AssertEqual(saved, SaveAndLoad.Load(store, Name));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Copies the text from the start of the array to the first closing brace, which works while a
    /// card holds no nested object. A list [{A},{B}] becomes [{A},{A},{B}].
    /// </summary>
    private static string DuplicateFirstDeckCard(string json)
    {
        var deckAt = json.IndexOf("\"allCards\":[", StringComparison.Ordinal) + "\"allCards\":[".Length;
        var end = json.IndexOf('}', deckAt) + 1;
        var card = json[deckAt..end];
        return json.Insert(deckAt, card + ",");
    }

    /// <summary>
    /// A pattern that does not occur gives index -1 and the slice throws, so a stale pattern cannot
    /// pass unnoticed.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string with)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + with + text[(at + find.Length)..];
    }
}
