using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Storage;
using Tresk.Engine.Time;
using Tresk.Rules.Headless;

namespace Tresk.Rules.Tests.Controller;

/// <summary>A headless table on a manual clock, with helpers that move the clock step by step.</summary>
internal sealed class TableFixture
{
    /// <param name="autoUser">The computer plays the user's seat (so the match is none of the user's statistics).</param>
    /// <param name="person">Instead, a person plays it, answering at once as <see cref="AnswerAsPerson"/> does.</param>
    public TableFixture(int seed = 7, Func<AbstractGameData, int, (int bid, int trump)>? bid = null, bool autoUser = true,
        IRandomSource? random = null, ISettingsStore? settings = null, MemoryFileStore? files = null, bool person = false,
        IReadOnlyList<IMatchObserver>? observers = null)
    {
        Person = person;
        autoUser &= !person;
        Random = random ?? new SeededRandomSource(seed);
        Scheduler = new Scheduler(Clock);
        Players = Enumerable.Range(0, 4).Select(_ => new TestPlayer(Random, bid)).ToArray();
        Table = new HeadlessTable(Scheduler, Random, seat => Players[seat], new TestPlayer(null, bid), settings, files, observers);
        Controller.isUserAutoBid = autoUser;
        Controller.isUserAutoPlay = autoUser;
        Controller.StateChanged += state => States.Add(state);
    }

    public ManualClock Clock { get; } = new();

    /// <summary>A person plays the user's seat: every step of the clock is followed by their answer, if one is due.</summary>
    public bool Person { get; }

    /// <summary>The person's answer: passes when allowed (else the forced five), names clubs, plays the first playable card.</summary>
    public void AnswerAsPerson() => AnswerAsPerson(Table);

    /// <inheritdoc cref="AnswerAsPerson()"/>
    public static void AnswerAsPerson(HeadlessTable table)
    {
        if (table.BidView.IsOpen)
        {
            if (table.BidView.IsPassInteractable) table.BidView.ClickPass();
            else table.BidView.ClickBid(5);
        }
        if (table.TrumpView.IsOpen) table.TrumpView.Select(1);
        if (table.Controller.IsUserTurn()) table.Touch.Drop(table.Controller.gameData.playerCards[0].FindIndex(c => c.isPlayable));
    }

    public Scheduler Scheduler { get; }

    public IRandomSource Random { get; }

    public TestPlayer[] Players { get; }

    public HeadlessTable Table { get; }

    public GameController Controller => Table.Controller;

    public GameDataOffline Data => Controller.gameData;

    public List<GameState> States { get; } = [GameState.GS_WAITING_FOR_START];

    public TableFixture Open()
    {
        Assert.True(Table.Open());
        return this;
    }

    /// <summary>Runs due steps, then jumps to the next one, until <paramref name="done"/> holds; fails when nothing is left to run.</summary>
    public void RunUntil(Func<bool> done, int maxSteps = 100_000)
    {
        for (var step = 0; step < maxSteps; step++)
        {
            Scheduler.Update();
            if (Person) AnswerAsPerson();
            if (done()) return;
            var next = Scheduler.NextDueTime;
            Assert.True(next.HasValue, $"nothing scheduled in {Controller.State}");
            Clock.AdvanceTo(next!.Value);
        }
        Assert.Fail($"still not done after {maxSteps} steps, in {Controller.State}");
    }

    public void RunUntilState(GameState state) => RunUntil(() => Controller.State == state);

    /// <summary>Moves the clock by <paramref name="seconds"/>, running every step due on the way.</summary>
    public void Advance(double seconds)
    {
        var end = Clock.Now + seconds;
        while (Scheduler.NextDueTime is { } next && next <= end)
        {
            Clock.AdvanceTo(next);
            Scheduler.Update();
            if (Person) AnswerAsPerson();
        }
        Clock.AdvanceTo(end);
        Scheduler.Update();
        if (Person) AnswerAsPerson();
    }
}
