namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// The one-copy lock when it cannot be made as it should: the real game must start anyway, say that
/// a second copy cannot be kept out, never claim one is running, and leave what is in the lock's place alone.
/// </summary>
public sealed class LockFileSmokeTests
{
    private const string AlreadyRunning = "Tresk is already running";
    private const string Unlocked = "cannot make its lock file";
    // A player started from the menu sees no terminal: the warning is shown on screen too.
    private const string ToldOnScreen = Tresk.Desktop.Scenes.SceneHost.ToldOnScreen + Tresk.Desktop.Platform.InstanceLock.NotMadeNotice;
    private static readonly string[] Lobby = ["--scene", "lobby", "--log", "--exit-when", "First frame drawn", "--exit-after", GameProcess.TimeOut];

    [XvfbTheory]
    [InlineData("fifo")]
    [InlineData("link")]
    [InlineData("dangling link")]
    public void LockFile_ThatIsNotARegularFile_IsLeftAlone_AndTheGameStarts(string kind)
    {
        using var data = new GameProcess();
        var lockFile = Path.Combine(data.DataDirectory, "tresk.lock");
        var target = Path.Combine(data.DataDirectory, "precious.txt");
        switch (kind)
        {
            case "fifo":
                using (var p = System.Diagnostics.Process.Start("mkfifo", [lockFile])) p.WaitForExit();
                break;
            case "link":
                File.WriteAllText(target, "keep me");
                File.CreateSymbolicLink(lockFile, target);
                break;
            case "dangling link":
                File.CreateSymbolicLink(lockFile, target);
                break;
        }

        var (code, output) = data.Run("1280x720x24", Lobby);
        Assert.True(code == 0, output);
        Assert.Contains(Unlocked, output);
        Assert.Contains(ToldOnScreen, output);
        Assert.DoesNotContain(AlreadyRunning, output);
        if (kind == "link") Assert.Equal("keep me", File.ReadAllText(target));
        else Assert.False(File.Exists(target), "a link's target was made");
        if (kind != "fifo") Assert.Equal(target, new FileInfo(lockFile).LinkTarget);
        else Assert.True(File.Exists(lockFile));
    }

    [RefusingDiskTheory]
    [InlineData(Refusal.NoSpace, false)]
    [InlineData(Refusal.NoNewNames, true)]
    public void FullDisk_WithNoLockFileYet_StartsTheGame_AndNeverClaimsASecondCopy(Refusal refusal, bool lockCannotBeMade)
    {
        using var data = new GameProcess();
        using (RefusingDisk.Mount(data.DataDirectory, refusal))
        {
            var (code, output) = data.Run("1280x720x24", Lobby);
            Assert.True(code == 0, output);
            Assert.DoesNotContain(AlreadyRunning, output);
            // With room for a name the lock is made, if empty; with none the user is told.
            Assert.Equal(lockCannotBeMade, output.Contains(Unlocked, StringComparison.Ordinal));
            Assert.Equal(lockCannotBeMade, output.Contains(ToldOnScreen, StringComparison.Ordinal));
            Assert.Equal(!lockCannotBeMade, File.Exists(Path.Combine(data.DataDirectory, "tresk.lock")));
        }
    }
}
