/*
 * Feeds the replay command files it must refuse, and checks that it exits with 1 and names both
 * the path and the reason. RecordText plays a real match to get a valid record, and the test then
 * spoils it or puts something else at the path, so each case differs from a good file in a known
 * way. The command runs in this process through CommandRunner, which swaps the global console,
 * hence the shared collection. A last test covers the choice of pace.
 */
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Storage;
using Tresk.Rules.Simulation;

namespace Tresk.Desktop.Tests.Cli;

[Collection(ConsoleCollection.Name)]
public sealed class ReplayCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tresk-replay-" + Guid.NewGuid().ToString("N"));

    public ReplayCommandTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Plays a match to 26 with a fixed seed and standard computer players, keeping the record in
    /// memory. Single also asserts that the run wrote exactly one record.
    /// </summary>
    private static string RecordText()
    {
        var records = new MemoryFileStore();
        MatchRunner.Run(new MatchSetup
        {
            Seed = 2,
            MatchIndex = 0,
            Length = 26,
            PlayerForSeat = (random, _) => new StandardComputerPlayer(random),
            HandEvaluator = random => new StandardComputerPlayer(random),
            Records = records,
        });
        return records.ReadText(Assert.Single(records.Names))!;
    }

    [Theory]
    [InlineData("missing", "no such file")]
    [InlineData("empty", "empty")]
    [InlineData("cut", "cut short")]
    [InlineData("json", "not a Tresk match record")]
    [InlineData("swapped-hands", "was not dealt")]
    [InlineData("wrong-winner", "the match cannot have gone this way: game 1")]
    [InlineData("huge", "too large")]
    [InlineData("folder", "a folder, not a file")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("endless", "not a regular file")]
    [InlineData("loop", "cannot be read: cannot be opened: Too many levels of symbolic links")]
    public void CorruptRecord_ExitsWithOneAndSaysWhy_WithoutOpeningTheWindow(string kind, string expected)
    {
        var path = Path.Combine(_folder, kind + ".txt");
        var text = RecordText();
        // "missing" has no case, so nothing is ever created at its path.
        switch (kind)
        {
            case "empty": File.WriteAllText(path, ""); break;
            // Cuts at the last "end " line, so everything before it is still well formed and only
            // the ending is absent.
            case "cut": File.WriteAllText(path, text[..(text.LastIndexOf("end ", StringComparison.Ordinal))]); break;
            case "json": File.WriteAllText(path, "{\"version\": 1}"); break;
            // Seats 0 and 1 trade hands: their cards in the tricks no longer come from their hands.
            case "swapped-hands":
                var lines = text.Split('\n');
                // Finds the first game's hands and takes the line after as seat 1's. The swap
                // drops the 7 characters of "hand 0 " from each and puts the other seat's label in
                // front, so the labels stay in order while the cards change places.
                var h0 = Array.FindIndex(lines, l => l.StartsWith("hand 0 "));
                (lines[h0], lines[h0 + 1]) = ("hand 0 " + lines[h0 + 1][7..], "hand 1 " + lines[h0][7..]);
                File.WriteAllText(path, string.Join('\n', lines));
                break;
            // Well formed, but the first trick did not go to that seat: only playing it through finds out.
            case "wrong-winner":
                // The 5 is the length of " won ", so this points at the digit of the seat that
                // took the first trick.
                var at = text.IndexOf(" won ", text.IndexOf("trick 1 ", StringComparison.Ordinal), StringComparison.Ordinal) + 5;
                // Moves the winner one seat on and wraps round, so 3 becomes 0: the digit stays a
                // valid seat and the file still parses.
                File.WriteAllText(path, text[..at] + (char)('0' + (text[at] - '0' + 1) % 4) + text[(at + 1)..]);
                break;
            // 2 << 20 is 2,097,152 characters, one byte each here, so the file is 2 MiB.
            case "huge": File.WriteAllText(path, new string('x', 2 << 20)); break;
            case "folder": Directory.CreateDirectory(path); break;
            // Neither may hang the command or fill its memory.
            case "fifo":
                // Waiting for mkfifo to exit makes sure the pipe exists before the command tries
                // to open it.
                using (var p = System.Diagnostics.Process.Start("mkfifo", [path])) p.WaitForExit();
                break;
            // The link leads to a device that yields zero bytes without end, so reading until the
            // end of the file would never finish.
            case "endless": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // The system's words for the error, not its number.
            case "loop": File.CreateSymbolicLink(path, path); break;
        }

        var (code, _, errors) = CommandRunner.Run("replay", path);
        Assert.Equal(1, code);
        Assert.Contains(path, errors);
        Assert.Contains(expected, errors);
    }

    /// <summary>
    /// Without a name the result is null rather than a default pace, which leaves the caller free
    /// to use the stored one.
    /// </summary>
    [Theory]
    [InlineData("fast", com.kelm.cardgames.quill.GamePace.Fast)]
    [InlineData("normal", com.kelm.cardgames.quill.GamePace.Normal)]
    [InlineData("relaxed", com.kelm.cardgames.quill.GamePace.Relaxed)]
    [InlineData(null, null)]
    public void Pace_IsTheNamedGamePace_OrTheStoredOneWhenLeftOut(string? pace, com.kelm.cardgames.quill.GamePace? expected) =>
        Assert.Equal(expected, Tresk.Desktop.Cli.ReplayCommand.Pace(pace));
}
