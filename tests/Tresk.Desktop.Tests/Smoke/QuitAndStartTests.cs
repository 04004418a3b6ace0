/*
 * Runs the game as a real process and judges it by its log, its exit code and the files it leaves
 * behind. Each test takes a data folder from a GameProcess, then starts, signals and awaits the
 * game through a LiveGame on that folder. Where a saved match is to be proved, the first LiveGame
 * sits in an inner block, so it is disposed before AssertResumes starts the next game on the same
 * folder. The constants and the Autoplay arguments are shared with other smoke tests, so a change
 * here reaches them too.
 */
using System.Globalization;
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// Quitting and starting the real game: signals, a lost display, stored files and placements that
/// cannot be used, a second copy. Each group is a class of its own, so the groups' windows run side by side.
/// </summary>
public static class QuitAndStartTests
{
    /// <summary>
    /// StoredFiles puts its obstacles at this name inside the data folder, so it has to be the name
    /// the game itself opens.
    /// </summary>
    internal const string SaveFile = "treskTresk4";
    /// <summary>
    /// With (?m) the caret matches at each line start, so counting matches counts log lines, one
    /// for each card.
    /// </summary>
    internal const string CardPlayed = @"(?m)^seat \d played ";

    /// <summary>
    /// There is no --exit-when here: the game plays on until a test ends it, and --exit-after only
    /// bounds a run that nobody stops.
    /// </summary>
    internal static readonly string[] Autoplay = ["--scene", "table", "--autoplay", "--log", "--time-scale", "16", "--exit-after", "60"];

    /// <summary>
    /// Proves that a save can be used, not just that it exists: a new process on the same folder
    /// has to log the resume line and exit with 0. The log is checked besides the exit code, so a
    /// run that ended without resuming fails.
    /// </summary>
    internal static void AssertResumes(GameProcess data)
    {
        using var next = new LiveGame(data.DataDirectory);
        var game = next.Start("--scene", "table", "--log", "--exit-when", "Resuming At: ", "--exit-after", GameProcess.TimeOut);
        Assert.True(LiveGame.WaitForExit(game) == 0, next.Output);
        Assert.Contains("Resuming At: ", next.Output);
    }

    public sealed class Signals
    {
        /// <summary>
        /// The cases are SIGTERM (15), SIGINT (2) and SIGHUP (1).
        /// </summary>
        [QuitSignalTheory]
        [InlineData(15)]
        [InlineData(2)]
        [InlineData(1)]
        public void QuitSignal_DuringPlay_SavesTheMatch_AndExitsNormally(int signal)
        {
            using var data = new GameProcess();
            using (var live = new LiveGame(data.DataDirectory))
            {
                var game = live.Start(Autoplay);
                // Six cards first, so that the signal meets a match well under way and there is
                // something to save.
                Assert.True(live.WaitFor(CardPlayed, count: 6), live.Output);
                // An ignored signal stays ignored across exec, so a game started that way would
                // never react. Checking the process's own mask first tells that apart from a game
                // that fails to handle the signal.
                Assert.False(IgnoredSignals.Has(IgnoredSignals.Of(game.Id.ToString(CultureInfo.InvariantCulture)), signal),
                    $"the game was started with signal {signal} ignored, so it cannot hear it");
                LiveGame.Signal(game, signal);
                // The signal is heard at once; saving and closing take a moment more.
                Assert.True(live.WaitFor("Quit requested by", seconds: 5), $"no quit requested within 5 s of signal {signal}:\n{live.Output}");
                Assert.True(LiveGame.WaitForExit(game, 20) == 0, live.Output);
                Assert.Contains("Saving game completed", live.Output);
            }
            // Looked for only after the process is gone, so this is the file the next start will
            // find.
            Assert.True(File.Exists(Path.Combine(data.DataDirectory, SaveFile)));
            AssertResumes(data);
        }
    }

    public sealed class InheritedIgnoredSignal
    {
        /// <summary>
        /// A game a script starts in the background gets SIGINT ignored, so that Ctrl+C at the terminal
        /// stops only what runs in front: the game keeps it ignored, says so in its log, and plays on.
        /// </summary>
        [XvfbFact]
        public void SigintIgnoredAtStart_StaysIgnored_IsLogged_AndTheGamePlaysOn()
        {
            using var data = new GameProcess();
            using var live = new LiveGame(data.DataDirectory);
            // StartIgnoring takes the signal's name, while Signal below takes its number: INT and
            // 2 are the same signal.
            var game = live.StartIgnoring("INT", Autoplay);
            Assert.True(live.WaitFor(CardPlayed, count: 2), live.Output);
            Assert.Contains("SIGINT was ignored when the game started", live.Output);
            LiveGame.Signal(game, 2);
            // Counted after the signal was sent, so the cards awaited next are new ones: with 3
            // lines logged by now, the wait is for 5.
            var played = System.Text.RegularExpressions.Regex.Count(live.Output, CardPlayed);
            Assert.True(live.WaitFor(CardPlayed, count: played + 2, seconds: 20), live.Output);
            Assert.False(game.HasExited, live.Output);
            Assert.DoesNotContain("Quit requested by", live.Output);
            // SIGTERM was not ignored at the start, so it still ends the game normally.
            LiveGame.Signal(game, 15);
            Assert.True(LiveGame.WaitForExit(game, 20) == 0, live.Output);
        }
    }

