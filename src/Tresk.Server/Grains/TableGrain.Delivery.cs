using Microsoft.AspNetCore.SignalR;
using Tresk.Protocol;
using Tresk.Server.Tables;

namespace Tresk.Server.Grains;

// Who receives what: each message goes to the connections its audience allows, in order per connection.
public sealed partial class TableGrain
{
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
}
