using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Storage;
using Tresk.Rules.Simulation;

namespace Tresk.Game.Tests.App.Lobby;

/// <summary>
/// A records folder made from one real simulated match: the match whole (dated), the same match
/// left after its third game, the match cut short before its closing line (damaged), the match as
/// sim writes it (undated), and two files that are not records.
/// </summary>
internal static class RecordsFolderFixture
{
    public const string Good = "match-20270102-183005.txt";
    public const string Unfinished = "match-20270103-091240.txt";
    public const string Damaged = "match-20261230-074512.txt";
    public const string Simulated = "match-1-00000.txt";

    private static readonly Lazy<string> MatchText = new(() =>
    {
        var store = new MemoryFileStore();
        MatchRunner.Run(new MatchSetup
        {
            Seed = 1,
            MatchIndex = 0,
            Length = 26,
            PlayerForSeat = (random, _) => new StandardComputerPlayer(random),
            HandEvaluator = random => new StandardComputerPlayer(random),
            Records = store,
        });
        return store.ReadText(Simulated)!;
    });

    /// <summary>The simulated match's lines.</summary>
    public static string[] Lines => MatchText.Value.TrimEnd('\n').Split('\n');

    public static void Fill(IFileStore folder)
    {
        var lines = Lines;
        string Dated(IEnumerable<string> part, string started) =>
            string.Join('\n', part.Select(l => l.StartsWith("seed ", StringComparison.Ordinal) ? "started " + started : l)) + "\n";
        var thirdScore = Array.FindAll(Enumerable.Range(0, lines.Length).ToArray(), i => lines[i].StartsWith("score ", StringComparison.Ordinal))[2];

        folder.WriteText(Simulated, MatchText.Value);
        folder.WriteText(Good, Dated(lines, "2027-01-02T18:30:05Z"));
        folder.WriteText(Unfinished, Dated(lines.Take(thirdScore + 1).Append("end left"), "2027-01-03T09:12:40Z"));
        folder.WriteText(Damaged, Dated(lines.SkipLast(1), "2026-12-30T07:45:12Z"));
        folder.WriteText("notes.txt", "not a record\n");
        folder.WriteText("match-20270104-100000.txt.tmp", "half a write\n");
    }
}
