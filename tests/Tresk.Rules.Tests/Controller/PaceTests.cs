using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Tests.Controller;

/// <summary>The waits of a match at each game pace, read off the manual clock.</summary>
public class PaceTests
{
    private sealed record Timings(List<double> BidGaps, List<double> ComputerGaps, List<double> AfterUser, List<double> Holds, List<double> NextDeal);

    /// <summary>Plays one game and a deal with the user passing and playing the first playable card, timing every wait.</summary>
    private static Timings Measure(GamePace pace, int seed)
    {
        var settings = new MemorySettingsStore();
        new GameSettings(settings).Pace = pace;
        var table = new TableFixture(seed, autoUser: false, settings: settings).Open();
        var view = table.Table.View;
        var t = new Timings([], [], [], [], []);
        double? lastCard = null, lastBid = null, decided = null, scoreClosed = null;
        var lastSeat = -1;
        var bids = 0;
        view.CardPlayed += (seat, _) =>
        {
            var now = table.Clock.Now;
            if (lastCard is { } at && table.Data.middleCards.Count > 1)
                (lastSeat == 0 ? t.AfterUser : seat == 0 ? null : t.ComputerGaps)?.Add(now - at);
            lastCard = now;
            lastSeat = seat;
        };
        view.TrickCollecting += _ =>
        {
            if (decided is { } at) t.Holds.Add(table.Clock.Now - at);
        };
        view.Dealt += _ =>
        {
            if (scoreClosed is { } at) t.NextDeal.Add(table.Clock.Now - at);
        };
        table.Table.ScoreView.CloseClicked += () => scoreClosed = table.Clock.Now;
        table.RunUntil(() =>
        {
            var now = table.Clock.Now;
            if (view.TrickWinners.Count > t.Holds.Count && decided is null or < 0) decided = now;
            if (view.TrickWinners.Count == t.Holds.Count) decided = -1;
            if (view.Bids.Count > bids)
            {
                // Two computer bids in a row: the user's bid waits for the user.
                if (lastBid is { } at && view.Bids[^1].Seat != 0 && view.Bids[bids - 1].Seat != 0) t.BidGaps.Add(now - at);
                lastBid = now;
                bids = view.Bids.Count;
            }
            var bid = table.Table.BidView;
            if (bid.IsOpen)
            {
                if (bid.IsPassInteractable) bid.ClickPass();
                else bid.ClickBid(5);
            }
            if (table.Table.TrumpView.IsOpen) table.Table.TrumpView.Select(1);
            if (table.Controller.IsUserTurn())
                table.Table.Touch.Drop(table.Data.playerCards[0].FindIndex(c => c.isPlayable));
            return t.NextDeal.Count > 0;
        });
        return t;
    }

    [Theory]
    [InlineData(GamePace.Relaxed, 1.5)]
    [InlineData(GamePace.Normal, 1.0)]
    [InlineData(GamePace.Fast, 0.5)]
    public void EveryWait_IsTheNormalWaitTimesThePace(GamePace pace, double factor)
    {
        var t = Measure(pace, seed: 12);

        Assert.NotEmpty(t.BidGaps);
        Assert.All(t.BidGaps, gap => Assert.Equal(0.8 * factor, gap, 6));
        // Between two computer cards one second (a little less before the user's turn); two after the user's card.
        Assert.NotEmpty(t.ComputerGaps);
        Assert.All(t.ComputerGaps, gap => Assert.InRange(gap, 0.95 * factor - 1e-6, 1.0 * factor + 1e-6));
        Assert.NotEmpty(t.AfterUser);
        Assert.All(t.AfterUser, gap => Assert.Equal(2.0 * factor, gap, 6));
        // A decided trick is held, its winner marked, for 1.25 s before it is collected.
        Assert.True(t.Holds.Count >= 5, $"only {t.Holds.Count} tricks");
        Assert.All(t.Holds, hold => Assert.Equal(1.25 * factor, hold, 6));
        // From the scoreboard's close to the next deal: 0.2 s to close, then the gap before the deal.
        Assert.Equal(0.2 + 1.0 * factor, Assert.Single(t.NextDeal), 6);
    }

    [Fact]
    public void AFinishedTrick_IsCollectedAtOnceWhenAsked_AndNothingElseIs()
    {
        var table = new TableFixture(12).Open();
        var view = table.Table.View;
        var collections = 0;
        view.TrickCollecting += _ => collections++;
        Assert.False(table.Controller.CollectFinishedTrickNow());

        // Right after the fourth card, and again while the winner is marked.
        for (var trick = 0; trick < 2; trick++)
        {
            table.RunUntil(() => table.Data.middleCards.Count == 4);
            Assert.True(table.Controller.IsFinishedTrickWaiting);
            if (trick == 1) table.RunUntil(() => table.Controller.State == GameState.GS_WAITING_FOR_TAKING_CARD);
            Assert.True(table.Controller.CollectFinishedTrickNow());
            // Collected in the same step, without waiting for the clock.
            Assert.Equal(trick + 1, collections);
            Assert.Equal(trick + 1, table.Data.GetTricksGainByTeam(0) + table.Data.GetTricksGainByTeam(1));
            Assert.False(table.Controller.CollectFinishedTrickNow());
        }
        table.RunUntil(() => table.Data.middleCards.Count == 2);
        Assert.False(table.Controller.CollectFinishedTrickNow());
    }

    [Theory]
    [InlineData("Fast", GamePace.Fast)]
    [InlineData("Relaxed", GamePace.Relaxed)]
    [InlineData("2", GamePace.Normal)]
    [InlineData("quick", GamePace.Normal)]
    public void StoredPace_IsReadByName_AndAnythingElseIsNormal(string stored, GamePace expected)
    {
        var settings = new MemorySettingsStore();
        settings.SetString(GameSettings.KEY_PACE, stored);
        Assert.Equal(expected, new GameSettings(settings).Pace);
    }
}
