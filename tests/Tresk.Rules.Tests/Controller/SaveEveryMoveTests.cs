/*
 * Stops a match at a chosen move of its second game, then opens a new table on the same stores and
 * checks that play continues from the saved position. The first fixture writes through the shared
 * settings and file stores; the saved data is loaded and compared with the live data before a
 * second fixture reads it. The last test covers the default, in which nothing is written.
 */
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Controller;

/// <summary>A match saved after every move: a program killed at any moment resumes at its last move.</summary>
public class SaveEveryMoveTests
{
    public enum KillAt
    {
        ABid,
        TheUsersBid,
        TheTrump,
        ACard,
        TheFourthCard,
        ATrickDecided,
        TheScore,
    }

    /// <summary>
    /// The switch binds tighter than the &amp;&amp; after it, so the second-game and card-count
    /// conditions apply to each case. ACard, for example, needs two cards in the middle after three
    /// finished tricks of game two.
    /// </summary>
    private static bool Reached(TableFixture t, KillAt at, int cards) => at switch
    {
        KillAt.ABid => t.Controller.State == GameState.GS_BIDDING_CALL && t.Data.bidCompleteCount == 3,
        KillAt.TheUsersBid => t.Table.BidView.IsOpen,
        KillAt.TheTrump => t.Controller.State == GameState.GS_WAITING_PARTICIPANT_DECISION && t.Data.trickRoundCount == 0 && t.Data.middleCards.Count == 0,
        KillAt.ACard => t.Data.middleCards.Count == 2 && t.Data.trickRoundCount == 3,
        KillAt.TheFourthCard => t.Data.middleCards.Count == 4 && t.Controller.State != GameState.GS_WAITING_FOR_TAKING_CARD,
        KillAt.ATrickDecided => t.Controller.State == GameState.GS_WAITING_FOR_TAKING_CARD,
        KillAt.TheScore => t.Controller.State == GameState.GS_RESULT_SHOWING,
        _ => false,
    } && t.Data.roundCount == 2 && cards > 0;

    [Theory]
    [InlineData(KillAt.ABid)]
    [InlineData(KillAt.TheUsersBid)]
    [InlineData(KillAt.TheTrump)]
    [InlineData(KillAt.ACard)]
    [InlineData(KillAt.TheFourthCard)]
    [InlineData(KillAt.ATrickDecided)]
    [InlineData(KillAt.TheScore)]
    public void KilledAfterAMove_WithoutLeaving_TheNextStartResumesThere_AndPlaysOn(KillAt at)
    {
        // These two stores are all that the first and second tables share, so whatever the second
        // one resumes must have come through them.
        var settings = new MemorySettingsStore();
        var files = new MemoryFileStore();
        // Only this case leaves the seat unautomated, because it waits for the bid view to open.
        var user = at == KillAt.TheUsersBid;
        var first = new TableFixture(61, autoUser: !user, settings: settings, files: files).Open();
        first.Controller.SavesEveryMove = true;
        var cards = 0;
        first.Controller.StateChanged += s => { if (s == GameState.GS_PARTICIPANT_PLAYING) cards++; };
        first.RunUntil(() =>
        {
            // The stop is tested before any answer is given; answering first would close the bid
            // view that TheUsersBid waits for.
            if (Reached(first, at, cards)) return true;
            if (!user) return false;
            var bidView = first.Table.BidView;
            if (bidView.IsOpen)
            {
                if (bidView.IsPassInteractable) bidView.ClickPass();
                else bidView.ClickBid(5);
            }
            if (first.Table.TrumpView.IsOpen) first.Table.TrumpView.Select(CardUtil.CLUB);
            if (first.Controller.IsUserTurn()) first.Table.Touch.Drop(first.Data.playerCards[0].FindIndex(c => c.isPlayable));
            return false;
        });

        // Killed here: no pause, no quit, nothing but what every move wrote.
        var saved = SaveAndLoad.Load(files, "treskTresk4");
        Assert.NotNull(saved);
        Assert.Equal(first.Controller.State, (GameState)saved.gameDataState);
        Assert.Equal(Raws(first.Data), Raws(saved));
        Assert.Equal(first.Data.middleCards.Select(c => c.rawValue), saved.middleCards.Select(c => c.rawValue));
        Assert.Equal(new[] { first.Data.call1, first.Data.call2, first.Data.call3, first.Data.call4 }, new[] { saved.call1, saved.call2, saved.call3, saved.call4 });
        Assert.Equal(first.Data.allScores, saved.allScores);

        // Another seed is used, so equal scores cannot come from replaying the same random
        // sequence.
        var second = new TableFixture(62, settings: settings, files: files).Open();
        second.Controller.SavesEveryMove = true;
        second.Advance(0.25);
        Assert.Equal(2, second.Data.roundCount);
        Assert.Equal(first.Data.allScores, second.Data.allScores);
        second.RunUntil(() => second.Controller.State == GameState.GS_MATCH_OVER || second.Data.roundCount == 3);
        Assert.Empty(files.Aside);
    }

    /// <summary>
    /// Turns the hands into nested number arrays, which Assert.Equal compares by content and order
    /// instead of by Card object.
    /// </summary>
    private static int[][] Raws(GameDataOffline data) => data.playerCards.Select(h => h.Select(c => c.rawValue).ToArray()).ToArray();

    [Fact]
    public void WithoutTheTablesAsking_MovesAreNotSaved()
    {
        var files = new MemoryFileStore();
        var table = new TableFixture(63, files: files).Open();
        // Two finished tricks mean many moves have passed, so a missing file is not due to
        // stopping too early.
        table.RunUntil(() => table.Data.trickRoundCount == 2);
        Assert.False(files.Exists("treskTresk4"));
    }
}
