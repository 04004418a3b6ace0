using System.Collections.Concurrent;
using System.Diagnostics;
using Tresk.Client;
using Tresk.Protocol;

namespace Tresk.ServerLoad;

/// <summary>
/// N tables of four bot clients, all playing one match at once against a running server: cards per
/// second over the whole run, and for every card the time from the moment its bot decides to play
/// until the last of the table's four clients has heard of it. With several servers (nodes of one
/// cluster) each table's four clients are spread over them, seat by seat.
/// </summary>
internal sealed class LoadRun(Uri[] servers, int tables, int length, int[] serverPids)
{
    private readonly ConcurrentBag<double> _latencies = new();
    private long _cards;

    public async Task<int> RunAsync(TextWriter output)
    {
        var baseline = ResidentKilobytes();
        var opened = new List<(TableConnection[] Connections, TableBot[] Bots, Task Played)>();
        for (var i = 0; i < tables; i++) opened.Add(await Open(i));
        var ready = ResidentKilobytes();

        var peak = ready;
        using var stop = new CancellationTokenSource();
        var sampler = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                peak = Math.Max(peak, ResidentKilobytes());
                try { await Task.Delay(100, stop.Token); } catch (OperationCanceledException) { }
            }
        });
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(opened.Select(t => t.Connections[0].StartAsync()));
        await Task.WhenAll(opened.Select(t => t.Played));
        clock.Stop();
        await stop.CancelAsync();
        await sampler;

        var refusals = opened.Sum(t => t.Bots.Sum(b => b.Refusals.Count));
        var problems = opened.Count(t => t.Bots.Any(b => b.Problem is not null));
        var sorted = _latencies.Order().ToArray();
        output.WriteLine($"tables {tables}, length {length}: {_cards} cards in {clock.Elapsed.TotalSeconds:F1} s = {_cards / clock.Elapsed.TotalSeconds:F0} cards/s");
        if (sorted.Length > 0)
            output.WriteLine($"  play to the last client's notice: p50 {Percentile(sorted, 0.50):F2} ms, p99 {Percentile(sorted, 0.99):F2} ms, max {sorted[^1]:F2} ms");
        if (serverPids.Length > 0)
            output.WriteLine($"  server resident memory ({serverPids.Length} process(es)): {baseline / 1024} MB before, {ready / 1024} MB with the tables open, {peak / 1024} MB at the peak: {(peak - baseline) / Math.Max(1, tables)} KB per table");
        output.WriteLine($"  refusals {refusals}, bots out of step {problems}");
        foreach (var table in opened)
            foreach (var connection in table.Connections) await connection.DisposeAsync();
        return refusals == 0 && problems == 0 ? 0 : 1;
    }

    private async Task<(TableConnection[], TableBot[], Task)> Open(int index)
    {
        var connections = new TableConnection[4];
        var bots = new TableBot[4];
        // Per card of this table: when its bot chose to play it, and how many of the four clients have heard of it.
        var pending = new ConcurrentDictionary<string, (long Sent, int Heard)>();
        for (var seat = 0; seat < 4; seat++)
        {
            var connection = new TableConnection(servers[(index + seat) % servers.Length]);
            await connection.ConnectAsync();
            connections[seat] = connection;
            connection.On<CardPlayed>(ServerToClient.CardPlayed, played =>
            {
                var now = Stopwatch.GetTimestamp();
                var (sent, heard) = pending.AddOrUpdate(played.Card, _ => (0, 1), (_, v) => (v.Sent, v.Heard + 1));
                if (heard < 4) return;
                pending.TryRemove(played.Card, out _);
                Interlocked.Increment(ref _cards);
                if (sent != 0) _latencies.Add(Stopwatch.GetElapsedTime(sent, now).TotalMilliseconds);
            });
            bots[seat] = new TableBot(connection, "standard", seed: index * 4 + seat) { Seat = seat };
        }
        for (var seat = 0; seat < 4; seat++)
        {
            var connection = connections[seat];
            connection.On<YourTurn>(ServerToClient.YourTurn, turn =>
            {
                if (turn.Kind != "card") return;
                // The bot answers from its own worker right after this; the card it picks is one of the legal ones.
                var sent = Stopwatch.GetTimestamp();
                foreach (var card in turn.Legal) pending.AddOrUpdate(card, _ => (sent, 0), (_, v) => (sent, v.Heard));
            });
        }
        var created = await connections[0].CreateAsync("Host");
        for (var seat = 1; seat < 4; seat++)
        {
            await connections[seat].JoinAsync(created.Code!, "Bot");
            await connections[seat].TakeSeatAsync(seat);
        }
        await connections[0].ConfigureAsync(length, 0);
        var played = Task.WhenAll(bots.Select(b => b.RunAsync(CancellationToken.None)));
        return (connections, bots, played);
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    /// <summary>The servers' resident memory together, kilobytes.</summary>
    private long ResidentKilobytes()
    {
        long total = 0;
        foreach (var pid in serverPids)
        {
            try
            {
                foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                    if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                        total += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
            }
        }
        return total;
    }
}
