/*
 * Plays a match of each allowed length with four bots of mixed levels, then compares three
 * accounts of it: the end reported to the clients, the facts held by the server, and the record
 * read back by the parser.
 */
using Tresk.Client;
using Tresk.Protocol;
using Tresk.Rules.Records;
using Tresk.Server.Tests.Support;

namespace Tresk.Server.Tests;

/// <summary>Four bot clients play whole matches over the wire; the server's own checker watches every card.</summary>
public sealed class WholeMatchTests
{
    [Theory]
    [InlineData(26)]
    [InlineData(51)]
    [InlineData(101)]
    public async Task Four_bots_play_a_whole_match_to_its_end(int length)
    {
        await using var server = await RunningServer.StartAsync();
        var table = await BotTable.OpenAsync(server, length, ["standard", "easy", "standard", "expert"]);
        var ended = await table.PlayAsync();

        Assert.InRange(ended.Winner, 0, 1);
        var facts = await server.FactsAsync(table.Code);
        // Checked on the server side, where StartAsync has switched CheckMatches on.
        Assert.Null(facts.CheckerViolation);
        Assert.True(facts.Ended);
        var (record, problem) = MatchRecordReader.Read(facts.Record!);
        Assert.Null(problem);
        Assert.Equal(MatchEnding.Finished, record!.Ending);
        Assert.Equal(length, record.Length);
        Assert.Equal(ended.Winner, record.Winner);
        Assert.All(table.Bots, bot => Assert.Empty(bot.Refusals));
        Assert.All(table.Bots, bot => Assert.True(bot.Problem is null, bot.Problem));
        // One match leaves one file, countable because the folder belongs to this server alone.
        Assert.Single(Directory.GetFiles(server.RecordsDirectory, "match-*.txt"));
    }
}
