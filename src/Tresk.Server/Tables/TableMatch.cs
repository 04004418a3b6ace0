using System.Globalization;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Storage;
using Tresk.Engine.Time;
using Tresk.Protocol;
using Tresk.Rules.Headless;
using Tresk.Rules.Records;
using Tresk.Rules.Simulation;

namespace Tresk.Server.Tables;

/// <summary>
/// One table's match on the real controller and headless views, with people's seats answered from
/// outside. Everything that happens becomes <see cref="Outgoing"/> messages addressed by what each
/// audience may know: a hand only to its seat, everything public to everyone.
/// </summary>
public sealed class TableMatch : IMatchObserver, IRemoteTurns, IDealSource
{
    private const int MaxStepsPerPump = 100_000;

    private readonly TableMatchSetup _setup;
    private readonly ManualClock _clock = new();
    private readonly Scheduler _scheduler;
    private readonly HeadlessTable _table;
    private readonly TableSeats _seats;
    private readonly MatchRecorder _recorder;
    private readonly IFileStore _records;
    private readonly MatchChecker? _checker;
    private readonly List<Outgoing> _outbox = new();
    private readonly List<BidTaken> _bids = new();
    private readonly List<CardPlayed> _trick = new();
    private readonly int[] _tricksWon = new int[4];
    private string? _trump;
    private int _game;
    private int _dealer;
    // Match time this match is ahead of the time it is given: a replayed match ran its waits at once.
    private double _ahead;

    public TableMatch(TableMatchSetup setup)
    {
        _setup = setup;
        _scheduler = new Scheduler(_clock);
        var random = new SeededRandomSource(setup.Seed);
        var players = new IComputerPlayer[4];
        var kinds = new SeatKind[4];
        for (var seat = 0; seat < 4; seat++)
        {
            var level = setup.ComputerLevels[seat];
            // A replayed match takes every seat's moves from its record first.
            kinds[seat] = level is null || setup.Replay is not null ? SeatKind.PersonRemote : SeatKind.Computer;
            // A person's seat is played at Standard whenever the computer stands in for them.
            players[seat] = CreatePlayer(level ?? "standard", random, setup.ExpertSamples);
        }
        _seats = new TableSeats(kinds);

        var settings = new MemorySettingsStore();
        // The dealing-balance rule favours a single-player user's seat; a table of people has none.
        settings.SetInt("difficultyEasyThreshold", -1);
        settings.SetInt("difficultyMediumThreshold", -1);
        settings.SetInt("difficultyHardThreshold", -1);

        _records = setup.Records ?? new MemoryFileStore();
        _recorder = new MatchRecorder(_records, () => setup.RecordName, userSeatIsPerson: setup.ComputerLevels[0] is null,
            notes: () => ["started " + setup.Started.UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture), "server table"]);
        IMatchObserver[] observers = [this, _recorder];

