/*
 * Plays matches whose computer seats choose their strategy by level, and checks which level
 * decided, how finished matches are counted and how stored levels are read. LevelTable wires a
 * scheduler, a manual clock and four level-switching players; each strategy is wrapped in
 * Counting, which records a decision under its seat and level before passing it on. RunUntil
 * alternates scheduled work with the person's answers and moves the clock only when neither has
 * met the condition. Tests then read the recorded decisions through LevelsUsedBy.
 */
using System.Text.RegularExpressions;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Storage;
using Tresk.Engine.Time;
using Tresk.Rules.Headless;

namespace Tresk.Rules.Tests.Controller;

public sealed class LevelTests
{
    /// <summary>
    /// A headless table whose computer seats play at the match's levels and count which level decided;
    /// a person plays the user's seat, so the matches are the user's and count by level.
    /// </summary>
    private sealed class LevelTable
    {
        public readonly ManualClock Clock = new();
        public readonly Scheduler Scheduler;
        public readonly HeadlessTable Table;
        /// <summary>
        /// Keyed by seat and level together, so a seat that changed level in mid-match would show
        /// up with two entries. Only card plays are counted; bids pass through unrecorded.
        /// </summary>
        public readonly Dictionary<(int Seat, ComputerLevel Level), int> Decisions = new();

        public LevelTable(int seed, MemorySettingsStore settings, MemoryFileStore files)
        {
            Scheduler = new Scheduler(Clock);
            var random = new SeededRandomSource(seed);
            var seats = new IComputerPlayer[4];
            for (var seat = 0; seat < 4; seat++)
            {
                // The factory below may run after the loop has moved on, and a for loop shares one
                // variable between its rounds, so each seat needs its own copy.
                var s = seat;
                seats[seat] = new LevelComputerPlayer(level => new Counting(this, s, level, level switch
                {
                    ComputerLevel.Easy => new EasyComputerPlayer(random),
                    ComputerLevel.Expert => new ExpertComputerPlayer(random, com.kelm.cardgames.quill.ai.expert.ExpertBudget.FixedSamples(1)),
                    _ => new StandardComputerPlayer(random),
                }));
            }
            Table = new HeadlessTable(Scheduler, random, seat => seats[seat], new StandardComputerPlayer(random), settings, files);
            Table.GameSettings.SelectedScoreLength = 26;
        }

        public GameController Controller => Table.Controller;

        /// <summary>Runs the clock until <paramref name="done"/> holds or nothing more is scheduled.</summary>
        public void RunUntil(Func<bool> done)
        {
            // The step cap ends a run that never meets its condition instead of hanging. It ends
            // silently, so callers must assert what they waited for.
            for (var steps = 0; steps < 200_000 && !done(); steps++)
            {
                // Work already due runs first, then the person answers, and the condition is
                // tested again before time moves. The clock therefore stays at the moment the
                // condition came true, and otherwise jumps straight to the next due time.
                Scheduler.Update();
                TableFixture.AnswerAsPerson(Table);
                if (done() || Scheduler.NextDueTime is not { } next) return;
                Clock.AdvanceTo(next);
            }
        }

        public HashSet<ComputerLevel> LevelsUsedBy(params int[] seats) =>
            Decisions.Where(d => seats.Contains(d.Key.Seat)).Select(d => d.Key.Level).ToHashSet();
    }

    private sealed class Counting(LevelTable table, int seat, ComputerLevel level, IComputerPlayer inner) : IComputerPlayer
    {
        public int PlayCard(AbstractGameData gameData, int participantSerial, int s)
        {
            table.Decisions[(seat, level)] = table.Decisions.GetValueOrDefault((seat, level)) + 1;
            return inner.PlayCard(gameData, participantSerial, s);
        }

        public (int bid, int trump) Bid(AbstractGameData gameData, int s) => inner.Bid(gameData, s);
    }

