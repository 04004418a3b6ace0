/*
 * Turns SignalR calls into calls on one table's grain. CreateTable, JoinTable and Rejoin check the
 * protocol version and that the connection has no table yet, then store a Membership once the
 * grain accepts. The game actions go through Act, which reads that Membership to find the grain.
 * It lives in Context.Items because SignalR makes a new hub object for each call. Leave removes
 * it, and a disconnect reports the drop to the grain if it is still there.
 */
using Microsoft.AspNetCore.SignalR;
using Tresk.Protocol;
using Tresk.Server.Grains;
using Tresk.Server.Tables;

namespace Tresk.Server.Hubs;

/// <summary>
/// The table protocol's hub. A connection belongs to at most one table; the hub keeps which (and
/// the member id the table gave it) and passes every action to that table's grain, which decides.
/// </summary>
public sealed class TableHub(IGrainFactory grains, WrongCodes wrongCodes) : Hub
{
    private const string SeatKey = "tresk.member";

    /// <summary>
    /// TableKey is the hash from JoinCodes.KeyOf, which is also the grain's key, not the code
    /// people type.
    /// </summary>
    private sealed record Membership(string TableKey, string MemberId);

    private Membership? Current => Context.Items.TryGetValue(SeatKey, out var value) ? value as Membership : null;

    private static string? VersionRefusal(int version) => version == TableProtocol.Version ? null
        : $"This server speaks table protocol {TableProtocol.Version}; the client speaks {version}. Update the game to play here.";

    public async Task<JoinReply> CreateTable(CreateTableRequest request)
    {
        if (VersionRefusal(request.Version) is { } old) return Refused(old);
        if (Current is not null) return Refused("Leave this table first");
        // When the grain refuses to create, a fresh code is tried, four in all before giving up.
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var code = JoinCodes.NewCode();
            // Normalize only takes the dash out of a code NewCode made, so the result is not null
            // here.
            var key = JoinCodes.KeyOf(JoinCodes.Normalize(code)!);
            var result = await grains.GetGrain<ITableGrain>(key).Create(Context.ConnectionId, request.Name ?? "");
            if (result.Refusal is not null) continue;
            // Stored only after the grain accepted, so a refused attempt leaves the connection
            // free to try again.
            Context.Items[SeatKey] = new Membership(key, result.MemberId!);
            return new JoinReply(null, code, result.Token, result.Seat, true);
        }
        return Refused("No table could be made; try again");
    }

    public async Task<JoinReply> JoinTable(JoinTableRequest request)
    {
        if (VersionRefusal(request.Version) is { } old) return Refused(old);
        if (Current is not null) return Refused("Leave this table first");
        return await Enter(request.Code, key => grains.GetGrain<ITableGrain>(key).Join(Context.ConnectionId, request.Name ?? "", request.Watch));
    }

    public async Task<JoinReply> Rejoin(RejoinRequest request)
    {
        if (VersionRefusal(request.Version) is { } old) return Refused(old);
        if (Current is not null) return Refused("Leave this table first");
        var token = request.Token ?? "";
        // Tokens from NewToken have 32 hex characters; longer text than 64 is turned away before
        // it is hashed or a grain is called.
        if (token.Length > 64) return Refused("That is not a reconnect token");
        return await Enter(request.Code, key => grains.GetGrain<ITableGrain>(key).Rejoin(Context.ConnectionId, JoinCodes.HashToken(token)));
    }

    /// <summary>
    /// Shared by JoinTable and Rejoin, which differ only in the grain call they pass in. With the
    /// default options the first three wrong codes are answered at once, the fourth after 1 second
    /// and the fifth after 2.
    /// </summary>
    private async Task<JoinReply> Enter(string? typedCode, Func<string, Task<JoinResult>> enter)
    {
        var code = JoinCodes.Normalize(typedCode);
        JoinResult result;
        // Text that cannot be a code gets the same answer as a code without a table, so it counts
        // as a wrong try too.
        if (code is null) result = JoinResult.Refused(TableGrain.NoTable);
        else
        {
            var key = JoinCodes.KeyOf(code);
            result = await enter(key);
            if (result.Refusal is null)
            {
                Context.Items[SeatKey] = new Membership(key, result.MemberId!);
                // A successful entry clears the count, so the connection has its free tries again
                // after leaving.
                wrongCodes.Forgive(Context.ConnectionId);
                return new JoinReply(null, typedCode, result.Token, result.Seat, result.IsHost);
            }
        }
        // Wrong codes are answered more and more slowly, so codes cannot be guessed at speed.
        if (result.Refusal == TableGrain.NoTable) await wrongCodes.Penalize(Context.ConnectionId, Context.ConnectionAborted);
        // An aborted connection ends the wait early without an exception, so this line is still
        // reached.
        return Refused(result.Refusal!);
    }

    private static JoinReply Refused(string why) => new(why, null, null, -1, false);

    /// <summary>
    /// Act checks Current just before it runs the lambda; the null-forgiving operator here and in
    /// the actions below relies on that.
    /// </summary>
    public Task<Reply> TakeSeat(int seat) => Act(table => table.TakeSeat(Current!.MemberId, seat));

    public Task<Reply> FillSeat(FillSeatRequest request) => Act(table => table.FillSeat(Current!.MemberId, request.Seat, request.Level ?? ""));

    public Task<Reply> Configure(ConfigureRequest request) => Act(table => table.Configure(Current!.MemberId, request.Length, request.TurnSeconds));

    public Task<Reply> StartMatch() => Act(table => table.Start(Current!.MemberId));

    public Task<Reply> Bid(BidRequest request) => Act(table => table.Bid(Current!.MemberId, request.Bid));

    public Task<Reply> NameTrump(TrumpRequest request) => Act(table => table.NameTrump(Current!.MemberId, request.Suit ?? ""));

    public Task<Reply> PlayCard(PlayRequest request) => Act(table => table.Play(Current!.MemberId, request.Card ?? ""));

    public Task<Reply> RequestSnapshot() => Act(table => table.SendSnapshot(Current!.MemberId));

    public async Task<Reply> Leave()
    {
        if (Current is not { } membership) return new Reply("You are not at a table");
        // Removed before the grain is called, so even if that call fails the connection can join
        // another table, and its disconnect reports no drop.
        Context.Items.Remove(SeatKey);
        await grains.GetGrain<ITableGrain>(membership.TableKey).Leave(membership.MemberId);
        return Reply.Ok;
    }

    /// <summary>
    /// The grain answers null when it accepts an action, otherwise the text of its refusal, which
    /// goes to the client unchanged.
    /// </summary>
    private async Task<Reply> Act(Func<ITableGrain, Task<string?>> action)
    {
        if (Current is not { } membership) return new Reply("Join a table first");
        var refusal = await action(grains.GetGrain<ITableGrain>(membership.TableKey));
        return refusal is null ? Reply.Ok : new Reply(refusal);
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        wrongCodes.Forget(Context.ConnectionId);
        // After Leave there is no Membership, so only a connection still at a table is reported as
        // dropped.
        if (Current is { } membership) await grains.GetGrain<ITableGrain>(membership.TableKey).Dropped(membership.MemberId, Context.ConnectionId);
        await base.OnDisconnectedAsync(exception);
    }
}
