/*
 * Tests the bot command as a user would run it, with arguments, text output and an exit code. One
 * test lets three bots join a host's table and plays a short match to its end, with a bot also
 * answering for the host. The other checks the exit code and message when a bot cannot start or
 * join.
 */
using Tresk.Client;
using Tresk.Protocol;
using Tresk.Server.Tests.Support;

namespace Tresk.Server.Tests;

public sealed class BotCommandTests
{
    [Fact]
    public async Task Bot_commands_fill_a_hosts_table_and_play_it_to_the_end()
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await server.ConnectAsync();
        var inbox = new Inbox(host);
        using var hostBot = new TableBot(host) { Seat = 0 };
        var table = await host.CreateAsync("Host");
        Assert.Null((await host.ConfigureAsync(26, 0)).Refusal);

        var outputs = Enumerable.Range(0, 3).Select(_ => new StringWriter()).ToArray();
        // The commands are started but not awaited, because they finish only when the match does,
        // and the host has yet to start it.
        var bots = outputs.Select((output, i) => BotCommand.RunAsync(
            ["--server", server.Url.ToString(), "--code", table.Code!, "--level", i == 0 ? "easy" : "standard", "--name", $"Bot {i}"], output, output)).ToArray();
        // Starting before the three bots are seated would leave seats without a person, so the
        // host waits for four.
        await inbox.Next<TableView>(v => v.Seats.All(s => s.Occupant == "person"));
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var hostRun = hostBot.RunAsync(cancel.Token);
        Assert.Null((await host.StartAsync()).Refusal);

        var exitCodes = await Task.WhenAll(bots);
        Assert.All(exitCodes, exit => Assert.Equal(0, exit));
        await hostRun;
        Assert.All(outputs, output => Assert.Contains("bot: the match is over, team ", output.ToString(), StringComparison.Ordinal));
        // Takes the digit after "seat " from each output. The bots join at the same time, so their
        // order is open and the seats are sorted first.
        Assert.Equal(["1", "2", "3"], outputs.Select(o => o.ToString().Split("seat ")[1][..1]).Order());
        Assert.Null((await server.FactsAsync(table.Code!)).CheckerViolation);
    }

    /// <summary>
    /// Exit code 2 stands for arguments the command rejects, 1 for a table or server it cannot get
    /// to. The {url} mark is replaced in the test, since the server's address is known only once it
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--server", "{url}", "--code", "ZZZZ-ZZZZ" }, 1, "bot: There is no table with that code")]
    [InlineData(new[] { "--server", "{url}" }, 2, "usage: bot --server URL --code CODE")]
    [InlineData(new[] { "--server", "{url}", "--code", "ZZZZ-ZZZZ", "--level", "genius" }, 2, "usage:")]
    [InlineData(new[] { "--server", "http://127.0.0.1:1", "--code", "ZZZZ-ZZZZ" }, 1, "bot: the server could not be reached")]
    public async Task Bot_command_says_why_it_cannot_play(string[] args, int exitCode, string said)
    {
        await using var server = await RunningServer.StartAsync();
        var errors = new StringWriter();
        var code = await BotCommand.RunAsync(args.Select(a => a.Replace("{url}", server.Url.ToString(), StringComparison.Ordinal)).ToArray(), TextWriter.Null, errors);
        Assert.Equal(exitCode, code);
        Assert.StartsWith(said, errors.ToString(), StringComparison.Ordinal);
    }
}