        _table = new HeadlessTable(_scheduler, random, seat => players[seat], new StandardComputerPlayer(random), settings,
            observers: observers, deals: setup.Replay is null ? null : this, seats: _seats, remoteTurns: this);
        if (setup.Check)
        {
            _checker = new MatchChecker(_table.Controller, _table.View, setup.Seed, 0);
            for (var seat = 0; seat < 4; seat++) players[seat] = new WatchedComputerPlayer(players[seat], _checker);
        }
        _table.GameSettings.SelectedScoreLength = setup.Length;
        _table.FinalScoreSeconds = 0;
        var controller = _table.Controller;
        controller.isUserAutoBid = true;
        controller.isUserAutoPlay = true;
        controller.isSaveGame = false;
        if (setup.Instant)
        {
            _table.View.DealSeconds = 0;
            _table.View.CollectSeconds = 0;
            _table.ScoreView.AutoCloseSeconds = 0;
        }
        else _table.ScoreView.AutoCloseSeconds = 3;
    }

    private static IComputerPlayer CreatePlayer(string level, IRandomSource random, int expertSamples) => level switch
    {
        "easy" => new EasyComputerPlayer(random),
        "expert" => new ExpertComputerPlayer(random, new ExpertBudget { Samples = expertSamples }),
        _ => new StandardComputerPlayer(random),
    };

    public GameController Controller => _table.Controller;

    private GameDataOffline Data => _table.Controller.gameData;

    public bool IsOver { get; private set; }

    /// <summary>Counts the turns offered to people, so a turn timer knows whether its turn is still the current one.</summary>
    public int TurnSerial { get; private set; }

    /// <summary>The seat whose person is asked to act now, or -1.</summary>
    public int TurnSeat => Controller.RemoteTurn?.Seat ?? -1;

    /// <summary>Seconds of match time until the next timed step, or null when the match waits for a person (or is over).</summary>
    public double? SecondsToNextStep => _scheduler.NextDueTime is { } due ? Math.Max(0, due - _clock.Now) : null;

    /// <summary>Turn time shown with each offered turn, seconds (0: no limit).</summary>
    public int TurnSeconds { get; set; }

    /// <summary>Takes the messages produced since the last call, in order.</summary>
    public List<Outgoing> TakeOutgoing()
    {
        var taken = new List<Outgoing>(_outbox);
        _outbox.Clear();
        return taken;
    }

    public void Start(double now)
    {
        _table.Open();
        Advance(now);
    }

    /// <summary>
    /// Plays the record of <see cref="TableMatchSetup.Replay"/> again, every wait at once, then hands
    /// each seat to whoever plays it now (<paramref name="personPlays"/>: a person for a person's seat
    /// whose person is here). Returns why the record could not be followed, or null.
    /// </summary>
    public string? Restore(double now, bool[] personPlays)
    {
        var record = _setup.Replay ?? throw new InvalidOperationException("a match without a record to restore");
        _table.Open();
        RunAllDue();
        for (var g = 0; g < record.Games.Count; g++)
        {
            var game = record.Games[g];
            foreach (var (seat, bid) in game.Bids)
                if (Controller.RemoteBid(seat, bid) is { } refused) return $"game {g + 1}, the bid of seat {seat}: {refused}";
                else RunAllDue();
            if (game.Trump >= 0)
            {
                if (Controller.RemoteTrump(Data.bidWinner, game.Trump) is { } refused) return $"game {g + 1}, trump: {refused}";
                RunAllDue();
            }
            foreach (var trick in game.Tricks)
                foreach (var (seat, card) in trick.Cards)
                    if (Controller.RemotePlay(seat, card, checkRule: false) is { } refused) return $"game {g + 1}, a card of seat {seat}: {refused}";
                    else RunAllDue();
        }
        _outbox.Clear();
        _ahead = _clock.Now - now;
        for (var seat = 0; seat < 4; seat++)
            _seats[seat] = _setup.ComputerLevels[seat] is null && personPlays[seat] ? SeatKind.PersonRemote : SeatKind.Computer;
        if (TurnSeat >= 0 && _seats[TurnSeat] == SeatKind.Computer) ComputerTakesTurn(now);
        return null;
    }

    /// <summary>The record so far, as written (the match-record format); null before the first deal.</summary>
    public string? RecordSoFar => _recorder.Current is { } record ? MatchRecordWriter.Write(record) : null;

    int[][]? IDealSource.HandsFor(int gameNumber) =>
        _setup.Replay is { } record && gameNumber >= 1 && gameNumber <= record.Games.Count ? record.Games[gameNumber - 1].Hands : null;

    bool IDealSource.StopsBeforeBidding(int gameNumber) => false;

    private void RunAllDue()
    {
        for (var steps = 0; steps < MaxStepsPerPump; steps++)
        {
            _scheduler.Update();
            // A replay stops where the record does: at a turn its record has not given yet.
            if (Controller.RemoteTurn is not null || _scheduler.NextDueTime is not { } due) return;
            _clock.AdvanceTo(due);
        }
    }

    /// <summary>
    /// Lets match time reach <paramref name="now"/> (seconds since the match began) and runs what is due;
    /// an instant match runs every wait at once until it needs a person.
    /// </summary>
    public void Advance(double now)
    {
        now += _ahead;
        if (!_setup.Instant)
        {
            _clock.AdvanceTo(now);
            _scheduler.Update();
            return;
        }
        for (var steps = 0; steps < MaxStepsPerPump; steps++)
        {
            _scheduler.Update();
            if (_scheduler.NextDueTime is not { } due) return;
            _clock.AdvanceTo(due);
        }
    }

    /// <summary>Whether a person plays <paramref name="seat"/> now (false hands it to the computer, its offered turn too).</summary>
    public void SetPersonPlays(int seat, bool personPlays, double now)
    {
        _seats[seat] = personPlays ? SeatKind.PersonRemote : SeatKind.Computer;
        if (!personPlays && TurnSeat == seat) ComputerTakesTurn(now);
    }

    public void ComputerTakesTurn(double now)
    {
        if (Controller.PlayRemoteTurnWithComputer()) Advance(now);
    }

    public string? Bid(int seat, int bid, double now) =>
        Act(Controller.RemoteBid(seat, bid == TableProtocol.Pass ? GameController.BID_PASS : bid), now);

    public string? NameTrump(int seat, string? suit, double now)
    {
        var code = suit is null ? -1 : RecordCards.ParseSuit(suit);
        return code < 0 ? "Trump is hearts, clubs, diamonds or spades" : Act(Controller.RemoteTrump(seat, code), now);
    }

    public string? Play(int seat, string? card, double now)
    {
        var value = card is null ? null : RecordCards.Parse(card);
        return value is null ? "That is not a card of the pack" : Act(Controller.RemotePlay(seat, value.Value), now);
    }

    private string? Act(string? refusal, double now)
    {
        if (refusal is null) Advance(now);
        return refusal;
    }

    /// <summary>The table closes before the match ended: the record says so.</summary>
    public void Abandon()
    {
        if (IsOver) return;
        IsOver = true;
        _recorder.MatchAbandoned(Data);
    }

    /// <summary>The first broken invariant the check found, or null (always null without the check).</summary>
    public string? Violation => _checker?.Violation;

    /// <summary>The match record as last written (after each game and at the end), or null before the first.</summary>
    public string? RecordText => _records.ReadText(_setup.RecordName);

    /// <summary>What <paramref name="seat"/> (-1: a spectator) may know of the match now.</summary>
    public Snapshot SnapshotFor(int seat, TableView table)
    {
        var data = Data;
        var hand = seat is >= 0 and < 4 ? HandWords(seat) : [];
        var counts = new int[4];
        for (var s = 0; s < 4; s++) counts[s] = data.playerCards[s].Count;
        var turn = Controller.RemoteTurn is { } offered ? new TurnView(offered.Seat, KindWord(offered.Kind), TurnSeconds) : null;
        var yours = Controller.RemoteTurn is { } own && own.Seat == seat ? YourTurnFor(own.Seat, own.Kind) : null;
        return new Snapshot(table, seat, _game, _dealer, hand, counts, [.. _bids], _trump, [.. _trick], [.. _tricksWon],
            data.finalScore.team0, data.finalScore.team1, turn, yours);
    }

    private string[] HandWords(int seat) =>
        Data.playerCards[seat].Select(c => RecordCards.Text(Controller.TrueValueOf(c.rawValue))).ToArray();

    private void Send(Audience to, string method, object message) => _outbox.Add(new Outgoing(to, method, message));

    void IMatchObserver.GameDealt(AbstractGameData data)
    {
        _game = data.roundCount;
        _dealer = data.dealer;
        _bids.Clear();
        _trick.Clear();
        Array.Clear(_tricksWon);
        _trump = null;
        for (var seat = 0; seat < 4; seat++)
        {
            // The deal is told with true suits: no trump has been named yet.
            var hand = data.playerCards[seat].Select(c => RecordCards.Text(c.rawValue)).ToArray();
            Send(Audience.OfSeat(seat), ServerToClient.Dealt, new Dealt(_game, _dealer, hand));
        }
        Send(Audience.Watchers, ServerToClient.Dealt, new Dealt(_game, _dealer, []));
    }

    void IMatchObserver.BidTaken(int seat, int bid)
    {
        var taken = new BidTaken(seat, bid == GameController.BID_PASS ? TableProtocol.Pass : bid, bid == GameController.BID_DEFAULT && Data.isMalzom);
        _bids.Add(taken);
        Send(Audience.Everyone, ServerToClient.BidTaken, taken);
    }

    void IMatchObserver.TrumpNamed(int seat, int suit)
    {
        _trump = RecordCards.SuitWord(suit);
        Send(Audience.Everyone, ServerToClient.TrumpNamed, new TrumpNamed(seat, _trump));
    }

    void IMatchObserver.CardPlayed(int seat, int trueValue)
    {
        var played = new CardPlayed(seat, RecordCards.Text(trueValue));
        _trick.Add(played);
        Send(Audience.Everyone, ServerToClient.CardPlayed, played);
    }

    void IMatchObserver.TrickWon(int seat)
    {
        _trick.Clear();
        if (seat is >= 0 and < 4) _tricksWon[seat]++;
        Send(Audience.Everyone, ServerToClient.TrickWon, new TrickWon(Data.trickRoundCount + 1, seat));
    }

    void IMatchObserver.GameScored(AbstractGameData data) => Send(Audience.Everyone, ServerToClient.GameScored,
        new GameScored(data.lastScore.team0, data.lastScore.team1, data.finalScore.team0, data.finalScore.team1));

    void IMatchObserver.MatchEnded(AbstractGameData data, int winner)
    {
        IsOver = true;
        Send(Audience.Everyone, ServerToClient.MatchEnded, new MatchEnded(winner, "finished"));
    }

    void IRemoteTurns.TurnOffered(int seat, SeatTurnKind kind, int suggestedBid)
    {
        TurnSerial++;
        Send(Audience.Everyone, ServerToClient.Turn, new TurnView(seat, KindWord(kind), TurnSeconds));
        Send(Audience.OfSeat(seat), ServerToClient.YourTurn, YourTurnFor(seat, kind));
    }

    private YourTurn YourTurnFor(int seat, SeatTurnKind kind)
    {
        var data = Data;
        if (kind == SeatTurnKind.Bid)
            return new YourTurn("bid", Math.Max(TableProtocol.MinBid, data.winningBid + 1), data.bidPassCount != 3, [], [], TurnSeconds);
        if (kind == SeatTurnKind.Trump) return new YourTurn("trump", 0, false, [], [], TurnSeconds);
        var legal = new List<string>();
        var refused = new List<RefusedCard>();
        foreach (var card in data.GetParticipantCardsInSeat(seat))
        {
            var word = RecordCards.Text(Controller.TrueValueOf(card.rawValue));
            var rule = data.CheckPlay(card.rawValue);
            if (rule.IsLegal) legal.Add(word);
            else refused.Add(new RefusedCard(word, rule.Sentence(data.trumpType)));
        }
        return new YourTurn("card", 0, false, [.. legal], [.. refused], TurnSeconds);
    }

    private static string KindWord(SeatTurnKind kind) => kind switch
    {
        SeatTurnKind.Bid => "bid",
        SeatTurnKind.Trump => "trump",
        _ => "card",
    };
}
