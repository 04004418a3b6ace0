/*
 * Holds the table's state and the calls that set it up: creating, joining, rejoining, seating,
 * configuring and starting. Create has to come first, because Join and Rejoin refuse a table that
 * was not created. Methods check their input, change the fields and then await AfterChange, which
 * stores, sends and re-arms. Seats and settings can be changed by these calls only until Start
 * sets _match. Orleans runs one call at a time on a grain like this, so the fields need no locks.
 */
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Options;
using Orleans.Placement;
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
[PreferLocalPlacement]
public sealed partial class TableGrain : Grain, ITableGrain
{
    private readonly IHubContext<TableHub> _hub;
    private readonly TableTime _time;
    private readonly ServerOptions _options;
    private readonly ILogger<TableGrain> _log;
    private readonly Dictionary<string, TableMember> _members = new();
    private readonly TableSeat[] _seats = [new(), new(), new(), new()];
    /// <summary>
    /// Set by Create or Restore; while false, Store writes nothing.
    /// </summary>
    private bool _created;
    private bool _ended;
    private int _length = 51;
    /// <summary>
    /// Zero means turns have no deadline.
    /// </summary>
    private int _turnSeconds;
    private TableMatch? _match;
    private DateTimeOffset _matchStarted;
    /// <summary>
    /// The TurnSerial for which _turnEnds was set. Wake lets the computer move only while the two
    /// still agree, so an old deadline cannot hit a later turn.
    /// </summary>
    private int _timedTurn;
    private DateTimeOffset? _turnEnds;
    /// <summary>
    /// Set when nobody is connected and cleared once someone is. Further changes at an empty table
    /// do not push it back.
    /// </summary>
    private DateTimeOffset? _idleEnds;
    private ITimer? _timer;
    /// <summary>
    /// Kept after the start because Store saves its seed, computer levels and record name, from
    /// which Restore rebuilds the match.
    /// </summary>
    private TableMatchSetup? _setup;
    private readonly IPersistentState<TableState> _state;

    public TableGrain(IHubContext<TableHub> hub, TableTime time, IOptions<ServerOptions> options, ILogger<TableGrain> log,
        [PersistentState("table", StorageName)] IPersistentState<TableState> state)
    {
        _state = state;
        _hub = hub;
        _time = time;
        _options = options.Value;
        _log = log;
    }

    private string Key => this.GetPrimaryKeyString();

    // Log lines name a table by the start of its key (a hash of the code), never by the code.
    private string LogName => Key[..8];

    private DateTimeOffset Now => _time.Now;

    /// <summary>
    /// The clock passed to the match. The start time is stored too, so a table taken over by
    /// another node counts on from the same origin: 90 seconds after the start this is 90 on either
    /// node.
    /// </summary>
    private double MatchSeconds => (Now - _matchStarted).TotalSeconds;

    public async Task<JoinResult> Create(string connectionId, string name)
    {
        if (_created) return JoinResult.Refused("That code is taken");
        _created = true;
        var member = AddMember(connectionId, name, out var token);
        member.IsHost = true;
        // A member's Seat and the seat's MemberId state the same fact from two sides and must
        // change together.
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
        // AfterChange has already sent the newcomer the table view; only a running or finished
        // match needs a snapshot to catch up on.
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
        // The comparison time does not depend on where two hashes differ, and hashes of unequal
        // length simply do not match.
        var member = _members.Values.FirstOrDefault(m => CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(m.TokenHash), System.Text.Encoding.ASCII.GetBytes(tokenHash)));
        // False when no member was found or no grace is running, since comparing with null gives
        // false. A rejoin at the exact moment the grace ends is too late.
        if (member?.GraceEnds <= Now)
        {
            // The grace ran out even if its timer has not been heard yet.
            RemoveMember(member);
            await AfterChange(tableChanged: true);
            member = null;
        }
        if (member is null) return JoinResult.Refused("That token is not of this table (or its seat was given to the computer)");
        // With the new id in place, a late Dropped for the old connection no longer matches and is
        // ignored.
        member.ConnectionId = connectionId;
        member.GraceEnds = null;
        if (member.Seat >= 0) _match?.SetPersonPlays(member.Seat, true, MatchSeconds);
        await AfterChange(tableChanged: true);
        await SendSnapshot(member);
        // The token is null because the server holds only its hash; the client goes on using the
        // one it has.
        return new JoinResult(null, member.Id, null, member.Seat, member.IsHost);
    }

    public const string NoTable = "There is no table with that code";

    private TableMember AddMember(string connectionId, string name, out string token)
    {
        token = JoinCodes.NewToken();
        // The id is 16 random hex digits, independent of the token, so it can name the member
        // without revealing what Rejoin needs.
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
        // The old seat is released only after every check has passed, so a refused move leaves the
        // member where they were.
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
        // Only a person blocks this; a seat already held by a computer just takes the new level.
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
        // Set before the match exists, since MatchSeconds is measured from it.
        _matchStarted = Now;
        var started = _matchStarted.UtcDateTime;
        _setup = new TableMatchSetup
        {
            Length = _length,
            ComputerLevels = _seats.Select(s => s.ComputerLevel).ToArray(),
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            Instant = _options.InstantPace,
            Check = _options.CheckMatches,
            Records = RecordStore(),
            RecordName = string.Create(CultureInfo.InvariantCulture, $"match-{started:yyyyMMdd-HHmmss}-{Key[..8]}.txt"),
            Started = _matchStarted,
        };
        _match = new TableMatch(_setup) { TurnSeconds = _turnSeconds };
        // Someone who dropped before the start may still be within their grace, so the computer
        // plays for them from the first step. The lookup relies on RemoveMember clearing MemberId
        // whenever it removes a seated member.
        for (var seat = 0; seat < 4; seat++)
            if (_seats[seat].MemberId is { } id && _members[id].ConnectionId is null) _match.SetPersonPlays(seat, false, 0);
        LogStarted(LogName, _length);
        // Sent before the match starts, so clients see the filled seats ahead of its first
        // messages; AfterChange therefore need not send the view again.
        await Send(Audience.Everyone, ServerToClient.Table, View());
        _match.Start(0);
        await AfterChange(tableChanged: false);
        return null;
    }

    /// <summary>The records folder; when it cannot be made the match is played unrecorded, and the log says so.</summary>
    private FileStore? RecordStore()
    {
        // Only I/O and access errors lead to an unrecorded match; other exceptions reach the
        // caller.
        try
        {
            Directory.CreateDirectory(_options.RecordsDirectory);
            return new FileStore(_options.RecordsDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogNoRecords(LogName, e.Message);
            return null;
        }
    }

    private TableMember? Member(string memberId) => _members.GetValueOrDefault(memberId);

    private const string NotAMember = "You are not at this table";

    private string? HostCheck(string memberId)
    {
        if (Member(memberId) is not { } member) return NotAMember;
        if (!member.IsHost) return "Only the host can do that";
        // Null means allowed. Refusing once a match exists also stops a second Start from
        // replacing it.
        return _match is not null ? "The match has started" : null;
    }

    public override Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellationToken)
    {
        // The timer comes from the time provider, not from Orleans. Left running, it would call
        // the table through its grain reference and activate it again.
        _timer?.Dispose();
        return base.OnDeactivateAsync(reason, cancellationToken);
    }
}
