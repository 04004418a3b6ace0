/*
 * Plays a match in a real game process, ends it or damages its files, and checks what the next
 * start makes of the data folder. Positions are compared as pairs of game and card: LastCardPlayed
 * reads one from the log of the first run, ResumedAt from the log that StartAndResume returns.
 * CardsInTheRecordsLastGame then checks the match record on disk against the same position. The
 * first LiveGame has to be disposed before the folder is started on again. The last group leaves
 * matches alone and checks which folders the game writes to.
 */
using System.Text.RegularExpressions;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// The saved match in the real game: kept whatever happens to the settings, saved after every
/// move so a killed game resumes at its last card, and an unreadable one set aside and told.
/// </summary>
public static class SavedMatchSmokeTests
{
    private const string SaveFile = QuitAndStartTests.SaveFile;

    /// <summary>Game number and cards of it played, as the last "seat N played" line of <paramref name="output"/> gives them.</summary>
    internal static (int Game, int Card) LastCardPlayed(string output)
    {
        // The last match counts: if the log ends with a card marked (game 2, card 7), the result
        // is (2, 7).
        var m = Regex.Matches(output, @"(?m)^seat \d played .*\(game (\d+), card (\d+)\)");
        Assert.True(m.Count > 0, output);
        return (int.Parse(m[^1].Groups[1].Value), int.Parse(m[^1].Groups[2].Value));
    }

