/*
 * Applies seated members' moves to the match and handles members who leave or lose their
 * connection. Bid, NameTrump and Play share Act, which checks the caller, runs the move and lets
 * AfterChange store, send and re-arm. Leave removes a member at once, while Dropped gives a seated
 * member a grace period that Wake or a late Rejoin ends through RemoveMember.
 */
using Microsoft.AspNetCore.SignalR;
using Tresk.Protocol;
using Tresk.Server.Tables;

namespace Tresk.Server.Grains;

// The seated members' moves, snapshots, and members leaving or dropping.
public sealed partial class TableGrain
{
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
        // A refused move returns before AfterChange, so it stores nothing, sends nothing and
        // leaves the turn deadline alone.
        if (refusal is not null) return refusal;
        // A person's own move clears the mark Wake set on a timeout. The table view is sent again
        // only if that mark was set; the match's messages go out either way.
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
        // A watcher has no seat to keep, so there is no grace and a later Rejoin will not find
        // them.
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
        // Removed first, so the search for a new host below cannot pick the person leaving.
        _members.Remove(member.Id);
        if (member.Seat >= 0)
        {
            var seat = _seats[member.Seat];
            seat.MemberId = null;
            // Before the match the seat simply becomes empty and can be taken again.
            if (_match is not null)
            {
                seat.ComputerLevel = "standard";
                _match.SetPersonPlays(member.Seat, false, MatchSeconds);
            }
        }
        if (member.IsHost && _members.Values.FirstOrDefault(m => m.Seat >= 0) is { } next) next.IsHost = true;
    }

    /// <summary>
    /// Ended also covers a table that closed without ever starting a match.
    /// </summary>
    public Task<TableFacts> Facts() =>
        Task.FromResult(new TableFacts(_match?.RecordText, _match is not null, _ended || _match?.IsOver == true, _match?.Violation,
            _members.Values.Count(m => m.ConnectionId is not null)));
}
