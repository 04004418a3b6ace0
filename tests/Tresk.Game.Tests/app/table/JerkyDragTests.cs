using System.Numerics;
using com.kelm.cardgames.core;

namespace Tresk.Game.Tests.App.Table;

/// <summary>
/// A drag sent as a few large jumps, with the release arriving in the same poll as the last jump or
/// even before it, still plays the card: the drop counts where the release happens.
/// </summary>
public sealed class JerkyDragTests
{
    [Theory]
    // Pointer events per frame ('|' between frames): D press on the card, A a jump half way up,
    // B a jump to the middle of the table, uA/uB the release there.
    [InlineData(CardControlOption.drag, "D|A|B|uB")]
    [InlineData(CardControlOption.drag, "D|A|B uB")]
    [InlineData(CardControlOption.drag, "D A B uB")]
    [InlineData(CardControlOption.drag, "D|A|uB B")]
    [InlineData(CardControlOption.drag, "D uB B")]
    [InlineData(CardControlOption.drag, "D|A|uA")]
    [InlineData(CardControlOption.both, "D|A|B uB")]
    [InlineData(CardControlOption.both, "D|A|uB B")]
    public void AJumpyDragToTheTable_PlaysTheCard(CardControlOption style, string frames)
    {
        var rig = new TableRig(seed: 8, style: style);
        rig.RunToUsersCard();
        var index = rig.Hand.cardsInHand.FindIndex(c => c.IsPlayable());
        var card = rig.Hand.cardsInHand[index];
        var onCard = rig.Host.ToScreen(rig.OnCard(index));
        var middle = rig.Host.ToScreen(Vector2.Zero);
        var points = new Dictionary<char, Vector2> { ['A'] = (onCard + middle) / 2, ['B'] = middle };
        rig.Host.Input.PointerMove(onCard);
        foreach (var frame in frames.Split('|'))
        {
            foreach (var e in frame.Split(' '))
            {
                if (e == "D") rig.Host.Input.PointerDown(onCard);
                else if (e[0] == 'u') rig.Host.Input.PointerUp(points[e[1]]);
                else rig.Host.Input.PointerMove(points[e[0]]);
            }
            rig.Host.Step(1);
        }
        rig.Host.Step(3);
        Assert.DoesNotContain(card, rig.Hand.cardsInHand);
    }
}
