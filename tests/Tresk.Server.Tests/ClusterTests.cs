/*
 * Plays whole matches across two server nodes that share one redis-server and one cluster id, with
 * clients connected to each. The first test seats two bots on each node and watches from the
 * second. The second test kills the node process that made the table after three cards, rejoins
 * the host through the surviving node and plays on by advancing that node's manual clock. Both end
 * by comparing the MatchEnded a spectator received with the one a player received, then read the
 * finished match record from node B.
 */
using Tresk.Client;
using Tresk.Protocol;
using Tresk.Rules.Records;
using Tresk.Server.Tests.Support;

namespace Tresk.Server.Tests;

/// <summary>Two server nodes over one real redis-server: a table lives on one node and its clients on both.</summary>
public sealed class ClusterTests
{
    [Fact]
    public async Task A_table_made_on_one_node_is_played_to_its_end_by_clients_on_both()
    {
        await using var redis = await RedisServer.StartAsync();
        // Eight random hex digits make the id differ from run to run; both nodes must be given the
        // same value to work as one cluster.
        var cluster = "test-" + Guid.NewGuid().ToString("N")[..8];
        await using var nodeA = await RunningServer.StartAsync(o => { o.Redis = redis.Address; o.ClusterId = cluster; });
        await using var nodeB = await RunningServer.StartAsync(o => { o.Redis = redis.Address; o.ClusterId = cluster; });

        // BotTable seats connections by index, so seats 0 and 1 play through node A and seats 2
        // and 3 through node B.
        TableConnection[] connections = [await nodeA.ConnectAsync(), await nodeA.ConnectAsync(), await nodeB.ConnectAsync(), await nodeB.ConnectAsync()];
        await using var watcher = await nodeB.ConnectAsync();
        // The inbox is attached before the watcher joins, so that messages sent from the join
        // onwards are queued for the check at the end.
        var watched = new Inbox(watcher);
        var table = await BotTable.OpenAsync(nodeA, 26, ["standard", "standard", "standard", "standard"], connections);
        Assert.Null((await watcher.JoinAsync(table.Code, "Watcher", watch: true)).Refusal);

        var ended = await table.PlayAsync();

        // The left side came to the first bot through node A, the right side to the spectator
        // through node B.
        Assert.Equal(ended, await watched.Next<MatchEnded>());
        Assert.All(table.Bots, bot => Assert.True(bot.Problem is null, bot.Problem));
        Assert.All(table.Bots, bot => Assert.Empty(bot.Refusals));
        var facts = await nodeB.FactsAsync(table.Code);
        Assert.Null(facts.CheckerViolation);
        Assert.Equal(MatchEnding.Finished, MatchRecordReader.Read(facts.Record!).Record!.Ending);
        foreach (var connection in connections) await connection.DisposeAsync();
    }

