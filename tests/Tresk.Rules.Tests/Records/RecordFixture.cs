/*
 * Plays a match without a screen or real time, so record tests can read what MatchRecorder wrote.
 * The constructor wires one Clock, one Scheduler and one seeded random source into the table, and
 * the recorder listens as an observer. RunUntil opens the table and hands over to RunMore, which
 * alternates between running due work, answering for the user and jumping the clock to the next
 * due time. RunMore can be called again to carry on with the same match.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Storage;
using Tresk.Engine.Time;
using Tresk.Rules.Headless;
using Tresk.Rules.Records;

namespace Tresk.Rules.Tests.Records;

/// <summary>A headless table with a recorder writing into memory; seat 0 is played by the computer or through the user's own path.</summary>
internal sealed class RecordFixture
{
    /// <summary>
    /// Passing in the stores of an earlier fixture lets a second one see its records, settings or
    /// saves. With person set, both auto flags are off and RunMore has to answer for seat 0.
    /// </summary>
    public RecordFixture(int seed, bool person, int length = 26, MemoryFileStore? records = null, MemorySettingsStore? settings = null,
        MemoryFileStore? saves = null)
    {
        var random = new SeededRandomSource(seed);
        Scheduler = new Scheduler(Clock);
        Records = records ?? new MemoryFileStore();
        Settings = settings ?? new MemorySettingsStore();
        // Counts the names handed out, so seed 5 gives match-5-1.txt, then match-5-2.txt, and
        // records of one fixture do not collide.
        var names = 0;
        Recorder = new MatchRecorder(Records, () => $"match-{seed}-{++names}.txt", person, Settings);
        var player = new StandardComputerPlayer(random);
        Table = new HeadlessTable(Scheduler, random, _ => player, new StandardComputerPlayer(random), Settings, saves, observers: [Recorder]);
        Table.GameSettings.SelectedScoreLength = length;
        Controller.isUserAutoBid = !person;
        Controller.isUserAutoPlay = !person;
    }

    public ManualClock Clock { get; } = new();

    public Scheduler Scheduler { get; }

    public MemoryFileStore Records { get; }

    public MemorySettingsStore Settings { get; }

    public MatchRecorder Recorder { get; }

    public HeadlessTable Table { get; }

    public GameController Controller => Table.Controller;

    /// <summary>Runs the match until <paramref name="done"/>, answering for the user as a person would: pass or the forced 5, clubs, the first playable card.</summary>
    public void RunUntil(Func<bool> done, int maxSteps = 200_000)
    {
        // Open may return false only if the match has already left its waiting state.
        Assert.True(Table.Open() || Controller.State != GameState.GS_WAITING_FOR_START);
        RunMore(done, maxSteps);
    }

    public void RunMore(Func<bool> done, int maxSteps = 200_000)
    {
        for (var step = 0; step < maxSteps; step++)
        {
            Scheduler.Update();
            if (Table.BidView.IsOpen)
            {
                if (Table.BidView.IsPassInteractable) Table.BidView.ClickPass();
                else Table.BidView.ClickBid(5);
            }
            if (Table.TrumpView.IsOpen) Table.TrumpView.Select(CardUtil.CLUB);
            if (Controller.IsUserTurn()) Table.Touch.Drop(Controller.gameData.playerCards[0].FindIndex(c => c.isPlayable));
            // Tested before the clock moves, so the caller finds the time at which the condition
            // came true.
            if (done()) return;
            Assert.True(Scheduler.NextDueTime is not null, $"nothing scheduled in {Controller.State}");
            // Jumps straight to the next scheduled moment; an empty schedule fails above, because
            // nothing could ever move the match on.
            Clock.AdvanceTo(Scheduler.NextDueTime!.Value);
        }
        Assert.Fail($"not done after {maxSteps} steps, in {Controller.State}");
    }

    public string OnlyRecordText()
    {
        var name = Assert.Single(Records.Names);
        return Records.ReadText(name)!;
    }
}