    public sealed class LostDisplay
    {
        [XvfbFact]
        public void LostDisplay_DuringPlay_SavesTheMatch()
        {
            using var data = new GameProcess();
            using (var live = new LiveGame(data.DataDirectory))
            {
                var game = live.Start(Autoplay);
                Assert.True(live.WaitFor(CardPlayed, count: 6), live.Output);
                live.TakeDisplayAway();
                // Any exit code but -1 will do, as losing the display need not end in 0; the log
                // lines and the resume below carry the proof.
                Assert.NotEqual(-1, LiveGame.WaitForExit(game));
                Assert.Contains("connection to the display was lost", live.Output);
                Assert.Contains("Saving game completed", live.Output);
            }
            AssertResumes(data);
        }
    }

    public sealed class StoredPlacement
    {
        /// <summary>
        /// The cases are a width one past the 16-bit range, values at the edges of int, and a large
        /// window placed far outside the screen.
        /// </summary>
        [XvfbTheory]
        [InlineData(65536, 720, 0, 0)]
        [InlineData(int.MaxValue, int.MaxValue, int.MinValue + 1, int.MaxValue)]
        [InlineData(4000, 3000, -40000, 90000)]
        public void StoredWindowPlacement_ThatNoScreenFits_StillOpensTheWindow(int width, int height, int x, int y)
        {
            using var data = new GameProcess();
            // Written before the start, since the game is to find the placement already stored.
            // The doubled braces come out as single ones in the JSON.
            File.WriteAllText(Path.Combine(data.DataDirectory, "settings.json"),
                $"{{\"window.width\": {width}, \"window.height\": {height}, \"window.x\": {x}, \"window.y\": {y}}}");
            // Smaller than the stored width and height in each case, so a size taken over
            // unchanged would fail the check at the end.
            using var live = new LiveGame(data.DataDirectory, "1024x600x24");
            var game = live.Start("--scene", "lobby", "--log", "--exit-when", GameProcess.ArtReady, "--exit-after", GameProcess.TimeOut);
            Assert.True(LiveGame.WaitForExit(game) == 0, live.Output);
            // Checked before the numbers are parsed, so a missing line fails with a clear message
            // instead of a FormatException from an empty group.
            Assert.Matches(@"Window \d+x\d+", live.Output);
            var size = System.Text.RegularExpressions.Regex.Match(live.Output, @"Window (\d+)x(\d+)");
            Assert.True(int.Parse(size.Groups[1].Value) <= 1024 && int.Parse(size.Groups[2].Value) <= 600, live.Output);
        }
    }

    public sealed class SecondCopy
    {
        [XvfbFact]
        public void SecondCopy_OnTheSameDataFolder_SaysSo_AndExitsZero_WhileTheFirstPlaysOn()
        {
            using var data = new GameProcess();
            using var live = new LiveGame(data.DataDirectory);
            // Both copies are started through one LiveGame, and the messages of both are looked
            // for in its one Output.
            var first = live.Start(Autoplay);
            Assert.True(live.WaitFor(CardPlayed, count: 2), live.Output);
            var second = live.Start("--scene", "table", "--log", "--exit-after", "5");
            Assert.Equal(0, LiveGame.WaitForExit(second));
            Assert.Contains("Tresk is already running", live.Output);
            // Awaited rather than asserted at once, as the line may come a little after the second
            // copy has exited.
            Assert.True(live.WaitFor("brought forward", seconds: 10), live.Output);
            Assert.False(first.HasExited);
            LiveGame.Signal(first, 15);
            Assert.Equal(0, LiveGame.WaitForExit(first));
        }
    }

    public sealed class StoredFiles
    {
        [XvfbTheory]
        [InlineData("fifo", SaveFile)]
        [InlineData("endless device", SaveFile)]
        [InlineData("folder", SaveFile)]
        [InlineData("fifo", "settings.json")]
        [InlineData("endless device", "settings.json")]
        [InlineData("folder", "settings.json")]
        public void StoredFile_ThatWouldBlockOrNeverEndOrIsAFolder_StillStartsTheGame(string kind, string name)
        {
            using var data = new GameProcess();
            // The flag as a game that saved would leave it (the table reads the save whatever it says).
            if (name == SaveFile) File.WriteAllText(Path.Combine(data.DataDirectory, "settings.json"), "{\"stat.match.hasSaveTresk4\": 1}");
            var path = Path.Combine(data.DataDirectory, name);
            // Opening a fifo to read blocks until somebody writes, /dev/zero never reaches an end,
            // and a folder cannot be read as a file. The folder gets something inside, so it
            // cannot be removed as an empty one.
            if (kind == "fifo")
                using (var p = System.Diagnostics.Process.Start("mkfifo", [path])) p.WaitForExit();
            else if (kind == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
            else File.CreateSymbolicLink(path, "/dev/zero");

            using var live = new LiveGame(data.DataDirectory);
            var game = live.Start("--scene", "table", "--autoplay", "--log", "--time-scale", "4", "--exit-when", " played ", "--exit-after", GameProcess.TimeOut);
            Assert.True(LiveGame.WaitForExit(game, 60) == 0, live.Output);
            Assert.Contains("unreadable", live.Output);
            Assert.Matches(CardPlayed, live.Output);
            // Exactly one copy: the obstacle was moved aside rather than dropped, and not set
            // aside again later in the run.
            Assert.Single(Tresk.Engine.Storage.AtomicFile.AsideCopies(path));
            // Set aside, the folder no longer stands in the way of the file written in its place.
            if (kind == "folder") Assert.True(File.Exists(path), live.Output);
        }
    }
}
