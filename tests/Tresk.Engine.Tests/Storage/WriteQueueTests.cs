/*
 * Tests WriteQueue, which collects file writes and removals and passes them on to an IFileStore
 * later. NotingStore stands in for the disk and logs the operations that reach it, so a test can
 * compare what was queued with what was carried out. An infinite delay leaves the writing to Flush
 * or Dispose, Immediate writes within the call, and the last test lets a short delay run out
 * against a real FileStore.
 */
using Tresk.Engine.Storage;

namespace Tresk.Engine.Tests.Storage;

public sealed class WriteQueueTests
{
    /// <summary>A store that notes every write and removal in order, and can refuse writes.</summary>
    private sealed class NotingStore : IFileStore
    {
        public readonly List<string> Log = new();
        public readonly Dictionary<string, string> Files = new();
        /// <summary>
        /// While set, WriteText changes nothing, raises WriteFailed and returns false.
        /// </summary>
        public bool Refuse;

        public event Action<string>? WriteFailed;
        /// <summary>
        /// The interface demands the event; its accessors are empty because MoveAside does nothing
        /// here and there is nothing to announce.
        /// </summary>
        public event Action<string, string>? SetAside { add { } remove { } }

        public bool Exists(string name) => Files.ContainsKey(name);
        public IReadOnlyCollection<string> Names => Files.Keys;
        public string? ReadText(string name) => Files.GetValueOrDefault(name);
        public FileRead Peek(string name) => Files.TryGetValue(name, out var text) ? FileRead.Of(text) : FileRead.Missing;

        public bool WriteText(string name, string text)
        {
            // The queue may write from another thread, so the log is locked; handlers of
            // WriteFailed run while this lock is held.
            lock (Log)
            {
                if (Refuse)
                {
                    WriteFailed?.Invoke("refused");
                    return false;
                }
                Log.Add($"{name}={text}");
                Files[name] = text;
                return true;
            }
        }

        public void Delete(string name)
        {
            // Logged even when no such file exists, so the log shows the removals requested, not
            // the files that went away.
            lock (Log) Log.Add($"-{name}");
            Files.Remove(name);
        }

        public void MoveAside(string name) { }
    }

    [Fact]
    public void PendingFiles_AreWrittenOnceWithTheirNewestText_InTheOrderTheyWereFirstHandedOver()
    {
        var records = new NotingStore();
        var saves = new NotingStore();
        using var queue = new WriteQueue(Timeout.InfiniteTimeSpan);
        queue.Write(records, "match.txt", "r1");
        queue.Write(saves, "save", "s1");
        queue.Write(records, "match.txt", "r2");
        queue.Write(records, "save", "not the save: another store");
        queue.Write(saves, "save", "s2");
        Assert.Empty(records.Log);
        // Five writes leave three entries, because an entry is identified by store and name
        // together: "save" in records and "save" in saves stay apart, while the second text for
        // the same pair replaces the first.
        Assert.Equal(3, queue.PendingCount);

        Assert.True(queue.Flush());
        Assert.Equal(["match.txt=r2", "save=not the save: another store"], records.Log);
        Assert.Equal(["save=s2"], saves.Log);
        Assert.Equal(0, queue.PendingCount);
    }

    [Fact]
    public void ARemoval_DropsThePendingText_AndAWriteAfterItBringsTheFileBack()
    {
        var store = new NotingStore();
        using var queue = new WriteQueue(Timeout.InfiniteTimeSpan);
        queue.Write(store, "save", "s1");
        queue.Delete(store, "save");
        queue.Flush();
        // The text "s1" never reaches the store, as the removal took the place of the pending
        // write.
        Assert.Equal(["-save"], store.Log);

        queue.Delete(store, "save");
        queue.Write(store, "save", "s2");
        queue.Flush();
        // Here the write replaced the pending removal, so the log gains just "save=s2" and no
        // second "-save".
        Assert.Equal(["-save", "save=s2"], store.Log);
    }

    [Fact]
    public void AFailedWrite_IsReported_AndClearedByTheNextGoodOne()
    {
        var store = new NotingStore { Refuse = true };
        var reasons = new List<string>();
        store.WriteFailed += reasons.Add;
        // This queue writes during the call itself, which is why the outcome is checked without a
        // Flush.
        var queue = WriteQueue.Immediate();
        queue.Write(store, "save", "s1");
        Assert.True(queue.LastWriteFailed);
        Assert.Equal(["refused"], reasons);

        store.Refuse = false;
        queue.Write(store, "save", "s2");
        // The flag describes the latest write only, so one success clears it.
        Assert.False(queue.LastWriteFailed);
        Assert.Equal("s2", store.Files["save"]);
    }

    [Fact]
    public void HandedOverFiles_ReachTheDiskOnTheirOwn_AndDisposeWritesWhatIsLeft()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tresk-queue-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var store = new FileStore(dir);
            var queue = new WriteQueue(TimeSpan.FromMilliseconds(1));
            queue.Write(store, "save", "s1");
            // The loop stops as soon as the text arrives; the ten seconds are an upper bound, and
            // the assertion below decides.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (store.ReadText("save") != "s1" && DateTime.UtcNow < deadline) Thread.Sleep(5);
            Assert.Equal("s1", store.ReadText("save"));

            // With an infinite delay nothing but the Dispose at the end of this using statement
            // can write "s2".
            using (var slow = new WriteQueue(Timeout.InfiniteTimeSpan)) slow.Write(store, "save", "s2");
            Assert.Equal("s2", store.ReadText("save"));
            // Closed before the finally block removes the folder, so that the queue's writer is
            // done with it.
            queue.Dispose();
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
