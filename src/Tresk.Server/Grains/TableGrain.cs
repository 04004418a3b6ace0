using System.Globalization;
using System.Security.Cryptography;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Options;
using Tresk.Engine.Storage;
using Tresk.Protocol;
using Tresk.Server.Hosting;
using Tresk.Server.Hubs;
using Tresk.Server.Tables;

namespace Tresk.Server.Grains;

/// <summary>
/// A table: members, seats, settings and, once started, its <see cref="TableMatch"/>. Every call runs
/// the match as far as it goes, sends what each connection may know, and re-arms the one timer for
/// the earliest deadline. Seats of people who are dropped or gone are played by the computer.
/// </summary>
public sealed partial class TableGrain : Grain, ITableGrain
{
    private readonly IHubContext<TableHub> _hub;
    private readonly TableTime _time;
    private readonly ServerOptions _options;
    private readonly ILogger<TableGrain> _log;
    private readonly Dictionary<string, TableMember> _members = new();
    private readonly TableSeat[] _seats = [new(), new(), new(), new()];
    private bool _created;
    private bool _ended;
    private int _length = 51;
    private int _turnSeconds;
    private TableMatch? _match;
    private DateTimeOffset _matchStarted;
    private int _timedTurn;
    private DateTimeOffset? _turnEnds;
    private DateTimeOffset? _idleEnds;
    private ITimer? _timer;

    public TableGrain(IHubContext<TableHub> hub, TableTime time, IOptions<ServerOptions> options, ILogger<TableGrain> log)
    {
        _hub = hub;
        _time = time;
        _options = options.Value;
        _log = log;
    }

    private string Key => this.GetPrimaryKeyString();

    // Log lines name a table by the start of its key (a hash of the code), never by the code.
    private string LogName => Key[..8];

    private DateTimeOffset Now => _time.Now;

    private double MatchSeconds => (Now - _matchStarted).TotalSeconds;

    public async Task<JoinResult> Create(string connectionId, string name)
    {
        if (_created) return JoinResult.Refused("That code is taken");
        _created = true;
        var member = AddMember(connectionId, name, out var token);
        member.IsHost = true;
        member.Seat = 0;
        _seats[0].MemberId = member.Id;
        LogCreated(LogName);
        await AfterChange(tableChanged: true);
        return new JoinResult(null, member.Id, token, member.Seat, true);
    }

    public async Task<JoinResult> Join(string connectionId, string name, bool watch)
    {
        if (!_created)
        {
            // A guessed code activated this grain; let it go at once.
            DeactivateOnIdle();
            return JoinResult.Refused(NoTable);
        }
        if (_ended) return JoinResult.Refused("This table has ended");
        var member = AddMember(connectionId, name, out var token);
        await AfterChange(tableChanged: true);
        if (_match is not null) await SendSnapshot(member);
        return new JoinResult(null, member.Id, token, member.Seat, false);
    }

