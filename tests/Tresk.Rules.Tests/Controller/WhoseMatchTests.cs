using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Controller;

/// <summary>Only the matches the user played count in the user's statistics, across saving and resuming.</summary>
public sealed class WhoseMatchTests
{
    [Theory]
    // who starts the match, who finishes it after a save, whether it counts as the user's
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void SavedAndResumedMatch_CountsOnlyWhenThePersonPlayedItThroughout(bool personStarts, bool personFinishes, bool counts)
    {
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        var first = new TableFixture(21, settings: settings, files: files, person: personStarts).Open();
        first.RunUntil(() => first.Data.roundCount == 2 && first.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION);
        first.Controller.OnApplicationPause(true);
        var stats = first.Table.Stats;
        Assert.True(stats.HasSavedMatch());
        // While saved: the user's match is played and unfinished; the computer's is in no figure.
        Assert.Equal((personStarts ? 1 : 0, personStarts ? 1 : 0, 0), (stats.GetMatchPlayCount(), stats.GetMatchUnfinishedCount(), stats.GetMatchLoseCount()));

        var second = new TableFixture(22, settings: settings, files: files, person: personFinishes).Open();
        second.Advance(0.25);
        Assert.Equal(personStarts && personFinishes, second.Controller.IsUsersMatch);
        second.RunUntil(() => second.Data.roundCount == 3 && second.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION);
        // Saved again part-way, as leaving the table does: whose match it is survives the save.
        second.Controller.OnApplicationPause(true);
        var third = new TableFixture(23, settings: settings, files: files, person: personFinishes).Open();
        third.Advance(0.25);
        third.RunUntilState(GameState.GS_MATCH_OVER);

        var won = third.Data.GetGameWinner() == 0;
        var n = counts ? 1 : 0;
        Assert.Equal(
            (n, n, won ? n : 0, won ? 0 : n, 0, n),
            (stats.GetMatchPlayCount(), stats.GetMatchCompletedCount(), stats.GetMatchWinCount(), stats.GetMatchLoseCount(),
                stats.GetMatchUnfinishedCount(), stats.GetLast5MatchResult().Count(r => r != "")));
        Assert.False(stats.HasSavedMatch() || stats.IsSavedMatchByComputer());
        // Every match played at the table still counts for the session (the rate prompt, the interstitials).
        Assert.Equal(1, third.Table.Session.offlineGameCompleted);
    }

    [Fact]
    public void ComputersMatchGivenUpAtTheTable_IsNoLossOfTheUsers()
    {
        var table = new TableFixture(24).Open();
        table.RunUntilState(GameState.GS_BIDDING_CALL);
        table.Controller.OnClickNewGame();
        table.RunUntilState(GameState.GS_BIDDING_CALL);
        var stats = table.Table.Stats;
        Assert.Equal((0, 0, 0), (stats.GetMatchPlayCount(), stats.GetMatchLoseCount(), stats.GetMatchGivenUpCount()));
        Assert.All(stats.GetLast5MatchResult(), r => Assert.Equal("", r));
    }
}
