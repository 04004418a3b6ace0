/*
 * Checks the table's rules before and at the start of a match, with real clients against a fresh
 * server in each test. A refused call comes back as a reply whose Refusal holds the exact text
 * shown to the player, and null there means the call was accepted. Views and hands pushed by the
 * server are read separately, through an Inbox. Changing a refusal text in the server therefore
 * means changing it here.
 */
using Tresk.Protocol;
using Tresk.Server.Tests.Support;

namespace Tresk.Server.Tests;

/// <summary>Creating, joining, seating, the host's settings and the start, and what the table refuses on the way.</summary>
public sealed class TableSetupTests
{
    [Fact]
    public async Task Host_seats_guests_fills_computers_and_starts_while_everyone_else_is_refused()
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await server.ConnectAsync();
        await using var guest = await server.ConnectAsync();
        var guestInbox = new Inbox(guest);

        // The bell, the tab and the doubled spaces test name cleaning; the view below must show
        // "Ann the Host".
        var created = await host.CreateAsync("  Ann\u0007  the\tHost  ");
        Assert.Null(created.Refusal);
        Assert.Matches("^[2-9A-HJ-NP-Z]{4}-[2-9A-HJ-NP-Z]{4}$", created.Code!);
        Assert.Equal(32, created.Token!.Length);
        Assert.Equal(0, created.Seat);
        Assert.True(created.IsHost);

        // Typed loosely on purpose: a code such as ABCD-2345 is sent as "abcd 2345" and must still
        // find the table.
        var joined = await guest.JoinAsync(created.Code!.ToLowerInvariant().Replace("-", " ", StringComparison.Ordinal), "Bob");
        Assert.Null(joined.Refusal);
        // -1 means at the table but not seated, while the creator got seat 0 at once.
        Assert.Equal(-1, joined.Seat);
        Assert.False(joined.IsHost);

        Assert.Equal("That seat is taken", (await guest.TakeSeatAsync(0)).Refusal);
        Assert.Equal("Seats are 0 to 3", (await guest.TakeSeatAsync(4)).Refusal);
        Assert.Null((await guest.TakeSeatAsync(2)).Refusal);
        // These three calls carry values the host could use, so only the caller's role can be the
        // reason for refusal.
        Assert.Equal("Only the host can do that", (await guest.FillSeatAsync(1, "easy")).Refusal);
        Assert.Equal("Only the host can do that", (await guest.ConfigureAsync(26, 15)).Refusal);
        Assert.Equal("Only the host can do that", (await guest.StartAsync()).Refusal);
        Assert.Equal("A person sits there", (await host.FillSeatAsync(2, "easy")).Refusal);
        Assert.Equal("Computer levels are easy, standard and expert", (await host.FillSeatAsync(1, "genius")).Refusal);
        // One value is wrong at a time: here 50 as the length, and next 10 as the turn time, so
        // each text is tied to its own check.
        Assert.Equal("A match is played to 26, 51 or 101", (await host.ConfigureAsync(50, 15)).Refusal);
        Assert.Equal("Turn time is off, 15, 30 or 60 seconds", (await host.ConfigureAsync(26, 10)).Refusal);
        Assert.Null((await host.FillSeatAsync(1, "expert")).Refusal);
        Assert.Null((await host.ConfigureAsync(101, 30)).Refusal);
        // This connection has neither created nor joined a table.
        Assert.Equal("Join a table first", (await (await server.ConnectAsync()).StartAsync()).Refusal);

        // The 30-second turn time came with the last accepted change, so views with another turn
        // time are passed over.
        var view = await guestInbox.Next<TableView>(v => v.TurnSeconds == 30);
        Assert.Equal(["person", "computer", "person", "empty"], view.Seats.Select(s => s.Occupant));
        Assert.Equal(["Ann the Host", null, "Bob", null], view.Seats.Select(s => s.Name));
        Assert.Equal("expert", view.Seats[1].Level);
        Assert.Equal(101, view.Length);

        Assert.Null((await host.StartAsync()).Refusal);
        var started = await guestInbox.Next<TableView>(v => v.Started);
        // Seat 3 was still empty, and starting fills it with a standard computer.
        Assert.Equal("computer", started.Seats[3].Occupant);
        Assert.Equal("standard", started.Seats[3].Level);
        var dealt = await guestInbox.Next<Dealt>();
        Assert.Equal(9, dealt.Hand.Length);
        Assert.Equal("The match has started", (await host.StartAsync()).Refusal);
        Assert.Equal("The match has started", (await guest.TakeSeatAsync(3)).Refusal);
        Assert.Equal("Leave this table first", (await guest.CreateAsync("Bob")).Refusal);

