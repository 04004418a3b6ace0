/*
 * Sets up a table with four bots and plays it to the end, for tests that need a complete match.
 * OpenAsync connects or reuses clients, seats them and sets the match length; PlayAsync then runs
 * the bots and returns the result. Each setup reply is asserted here, so a refusal fails the test
 * at the step that caused it.
 */
using Tresk.Client;
using Tresk.Protocol;

namespace Tresk.Server.Tests.Support;

/// <summary>A table of four bot clients: the first creates it (seat 0), the others join and take seats 1 to 3.</summary>
public sealed class BotTable
{
    private BotTable(string code, TableConnection[] connections, TableBot[] bots)
    {
        Code = code;
        Connections = connections;
        Bots = bots;
    }

    public string Code { get; }

    public TableConnection[] Connections { get; }

    /// <summary>
    /// Bots[i] plays seat i on Connections[i]; this class disposes neither.
    /// </summary>
    public TableBot[] Bots { get; }

    public static async Task<BotTable> OpenAsync(RunningServer server, int length, string[] levels, TableConnection[]? reuse = null)
    {
        // Reused connections must be at least four, in seat order.
        var connections = reuse ?? new TableConnection[4];
        for (var seat = 0; seat < 4 && reuse is null; seat++) connections[seat] = await server.ConnectAsync();
        var bots = new TableBot[4];
        // The seeds 1 to 4 are fixed, so a seat's bot gets the same seed in every match.
        for (var seat = 0; seat < 4; seat++) bots[seat] = new TableBot(connections[seat], levels[seat], seed: seat + 1) { Seat = seat };
        var created = await connections[0].CreateAsync("Host");
        Assert.Null(created.Refusal);
        for (var seat = 1; seat < 4; seat++)
        {
            Assert.Null((await connections[seat].JoinAsync(created.Code!, $"Bot {seat}")).Refusal);
            Assert.Null((await connections[seat].TakeSeatAsync(seat)).Refusal);
        }
        Assert.Null((await connections[0].ConfigureAsync(length, 0)).Refusal);
        return new BotTable(created.Code!, connections, bots);
    }

    /// <summary>Starts the match and waits for its end.</summary>
    public async Task<MatchEnded> PlayAsync(int seconds = 60)
    {
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        // ToArray makes the lazy Select run now, so all four bots are running before the match
        // starts; without it they would start only at WhenAll.
        var runs = Bots.Select(bot => bot.RunAsync(cancel.Token)).ToArray();
        Assert.Null((await Connections[0].StartAsync()).Refusal);
        await Task.WhenAll(runs);
        return await Bots[0].Ended;
    }
}
