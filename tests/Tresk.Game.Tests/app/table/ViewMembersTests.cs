/*
 * Plays a table in a TableRig until a chosen game state is reached, then questions the live view
 * instead of a stub. Every test waits with RunUntil first, since the controller, score rows, seats
 * and hand cards it reads belong to a running table. Expected values come from the rig's own data
 * or from the shared ViewUtil mapping, so view and game are held to the same answer.
 */
using com.kelm.app;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Storage;
using Tresk.Game.App.Resources;

namespace Tresk.Game.Tests.App.Table;

/// <summary>The table view's named members: the resource look-up, the one-argument scores, seat mapping and the node look-up of a held card.</summary>
public sealed class ViewMembersTests
{
    [Fact]
    public void ResourceController_IsLookedUpAtStart_AndTheFirstStaysForTheNextTable()
    {
        var rig = new TableRig(3);
        rig.RunUntil(() => rig.State != GameState.GS_WAITING_FOR_START, 5);
        var first = rig.View.resourceController;
        Assert.NotNull(first);
        Assert.Same(first, rig.Host.Scenes.FindPersistent<ResourceController>());
        Assert.NotNull(first!.GetCardBack());

        // A second table is loaded on the same host, so an object kept under the persistent root
        // outlives the first scene and can be found again.
        rig.Host.Load(new Tresk.Game.App.Table.TableScene(new Tresk.Game.App.Table.TableServices
        {
            Files = new MemoryFileStore(),
            Settings = new GameSettings(rig.Settings),
            Profile = new cardgames.stats.PlayerProfile(rig.Settings),
        }));
        rig.Host.Step();
        rig.Host.Step();
        var second = (Tresk.Game.App.Table.TableScene)rig.Host.Scenes.Active!;
        Assert.Same(first, second.View.resourceController);
        // Rules out a second controller added beside the first, which the identity check alone
        // would not notice.
        Assert.Single(rig.Host.Scenes.Persistent.FindAll<ResourceController>());
    }

    [Fact]
    public void UpdateScores_WithTheGameData_AddsTheGamesRow_AndSetsTheTotals()
    {
        var rig = new TableRig(4);
        rig.RunUntil(() => rig.State == GameState.GS_BIDDING_CALL, 10);
        var scores = rig.View.scoreView!;
        // Counted beforehand because the check is on growth by one row, not on a fixed total.
        var rows = scores.RowCount;
        rig.Data.lastScore = new Score(0, 14);
        rig.Data.finalScore = new Score(7, 14);
        rig.View.UpdateScores(rig.Data);
        Assert.Equal(rows + 1, scores.RowCount);
        // The first two columns are skipped; exactly one column may remain, holding the 14 of
        // lastScore.
        Assert.Equal(["14"], scores.GetRow(scores.RowCount - 1)!.txtColumns.Skip(2).Select(t => t.Text));
        Assert.Equal("14", scores.FinalScoreView!.txtColumns[^1].Text);
    }

    /// <summary>
    /// The expected values equal (0 - userSeat + 4) % 4: with the user in seat 1, seat 0 lands at
    /// view position 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void MapSeat_FollowsTheSharedSeatMapping(int userSeat, int expectedViewOfSeat0)
    {
        var rig = new TableRig(5);
        rig.RunUntil(() => rig.State == GameState.GS_BIDDING_CALL, 10);
        // The seat must be set before OnUserJoinTable, which receives this data.
        rig.Data.userSeatNo = userSeat;
        rig.View.OnUserJoinTable(rig.Data);
        for (var seat = 0; seat < 4; seat++)
            Assert.Equal(ViewUtil.MapParticipantSeatToView(seat, userSeat, 4), rig.View.MapSeat(seat));
        Assert.Equal(expectedViewOfSeat0, rig.View.MapSeat(0));
    }

    [Fact]
    public void HeldCard_IsFoundAsANode_ByRawValueOrByCard()
    {
        var rig = new TableRig(6);
        rig.RunUntil(() => rig.State == GameState.GS_BIDDING_CALL && rig.HandSettled, 20);
        var card = rig.Data.GetParticipantCardInSeat(0, 4)!;
        var node = rig.Hand.GetActiveCardViewWithImageValue(card.GetRawValue())!.Node;
        Assert.Same(node, rig.Hand.GetActiveCardObjectWithImageValue(card.GetRawValue()));
        Assert.Same(node, rig.Hand.GetActiveCardObjectWithImageValue(card));
        // A card from seat 1 is not in the user's hand, so the look-up must give null, not another
        // card's node.
        var elsewhere = rig.Data.GetParticipantCardInSeat(1, 0)!;
        Assert.Null(rig.Hand.GetActiveCardObjectWithImageValue(elsewhere));
    }
}