        // Both clients leave before the log is read, so lines already written about their leaving
        // are checked too.
        await guest.DisposeAsync();
        await host.DisposeAsync();
        var logged = string.Join("\n", server.Logs.Lines);
        Assert.Contains("started a match to 101", logged, StringComparison.Ordinal);
        // The code is tried with and without its hyphen. Matching is by substring and ignores
        // case, so a log line with "cannot" would count as containing "Ann".
        foreach (var secret in new[] { created.Code!, created.Code!.Replace("-", "", StringComparison.Ordinal), created.Token!, joined.Token!, "Ann", "Bob" })
            Assert.DoesNotContain(secret, logged, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("AAAA-AAAA", TableProtocol.Version)]
    [InlineData("not a code", TableProtocol.Version)]
    [InlineData("", TableProtocol.Version)]
    [InlineData(null, 2)]
    [InlineData(null, 0)]
    public async Task A_wrong_code_or_another_protocol_version_is_refused_with_its_reason(string? code, int version)
    {
        await using var server = await RunningServer.StartAsync();
        await using var host = await server.ConnectAsync();
        var table = await host.CreateAsync("Host");
        await using var client = await server.ConnectAsync();

        // A null code stands for the real table's code, leaving the version as the only thing
        // wrong; the empty string is sent as it is.
        var reply = await client.JoinAsync(code ?? table.Code!, "Guest", version: version);

        // The text spells the server's version as 1, so it and the rows with 2 and 0 must be
        // revisited when TableProtocol.Version changes.
        Assert.Equal(version == TableProtocol.Version ? "There is no table with that code"
            : $"This server speaks table protocol 1; the client speaks {version}. Update the game to play here.", reply.Refusal);
        Assert.Null(reply.Token);
        if (version != TableProtocol.Version) Assert.Equal(reply.Refusal, (await client.CreateAsync("Guest", version)).Refusal);
    }

    [Fact]
    public async Task Wrong_codes_past_the_free_tries_are_answered_only_after_a_delay()
    {
        await using var server = await RunningServer.StartAsync(o => o.WrongCodeDelay = TimeSpan.FromSeconds(2));
        await using var client = await server.ConnectAsync();
        // Three wrong tries are answered while the manual clock stands still; a delay on any of
        // them would leave this loop waiting.
        for (var i = 0; i < 3; i++) Assert.NotNull((await client.JoinAsync("ZZZZ-ZZZZ", "Guess")).Refusal);

        var fourth = client.JoinAsync("ZZZZ-ZZZZ", "Guess");
        // Real time, so the call can reach the server and start its wait before the manual clock
        // moves.
        await Task.Delay(300);
        Assert.False(fourth.IsCompleted);
        // Half of the 2 seconds; the answer must still be held back, and the second step completes
        // the delay.
        server.Time.Advance(TimeSpan.FromSeconds(1));
        await Task.Delay(100);
        Assert.False(fourth.IsCompleted);
        server.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("There is no table with that code", (await fourth).Refusal);
    }

    [Fact]
    public async Task Calls_past_the_rate_limit_and_messages_past_the_size_limit_never_reach_a_table()
    {
        await using var server = await RunningServer.StartAsync(o =>
        {
            o.CallBurst = 5;
            o.CallsPerSecond = 1;
        });
        await using var client = await server.ConnectAsync();
        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => client.RequestSnapshotAsync()));
        // With a burst of 5, 15 of the 20 calls are refused if nothing refills; the lower bound
        // leaves room for five more to pass meanwhile.
        Assert.InRange(replies.Count(r => r.Refusal == "Too many requests; slow down"), 10, 15);
        // Calls that pass the limiter are refused as well, because this client has joined no
        // table.
        Assert.All(replies, r => Assert.NotNull(r.Refusal));

        await using var big = await server.ConnectAsync();
        // The text alone fills the size limit, so the message around it goes over; this surfaces
        // as an exception, not as a Refusal.
        await Assert.ThrowsAnyAsync<Exception>(() => big.PlayAsync(new string('x', TableProtocol.MaxClientMessageBytes)));
    }
}
