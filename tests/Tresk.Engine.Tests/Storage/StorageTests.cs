/*
 * Covers the storage layer from settings stores down to atomic file writes, plus record
 * serialization and the choice of data folders. Where a disk and an in-memory implementation share
 * an interface, one theory runs the same steps on both, with Make or a kind string choosing which.
 * StorageTests works in a folder of its own, and stores built by Make are remembered so that
 * Dispose can close them. The class is partial because the JSON source generator adds code to the
 * nested RecordJson. DataPathsTests touches no files: it passes a lookup function in place of the
 * environment.
 */
using System.Text.Json.Serialization;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Engine.Tests.Storage;

public sealed partial class StorageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tresk-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(_dir);

    private readonly List<JsonSettingsStore> _stores = new();

    public void Dispose()
    {
        // Stores go first, since disposing one writes its pending changes; done after the
        // deletion, that write could create the folder again.
        foreach (var store in _stores) store.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    public static TheoryData<string> Stores() => new() { "json", "memory" };

    private ISettingsStore Make(string kind)
    {
        if (kind != "json") return new MemorySettingsStore();
        var store = new JsonSettingsStore(Path.Combine(_dir, "settings.json"));
        // Remembered for Dispose, as the tests that call Make do not close the store themselves.
        _stores.Add(store);
        return store;
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Settings_GiveDefaultsForMissingKeys_AndKeepOneTypePerKey(string kind)
    {
        var store = Make(kind);
        Assert.Equal(51, store.GetInt("settings.score.selected", 51));
        Assert.Equal("high", store.GetString("settings.framerate.selected", "high"));
        Assert.False(store.HasKey("sfx"));

        store.SetInt("k", 3);
        store.SetString("k", "three");
        // The string replaced the integer under the same key, so asking for an integer gives the
        // default, not 3 and not an exception.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("three", store.GetString("k"));
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void JsonSettings_SurviveAReopen()
    {
        var path = Path.Combine(_dir, "settings.json");
        // Leaving this scope disposes the store and so puts the values on disk before the file is
        // opened again.
        using (var store = new JsonSettingsStore(path))
        {
            store.SetInt("sfx", 0);
            store.SetInt("stat.match.count.playTresk4", 12);
            store.SetString("stat.match.last5.resultTresk4", "1,0,1");
        }

        using var again = new JsonSettingsStore(path);
        Assert.Equal(0, again.GetInt("sfx", 1));
        Assert.Equal(12, again.GetInt("stat.match.count.playTresk4"));
        Assert.Equal("1,0,1", again.GetString("stat.match.last5.resultTresk4"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    /// <summary>
    /// Four ways to be unreadable: cut short, an array instead of an object at the root, not JSON
    /// at all, and a repeated key. The last is refused as a whole rather than settled by picking
    /// one of the two values.
    /// </summary>
    [Theory]
    [InlineData("{ \"sfx\": 1, ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("{ \"sfx\": 1, \"sfx\": 0 }")]
    public void UnreadableSettingsFile_GivesDefaults_LogsAndIsMovedAside(string content)
    {
        var path = Path.Combine(_dir, "settings.json");
        File.WriteAllText(path, content);
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
        {
            using var store = new JsonSettingsStore(path);
            Assert.Equal(1, store.GetInt("sfx", 1));
            // Written after the broken file was moved away, so the new document cannot overwrite
            // it; the copy checked below must still hold the exact content.
            store.SetInt("sfx", 0);
        }
        lock (lines) Assert.Contains(lines, l => l.Contains(path, StringComparison.Ordinal) && l.Contains("unreadable", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(Assert.Single(AtomicFile.AsideCopies(path))));
        using var again = new JsonSettingsStore(path);
        Assert.Equal(0, again.GetInt("sfx", 1));
    }

    [Fact]
    public void AtomicWrite_ReplacesTheFile_AndLeavesNoTempFile()
    {
        // The folder "sub" does not exist yet, so the first write has to create it.
        var path = Path.Combine(_dir, "sub", "save.json");
        Assert.True(AtomicFile.TryWriteAllText(path, "old"));
        Assert.True(AtomicFile.TryWriteAllText(path, "new"));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["save.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("blocked")]
    [InlineData("nul")]
    public void AtomicFile_WithAnUnusablePath_FailsWithoutThrowing(string kind)
    {
        var blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "x");
        // The two paths fail in different ways: one leads through a regular file, which the file
        // system refuses, the other holds a NUL character, which .NET rejects as an argument. Both
        // must end in a plain false or null.
        var path = kind == "blocked" ? Path.Combine(blocker, "inner.json") : Path.Combine(_dir, "bad\0name.json");
        Assert.False(AtomicFile.TryWriteAllText(path, "data"));
        Assert.Null(AtomicFile.TryReadAllText(path));
        // Returns nothing to check; the test fails here only if the call throws.
        AtomicFile.MoveAside(path);
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("sub/file.json")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("save\0.json")]
    [InlineData("sub\\file.json")]
    public void FileStore_RefusesNamesWithFolderParts(string name)
    {
        var store = new FileStore(_dir);
        // Delete and MoveAside have no result, so for them the test relies on no exception and on
        // the folder checks at the end. The name with a backslash must be refused as well,
        // although Linux allows that character in file names.
        store.Delete(name);
        store.MoveAside(name);
        Assert.False(store.WriteText(name, "x"));
        Assert.Null(store.ReadText(name));
        Assert.False(store.Exists(name));
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_dir)!, "escape.json")));
    }

    public static TheoryData<string> FileStores() => new() { "disk", "memory" };

    [Theory]
    [MemberData(nameof(FileStores))]
    public void FileStore_RoundTrips_AndMovesAsideAsBad(string kind)
    {
        IFileStore store = kind == "disk" ? new FileStore(_dir) : new MemoryFileStore();
        Assert.Null(store.ReadText("treskTresk4"));
        Assert.True(store.WriteText("treskTresk4", "{\"v\":1}"));
        Assert.Equal("{\"v\":1}", store.ReadText("treskTresk4"));
        store.MoveAside("treskTresk4");
        Assert.False(store.Exists("treskTresk4"));
        // The memory store keeps the copy under the name plus ".bad", while on disk the copy's
        // name is looked up through AsideCopies.
        if (store is MemoryFileStore memory) Assert.Equal("{\"v\":1}", memory.Aside["treskTresk4.bad"]);
        else Assert.Equal("{\"v\":1}", File.ReadAllText(Assert.Single(AtomicFile.AsideCopies(Path.Combine(_dir, "treskTresk4")))));
        store.WriteText("x", "1");
        store.Delete("x");
        Assert.False(store.Exists("x"));
    }

    /// <summary>
    /// Holds its data in public fields, which System.Text.Json skips by default; IncludeFields on
    /// RecordJson brings them in. The field names are also the keys in the JSON text.
    /// </summary>
    internal sealed class Record
    {
        public int version;
        public int[] cards = [];
        public string name = "";
    }

    [JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.Strict)]
    [JsonSerializable(typeof(Record))]
    internal sealed partial class RecordJson : JsonSerializerContext;

    [Theory]
    [InlineData("{\"version\":")]
    [InlineData("null")]
    [InlineData("{\"version\":\"two\"}")]
    [InlineData("not json")]
    public void RecordSerializer_ReportsBadDocumentsInsteadOfThrowing(string text)
    {
        // The text "null" is valid JSON but yields no record, so it too must come back with an
        // error; otherwise a caller could not tell why it got nothing.
        Assert.Null(RecordSerializer.TryDeserialize(text, RecordJson.Default.Record, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void RecordSerializer_RoundTripsPublicFields()
    {
        var text = RecordSerializer.Serialize(new Record { version = 2, cards = [1, 53, 54], name = "Top" }, RecordJson.Default.Record);
        var back = RecordSerializer.TryDeserialize(text, RecordJson.Default.Record, out var error);
        Assert.Null(error);
        Assert.Equal(2, back!.version);
        Assert.Equal([1, 53, 54], back.cards);
        Assert.Equal("Top", back.name);
    }
}

public sealed class DataPathsTests
{
    /// <summary>
    /// Asked of the system at run time, so the expected paths fit whichever account runs the tests.
    /// </summary>
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/dir")]
    [InlineData("./dir")]
    [InlineData("~/dir")]
    public void EmptyOrRelativeXdgFolders_AreIgnored(string? value)
    {
        // The lookup gives the same value for every variable. "~/dir" counts as relative because
        // the shell expands a tilde, not the file system, so all three folders fall back to their
        // places under the home folder.
        var paths = DataPaths.Resolve(null, _ => value);
        Assert.Equal((Path.Combine(Home, ".config", "tresk"), Path.Combine(Home, ".local", "share", "tresk"), Path.Combine(Home, ".cache", "tresk")),
            (paths.ConfigDirectory, paths.DataDirectory, paths.CacheDirectory));
    }

    [Fact]
    public void AbsoluteXdgFolders_AreUsed()
    {
        // Echoing the variable's name into the path shows which variable feeds which folder, so a
        // mix-up of two would be caught.
        var paths = DataPaths.Resolve(null, name => "/srv/" + name);
        Assert.Equal(("/srv/XDG_CONFIG_HOME/tresk", "/srv/XDG_DATA_HOME/tresk", "/srv/XDG_CACHE_HOME/tresk"),
            (paths.ConfigDirectory, paths.DataDirectory, paths.CacheDirectory));
    }
}