    [Fact]
    public async Task When_the_node_holding_a_table_is_killed_mid_match_the_match_finishes_through_the_other_node()
    {
        await using var redis = await RedisServer.StartAsync();
        var cluster = "test-" + Guid.NewGuid().ToString("N")[..8];
        // Node B runs inside the test process, because the test later moves its clock by hand, and
        // it starts first because node A is given its records directory.
        await using var nodeB = await RunningServer.StartAsync(o =>
        {
            o.Redis = redis.Address;
            o.ClusterId = cluster;
            o.InstantPace = false;
            o.ProbeTimeout = TimeSpan.FromSeconds(1);
        });
        await using var nodeA = await NodeProcess.StartAsync("--redis", redis.Address, $"--Tresk:ClusterId={cluster}",
            "--Tresk:ProbeTimeout=00:00:01", "--Tresk:CheckMatches=true", $"--Tresk:RecordsDirectory={nodeB.RecordsDirectory}");

        // The host makes the table through node A, which holds it; a spectator watches through node B.
        var host = new TableConnection(nodeA.Url);
        await host.ConnectAsync();
        var hostInbox = new Inbox(host);
        var table = await host.CreateAsync("Host");
        Assert.Null((await host.ConfigureAsync(26, 0)).Refusal);
        await using var watcher = await nodeB.ConnectAsync();
        var watched = new Inbox(watcher);
        Assert.Null((await watcher.JoinAsync(table.Code!, "Watcher", watch: true)).Refusal);
        Assert.Null((await host.StartAsync()).Refusal);

        using var stopHost = new CancellationTokenSource();
        // Answers the host's turns in the background until cancelled or until the connection
        // fails. An exception stays in the task and surfaces only where hostPlays is awaited at
        // the end.
        var hostPlays = Task.Run(async () =>
        {
            while (!stopHost.IsCancellationRequested)
            {
                var turn = await hostInbox.Next<YourTurn>(null, TimeSpan.FromSeconds(60), stopHost.Token);
                await Answer(host, turn);
            }
        });
        // Three played cards prove that the match is under way when the node dies, and they are
        // kept to compare with the finished record.
        var seen = new List<CardPlayed>();
        for (var i = 0; i < 3; i++) seen.Add(await watched.Next<CardPlayed>(seconds: 30));

        nodeA.Kill();
        // Cancelling ends a wait for the next turn, but not an answer already being sent, so the
        // loop may also end with a connection error.
        await stopHost.CancelAsync();

        // The old connection points at the dead node's address, so the host comes back on a new
        // one, with its inbox attached before rejoining so that the snapshot is caught.
        await using var back = await nodeB.ConnectAsync();
        var backInbox = new Inbox(back);
        JoinReply? rejoined = null;
        // Tries up to 120 times with a pause of 250 ms after each HubException, which is about 30
        // seconds of pauses. The first reply of whatever kind ends the loop, and a refusal is then
        // caught by the assertions below.
        for (var attempt = 0; attempt < 120 && rejoined?.Refusal is null && rejoined is null; attempt++)
        {
            try
            {
                rejoined = await back.RejoinAsync(table.Code!, table.Token!);
            }
            catch (Microsoft.AspNetCore.SignalR.HubException)
            {
                // Until node B has heard that node A is gone, the table is still looked for there.
                await Task.Delay(250);
            }
        }
        Assert.NotNull(rejoined);
        Assert.Null(rejoined.Refusal);
        Assert.Equal(0, rejoined.Seat);
        var snapshot = await backInbox.Next<Snapshot>();
        Assert.Equal(1, snapshot.Game);
        // A turn already waiting for the host comes inside the snapshot, so it is answered from
        // there before the loop starts looking for YourTurn messages.
        if (snapshot.YourTurn is { } pending) await Answer(back, pending);

        // Node B plays on (its table time is the test's); the host answers its turns there.
        MatchEnded? ended = null;
        var playing = System.Diagnostics.Stopwatch.StartNew();
        // Each pass moves table time on by 2 seconds and then waits at most 20 ms of real time for
        // a message. The limit of 60 seconds is real time, so a stuck match fails the test instead
        // of hanging it.
        while (ended is null && playing.Elapsed < TimeSpan.FromSeconds(60))
        {
            nodeB.Time.Advance(TimeSpan.FromSeconds(2));
            var next = backInbox.Next<object>(m => m is YourTurn or MatchEnded, TimeSpan.FromMilliseconds(20));
            object? message;
            // A cancelled wait only means that nothing for the host arrived in those 20 ms; the
            // next pass advances the clock again.
            try { message = await next; } catch (OperationCanceledException) { continue; }
            if (message is YourTurn turn) await Answer(back, turn);
            else ended = (MatchEnded)message;
        }
        Assert.NotNull(ended);
        Assert.Equal(ended, await watched.Next<MatchEnded>(seconds: 30));

        var facts = await nodeB.FactsAsync(table.Code!);
        Assert.Null(facts.CheckerViolation);
        var (record, problem) = MatchRecordReader.Read(facts.Record!);
        Assert.Null(problem);
        Assert.Equal(MatchEnding.Finished, record!.Ending);
        Assert.Equal(ended.Winner, record.Winner);
        // Every card the table had told before the node died is in the match as it finished.
        var firstCards = record.Games[0].Tricks.SelectMany(t => t.Cards).Take(3).Select(c => new CardPlayed(c.Seat, RecordCards.Text(c.Card)));
        Assert.Equal(seen, firstCards);
        await host.DisposeAsync();
        // The host's last answer may have been on its way to node A as it was killed: its connection just ends.
        try { await hostPlays; } catch (Exception e) when (e is OperationCanceledException or Microsoft.AspNetCore.SignalR.HubException or InvalidOperationException or IOException or System.Net.WebSockets.WebSocketException) { }
    }

    private static async Task Answer(TableConnection connection, YourTurn turn)
    {
        // Gives the simplest answer the turn allows: pass if possible, otherwise the lowest bid,
        // then spades, then the first legal card. A seat that may not pass and has a MinBid of 5
        // bids 5.
        var reply = turn.Kind switch
        {
            "bid" => await connection.BidAsync(turn.CanPass ? TableProtocol.Pass : turn.MinBid),
            "trump" => await connection.NameTrumpAsync("spades"),
            _ => await connection.PlayAsync(turn.Legal[0]),
        };
        Assert.Null(reply.Refusal);
    }
}