    /// <summary>Where a start resumed the match, from its "Resumed at" line.</summary>
    internal static (int Game, int Card) ResumedAt(string output)
    {
        var m = Regex.Match(output, @"Resumed at game (\d+), card (\d+)");
        // Without this check a log with no resume line would fail in int.Parse, and the log would
        // not be shown.
        Assert.True(m.Success, output);
        return (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));
    }

    /// <summary>Starts the table on the data folder and waits for its resume; the log of that start.</summary>
    private static string StartAndResume(GameProcess data)
    {
        using var next = new LiveGame(data.DataDirectory);
        // The run ends by itself at the resume line; the log is returned only after the process
        // has exited with 0.
        var game = next.Start("--scene", "table", "--log", "--exit-when", "Resumed at", "--exit-after", GameProcess.TimeOut);
        Assert.True(LiveGame.WaitForExit(game, 60) == 0, next.Output);
        return next.Output;
    }

    /// <summary>Cards in the last game of the only match record in the data folder.</summary>
    private static int CardsInTheRecordsLastGame(GameProcess data)
    {
        // Assert.Single makes a second record file a failure, so a resume that began a new record
        // instead of going on in the old one is caught here.
        var record = File.ReadAllLines(Assert.Single(Directory.GetFiles(Path.Combine(data.DataDirectory, "records"))));
        // Finds where the last game begins, so tricks of earlier games are not counted. With no
        // game line the index is -1, Skip skips nothing and all trick lines count.
        var lastGame = Array.FindLastIndex(record, l => l.StartsWith("game ", StringComparison.Ordinal));
        // A card is a word with a colon in it, so a trick line with three such words adds 3, and
        // an unfinished trick counts for the cards it has.
        return record.Skip(lastGame).Where(l => l.StartsWith("trick ", StringComparison.Ordinal))
            .Sum(l => l.Split(' ').Count(word => word.Contains(':')));
    }

    public sealed class Settings
    {
        /// <summary>
        /// "missing" has no case in the switch below: deleting the file is all it needs.
        /// </summary>
        [XvfbTheory]
        [InlineData("missing")]
        [InlineData("empty")]
        [InlineData("random bytes")]
        [InlineData("null")]
        [InlineData("folder")]
        public void AGoodSave_IsResumedWhereItWasLeft_WhenTheSettingsFileIsMissingOrUnreadable(string damage)
        {
            using var data = new GameProcess();
            string played;
            using (var live = new LiveGame(data.DataDirectory))
            {
                var game = live.Start(QuitAndStartTests.Autoplay);
                Assert.True(live.WaitFor(QuitAndStartTests.CardPlayed, count: 6), live.Output);
                LiveGame.Signal(game, 15);
                // The game has to be gone before its log is read and its settings are replaced;
                // while it ran, it could still log cards or write the file again.
                Assert.Equal(0, LiveGame.WaitForExit(game));
                played = live.Output;
            }
            var settings = Path.Combine(data.DataDirectory, "settings.json");
            // Needed for the folder case too, as a directory cannot be created where a file
            // stands.
            File.Delete(settings);
            switch (damage)
            {
                case "empty": File.WriteAllText(settings, ""); break;
                case "random bytes": File.WriteAllBytes(settings, [0x9c, 0x01, 0xff, 0x7b, 0x00, 0x22]); break;
                case "null": File.WriteAllText(settings, "null"); break;
                case "folder": Directory.CreateDirectory(settings); break;
            }

            var resumed = StartAndResume(data);
            var at = ResumedAt(resumed);
            // Exact equality, as SIGTERM lets the game save before it closes; after SIGKILL, in
            // the group below, one card may be missing.
            Assert.Equal(LastCardPlayed(played), at);
            // The settings named the match's record; without them the record is found by what it holds.
            Assert.Contains("The resumed match goes on in the record match-", resumed);
            // Save and record have to agree: resumed at card 7, the record's last game must hold 7
            // cards.
            Assert.Equal(at.Card, CardsInTheRecordsLastGame(data));
        }
    }

    public sealed class Killed
    {
        [XvfbFact]
        public void SigKill_DuringPlay_TheNextStartResumesAtTheLastLoggedCard_AndGoesOnInItsRecord()
        {
            using var data = new GameProcess();
            (int Game, int Card) last;
            using (var live = new LiveGame(data.DataDirectory))
            {
                // At a quarter of the real waits: a card every quarter second, so each card's save is well on disk before the next.
                var game = live.Start("--scene", "table", "--autoplay", "--log", "--time-scale", "4", "--exit-after", "60");
                Assert.True(live.WaitFor(QuitAndStartTests.CardPlayed, count: 10), live.Output);
                // SIGKILL cannot be caught, so the game gets no chance to save on the way out and
                // only the saves made after earlier moves are left.
                LiveGame.Signal(game, 9);
                // The exit code is not checked, as a killed process does not end with 0. The wait
                // makes sure that nothing more is logged or written.
                LiveGame.WaitForExit(game);
                last = LastCardPlayed(live.Output);
            }

            var resumed = StartAndResume(data);
            // If the log ended at game 2, card 9, then (2, 9) and (2, 8) both pass.
            var at = ResumedAt(resumed);
            // The card whose save the kill cut short is the only one that may be missing.
            Assert.True(at == last || at == (last.Game, last.Card - 1), $"resumed at {at}, the log showed {last}\n{resumed}");
            Assert.DoesNotContain("does not fit the resumed match", resumed);
            Assert.DoesNotContain("No record fits the resumed match", resumed);
            // Compared with the resumed card, not the logged one: if the save lost the last card,
            // the record must not keep it either.
            Assert.Equal(at.Card, CardsInTheRecordsLastGame(data));
        }
    }

    public sealed class UnreadableSave
    {
        [XvfbFact]
        public void UnreadableSave_IsKeptAside_AndThePlayerIsToldWhere_AsANewMatchStarts()
        {
            using var data = new GameProcess();
            var path = Path.Combine(data.DataDirectory, SaveFile);
            // JSON that breaks off after a key, as a half-written file would.
            File.WriteAllText(path, "{\"version\":1,\"data\":{\"seatCount\":");
            using var live = new LiveGame(data.DataDirectory);
            var game = live.Start("--scene", "table", "--autoplay", "--log", "--exit-when", "Your earlier match could not be resumed",
                "--exit-when", " played ", "--exit-after", GameProcess.TimeOut);
            Assert.True(LiveGame.WaitForExit(game, 60) == 0, live.Output);
            // The copy's path is taken from the disk first, so the message has to name the file
            // that is really there.
            var copy = Assert.Single(Tresk.Engine.Storage.AtomicFile.AsideCopies(path));
            Assert.Contains("Your earlier match could not be resumed; a copy was kept as " + copy, live.Output);
            // The player's data is kept unchanged, even though the game could not read it.
            Assert.Equal("{\"version\":1,\"data\":{\"seatCount\":", File.ReadAllText(copy));
            // The player is told once, not again as the new match goes on.
            Assert.Single(Regex.Matches(live.Output, "Your earlier match could not be resumed"));
        }
    }

    public sealed class Folders
    {
        [XvfbFact]
        public void BlankDataDir_IsRefused_WithTheExitCodeOfOtherArgumentErrors_AndTouchesNoUserFolder()
        {
            using var data = new GameProcess();
            var home = Path.Combine(data.DataDirectory, "home");
            Directory.CreateDirectory(home);
            // HOME points into the test's own folder, so whatever the game writes to its default
            // places lands where the test can see it.
            void Home(IDictionary<string, string?> env) => env["HOME"] = home;

            // An unknown scene gives the exit code to compare with, so the test does not fix the
            // number itself.
            var (otherCode, _) = data.RunPlainIn("1280x720x24", home, Home, "--scene", "nowhere");
            foreach (var blank in new[] { "", "  " })
            {
                var (code, output) = data.RunPlainIn("1280x720x24", home, Home, "--data-dir", blank, "--scene", "lobby", "--exit-after", "2");
                Assert.NotEqual(0, code);
                Assert.Equal(otherCode, code);
                Assert.Contains("--data-dir needs a folder", output);
            }
            // Covers the run with the unknown scene as well, since all three runs shared this
            // home.
            Assert.Empty(Directory.GetFileSystemEntries(home));
        }

        [XvfbFact]
        public void RelativeXdgFolders_AreIgnored_ForTheOnesUnderHome()
        {
            // Home and the current folder are kept apart, so a relative path that was followed
            // would show up in the current one.
            using var data = new GameProcess();
            var home = Path.Combine(data.DataDirectory, "home");
            var current = Path.Combine(data.DataDirectory, "current");
            Directory.CreateDirectory(home);
            Directory.CreateDirectory(current);
            var (code, output) = data.RunPlainIn("1280x720x24", current, env =>
            {
                env["HOME"] = home;
                // The XDG specification asks for absolute paths and has relative ones ignored,
                // which leaves .config and .local/share under HOME.
                env["XDG_CONFIG_HOME"] = "relative/config";
                env["XDG_DATA_HOME"] = "relative/data";
                env["XDG_CACHE_HOME"] = "relative/cache";
            }, "--scene", "lobby", "--exit-after", "3");
            Assert.True(code == 0, output);
            Assert.Empty(Directory.GetFileSystemEntries(current));
            Assert.True(File.Exists(Path.Combine(home, ".config", "tresk", "settings.json")), output);
            Assert.True(Directory.Exists(Path.Combine(home, ".local", "share", "tresk")), output);
        }
    }
}
