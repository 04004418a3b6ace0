/*
 * Runs an autoplayed table through two matches in a row on simulated time. For each match it steps
 * until the final scoreboard shows, checks that the board stays up for its set time, and then
 * checks that a new match has begun by itself. The session counts the finished matches, while the
 * user's profile must stay empty. The fixed random seed and the in-memory stores make each run
 * play the same cards.
 */
using cardgames.stats;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Hosting;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Shell;

public sealed class AutoplayMatchesTests
{
    [Fact]
    public void AutoplayedTable_ShowsEachFinalScoreboard_ThenStartsTheNextMatch_AndLeavesTheUsersFiguresAlone()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(GameSettings.KEY_SCORE_LENGTH, 26);
        // A larger frame step means fewer steps for the same simulated time.
        var host = new HeadlessHost(settings: settings) { FrameTime = 0.05 };
        var session = new GameSession { type = GameMode.Tresk4 };
        var profile = new PlayerProfile(settings);
        var table = new TableScene(new TableServices
        {
            Files = new MemoryFileStore(), Autoplay = true, Random = new SeededRandomSource(4), Session = session,
            Settings = new GameSettings(settings), Profile = profile,
        });
        host.Load(table);

        for (var match = 1; match <= 2; match++)
        {
            // Counted on the host's clock, not in real time: 3000 seconds at 0.05 a frame is at
            // most about 60,000 steps, after which the test fails instead of hanging.
            var limit = host.Now + 3000;
            // Both conditions are needed, because the scoreboard also shows after a game that does
            // not end the match.
            while (!(table.Controller.GetGameState() == GameState.GS_RESULT_SHOWING && table.Controller.gameData.IsMatchOver()))
            {
                Assert.True(host.Now < limit, $"match {match} did not end");
                host.Step();
            }
            // The final scoreboard, its chart and its buttons stay up for the time every autoplayed scoreboard has.
            var scores = table.View.scoreView!;
            var shown = host.Now;
            // Stops 0.1 seconds, or two frames, before the board is due to go, so rounding of the
            // clock cannot fail the check. The Advance(0.5) below then carries the table well past
            // that moment.
            while (host.Now < shown + TableScene.AUTOPLAY_SCOREBOARD_SECONDS - 0.1)
            {
                Assert.Equal(GameState.GS_RESULT_SHOWING, table.Controller.GetGameState());
                host.Step();
            }
            Assert.True(scores.IsVisible() && scores.chart!.Node.ActiveInHierarchy && scores.IsHomeOrPlayAgainShowing);
            host.Advance(0.5);
            Assert.NotEqual(GameState.GS_RESULT_SHOWING, table.Controller.GetGameState());
            Assert.False(table.Controller.gameData.IsMatchOver());
            // Goes up by one per match: 1 after the first round of the loop, 2 after the second.
            Assert.Equal(match, session.offlineGameCompleted);
        }
        // The computer played the user's seat: none of it is the user's result.
        Assert.Equal((0, 0, 0), (profile.GetMatchPlayCount(GameMode.Tresk4), profile.GetMatchCompleteCount(GameMode.Tresk4), profile.GetMatchWinCount(GameMode.Tresk4)));
        // An empty string marks a slot with no result.
        Assert.All(profile.GetLast5MatchResult(GameMode.Tresk4), r => Assert.Equal("", r));
    }
}
