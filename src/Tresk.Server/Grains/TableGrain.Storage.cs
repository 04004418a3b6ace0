using Tresk.Rules.Records;
using Tresk.Server.Tables;

namespace Tresk.Server.Grains;

// A clustered table's state in storage (Redis): written after every change, read back when the
// table comes up on another node, where its match is played again from its record up to where it
// stood. People's seats are then played by the computer until they rejoin within the grace.
public sealed partial class TableGrain
{
    /// <summary>The storage provider tables are kept in: Redis in a cluster, memory (never written) alone.</summary>
    public const string StorageName = "tables";

    private bool Clustered => _options.Redis is not null;

    public override async Task OnActivateAsync(CancellationToken cancellationToken)
    {
        if (Clustered && _state.State.Created) Restore(_state.State);
        await base.OnActivateAsync(cancellationToken);
    }

    private async Task Store()
    {
        if (!Clustered || !_created) return;
        var state = _state.State;
        state.Created = true;
        state.Ended = _ended;
        state.Length = _length;
        state.TurnSeconds = _turnSeconds;
        state.Members = _members.Values.Select(m => new MemberState
        {
            Id = m.Id, TokenHash = m.TokenHash, Name = m.Name, Seat = m.Seat, IsHost = m.IsHost, ConnectionId = m.ConnectionId,
        }).ToList();
        state.Seats = _seats.Select(s => new SeatState { MemberId = s.MemberId, ComputerLevel = s.ComputerLevel, Away = s.Away }).ToList();
        state.Started = _match is not null;
        if (_setup is { } setup && _match is { } match)
        {
            state.Seed = setup.Seed;
            state.ComputerLevels = setup.ComputerLevels;
            state.MatchStarted = _matchStarted;
            state.RecordName = setup.RecordName;
            state.Record = match.RecordSoFar;
        }
        try
        {
            await _state.WriteStateAsync();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The table plays on from memory; only a takeover by another node would miss this change.
            LogStoreFailed(LogName, e.Message);
        }
    }

    private void Restore(TableState state)
    {
        _created = true;
        _ended = state.Ended;
        _length = state.Length;
        _turnSeconds = state.TurnSeconds;
        var inMatch = state.Started && !state.Ended;
        foreach (var saved in state.Members)
        {
            _members[saved.Id] = new TableMember(saved.Id, saved.TokenHash, saved.Name)
            {
                Seat = saved.Seat,
                IsHost = saved.IsHost,
                // Connections on live nodes still hear the table; a seated person counts as dropped until they rejoin.
                ConnectionId = saved.ConnectionId,
                GraceEnds = inMatch && saved.Seat >= 0 ? Now + _options.DropGrace : null,
            };
        }
        for (var i = 0; i < _seats.Length && i < state.Seats.Count; i++)
        {
            _seats[i].MemberId = state.Seats[i].MemberId;
            _seats[i].ComputerLevel = state.Seats[i].ComputerLevel;
            _seats[i].Away = state.Seats[i].Away;
        }
        if (!inMatch) return;

        var (record, problem) = state.Record is { } text ? MatchRecordReader.Read(text) : (null, "no record was stored");
        _matchStarted = state.MatchStarted;
        _setup = new TableMatchSetup
        {
            Length = _length,
            ComputerLevels = state.ComputerLevels,
            Seed = state.Seed,
            Instant = _options.InstantPace,
            Check = _options.CheckMatches,
            Records = RecordStore(),
            RecordName = state.RecordName,
            Started = state.MatchStarted,
            Replay = record,
        };
        _match = new TableMatch(_setup) { TurnSeconds = _turnSeconds };
        if (record is not null) problem = _match.Restore(MatchSeconds, [false, false, false, false]);
        if (problem is not null)
        {
            LogRestoreFailed(LogName, problem);
            _match.Abandon();
            _ended = true;
            return;
        }
        LogRestored(LogName, record!.CardCount);
        Rearm();
    }
}
