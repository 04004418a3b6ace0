using Tresk.Desktop.Platform;
using Tresk.Desktop.Tests.Smoke;

namespace Tresk.Desktop.Tests.Platform;

public sealed class InstanceLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tresk-lock-" + Guid.NewGuid().ToString("N"));

    public InstanceLockTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void Lock_KeepsOutASecondHolder_UntilReleased_AndTakesOverALeftOverFile()
    {
        // A copy that was killed leaves its file; only a held lock counts.
        File.WriteAllText(Path.Combine(_folder, InstanceLock.LockName), "99999999 left over");
        using (var first = InstanceLock.TryAcquire(_folder, out var firstElsewhere))
        {
            Assert.NotNull(first);
            Assert.False(firstElsewhere);
            // Read without .NET's own shared lock, which the held lock refuses.
            Assert.Equal(Environment.ProcessId.ToString(), Tresk.Engine.Storage.BoundedFile.Read(Path.Combine(_folder, InstanceLock.LockName)).Text);

            Assert.Null(InstanceLock.TryAcquire(_folder, out var secondElsewhere));
            Assert.True(secondElsewhere);
        }
        // Other tests start processes meanwhile: a child between its fork and its exec shares the lock's
        // open file for a moment, so the released lock is free again within that moment, not at once.
        InstanceLock? third = null;
        var thirdElsewhere = true;
        for (var wait = System.Diagnostics.Stopwatch.StartNew(); third is null && wait.Elapsed < TimeSpan.FromSeconds(2); Thread.Sleep(20))
            third = InstanceLock.TryAcquire(_folder, out thirdElsewhere);
        using var taken = third;
        Assert.NotNull(third);
        Assert.False(thirdElsewhere);
    }

    [RefusingDiskFact]
    public void LockFile_OnAReadOnlyDisk_StillKeepsOutASecondHolder()
    {
        using var disk = RefusingDisk.Mount(_folder, Refusal.ReadOnly, folder => File.WriteAllText(Path.Combine(folder, InstanceLock.LockName), ""));
        using var first = InstanceLock.TryAcquire(_folder, out _);
        Assert.NotNull(first);
        Assert.Null(InstanceLock.TryAcquire(_folder, out var secondElsewhere));
        Assert.True(secondElsewhere);
    }

    [Fact]
    public void RaiseNote_ThroughALink_LeavesTheLinkedFileAlone()
    {
        var target = Path.Combine(_folder, "precious.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(Path.Combine(_folder, InstanceLock.RaiseName), target);
        InstanceLock.AskToRaise(_folder);
        Assert.Equal("keep me", File.ReadAllText(target));
    }
}