    [Fact]
    public void ANewMatch_TakesTheLevelsFromTheSettings_AndARunningOneKeepsItsOwn()
    {
        var settings = new MemorySettingsStore();
        var table = new LevelTable(3, settings, new MemoryFileStore());
        table.Table.GameSettings.OpponentsLevel = ComputerLevel.Easy;
        table.Table.GameSettings.PartnerLevel = ComputerLevel.Expert;
        Assert.True(table.Table.Open());
        table.RunUntil(() => table.Controller.gameData.trickRoundCount >= 3);

        // Changed while the match runs: the seats must go on as Easy, and only the new match below
        // may pick up Expert.
        table.Table.GameSettings.OpponentsLevel = ComputerLevel.Expert;
        table.RunUntil(() => table.Controller.State == GameState.GS_MATCH_OVER);

        Assert.Equal([ComputerLevel.Easy], table.LevelsUsedBy(1, 3));
        Assert.Equal([ComputerLevel.Expert], table.LevelsUsedBy(2));
        // The pair is matches completed and matches won, so a win for team 0 gives (1, 1) and a
        // loss (1, 0). The match counts under the opponents' level, Easy; the partner's Expert
        // leaves that level at (0, 0).
        Assert.Equal((1, table.Controller.gameData.GetGameWinner() == 0 ? 1 : 0), table.Table.Stats.GetLevelMatchCounts(ComputerLevel.Easy));
        Assert.Equal((0, 0), table.Table.Stats.GetLevelMatchCounts(ComputerLevel.Expert));

        // The first match left Easy entries for seats 1 and 3, which would otherwise mix with
        // those of the new match.
        table.Decisions.Clear();
        table.Controller.OnClickNewGame();
        table.RunUntil(() => table.Controller.gameData.trickRoundCount >= 2);
        Assert.Equal([ComputerLevel.Expert], table.LevelsUsedBy(1, 3));
    }

    [Fact]
    public void ASaveFromBeforeLevels_ResumesAndPlaysAsStandard_WhateverTheSettingsSay()
    {
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        var first = new LevelTable(5, settings, files);
        Assert.True(first.Table.Open());
        first.RunUntil(() => first.Controller.gameData.trickRoundCount >= 2 && first.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION);
        first.Controller.SaveMatch();
        var name = first.Controller.saveName;
        var text = files.ReadText(name)!;
        // Proves that the save does write the level, so the removal below really changes the text
        // rather than matching nothing.
        Assert.Contains("\"opponentsLevel\"", text);
        // Cuts out both level fields with their numbers and a following comma, so
        // "opponentsLevel":1, disappears whole and the rest stays readable.
        files.WriteText(name, Regex.Replace(text, "\"(opponentsLevel|partnerLevel)\":\\d+,?", ""));

        var resumed = new LevelTable(6, settings, files);
        resumed.Table.GameSettings.OpponentsLevel = ComputerLevel.Expert;
        resumed.Table.GameSettings.PartnerLevel = ComputerLevel.Easy;
        Assert.True(resumed.Table.Open());
        resumed.RunUntil(() => resumed.Controller.State == GameState.GS_MATCH_OVER);

        Assert.Equal(GameState.GS_MATCH_OVER, resumed.Controller.State);
        Assert.Equal([ComputerLevel.Standard], resumed.LevelsUsedBy(1, 2, 3));
        Assert.Equal(1, resumed.Table.Stats.GetLevelMatchCounts(ComputerLevel.Standard).Completed);
    }

    [Theory]
    [InlineData(null, ComputerLevel.Standard)]
    [InlineData("Expert", ComputerLevel.Expert)]
    [InlineData("Easy", ComputerLevel.Easy)]
    [InlineData("2", ComputerLevel.Standard)]
    [InlineData("expert!", ComputerLevel.Standard)]
    public void StoredLevels_ReadByName_WithStandardForAnythingElse(string? stored, ComputerLevel expected)
    {
        var store = new MemorySettingsStore();
        // Null stands for a key that was never written. The number "2" is text like any other here
        // and must not be taken as an enum value.
        if (stored is not null) store.SetString(GameSettings.KEY_OPPONENTS_LEVEL, stored);
        Assert.Equal(expected, new GameSettings(store).OpponentsLevel);
        Assert.Equal(ComputerLevel.Standard, new GameSettings(store).PartnerLevel);
    }
}
