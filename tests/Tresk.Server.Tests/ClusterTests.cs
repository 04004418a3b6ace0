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
        var cluster = "test-" + Guid.NewGuid().ToString("N")[..8];
        await using var nodeA = await RunningServer.StartAsync(o => { o.Redis = redis.Address; o.ClusterId = cluster; });
        await using var nodeB = await RunningServer.StartAsync(o => { o.Redis = redis.Address; o.ClusterId = cluster; });

        TableConnection[] connections = [await nodeA.ConnectAsync(), await nodeA.ConnectAsync(), await nodeB.ConnectAsync(), await nodeB.ConnectAsync()];
        await using var watcher = await nodeB.ConnectAsync();
        var watched = new Inbox(watcher);
        var table = await BotTable.OpenAsync(nodeA, 26, ["standard", "standard", "standard", "standard"], connections);
        Assert.Null((await watcher.JoinAsync(table.Code, "Watcher", watch: true)).Refusal);

        var ended = await table.PlayAsync();

        Assert.Equal(ended, await watched.Next<MatchEnded>());
        Assert.All(table.Bots, bot => Assert.True(bot.Problem is null, bot.Problem));
        Assert.All(table.Bots, bot => Assert.Empty(bot.Refusals));
        var facts = await nodeB.FactsAsync(table.Code);
        Assert.Null(facts.CheckerViolation);
        Assert.Equal(MatchEnding.Finished, MatchRecordReader.Read(facts.Record!).Record!.Ending);
        foreach (var connection in connections) await connection.DisposeAsync();
    }
}
