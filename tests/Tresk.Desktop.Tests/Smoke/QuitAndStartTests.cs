namespace Tresk.Desktop.Tests.Smoke;

public sealed class QuitAndStartTests
{
    private const string SaveFile = "treskTresk4";
    private const string CardPlayed = @"(?m)^seat \d played ";

    private static readonly string[] Autoplay = ["--scene", "table", "--autoplay", "--log", "--time-scale", "4", "--exit-after", "60"];

    private static void AssertResumes(GameProcess data)
    {
        using var next = new LiveGame(data.DataDirectory);
        var game = next.Start("--scene", "table", "--log", "--exit-after", "2");
        Assert.True(LiveGame.WaitForExit(game) == 0, next.Output);
        Assert.Contains("Resuming At: ", next.Output);
    }

    [XvfbTheory]
    [InlineData(15)]
    [InlineData(2)]
    [InlineData(1)]
    public void QuitSignal_DuringPlay_SavesTheMatch_AndExitsNormally(int signal)
    {
        using var data = new GameProcess();
        using (var live = new LiveGame(data.DataDirectory))
        {
            var game = live.Start(Autoplay);
            Assert.True(live.WaitFor(CardPlayed, count: 6), live.Output);
            LiveGame.Signal(game, signal);
            Assert.True(LiveGame.WaitForExit(game) == 0, live.Output);
            Assert.Contains("Quit requested by", live.Output);
            Assert.Contains("Saving game completed", live.Output);
        }
        Assert.True(File.Exists(Path.Combine(data.DataDirectory, SaveFile)));
        AssertResumes(data);
    }

    [XvfbFact]
    public void LostDisplay_DuringPlay_SavesTheMatch()
    {
        using var data = new GameProcess();
        using (var live = new LiveGame(data.DataDirectory))
        {
            var game = live.Start(Autoplay);
            Assert.True(live.WaitFor(CardPlayed, count: 6), live.Output);
            live.TakeDisplayAway();
            Assert.NotEqual(-1, LiveGame.WaitForExit(game));
            Assert.Contains("connection to the display was lost", live.Output);
            Assert.Contains("Saving game completed", live.Output);
        }
        AssertResumes(data);
    }

    [XvfbTheory]
    [InlineData(65536, 720, 0, 0)]
    [InlineData(int.MaxValue, int.MaxValue, int.MinValue + 1, int.MaxValue)]
    [InlineData(4000, 3000, -40000, 90000)]
    public void StoredWindowPlacement_ThatNoScreenFits_StillOpensTheWindow(int width, int height, int x, int y)
    {
        using var data = new GameProcess();
        File.WriteAllText(Path.Combine(data.DataDirectory, "settings.json"),
            $"{{\"window.width\": {width}, \"window.height\": {height}, \"window.x\": {x}, \"window.y\": {y}}}");
        using var live = new LiveGame(data.DataDirectory, "1024x600x24");
        var game = live.Start("--scene", "lobby", "--log", "--exit-after", "1");
        Assert.True(LiveGame.WaitForExit(game) == 0, live.Output);
        Assert.Matches(@"Window \d+x\d+", live.Output);
        var size = System.Text.RegularExpressions.Regex.Match(live.Output, @"Window (\d+)x(\d+)");
        Assert.True(int.Parse(size.Groups[1].Value) <= 1024 && int.Parse(size.Groups[2].Value) <= 600, live.Output);
    }

    [XvfbFact]
    public void SecondCopy_OnTheSameDataFolder_SaysSo_AndExitsZero_WhileTheFirstPlaysOn()
    {
        using var data = new GameProcess();
        using var live = new LiveGame(data.DataDirectory);
        var first = live.Start(Autoplay);
        Assert.True(live.WaitFor(CardPlayed, count: 2), live.Output);
        var second = live.Start("--scene", "table", "--log", "--exit-after", "5");
        Assert.Equal(0, LiveGame.WaitForExit(second));
        Assert.Contains("Tresk is already running", live.Output);
        Assert.True(live.WaitFor("brought forward", seconds: 10), live.Output);
        Assert.False(first.HasExited);
        LiveGame.Signal(first, 15);
        Assert.Equal(0, LiveGame.WaitForExit(first));
    }

    [XvfbTheory]
    [InlineData("fifo", SaveFile)]
    [InlineData("endless device", SaveFile)]
    [InlineData("fifo", "settings.json")]
    [InlineData("endless device", "settings.json")]
    public void StoredFile_ThatWouldBlockOrNeverEnd_StillStartsTheGame(string kind, string name)
    {
        using var data = new GameProcess();
        // With the saved-match flag set the table reads the save.
        if (name == SaveFile) File.WriteAllText(Path.Combine(data.DataDirectory, "settings.json"), "{\"stat.match.hasSaveTresk4\": 1}");
        var path = Path.Combine(data.DataDirectory, name);
        if (kind == "fifo")
            using (var p = System.Diagnostics.Process.Start("mkfifo", [path])) p.WaitForExit();
        else File.CreateSymbolicLink(path, "/dev/zero");

        using var live = new LiveGame(data.DataDirectory);
        var game = live.Start("--scene", "table", "--autoplay", "--log", "--time-scale", "4", "--exit-after", "4");
        Assert.True(LiveGame.WaitForExit(game, 60) == 0, live.Output);
        Assert.Contains("unreadable", live.Output);
        Assert.Matches(CardPlayed, live.Output);
        Assert.Single(Tresk.Engine.Storage.AtomicFile.AsideCopies(path));
    }
}
