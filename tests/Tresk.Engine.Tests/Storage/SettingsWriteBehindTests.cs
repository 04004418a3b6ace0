/*
 * Pins down when JsonSettingsStore hands its document to the write delegate it was given. With an
 * infinite delay the background writer stays out of the way, so a write comes from Flush, from
 * Dispose or from a change made after Dispose. Two tests use a short or zero delay instead, to let
 * the background writer run and to make two stores compete for one file. OnDisk reads the file
 * directly, past any store, to tell what was written from what is held in memory.
 */
using System.Text.Json.Nodes;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Engine.Tests.Storage;

/// <summary>The settings file is written behind the changes: reads see a change at once, the disk a moment later, nothing is lost.</summary>
public sealed class SettingsWriteBehindTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tresk-behind-").FullName;
    private readonly List<string> _written = new();

    private string PathOf(string name) => Path.Combine(_dir, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>A store that writes only when flushed, counting its writes.</summary>
    private JsonSettingsStore Counted(string path) => new(path, Timeout.InfiniteTimeSpan, (string p, string text, out string? problem) =>
    {
        // Noted before the attempt, so the list counts calls to the writer, successful or not. The
        // lock is there because a store may write from another thread.
        lock (_written) _written.Add(text);
        return AtomicFile.TryWriteAllText(p, text, out problem);
    });

    private static JsonObject OnDisk(string path) => (JsonObject)JsonNode.Parse(File.ReadAllText(path))!;

    [Fact]
    public void ABurstOfChanges_IsReadAtOnce_AndWrittenAsOneDocumentOnFlush()
    {
        var path = PathOf("settings.json");
        using var store = Counted(path);
        // Ten values for one key collapse into the last, 9, both in memory and in the single
        // document written later.
        for (var i = 0; i < 10; i++) store.SetInt("stat.count", i);
        store.SetString("stat.last5", "1,0,1");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        Assert.Equal(9, store.GetInt("stat.count"));
        Assert.Equal("1,0,1", store.GetString("stat.last5"));
        Assert.False(store.HasKey("gone"));
        Assert.Empty(_written);
        Assert.False(File.Exists(path));

        Assert.True(store.Flush());
        // Nothing changed since the first flush, so this one succeeds without calling the writer;
        // that is why a single text is expected.
        Assert.True(store.Flush());
        Assert.Single(_written);
        var disk = OnDisk(path);
        Assert.Equal(9, (int)disk["stat.count"]!);
        Assert.Equal("1,0,1", (string)disk["stat.last5"]!);
        Assert.False(disk.ContainsKey("gone"));
    }

    [Fact]
    public void Dispose_WritesWhatIsPending_AndAReopenedStoreReadsIt_ThenLaterChangesAreWrittenAtOnce()
    {
        var path = PathOf("settings.json");
        var store = Counted(path);
        store.SetInt("sfx", 0);
        store.SetString("name", "Top");
        store.Dispose();
        Assert.Single(_written);

        using (var again = new JsonSettingsStore(path))
        {
            Assert.Equal(0, again.GetInt("sfx", 1));
            Assert.Equal("Top", again.GetString("name"));
        }

        // After Dispose there is no later write to wait for, so the change goes out inside the
        // call: the count rises from 1 to 2 with no Flush.
        store.SetInt("music", 0);
        Assert.Equal(2, _written.Count);
        Assert.Equal(0, (int)OnDisk(path)["music"]!);
    }

    [Fact]
    public void WithoutAFlush_TheBackgroundWriterWritesTheLastValues()
    {
        var path = PathOf("settings.json");
        using var done = new ManualResetEventSlim();
        using var store = new JsonSettingsStore(path, TimeSpan.FromMilliseconds(10), (string p, string text, out string? problem) =>
        {
            var ok = AtomicFile.TryWriteAllText(p, text, out problem);
            // Signals only when the document holding the last key has been written successfully;
            // earlier writes with fewer keys pass unnoticed. The match depends on the store
            // putting one space after the colon.
            if (ok && text.Contains("\"k19\": 19", StringComparison.Ordinal)) done.Set();
            return ok;
        });
        for (var i = 0; i < 20; i++) store.SetInt($"k{i}", i);

        // Waiting for the writer's signal, not for a time: only a writer that never writes fails.
        Assert.True(done.Wait(TimeSpan.FromSeconds(30)));
        using var again = new JsonSettingsStore(path);
        Assert.Equal(19, again.GetInt("k19"));
    }

    [Fact]
    public void AFailedWrite_IsReportedWithoutThrowing_AndTriedAgainOnTheNextFlush()
    {
        // A file where the settings folder should be: the folder cannot be made until it goes.
        var blocker = PathOf("config");
        File.WriteAllText(blocker, "x");
        var path = Path.Combine(blocker, "settings.json");
        var reasons = new List<string>();
        using var log = Log.BeginScope(enabled: false);
        using var store = new JsonSettingsStore(path, Timeout.InfiniteTimeSpan, AtomicFile.TryWriteAllText);
        // Subscribed before the first change, so that no failure can go by uncounted.
        store.WriteFailed += reasons.Add;

        store.SetInt("sfx", 0);
        Assert.False(store.Flush());
        Assert.Single(reasons);
        // A failed write leaves the value in memory, so readers still see 0 and not the default 1.
        Assert.Equal(0, store.GetInt("sfx", 1));

        File.Delete(blocker);
        // No setting was changed in between: the store itself must remember that its document is
        // still unwritten.
        Assert.True(store.Flush());
        Assert.Single(reasons);
        Assert.Equal(0, (int)OnDisk(path)["sfx"]!);
    }

    [Fact]
    public void TwoStoresOnOneFile_NeverWriteAtTheSameTime()
    {
        var path = PathOf("settings.json");
        var inFlight = 0;
        var overlaps = 0;
        DocumentWrite write = (string p, string text, out string? problem) =>
        {
            // Increment returns the new count, so a result above 1 means another write was still
            // open when this one began.
            if (Interlocked.Increment(ref inFlight) > 1) Interlocked.Increment(ref overlaps);
            // Holding the write open a little makes an overlap likely if the writers were not kept apart.
            Thread.Sleep(1);
            var ok = AtomicFile.TryWriteAllText(p, text, out problem);
            Interlocked.Decrement(ref inFlight);
            return ok;
        };
        // Both stores share the delegate and the path, so keeping writes apart has to work per
        // file; a lock inside each store would not be enough.
        using var first = new JsonSettingsStore(path, TimeSpan.Zero, write);
        using var second = new JsonSettingsStore(path, TimeSpan.Zero, write);
        Parallel.For(0, 200, i =>
        {
            var store = i % 2 == 0 ? first : second;
            store.SetInt("k", i);
            // Mixes flushes from the calling threads with the background writes. Both stores are
            // flushed this way, the first at 0, 14, 28 and the second at 7, 21, 35.
            if (i % 7 == 0) store.Flush();
        });
        first.Flush();
        second.Flush();

        Assert.Equal(0, overlaps);
        // The order of the parallel changes is open, so only the key's presence can be checked,
        // not its value.
        Assert.True(OnDisk(path).ContainsKey("k"));
    }
}
