/*
 * Runs a real server and clients to test what happens when people stop acting, drop out or leave.
 * Timeouts and grace periods run on the server's test clock, which moves only when a test advances
 * it, while messages still arrive in real time. HostAlone opens and starts a table, and PlayUntil
 * plays the host's seat up to a chosen turn. Because the server reacts in the background, the
 * tests wait for a message or poll the table's facts before they advance the clock or check a
 * result.
 */
using Tresk.Client;
using Tresk.Protocol;
using Tresk.Rules.Records;
using Tresk.Server.Tests.Support;

namespace Tresk.Server.Tests;

/// <summary>Turn time running out, a dropped connection coming back, leaving, and a table left empty; table time is the test's.</summary>
public sealed class AbsenceTests
{
    /// <summary>
    /// The caller owns the returned connection and disposes it to act out a drop. The reply holds
    /// the code and token needed to rejoin.
    /// </summary>
    private static async Task<(TableConnection Host, Inbox Inbox, JoinReply Table)> HostAlone(RunningServer server, int length, int turnSeconds)
    {
        var host = await server.ConnectAsync();
        var inbox = new Inbox(host);
        var table = await host.CreateAsync("Host");
        Assert.Null((await host.ConfigureAsync(length, turnSeconds)).Refusal);
        Assert.Null((await host.StartAsync()).Refusal);
        return (host, inbox, table);
    }

    /// <summary>Answers the host's turns (the lowest legal move) until <paramref name="stop"/> picks one, which is returned unanswered.</summary>
    private static async Task<YourTurn> PlayUntil(RunningServer server, TableConnection host, Inbox inbox, Func<YourTurn, Task<bool>> stop, bool advanceTime)
    {
        // The limit turns a turn that never comes into a clear failure instead of an endless loop.
        for (var turns = 0; turns < 400; turns++)
        {
            YourTurn turn;
            if (!advanceTime) turn = await inbox.Next<YourTurn>();
            else
            {
                // A single pending read is kept while the clock moves on in half seconds. The
                // short real delay gives the server time to act on each step and deliver its
                // messages.
                var waiting = inbox.Next<YourTurn>(seconds: 30);
                while (!waiting.IsCompleted)
                {
                    server.Time.Advance(TimeSpan.FromSeconds(0.5));
                    await Task.WhenAny(waiting, Task.Delay(5));
                }
                turn = await waiting;
            }
            // The stop test runs before the answer, so the caller gets a turn that is still open
            // and can play it itself.
            if (await stop(turn)) return turn;
            // Passes when allowed and otherwise bids the minimum, so the bidding comes to an end.
            var reply = turn.Kind switch
            {
                "bid" => await host.BidAsync(turn.CanPass ? TableProtocol.Pass : turn.MinBid),
                "trump" => await host.NameTrumpAsync("spades"),
                _ => await host.PlayAsync(turn.Legal[0]),
            };
            Assert.Null(reply.Refusal);
        }
        throw new InvalidOperationException("the turn looked for never came");
    }

    [Fact]
    public async Task When_the_turn_time_runs_out_the_computer_plays_and_the_seat_shows_away_until_its_person_acts()
    {
        await using var server = await RunningServer.StartAsync();
        var (host, inbox, _) = await HostAlone(server, 26, 15);
        var turn = await inbox.Next<YourTurn>();
        Assert.Equal(15, turn.Seconds);

        // One second short of the limit the seat must not have bid. The wait for that bid is
        // expected to be cancelled after one real second.
        server.Time.Advance(TimeSpan.FromSeconds(14));
        var beforeTime = inbox.Next<BidTaken>(b => b.Seat == 0, seconds: 1);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => beforeTime);

        // Completes the 15 seconds, so the computer bids for seat 0 and the seat is shown as away.
        server.Time.Advance(TimeSpan.FromSeconds(1));
        await inbox.Next<TableView>(v => v.Seats[0].Away);
        await inbox.Next<BidTaken>(b => b.Seat == 0);

