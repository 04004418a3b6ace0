/*
 * Brings a seeded match to the user's first card, then compares the bounds of the hint button with
 * those of the trump badge and the bid bubble.
 */
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;

namespace Tresk.Game.Tests.App.Table;

public sealed class HintButtonTests
{
    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: spans 0 to 10
    /// and 10 to 20 are clear of each other.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void OnTheUsersTurn_TheHintButton_StaysClearOfTheUsersTrumpBadgeAndBidBubble()
    {
        var rig = new TableRig(seed: 7);
        for (var step = rig.RunToUserStep(); step != UserStep.Card; step = rig.RunToUserStep())
        {
            // H only selects the suit; the Enter on the next line confirms it. In the bidding the
            // same line passes if it can and otherwise accepts the bid offered.
            if (step == UserStep.Trump) rig.Key(Key.H);
            rig.Key(step == UserStep.Bid && rig.View.bidView!.btnPass is { Interactable: true } ? Key.P : Key.Enter);
            rig.Host.Step();
        }

        var button = rig.Table.Hint!.Button!;
        Assert.True(button.ActiveInHierarchy, "the hint button shows on the user's turn");
        var badge = rig.View.tableView.userSeatView!.viewParticipantInfo!;
        // Both marks are forced on, so the check does not depend on how the bidding went.
        badge.ShowSelectedTrump(true);
        badge.tlCircle!.SetVisible(true);
        Assert.False(Overlap(button.WorldBounds, badge.selectedTrump!.Parent!.WorldBounds), "the hint button covers the trump badge");
        Assert.False(Overlap(button.WorldBounds, badge.tlCircle.Node.WorldBounds), "the hint button covers the bid bubble");
        Assert.True(button.WorldBounds.XMax <= 960, "the hint button leaves the design area");
    }
}