    public async Task<JoinResult> Rejoin(string connectionId, string tokenHash)
    {
        if (!_created)
        {
            DeactivateOnIdle();
            return JoinResult.Refused(NoTable);
        }
        var member = _members.Values.FirstOrDefault(m => CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(m.TokenHash), System.Text.Encoding.ASCII.GetBytes(tokenHash)));
        if (member?.GraceEnds <= Now)
        {
            // The grace ran out even if its timer has not been heard yet.
            RemoveMember(member);
            await AfterChange(tableChanged: true);
            member = null;
        }
        if (member is null) return JoinResult.Refused("That token is not of this table (or its seat was given to the computer)");
        member.ConnectionId = connectionId;
        member.GraceEnds = null;
        if (member.Seat >= 0) _match?.SetPersonPlays(member.Seat, true, MatchSeconds);
        await AfterChange(tableChanged: true);
        await SendSnapshot(member);
        return new JoinResult(null, member.Id, null, member.Seat, member.IsHost);
    }

    public const string NoTable = "There is no table with that code";

    private TableMember AddMember(string connectionId, string name, out string token)
    {
        token = JoinCodes.NewToken();
        var member = new TableMember(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)), JoinCodes.HashToken(token), DisplayNames.Clean(name))
        {
            ConnectionId = connectionId,
        };
        _members[member.Id] = member;
        return member;
    }

    public async Task<string?> TakeSeat(string memberId, int seat)
    {
        if (Member(memberId) is not { } member) return NotAMember;
        if (_match is not null) return "The match has started";
        if (seat is < 0 or > 3) return "Seats are 0 to 3";
        if (!_seats[seat].IsEmpty) return "That seat is taken";
        if (member.Seat >= 0) _seats[member.Seat].MemberId = null;
        member.Seat = seat;
        _seats[seat].MemberId = member.Id;
        await AfterChange(tableChanged: true);
        return null;
    }

    public async Task<string?> FillSeat(string memberId, int seat, string level)
    {
        if (HostCheck(memberId) is { } refusal) return refusal;
        if (seat is < 0 or > 3) return "Seats are 0 to 3";
        if (_seats[seat].MemberId is not null) return "A person sits there";
        if (!TableProtocol.Levels.Contains(level)) return "Computer levels are easy, standard and expert";
        _seats[seat].ComputerLevel = level;
        await AfterChange(tableChanged: true);
        return null;
    }

    public async Task<string?> Configure(string memberId, int length, int turnSeconds)
    {
        if (HostCheck(memberId) is { } refusal) return refusal;
        if (!TableProtocol.Lengths.Contains(length)) return "A match is played to 26, 51 or 101";
        if (!TableProtocol.TurnSeconds.Contains(turnSeconds)) return "Turn time is off, 15, 30 or 60 seconds";
        _length = length;
        _turnSeconds = turnSeconds;
        await AfterChange(tableChanged: true);
        return null;
    }

    public async Task<string?> Start(string memberId)
    {
        if (HostCheck(memberId) is { } refusal) return refusal;
        foreach (var seat in _seats)
            if (seat.IsEmpty) seat.ComputerLevel = "standard";
        _matchStarted = Now;
        var started = _matchStarted.UtcDateTime;
        Directory.CreateDirectory(_options.RecordsDirectory);
        _match = new TableMatch(new TableMatchSetup
        {
            Length = _length,
            ComputerLevels = _seats.Select(s => s.ComputerLevel).ToArray(),
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            Instant = _options.InstantPace,
            Check = _options.CheckMatches,
            Records = new FileStore(_options.RecordsDirectory),
            RecordName = string.Create(CultureInfo.InvariantCulture, $"match-{started:yyyyMMdd-HHmmss}-{Key[..8]}.txt"),
            Started = _matchStarted,
        })
        { TurnSeconds = _turnSeconds };
        for (var seat = 0; seat < 4; seat++)
            if (_seats[seat].MemberId is { } id && _members[id].ConnectionId is null) _match.SetPersonPlays(seat, false, 0);
        LogStarted(LogName, _length);
        await Send(Audience.Everyone, ServerToClient.Table, View());
        _match.Start(0);
        await AfterChange(tableChanged: false);
        return null;
    }

    public Task<string?> Bid(string memberId, int bid) => Act(memberId, (match, seat) => match.Bid(seat, bid, MatchSeconds));

    public Task<string?> NameTrump(string memberId, string suit) => Act(memberId, (match, seat) => match.NameTrump(seat, suit, MatchSeconds));

    public Task<string?> Play(string memberId, string card) => Act(memberId, (match, seat) => match.Play(seat, card, MatchSeconds));

    private async Task<string?> Act(string memberId, Func<TableMatch, int, string?> action)
    {
        if (Member(memberId) is not { } member) return NotAMember;
        if (member.Seat < 0) return "Spectators only watch";
        if (_match is null) return "The match has not started";
        if (_match.IsOver) return "The match is over";
        var refusal = action(_match, member.Seat);
        if (refusal is not null) return refusal;
        var wasAway = _seats[member.Seat].Away;
        _seats[member.Seat].Away = false;
        await AfterChange(tableChanged: wasAway);
        return null;
    }

    public async Task<string?> SendSnapshot(string memberId)
    {
        if (Member(memberId) is not { } member) return NotAMember;
        await SendSnapshot(member);
        return null;
    }

    private async Task SendSnapshot(TableMember member)
    {
        if (member.ConnectionId is not { } connection) return;
        var view = View();
        object message = _match is null ? view : _match.SnapshotFor(member.Seat, view);
        await _hub.Clients.Client(connection).SendAsync(_match is null ? ServerToClient.Table : ServerToClient.Snapshot, message);
    }

    public async Task Leave(string memberId)
    {
        if (Member(memberId) is not { } member) return;
        RemoveMember(member);
        await AfterChange(tableChanged: true);
    }

    public async Task Dropped(string memberId, string connectionId)
    {
        if (Member(memberId) is not { } member || member.ConnectionId != connectionId) return;
        member.ConnectionId = null;
        if (member.Seat < 0)
        {
            _members.Remove(member.Id);
        }
        else
        {
            member.GraceEnds = Now + _options.DropGrace;
            _match?.SetPersonPlays(member.Seat, false, MatchSeconds);
        }
        await AfterChange(tableChanged: true);
    }

    /// <summary>The member is gone for good: a seat of theirs goes to the computer, and the host's role to another person.</summary>
    private void RemoveMember(TableMember member)
    {
        _members.Remove(member.Id);
        if (member.Seat >= 0)
        {
            var seat = _seats[member.Seat];
            seat.MemberId = null;
            if (_match is not null)
            {
                seat.ComputerLevel = "standard";
                _match.SetPersonPlays(member.Seat, false, MatchSeconds);
            }
        }
        if (member.IsHost && _members.Values.FirstOrDefault(m => m.Seat >= 0) is { } next) next.IsHost = true;
    }

    public async Task Wake()
    {
        var now = Now;
        var changed = false;
        foreach (var member in _members.Values.Where(m => m.GraceEnds <= now).ToList())
        {
            RemoveMember(member);
            changed = true;
        }
        if (_match is { IsOver: false } match)
        {
            if (_turnEnds <= now && match.TurnSerial == _timedTurn && match.TurnSeat >= 0)
            {
                _seats[match.TurnSeat].Away = true;
                _turnEnds = null;
                match.ComputerTakesTurn(MatchSeconds);
                changed = true;
            }
            else if (!_options.InstantPace) match.Advance(MatchSeconds);
        }
        if (_idleEnds <= now && !_ended)
        {
            EndTable();
            changed = true;
        }
        await AfterChange(changed);
    }

    public Task<TableFacts> Facts() =>
        Task.FromResult(new TableFacts(_match?.RecordText, _match is not null, _ended || _match?.IsOver == true, _match?.Violation,
            _members.Values.Count(m => m.ConnectionId is not null)));

    private void EndTable()
    {
        _ended = true;
        if (_match is { IsOver: false } match)
        {
            match.Abandon();
            LogAbandoned(LogName);
        }
        // The ended table stays until Orleans collects it, so a late join hears that it ended.
    }

    /// <summary>Sends what the last steps produced, then re-arms deadlines: the turn timer, the idle table, the match's next step.</summary>
    private async Task AfterChange(bool tableChanged)
    {
        var outgoing = new List<Outgoing>();
        if (tableChanged) outgoing.Add(new Outgoing(Audience.Everyone, ServerToClient.Table, View()));
        if (_match is not null) outgoing.AddRange(_match.TakeOutgoing());
        await Deliver(outgoing);
        if (_match is { } match)
        {
            if (match.IsOver && !_ended)
            {
                _ended = true;
                LogFinished(LogName);
            }
            if (match.TurnSerial != _timedTurn)
            {
                _timedTurn = match.TurnSerial;
                _turnEnds = _turnSeconds > 0 && match.TurnSeat >= 0 ? Now + TimeSpan.FromSeconds(_turnSeconds) : null;
            }
        }
        var peopleHere = _members.Values.Any(m => m.ConnectionId is not null);
        if (peopleHere) _idleEnds = null;
        else _idleEnds ??= Now + _options.IdleTableLife;
        Rearm();
    }

    private void Rearm()
    {
        _timer?.Dispose();
        _timer = null;
        if (_ended) return;
        var next = _idleEnds;
        foreach (var member in _members.Values) next = Earliest(next, member.GraceEnds);
        next = Earliest(next, _turnEnds);
        if (!_options.InstantPace && _match is { IsOver: false } match && match.SecondsToNextStep is { } seconds)
            next = Earliest(next, Now + TimeSpan.FromSeconds(seconds));
        if (next is not { } due) return;
        var self = GrainFactory.GetGrain<ITableGrain>(Key);
        var wait = due - Now;
        var log = _log;
        var name = LogName;
        _timer = _time.Provider.CreateTimer(_ => self.Wake().ContinueWith(t => LogWakeFailed(log, name, t.Exception!.GetBaseException().Message),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default), null,
            wait < TimeSpan.Zero ? TimeSpan.Zero : wait, Timeout.InfiniteTimeSpan);
    }

    private static DateTimeOffset? Earliest(DateTimeOffset? a, DateTimeOffset? b) => a is null ? b : b is null ? a : a < b ? a : b;

    private Task Send(Audience to, string method, object message) => Deliver([new Outgoing(to, method, message)]);

    /// <summary>
    /// Sends each connection its share of <paramref name="messages"/>, in order; connections are
    /// served side by side, so one slow client holds up only itself.
    /// </summary>
    private Task Deliver(List<Outgoing> messages)
    {
        if (messages.Count == 0) return Task.CompletedTask;
        var sends = new List<Task>(_members.Count);
        foreach (var member in _members.Values)
        {
            if (member.ConnectionId is not { } connection) continue;
            var mine = messages.Where(m => Receives(member, m.To)).ToList();
            if (mine.Count > 0) sends.Add(SendInOrder(connection, mine));
        }
        return Task.WhenAll(sends);
    }

    private async Task SendInOrder(string connection, List<Outgoing> messages)
    {
        var client = _hub.Clients.Client(connection);
        foreach (var message in messages) await client.SendAsync(message.Method, message.Message);
    }

    private static bool Receives(TableMember member, Audience to) => to.Kind switch
    {
        AudienceKind.Everyone => true,
        AudienceKind.Seat => member.Seat == to.Seat && to.Seat >= 0,
        _ => member.Seat < 0,
    };

    private TableView View()
    {
        var seats = new SeatView[4];
        for (var i = 0; i < 4; i++)
        {
            var seat = _seats[i];
            var member = seat.MemberId is { } id ? _members.GetValueOrDefault(id) : null;
            var occupant = member is not null ? "person" : seat.ComputerLevel is not null ? "computer" : "empty";
            seats[i] = new SeatView(i, occupant, member?.Name, seat.ComputerLevel, seat.Away, member?.ConnectionId is not null);
        }
        return new TableView(seats, _length, _turnSeconds, _match is not null, _ended, _members.Values.Count(m => m.Seat < 0));
    }

    private TableMember? Member(string memberId) => _members.GetValueOrDefault(memberId);

    private const string NotAMember = "You are not at this table";

    private string? HostCheck(string memberId)
    {
        if (Member(memberId) is not { } member) return NotAMember;
        if (!member.IsHost) return "Only the host can do that";
        return _match is not null ? "The match has started" : null;
    }

    public override Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellationToken)
    {
        _timer?.Dispose();
        return base.OnDeactivateAsync(reason, cancellationToken);
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Table {Table} missed a deadline: {Reason}; the next call to the table catches up")]
    private static partial void LogWakeFailed(ILogger logger, string table, string reason);

    [LoggerMessage(Level = LogLevel.Information, Message = "Table {Table} created")]
    private partial void LogCreated(string table);

    [LoggerMessage(Level = LogLevel.Information, Message = "Table {Table} started a match to {Length}")]
    private partial void LogStarted(string table, int length);

    [LoggerMessage(Level = LogLevel.Information, Message = "Table {Table} finished its match")]
    private partial void LogFinished(string table);

    [LoggerMessage(Level = LogLevel.Information, Message = "Table {Table} ended with no one left; its match is recorded as abandoned")]
    private partial void LogAbandoned(string table);
}