        // Any accepted action by the person ends the away state, so the answer follows the kind of
        // turn that happens to come next.
        var next = await inbox.Next<YourTurn>();
        var reply = next.Kind switch
        {
            "trump" => await host.NameTrumpAsync("hearts"),
            "bid" => await host.BidAsync(next.CanPass ? TableProtocol.Pass : next.MinBid),
            _ => await host.PlayAsync(next.Legal[0]),
        };
        Assert.Null(reply.Refusal);
        await inbox.Next<TableView>(v => !v.Seats[0].Away);
        await host.DisposeAsync();
    }

    [Fact]
    public async Task A_dropped_person_comes_back_mid_trick_to_the_same_seat_hand_and_trick()
    {
        await using var server = await RunningServer.StartAsync(o => o.InstantPace = false);
        await using var watcher = await server.ConnectAsync();
        var watched = new Inbox(watcher);
        var (host, inbox, table) = await HostAlone(server, 51, 0);
        Assert.Null((await watcher.JoinAsync(table.Code!, "Watcher", watch: true)).Refusal);

        // The host's first card that follows a card already on the table.
        var midTrick = await PlayUntil(server, host, inbox, async turn =>
        {
            // A snapshot is requested at each card turn, since the turn itself is not used to tell
            // whether the trick has begun.
            if (turn.Kind != "card") return false;
            Assert.Null((await host.RequestSnapshotAsync()).Refusal);
            return (await inbox.Next<Snapshot>()).Trick.Length > 0;
        }, advanceTime: true);
        Assert.Null((await host.PlayAsync(midTrick.Legal[0])).Refusal);
        Assert.Null((await host.RequestSnapshotAsync()).Refusal);
        // From here until the rejoined snapshot the test clock is not advanced, so the two
        // snapshots can be compared field by field.
        var before = await inbox.Next<Snapshot>();
        Assert.Contains(new CardPlayed(0, midTrick.Legal[0]), before.Trick);

        await host.DisposeAsync();
        // Waits, through the watcher, until the server has noticed the drop. The seat still counts
        // as a person's, which is what allows the return.
        await watched.Next<TableView>(v => !v.Seats[0].Connected && v.Seats[0].Occupant == "person");

        await using var back = await server.ConnectAsync();
        var backInbox = new Inbox(back);
        // A new connection claims the old seat with the token from the table's creation; seat and
        // host role must come back with it.
        var rejoined = await back.RejoinAsync(table.Code!, table.Token!);
        Assert.Null(rejoined.Refusal);
        Assert.Equal(0, rejoined.Seat);
        Assert.True(rejoined.IsHost);
        var after = await backInbox.Next<Snapshot>();
        Assert.Equal(0, after.YourSeat);
        Assert.Equal(before.Hand, after.Hand);
        Assert.Equal(before.Trick, after.Trick);
        Assert.Equal(before.Bids, after.Bids);
        Assert.Equal(before.Trump, after.Trump);
        Assert.Equal(before.TricksWon, after.TricksWon);
        Assert.Equal(before.HandCounts, after.HandCounts);

        // The person, not the computer, is asked for the seat's next card.
        var nextTurn = await PlayUntil(server, back, backInbox, turn => Task.FromResult(true), advanceTime: true);
        Assert.NotNull(nextTurn);
    }

    [Fact]
    public async Task A_seat_left_or_dropped_past_its_grace_goes_to_the_computer_and_an_empty_table_ends_recorded_as_abandoned()
    {
        await using var server = await RunningServer.StartAsync(o => o.InstantPace = false);
        await using var guest = await server.ConnectAsync();
        var guestInbox = new Inbox(guest);
        var host = await server.ConnectAsync();
        var table = await host.CreateAsync("Host");
        Assert.Null((await guest.JoinAsync(table.Code!, "Guest")).Refusal);
        Assert.Null((await guest.TakeSeatAsync(2)).Refusal);
        Assert.Null((await host.ConfigureAsync(101, 0)).Refusal);
        Assert.Null((await host.StartAsync()).Refusal);

        Assert.Null((await guest.LeaveAsync()).Refusal);
        // The guest's connection is still open, but after leaving it belongs to no table.
        Assert.Equal("Join a table first", (await guest.BidAsync(5)).Refusal);
        await host.DisposeAsync();
        // The clock may move only after the server has seen the drop, or the grace period would
        // start later than the test assumes.
        await WaitFor(() => server.FactsAsync(table.Code!), f => f.Connected == 0);
        server.Time.Advance(TimeSpan.FromSeconds(30));

        // Together with the step before, 61 seconds have passed since the drop, and the seat's
        // grace is over.
        server.Time.Advance(TimeSpan.FromSeconds(31));
        await using var late = await server.ConnectAsync();
        Assert.Equal("That token is not of this table (or its seat was given to the computer)", (await late.RejoinAsync(table.Code!, table.Token!)).Refusal);
        var watcher = new Inbox(late);
        Assert.Null((await late.JoinAsync(table.Code!, "Watcher", watch: true)).Refusal);
        var seats = (await watcher.Next<Snapshot>()).Table.Seats;
        Assert.Equal(["computer", "computer", "computer", "computer"], seats.Select(s => s.Occupant));
        // A table with four computer seats goes on while someone is connected, even a watcher.
        Assert.False((await server.FactsAsync(table.Code!)).Ended);

        // The last connection goes, and only then do the ten minutes of an empty table begin.
        await late.DisposeAsync();
        await WaitFor(() => server.FactsAsync(table.Code!), f => f.Connected == 0);
        server.Time.Advance(TimeSpan.FromMinutes(10));
        var facts = await WaitFor(() => server.FactsAsync(table.Code!), f => f.Ended);
        // The ending is checked in the record the server holds and again in the file it wrote.
        var record = MatchRecordReader.Read(facts.Record!).Record!;
        Assert.Equal(MatchEnding.Abandoned, record.Ending);
        Assert.Equal(MatchEnding.Abandoned, MatchRecordReader.Read(RecordText(server)!).Record!.Ending);
    }

    /// <summary>
    /// Gives the text only if the folder holds exactly one match file; none or several give null.
    /// </summary>
    private static string? RecordText(RunningServer server) =>
        Directory.Exists(server.RecordsDirectory) && Directory.GetFiles(server.RecordsDirectory, "match-*.txt") is [var file] ? File.ReadAllText(file) : null;

    /// <summary>
    /// Polls about 200 times at 20 ms, roughly four seconds of real time, independent of the
    /// table's clock.
    /// </summary>
    private static async Task<T> WaitFor<T>(Func<Task<T>> read, Func<T, bool> done)
    {
        for (var i = 0; i < 200; i++)
        {
            var value = await read();
            if (done(value)) return value;
            await Task.Delay(20);
        }
        throw new TimeoutException("the table never got there");
    }
}
