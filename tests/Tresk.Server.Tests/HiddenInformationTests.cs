/*
 * Plays 8 lanes of 25 matches at the same time on one server, then searches the bytes recorded for
 * each connection for cards its client should not have known yet. PlayLane returns the match
 * records of one lane, and CheckStream replays one connection's messages against them. The two
 * line up because a lane plays its matches one after another on the same five connections. A label
 * of the form lane/client ties each recording to its lane's records and to a seat.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tresk.Client;
using Tresk.Protocol;
using Tresk.Rules.Records;
using Tresk.Server.Tests.Support;

namespace Tresk.Server.Tests;

/// <summary>
/// Every byte the server sent to every client, read back from the wire: no card of another seat
/// reaches a seat (or a spectator) before that card is played.
/// </summary>
public sealed partial class HiddenInformationTests
{
    private const int Lanes = 8;
    private const int MatchesPerLane = 25;
    /// <summary>
    /// Index of the watching connection within a lane; indexes 0 to 3 are the seats.
    /// </summary>
    private const int Spectator = 4;

    /// <summary>
    /// Matches a card only as a complete quoted JSON string: "Ah" or "bj" is found, while the same
    /// letters inside a longer string are not.
    /// </summary>
    [GeneratedRegex("\"([6-9TJQKA][hcds]|bj|rj)\"")]
    private static partial Regex CardWord();

    [Fact]
    public async Task No_client_sees_a_card_of_another_seat_before_it_is_played_over_200_matches()
    {
        await using var server = await RunningServer.StartAsync();
        var lanes = new TableConnection[Lanes][];
        for (var lane = 0; lane < Lanes; lane++)
        {
            lanes[lane] = new TableConnection[5];
            for (var client = 0; client < 5; client++)
            {
                lanes[lane][client] = await server.ConnectAsync();
                // Connections are opened one at a time, so the only WebSocket recording still
                // without a label belongs to the one just made. Opening them in parallel would
                // make this match ambiguous.
                var fresh = server.Wire.Recordings.Where(r => r.Label is null && WebSocketFrames.IsWebSocket(r.Bytes())).ToList();
                Assert.Single(fresh);
                fresh[0].Label = $"{lane}/{client}";
            }
        }

        // WhenAll returns results in the order of its tasks, so records[lane] belongs to
        // lanes[lane] whichever lane finishes first.
        var records = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => PlayLane(server, lanes[lane])));

        var frames = 0;
        foreach (var recording in server.Wire.Recordings.Where(r => r.Label is not null))
        {
            var parts = recording.Label!.Split('/');
            var lane = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            var client = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            // The spectator is passed as seat -1, which gives it an empty hand: it may see played
            // cards only.
            frames += CheckStream(WebSocketFrames.Messages(recording.Bytes()), records[lane], client == Spectator ? -1 : client, recording.Label);
        }
        // Requires more than 8 * 25 * 5 * 100 = 100,000 messages, so that the test cannot pass
        // merely because little or nothing was recorded.
        Assert.True(frames > Lanes * MatchesPerLane * 5 * 100, $"only {frames} messages were recorded");
        foreach (var lane in lanes)
            foreach (var connection in lane) await connection.DisposeAsync();
    }

    private static async Task<List<MatchRecord>> PlayLane(RunningServer server, TableConnection[] clients)
    {
        var records = new List<MatchRecord>();
        for (var match = 0; match < MatchesPerLane; match++)
        {
            var table = await BotTable.OpenAsync(server, 26, ["standard", "standard", "standard", "standard"], clients[..4]);
            Assert.Null((await clients[Spectator].JoinAsync(table.Code, "Watcher", watch: true)).Refusal);
            var ended = await table.PlayAsync();
            Assert.InRange(ended.Winner, 0, 1);
            var facts = await server.FactsAsync(table.Code);
            Assert.Null(facts.CheckerViolation);
            var (record, problem) = MatchRecordReader.Read(facts.Record!);
            Assert.Null(problem);
            records.Add(record!);
            // The next OpenAsync wraps the same connections in new bots and creates a new table,
            // so this match's bots are disposed and all five clients leave first.
            foreach (var bot in table.Bots) bot.Dispose();
            foreach (var client in clients) Assert.Null((await client.LeaveAsync()).Refusal);
        }
        return records;
    }

    /// <summary>Walks one client's messages in order; returns how many there were.</summary>
    private static int CheckStream(List<string> messages, List<MatchRecord> records, int seat, string who)
    {
        // Index into records; the first deal of game 1 raises it from -1 to 0.
        var match = -1;
        HashSet<string> own = [], played = [];
        var dealtSeen = false;
        foreach (var message in messages)
        {
            using var json = JsonDocument.Parse(message);
            var root = json.RootElement;
            var target = root.TryGetProperty("target", out var t) ? t.GetString() : null;
            if (target == ServerToClient.Dealt)
            {
                var dealt = root.GetProperty("arguments")[0];
                var game = dealt.GetProperty("game").GetInt32();
                // Game numbers start at 1 in every match, so a deal of game 1 marks the next
                // match, and game 3 is found at Games[2].
                if (game == 1) match++;
                var hands = records[match].Games[game - 1].Hands;
                // The hand is replaced before the message is scanned, so the cards in a Dealt
                // message are checked against the new hand and not the last one.
                own = seat < 0 ? [] : hands[seat].Select(RecordCards.Text).ToHashSet();
                played = [];
                dealtSeen = true;
            }
            else if (target == ServerToClient.CardPlayed)
            {
                // Added before the scan below, because the message that announces a played card
                // naturally contains it.
                played.Add(root.GetProperty("arguments")[0].GetProperty("card").GetString()!);
            }
            // Searches the whole text rather than known properties, so a card is found in whatever
            // message or field it turns up.
            foreach (Match card in CardWord().Matches(message))
            {
                var word = card.Groups[1].Value;
                Assert.True(dealtSeen && (own.Contains(word) || played.Contains(word)),
                    $"client {who} (seat {seat}) received {word} before it was played, in match {match + 1}: {message}");
            }
        }
        // Each recorded match must have been seen to begin: with 25 records the index ends at 24.
        // Otherwise hands and messages could have been compared out of step.
        Assert.Equal(records.Count - 1, match);
        return messages.Count;
    }
}
