/*
 * Puts awkward things where the storage classes expect a small text file and checks that reading
 * neither hangs nor throws. Plant creates the obstacle, and the two Linux theories send it through
 * FileStore and JsonSettingsStore. The other tests go to BoundedFile and AtomicFile more directly:
 * links, the limit on set-aside copies, parallel writers and the wording of write failures. The
 * tests work in a temporary folder made per test instance and removed by Dispose.
 */
using System.Diagnostics;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Engine.Tests.Storage;

public sealed class BoundedReadTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tresk-bounded-").FullName;

    public void Dispose()
    {
        // An IOException during clean-up is swallowed, so a leftover folder does not fail a test
        // that passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>Puts something of the given kind at <paramref name="path"/>.</summary>
    private static void Plant(string kind, string path)
    {
        switch (kind)
        {
            case "fifo":
                // Waits for the external program to exit, since the pipe must exist before the
                // test reads. Opening a FIFO for reading normally blocks until a writer appears,
                // so a plain read here would hang.
                using (var p = Process.Start("mkfifo", [path])) p.WaitForExit();
                break;
            case "endless device":
                // This device never reports an end of file, so a reader without a limit would go
                // on until memory ran out.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "oversized":
                // One byte above the limit is the smallest size that must be refused; SetLength
                // gives the file that length without the test writing the content.
                using (var f = File.Create(path)) f.SetLength(BoundedFile.MaxBytes + 1);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "not text":
                // The bytes 0xFF and 0xFE cannot occur in valid UTF-8, so this file is small and
                // regular but cannot be decoded as text.
                File.WriteAllBytes(path, [0x7B, 0xFF, 0xFE, 0x7D]);
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    [LinuxTheory]
    [InlineData("fifo")]
    [InlineData("endless device")]
    [InlineData("oversized")]
    [InlineData("not text")]
    [InlineData("folder")]
    public void DataFile_ThatIsNotASmallRegularFile_IsUnreadable_LoggedAndMovedAside(string kind)
    {
        var store = new FileStore(_dir);
        var path = Path.Combine(_dir, "treskTresk4");
        Plant(kind, path);
        var setAside = new List<(string, string)>();
        store.SetAside += (name, copy) => setAside.Add((name, copy));
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        // The sink is attached just around the read, and it locks the list because log lines may
        // come from another thread.
        using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
            Assert.Null(store.ReadText("treskTresk4"));

        lock (lines) Assert.Contains(lines, l => l.Contains(path, StringComparison.Ordinal) && l.Contains("unreadable", StringComparison.Ordinal));
        Assert.False(Path.Exists(path));
        // Exactly one copy may exist, and the event must have been raised once, with the store's
        // name for the file and the full path of that copy.
        Assert.Equal([("treskTresk4", Assert.Single(AtomicFile.AsideCopies(path)))], setAside);
        // The obstacle is gone from the path, so the same name can be written and read again
        // straight away.
        Assert.True(store.WriteText("treskTresk4", "{}"));
        Assert.Equal("{}", store.ReadText("treskTresk4"));
    }

    [LinuxTheory]
    [InlineData("fifo")]
    [InlineData("endless device")]
    [InlineData("oversized")]
    [InlineData("folder")]
    public void SettingsFile_ThatIsNotASmallRegularFile_GivesDefaults(string kind)
    {
        var path = Path.Combine(_dir, "settings.json");
        Plant(kind, path);
        // The inner scope ends before the file is reopened, because disposing the store is what
        // writes the pending change. Reading 26 below instead of the default 51 proves that a real
        // file took the obstacle's place.
        using (var store = new JsonSettingsStore(path))
        {
            Assert.Equal(51, store.GetInt("settings.score.selected", 51));
            store.SetInt("settings.score.selected", 26);
        }
        using var again = new JsonSettingsStore(path);
        Assert.Equal(26, again.GetInt("settings.score.selected", 51));
    }

    [Fact]
    public void LinkToARegularFile_AndAMissingFile_ReadAsUsual()
    {
        var target = Path.Combine(_dir, "real.json");
        File.WriteAllText(target, "{\"a\":1}");
        var link = Path.Combine(_dir, "link.json");
        File.CreateSymbolicLink(link, target);
        Assert.Equal(FileRead.Of("{\"a\":1}"), BoundedFile.Read(link));
        Assert.Equal(FileRead.Missing, BoundedFile.Read(Path.Combine(_dir, "none.json")));
        File.CreateSymbolicLink(Path.Combine(_dir, "dangling"), Path.Combine(_dir, "gone"));
        // A link whose target does not exist counts as a missing file, not as an unreadable one.
        Assert.Equal(FileRead.Missing, BoundedFile.Read(Path.Combine(_dir, "dangling")));
    }

    [Fact]
    public void SeveralUnreadableCopies_AreKeptUnderTheirOwnNames_UpToALimit()
    {
        var path = Path.Combine(_dir, "settings.json");
        // Makes two copies more than are kept, so the two oldest, "broken 0" and "broken 1", must
        // be dropped.
        for (var i = 0; i < AtomicFile.KeptAside + 2; i++)
        {
            File.WriteAllText(path, $"broken {i}");
            AtomicFile.MoveAside(path);
        }
        var kept = AtomicFile.AsideCopies(path).Select(File.ReadAllText).ToList();
        // Also fixes the order of AsideCopies, oldest first: with a limit of 3, for example, the
        // list would be "broken 2", "broken 3", "broken 4".
        Assert.Equal(Enumerable.Range(2, AtomicFile.KeptAside).Select(i => $"broken {i}"), kept);
    }

    [Fact]
    public void ConcurrentWriters_NeverLeaveAnEmptyOrHalfFile()
    {
        var path = Path.Combine(_dir, "settings.json");
        // Each text repeats a single letter, so a file that is cut short or mixed from two writers
        // equals none of the four.
        var texts = Enumerable.Range(0, 4).Select(w => new string((char)('a' + w), 200_000)).ToArray();
        var failures = 0;
        Parallel.For(0, 4, w =>
        {
            for (var i = 0; i < 25; i++)
            {
                if (!AtomicFile.TryWriteAllText(path, texts[w])) Interlocked.Increment(ref failures);
                var back = File.ReadAllText(path);
                // Another writer may have replaced the file since the write above, so any of the
                // four complete texts is right, not just this writer's own.
                if (!texts.Contains(back)) Interlocked.Increment(ref failures);
            }
        });
        Assert.Equal(0, failures);
        AtomicFile.RemoveLeftoverTemps(_dir);
        Assert.Equal(["settings.json"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void SettingsOfAnotherKind_AreLogged_AndKeptOnTheNextWrite()
    {
        var path = Path.Combine(_dir, "settings.json");
        // Neither 1.5 nor true fits the integers and strings the store offers, while window.width
        // is an ordinary integer.
        File.WriteAllText(path, "{\"sfx\": 1.5, \"music\": true, \"window.width\": 900}");
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        JsonSettingsStore store;
        using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
            store = new JsonSettingsStore(path);
        lock (lines)
        {
            Assert.Contains(lines, l => l.Contains("\"sfx\"", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("\"music\"", StringComparison.Ordinal));
        }
        Assert.Equal(1, store.GetInt("sfx", 1));
        store.SetInt("window.width", 1000);
        // Disposing first puts the change on disk; the text read next must still hold both odd
        // values, although only window.width was set.
        store.Dispose();
        var text = File.ReadAllText(path);
        Assert.Contains("1.5", text);
        Assert.Contains("true", text);
    }

    [LinuxTheory]
    [InlineData("full disk", "the disk is full")]
    [InlineData("folder under a file", "the folder cannot be made")]
    public void FailedWrite_IsDescribedInAFewWords(string kind, string expected)
    {
        string? problem;
        if (kind == "full disk")
        {
            // A write to /dev/full fails the way a full disk does.
            var fault = Assert.ThrowsAny<IOException>(() =>
            {
                using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
                full.Write(new byte[4096]);
                // Pushes out whatever the stream still buffers, so that the failure surfaces
                // inside the lambda.
                full.Flush();
            });
            problem = AtomicFile.Describe(fault);
        }
        else
        {
            // A regular file cannot contain folders, so creating "sub" beneath it must fail.
            File.WriteAllText(Path.Combine(_dir, "file"), "x");
            Assert.False(AtomicFile.TryWriteAllText(Path.Combine(_dir, "file", "sub", "settings.json"), "{}", out problem));
        }
        Assert.Equal(expected, problem);
    }
}
