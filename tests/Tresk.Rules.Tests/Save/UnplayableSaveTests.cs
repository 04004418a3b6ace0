/*
 * Checks what happens at start-up when the stored match is spoiled or gets stuck. SavedMidTrick
 * plays a real match to a known point and saves it, Edit and Spoil alter the JSON, and a second
 * table opens on the same stores. That table must either resume the match or set the file aside
 * and deal a new one. In both cases MatchChecker watches the play to the end of the match.
 */
using System.Text.Json.Nodes;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;
using Tresk.Rules.Simulation;
using Tresk.Rules.Tests.Controller;

namespace Tresk.Rules.Tests.Save;

/// <summary>Saved matches that parse but cannot be played on, and a resumed match that stops moving.</summary>
public sealed class UnplayableSaveTests
{
    private const string SaveName = "treskTresk4";

    /// <summary>A real save from the middle of the first game's third trick.</summary>
    private static (MemorySettingsStore Settings, MemoryFileStore Files) SavedMidTrick()
    {
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        var first = new TableFixture(61, settings: settings, files: files).Open();
        // trickRoundCount starts at 0, so 2 means the third trick; two cards in the middle put the
        // save halfway through it.
        first.RunUntil(() => first.Data.trickRoundCount == 2 && first.Data.middleCards.Count == 2);
        first.Controller.SaveMatch();
        Assert.True(files.Exists(SaveName));
        return (settings, files);
    }

    /// <summary>
    /// Changes the data object inside the parsed tree and writes the whole tree back, so the
    /// members around it, such as the version, stay as saved.
    /// </summary>
    private static void Edit(MemoryFileStore files, Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(files.ReadText(SaveName)!)!.AsObject();
        edit(root["data"]!.AsObject());
        files.WriteText(SaveName, root.ToJsonString());
    }

    /// <summary>
    /// The flag tells whether the match resumes. Only the untouched save does, which shows that the
    /// refusals come from the edits and not from the round trip through Edit.
    /// </summary>
    public static TheoryData<string, bool> Records() => new()
    {
        { "as saved", true },
        { "a missing player", false },
        { "an empty data object", false },
        { "activePlayerCount 40", false },
        { "dealer -3", false },
        { "nextPlayer 4", false },
        { "firstPlayingPlayer 9", false },
        { "bidWinner 7", false },
        { "state 99", false },
        { "gameLength 0", false },
        { "gameLength -1", false },
        { "gameLength 2147483647", false },
        { "totals that overflow", false },
        { "seatCount 5", false },
    };

    /// <summary>
    /// Labels without a case of their own must read as a member name, one space and a whole number:
    /// "dealer -3" sets data["dealer"] to -3.
    /// </summary>
    private static void Spoil(string how, JsonObject data)
    {
        switch (how)
        {
            case "as saved": break;
            case "a missing player": data["players"]![1] = null; break;
            case "an empty data object": data.Clear(); break;
            case "state 99": data["gameDataState"] = 99; break;
            case "seatCount 5": data["seatCount"] = 5; break;
            case "totals that overflow":
                data["allScores"] = new JsonArray(new JsonObject { ["team0"] = int.MaxValue, ["team1"] = 0 }, new JsonObject { ["team0"] = int.MaxValue, ["team1"] = 0 });
                // Twice int.MaxValue wraps to -2 in 32 bits, so this total agrees with a sum that
                // overflows silently; only a check that notices the overflow can refuse it.
                data["finalScore"] = new JsonObject { ["team0"] = -2, ["team1"] = 0 };
                break;
            default:
                var parts = how.Split(' ');
                data[parts[0]] = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void SavedMatch_IsEitherKeptAsideAsUnreadable_OrPlaysOnToTheEnd(string how, bool resumes)
    {
        var (settings, files) = SavedMidTrick();
        Edit(files, data => Spoil(how, data));

        var table = new TableFixture(62, settings: settings, files: files);
        // Created before Open so that it follows the match from its first step.
        var checker = new MatchChecker(table.Controller, table.Table.View, 62, 0);
        table.Open();
        table.Advance(0.3);
        // Resumed, the match is still in its third trick; refused, a new match has dealt its first game.
        Assert.Equal(resumes, table.Data.trickRoundCount == 2);
        // The file is set aside exactly when the match was refused; a resumed save must not leave
        // a .bad copy.
        Assert.Equal(!resumes, files.Aside.ContainsKey(SaveName + ".bad"));

        // Stops at the first violation too, so the assertion below reports it instead of the run
        // continuing on a broken match.
        table.RunUntil(() => checker.Violation is not null || table.Controller.State == GameState.GS_MATCH_OVER);
        Assert.Null(checker.Violation);
    }

    [Fact]
    public void ResumedMatch_ThatStopsMoving_IsGivenUp_ForANewMatchThatPlaysToTheEnd()
    {
        var (settings, files) = SavedMidTrick();
        var table = new TableFixture(63, settings: settings, files: files);
        var checker = new MatchChecker(table.Controller, table.Table.View, 63, 0);
        // The view never reports the first trick collected: the match waits for ever.
        table.Table.View.CollectSeconds = 1e6;
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
        {
            table.Open();
            // The resumed match was already in its third trick, so bidding in round 1 with no
            // trick played can only be the new match.
            table.RunUntil(() => table.Data.roundCount == 1 && table.Data.trickRoundCount == 0 && table.Controller.State == GameState.GS_BIDDING_CALL);
        }
        lock (lines) Assert.Contains(lines, l => l.Contains("made no progress in GS_GAINER_TAKING_CARD", StringComparison.Ordinal));
        // The clock is simulated, so this measures game time: giving up takes at least two watch
        // periods and no more than four.
        Assert.InRange(table.Clock.Now, 2 * GameController.PROGRESS_WATCH_SECONDS, 4 * GameController.PROGRESS_WATCH_SECONDS);

        // With collecting back to half a second, the new match can finish its tricks; otherwise it
        // would stall in the same way.
        table.Table.View.CollectSeconds = 0.5;
        table.RunUntil(() => checker.Violation is not null || table.Controller.State == GameState.GS_MATCH_OVER);
        Assert.Null(checker.Violation);
    }
}
