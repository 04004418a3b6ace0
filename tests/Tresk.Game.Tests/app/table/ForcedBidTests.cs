using com.kelm.cardgames.quill.views;
using com.kelm.cardgames.views;

namespace Tresk.Game.Tests.App.Table;

public sealed class ForcedBidTests
{
    [Theory]
    // seed, whether the first game ends its bidding with the user forced to bid (the three others passed)
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ForcedBid_SaysWhyPassIsOut_AndWhatMStandsFor(int seed, bool forced)
    {
        var rig = new TableRig(seed);
        rig.RunUntil(() => rig.IsBidOpen && rig.Data.GetCurrentBid(0) == -1, 60, "the user's bid");
        var bids = rig.View.bidView!;
        Assert.Equal(!forced, bids.btnPass!.Interactable);
        Assert.Equal(forced ? BidView.MALZOM_LABEL : "5", bids.toggles[0].Label!.Text);
        Assert.Equal(forced ? BidView.MALZOM_NOTE : "", bids.note!.Text);
        if (!forced) return;

        // Taken, the forced five says so in the user's bubble too.
        rig.Host.Advance(1);
        rig.Key(Tresk.Engine.Input.Key.Enter);
        rig.Host.Advance(0.5);
        Assert.Equal(GameViewController.MALZOM_TEXT, rig.View.seatViews[0].viewParticipantInfo!.tlCircle!.LabelText);
    }
}
