/*
 * Records one computer-played match at the table and uses that record for all the replay tests.
 * The first test checks the record and the analytics, and the others feed the record to new tables
 * and steer them with Space and Right. Replays are followed through the session's CardsPlayed,
 * which must stand still while paused and grow by one for each step.
 */
using com.kelm.cardgames.core;
using Tresk.Engine.Input;
using Tresk.Engine.Storage;
using Tresk.Game.App.Replay;
using Tresk.Rules.Headless;
using Tresk.Rules.Records;

namespace Tresk.Game.Tests.App.Table;

/// <summary>The table keeps a record of its match and tells the analytics facade; a record plays back at the table under the replay keys.</summary>
public sealed class RecordAndReplayTests
{
    /// <summary>
    /// Plays a short match to its end by autoplay, then reads the record back from the text in the
    /// memory store, so writing and reading are both covered.
    /// </summary>
    private static (MatchRecord Record, HeadlessAnalytics Analytics) PlayRecordedMatch(int seed)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("settings.score.selected", 26);
        var records = new MemoryFileStore();
        var analytics = new HeadlessAnalytics();
        var rig = new TableRig(seed, settings: settings, autoplay: true, frameTime: 0.1, records: records, analytics: analytics);
        rig.RunUntil(() => rig.State == GameState.GS_RESULT_SHOWING && rig.Data.IsMatchOver(), 3000, "the end of the match");
        // Single fails unless exactly one record was written. A record that cannot be read comes
        // back as null with a problem text, which the next check shows as its message.
        var (record, problem) = MatchRecordReader.Read(records.ReadText(Assert.Single(records.Names))!);
        Assert.True(record is not null, problem);
        return (record!, analytics);
    }

    /// <summary>
    /// Played on first use and then shared, since a whole match is slow to run. The tests must only
    /// read it. If the match fails, Lazy keeps the exception and each test that needs the record
    /// fails with it.
    /// </summary>
    private static readonly Lazy<(MatchRecord Record, HeadlessAnalytics Analytics)> Played = new(() => PlayRecordedMatch(5));

    [Fact]
    public void TableMatch_IsRecordedWhole_AndReportedToAnalytics()
    {
        var (record, analytics) = Played.Value;
        Assert.Equal(MatchEnding.Finished, record.Ending);
        Assert.Equal(26, record.Length);
        Assert.Contains(record.Notes, n => n.StartsWith("started ", StringComparison.Ordinal));
        Assert.Single(analytics.MatchesStarted);
        Assert.Equal(record.Winner, Assert.Single(analytics.MatchesCompleted).Winner);
        // Runs the record once more through RecordReplay, without a table; a null Problem means
        // that it could be followed to its end.
        Assert.Null(RecordReplay.Run(record).Problem);
    }

    [Fact]
    public void ReplayAtTheTable_PausesOnSpace_StepsOneCardOnRight_AndEndsWithTheRecordsScores()
    {
        var record = Played.Value.Record;
        var settings = new MemorySettingsStore();
        // The table's seed is 1 while the record was made with 5, so matching card counts and
        // scores must come from the record.
        var rig = new TableRig(1, settings: settings, frameTime: 0.05, replay: new TableReplay(record, com.kelm.cardgames.quill.GamePace.Fast));
        var session = rig.Table.Replay!;
        rig.RunUntil(() => session.CardsPlayed >= 3, 120, "three cards");

        rig.Key(Key.Space);
        var paused = session.CardsPlayed;
        rig.Host.Advance(10);
        Assert.Equal(paused, session.CardsPlayed);
        Assert.StartsWith("Replay paused", rig.Table.ReplayControls!.StatusText);
        // The status stands off the table's rim and clear of everything else, at 16:9 from the smallest window, 4:3 and 21:9.
        foreach (var (w, h) in new[] { (800, 450), (1920, 1080), (1024, 768), (2560, 1080) })
        {
            rig.Host.Viewport.Resize(w, h);
            // A frame has to pass after the resize, so that the bounds measured below belong to
            // the new size.
            rig.Host.Step();
            BareFelt.Assert(rig.Table.ReplayControls.Node, rig.Table.Root, rig.Host.Viewport.VisibleWorldSize, $"at {w}x{h}");
            BareFelt.AssertOffTheRim(rig.Table.ReplayControls.Node, rig.Table.Root, $"at {w}x{h}");
        }

        rig.Key(Key.Right);
        // The card is counted within the key press itself. Five seconds later the count must be
        // the same, which shows that a step does not end the pause.
        Assert.Equal(paused + 1, session.CardsPlayed);
        rig.Host.Advance(5);
        Assert.Equal(paused + 1, session.CardsPlayed);

        rig.Key(Key.Space);
        rig.RunUntil(() => rig.State == GameState.GS_RESULT_SHOWING && rig.Data.IsMatchOver(), 3000, "the replay's last game");
        Assert.Null(session.Problem);
        Assert.Equal(record.CardCount, session.CardsPlayed);
        // Compares the scores game by game and in order, not just the final totals. Each recorded
        // game needs a score here, as a missing one would throw.
        Assert.Equal(record.Games.Select(g => (g.Score!.Value.Team0, g.Score.Value.Team1)), session.Scores.Select(s => (s.team0, s.team1)));
        // The replay leaves the user's own statistics and saved match alone.
        Assert.False(rig.Files.Exists("treskTresk4"));
        // The profile reads the same settings store that the replay table was given, so a replay
        // counted as a played match would show up here.
        Assert.Equal(0, new cardgames.stats.PlayerProfile(settings).GetMatchPlayCount(GameMode.Tresk4));

        // The replay's final scoreboard ends on Home alone, in the middle: playing the record again is no new match.
        var scores = rig.View.scoreView!;
        rig.RunUntil(() => scores.btnHome is { ActiveInHierarchy: true, Interactable: true }, 5, "the Home button");
        Assert.False(scores.btnPlayAgain!.ActiveSelf);
        Assert.Equal(0, scores.btnHome!.AnchoredPosition.X);
        // ...and stays up until it is answered.
        rig.Host.Advance(10);
        Assert.True(scores.IsVisible());
        Assert.True(scores.btnHome.ActiveInHierarchy);
    }

    [Fact]
    public void ReplayStepAfterATricksLastCard_WaitsForTheCollectionAndPlaysTheNextCard()
    {
        var rig = new TableRig(1, frameTime: 0.05, replay: new TableReplay(Played.Value.Record, com.kelm.cardgames.quill.GamePace.Normal));
        var session = rig.Table.Replay!;
        // Four cards make a trick, so the eighth card closes the second one and the pause falls
        // before its collection.
        rig.RunUntil(() => session.CardsPlayed == 8, 120, "the second trick's last card");
        rig.Key(Key.Space);

        rig.Key(Key.Right);
        // The step cannot take effect at once here, as the trick has to be cleared first; three
        // seconds leave room for that. The five seconds after it show that only one card was
        // released.
        rig.Host.Advance(3);
        Assert.Equal(9, session.CardsPlayed);
        rig.Host.Advance(5);
        Assert.Equal(9, session.CardsPlayed);
        Assert.StartsWith("Replay paused", rig.Table.ReplayControls!.StatusText);
    }

    /// <summary>
    /// Measures the wait in the rig's own time, with frames of 0.01 seconds to keep rounding small.
    /// Cards two and three belong to the same trick, so no collection falls between them.
    /// </summary>
    private static double SecondsBetweenCardsTwoAndThree(com.kelm.cardgames.quill.GamePace pace)
    {
        var rig = new TableRig(1, frameTime: 0.01, replay: new TableReplay(Played.Value.Record, pace));
        var session = rig.Table.Replay!;
        rig.RunUntil(() => session.CardsPlayed >= 2, 120, "two cards");
        var second = rig.Host.Now;
        rig.RunUntil(() => session.CardsPlayed >= 3, 30, "the third card");
        return rig.Host.Now - second;
    }

    [Fact]
    public void ReplayPace_ScalesTheWaitsBetweenCards()
    {
        var relaxed = SecondsBetweenCardsTwoAndThree(com.kelm.cardgames.quill.GamePace.Relaxed);
        var normal = SecondsBetweenCardsTwoAndThree(com.kelm.cardgames.quill.GamePace.Normal);
        var fast = SecondsBetweenCardsTwoAndThree(com.kelm.cardgames.quill.GamePace.Fast);
        Assert.InRange(normal, 0.9, 1.05);
        // The other paces are checked as ratios, so they follow the measured normal wait. If that
        // is 1.0 seconds, relaxed may take 1.45 to 1.55 and fast 0.45 to 0.55.
        Assert.InRange(relaxed / normal, 1.45, 1.55);
        Assert.InRange(fast / normal, 0.45, 0.55);
    }
}
