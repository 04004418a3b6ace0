/*
 * Builds the four-seat table and checks that each seat's badge, bid bubble and trick label lie on
 * screen and apart from one another. `Parts` makes them visible and yields their world boxes, and
 * `Overlap` compares the boxes pair by pair.
 */
using com.kelm.cardgames.views;
using Tresk.Engine.Nodes;
using Tresk.Game.Tests.CardGames.Views;

namespace Tresk.Game.Tests.App.Table;

public sealed class TableLayoutTests
{
    private static IEnumerable<(string Part, RectF Box)> Parts(SeatView seat, int view)
    {
        var badge = seat.viewParticipantInfo!;
        badge.tlCircle!.SetVisible(true);
        badge.tlRoundRect!.SetVisible(true);
        badge.ShowSelectedTrump(true);
        yield return ($"badge{view}", badge.Node.WorldBounds);
        yield return ($"bubble{view}", badge.tlCircle.Node.WorldBounds);
        yield return ($"tricks{view}", badge.tlRoundRect.Node.WorldBounds);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: spans 0 to 10 and 10 to
    /// 20 pass.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void FourSeats_BadgesBubblesAndLabels_StayOnScreenAndApart()
    {
        TableView table = null!;
        PanelHost.Open(root => table = TableView.Build(root, SeatPlacement.FourSeats));
        Assert.Equal(4, table.seatViews.Count);
        Assert.Same(table.seatViews[0], table.userSeatView);
        Assert.Null(table.GetSeatView(4));

        var parts = table.seatViews.SelectMany(Parts).ToList();
        // World coordinates are centred, so these limits describe a 1920 by 1080 screen.
        Assert.All(parts, p => Assert.True(p.Box.X >= -960 && p.Box.XMax <= 960 && p.Box.Y >= -540 && p.Box.YMax <= 540, p.Part));
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Box, parts[j].Box), $"{parts[i].Part} overlaps {parts[j].Part}");
    }
}
