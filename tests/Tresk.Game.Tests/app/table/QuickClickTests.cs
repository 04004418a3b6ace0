using com.kelm.cardgames.core;

namespace Tresk.Game.Tests.App.Table;

/// <summary>A press and its release with no time between them (a touchpad tap) is a click in every control style.</summary>
public sealed class QuickClickTests
{
    [Theory]
    [InlineData(CardControlOption.singleClick)]
    [InlineData(CardControlOption.drag)]
    [InlineData(CardControlOption.both)]
    public void AZeroLengthClickOnAPlayableCard_PlaysIt(CardControlOption style)
    {
        var rig = new TableRig(seed: 8, style: style);
        rig.RunToUsersCard();
        var index = rig.Hand.cardsInHand.FindIndex(c => c.IsPlayable());
        var card = rig.Hand.cardsInHand[index];
        var at = rig.OnCard(index);
        // Both edges are queued before the frame, as a click that fell within one poll arrives.
        rig.Host.Input.PointerMove(rig.Host.ToScreen(at));
        rig.Host.Input.PointerDown(rig.Host.ToScreen(at));
        rig.Host.Input.PointerUp(rig.Host.ToScreen(at));
        rig.Host.Step(3);
        Assert.DoesNotContain(card, rig.Hand.cardsInHand);
    }
}
