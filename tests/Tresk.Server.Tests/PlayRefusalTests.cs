/*
 * Plays one match with two TableBots whose hooks send bad requests around each real answer, while
 * a third connection watches. Before runs ahead of an answer and picks its attempts by the kind of
 * turn; After follows a bid with another one. Expect compares each refusal with its exact text,
 * and the attempts are collected in refusals. Once both bots finish, the test checks that the
 * rarer attempts really happened and that no real answer was refused.
 */
using Tresk.Client;
using Tresk.Protocol;
using Tresk.Rules.Records;
using Tresk.Server.Tests.Support;

namespace Tresk.Server.Tests;

/// <summary>
/// Two people (bots) and two computers play a whole match while, before and after every turn, the
/// people also try what the server must refuse. Every refusal names its reason, and the match goes
/// on as if nothing was tried: the bots' own copies of the match (which would part from the server's
/// at the first move taken twice or wrongly) and the server's checker agree to the end.
/// </summary>
public sealed class PlayRefusalTests
{
    /// <summary>
    /// The wire text of the card values 1 to 54 that the four-seat deal uses, from which a card
    /// outside the player's hand is picked.
    /// </summary>
    private static readonly string[] AllCards = [.. Enumerable.Range(1, 54).Where(v => !com.kelm.cardgames.quill.GameController.IsLeftOutOfFourSeatDeal(v)).Select(RecordCards.Text)];

    [Fact]
    public async Task Moves_out_of_turn_out_of_range_illegal_or_repeated_are_refused_and_change_nothing()
    {
        await using var server = await RunningServer.StartAsync();
        var host = await server.ConnectAsync();
        var guest = await server.ConnectAsync();
        var watcher = await server.ConnectAsync();
        var created = await host.CreateAsync("Host");
        Assert.Null((await guest.JoinAsync(created.Code!, "Guest")).Refusal);
        Assert.Null((await guest.TakeSeatAsync(1)).Refusal);
        Assert.Null((await watcher.JoinAsync(created.Code!, "Watcher", watch: true)).Refusal);
        Assert.Null((await host.ConfigureAsync(26, 0)).Refusal);

        var refusals = new List<(string Tried, string? Reason)>();
        var illegalTried = 0;
        // Awaits one attempt and demands this exact refusal; the text in tried tells which attempt
        // failed.
        async Task Expect(string tried, Task<Reply> attempt, string reason)
        {
            var reply = await attempt;
            refusals.Add((tried, reply.Refusal));
            Assert.True(reply.Refusal == reason, $"{tried}: expected \"{reason}\", got \"{reply.Refusal}\"");
        }
        // Builds the hook for one player. It runs while the turn is still open, so other must hear
        // that it is not its turn. An attempt that was accepted would use up the turn before the
        // bot's real answer.
        Func<YourTurn, Task> Before(TableConnection me, TableConnection other) => async turn =>
        {
            // Ah is a proper card word, so the refusal has to come from the turn and not from the
            // card.
            await Expect("the other seat", other.PlayAsync("Ah"), "It is not your turn");
            await Expect("the watcher", watcher.BidAsync(5), "Spectators only watch");
            await Expect("no card", me.PlayAsync("Zz"), "That is not a card of the pack");
            switch (turn.Kind)
            {
                case "bid":
                    await Expect("a bid below 5", me.BidAsync(4), "A bid is 5 to 9");
                    await Expect("a bid above 9", me.BidAsync(10), "A bid is 5 to 9");
                    // Tried only when passing is forbidden; otherwise the pass would be a valid
                    // move and change the match.
                    if (!turn.CanPass) await Expect("a pass after three", me.BidAsync(TableProtocol.Pass), "Three seats passed: you must bid at least 5");
                    await Expect("a card while bidding", me.PlayAsync("Ah"), "It is your turn to bid, not to play a card");
                    break;
                case "trump":
                    await Expect("no suit", me.NameTrumpAsync("stars"), "Trump is hearts, clubs, diamonds or spades");
                    break;
                default:
                    // Legal and refused cards together make up the hand, so the first pack card in
                    // neither is one the player does not hold.
                    var held = turn.Legal.Concat(turn.Refused.Select(r => r.Card)).ToHashSet();
                    await Expect("a card not held", me.PlayAsync(AllCards.First(c => !held.Contains(c))), "That card is not in your hand");
                    await Expect("a bid while playing", me.BidAsync(6), "It is your turn to play a card, not to bid");
                    // Tries at most one illegal card a turn, and none when the whole hand may be
                    // played. The expected text is the reason the server itself gave in the turn
                    // message.
                    foreach (var refused in turn.Refused.Take(1))
                    {
                        illegalTried++;
                        await Expect("an illegal card", me.PlayAsync(refused.Card), refused.Reason);
                    }
                    break;
            }
        };
        // A second bid is always refused: every seat bids once a game.
        Func<YourTurn, Task> After(TableConnection me) => turn => turn.Kind == "bid" ? me.BidAsync(9).ContinueWith(t =>
        {
            // The bid has completed when this runs, so Result does not block; had the call failed,
            // it would throw here and fail the hook's task. Just the presence of a refusal is
            // checked, not its wording.
            refusals.Add(("a second bid", t.Result.Refusal));
            Assert.NotNull(t.Result.Refusal);
        }, TaskScheduler.Default) : Task.CompletedTask;

        using var hostBot = new TableBot(host) { Seat = 0, BeforeAnswer = Before(host, guest), AfterAnswer = After(host) };
        using var guestBot = new TableBot(guest) { Seat = 1, BeforeAnswer = Before(guest, host), AfterAnswer = After(guest) };
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Both bots are set running before the host starts the match, so they are there for its
        // first messages. They share one limit of 60 seconds.
        var runs = new[] { hostBot.RunAsync(cancel.Token), guestBot.RunAsync(cancel.Token) };
        Assert.Null((await host.StartAsync()).Refusal);
        await Task.WhenAll(runs);

        // Without this the test could pass on a match in which every card held was legal on every
        // turn.
        Assert.True(illegalTried > 0, "no turn offered an illegal card to try");
        Assert.Contains(refusals, r => r.Tried == "a second bid");
        // These are refusals of the bots' own answers, not of the attempts made in the hooks.
        Assert.Empty(hostBot.Refusals.Concat(guestBot.Refusals));
        Assert.True(hostBot.Problem is null, hostBot.Problem);
        Assert.True(guestBot.Problem is null, guestBot.Problem);
        var facts = await server.FactsAsync(created.Code!);
        Assert.Null(facts.CheckerViolation);
        Assert.Equal(MatchEnding.Finished, MatchRecordReader.Read(facts.Record!).Record!.Ending);
        foreach (var connection in new[] { host, guest, watcher }) await connection.DisposeAsync();
    }
}
