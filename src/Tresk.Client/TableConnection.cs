using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Tresk.Protocol;

namespace Tresk.Client;

/// <summary>
/// A client's connection to a table server: the hub's methods as calls and its messages as
/// handlers. JSON with the protocol's source-generated context, so it runs in the native game.
/// </summary>
public sealed class TableConnection : IAsyncDisposable
{
    private readonly HubConnection _hub;

    public TableConnection(Uri server, Action<Microsoft.AspNetCore.Http.Connections.Client.HttpConnectionOptions>? http = null)
    {
        var hubUrl = new Uri(server, TableProtocol.HubPath);
        _hub = new HubConnectionBuilder()
            .WithUrl(hubUrl, options => http?.Invoke(options))
            .AddJsonProtocol(json => json.PayloadSerializerOptions.TypeInfoResolverChain.Insert(0, ProtocolJsonContext.Default))
            .Build();
    }

    public HubConnection Hub => _hub;

    public Task ConnectAsync(CancellationToken cancel = default) => _hub.StartAsync(cancel);

    /// <summary>Handles every message named <paramref name="method"/> (see <see cref="ServerToClient"/>).</summary>
    public IDisposable On<T>(string method, Action<T> handler) => _hub.On(method, handler);

    public Task<JoinReply> CreateAsync(string name, int version = TableProtocol.Version) =>
        _hub.InvokeAsync<JoinReply>(ClientToServer.CreateTable, new CreateTableRequest(version, name));

    public Task<JoinReply> JoinAsync(string code, string name, bool watch = false, int version = TableProtocol.Version) =>
        _hub.InvokeAsync<JoinReply>(ClientToServer.JoinTable, new JoinTableRequest(version, code, name, watch));

    public Task<JoinReply> RejoinAsync(string code, string token) =>
        _hub.InvokeAsync<JoinReply>(ClientToServer.Rejoin, new RejoinRequest(TableProtocol.Version, code, token));

    public Task<Reply> TakeSeatAsync(int seat) => _hub.InvokeAsync<Reply>(ClientToServer.TakeSeat, seat);

    public Task<Reply> FillSeatAsync(int seat, string level) => _hub.InvokeAsync<Reply>(ClientToServer.FillSeat, new FillSeatRequest(seat, level));

    public Task<Reply> ConfigureAsync(int length, int turnSeconds) => _hub.InvokeAsync<Reply>(ClientToServer.Configure, new ConfigureRequest(length, turnSeconds));

    public Task<Reply> StartAsync() => _hub.InvokeAsync<Reply>(ClientToServer.StartMatch);

    /// <summary>A bid of 5..9, or <see cref="TableProtocol.Pass"/>.</summary>
    public Task<Reply> BidAsync(int bid) => _hub.InvokeAsync<Reply>(ClientToServer.Bid, new BidRequest(bid));

    public Task<Reply> NameTrumpAsync(string suit) => _hub.InvokeAsync<Reply>(ClientToServer.NameTrump, new TrumpRequest(suit));

    public Task<Reply> PlayAsync(string card) => _hub.InvokeAsync<Reply>(ClientToServer.PlayCard, new PlayRequest(card));

    /// <summary>Asks for a <see cref="Snapshot"/> of the seat (sent as a message).</summary>
    public Task<Reply> RequestSnapshotAsync() => _hub.InvokeAsync<Reply>(ClientToServer.RequestSnapshot);

    public Task<Reply> LeaveAsync() => _hub.InvokeAsync<Reply>(ClientToServer.Leave);

    public ValueTask DisposeAsync() => _hub.DisposeAsync();
}
