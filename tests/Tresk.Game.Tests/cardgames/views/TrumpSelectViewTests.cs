/*
 * Opens the trump popup on a headless host and picks a suit by clicking a toggle or by calling
 * Choose, as a key would. A choice only marks a suit; the select button then raises SelectClicked
 * and closes the popup. The value runs from 0 to 3, with -1 for no choice, and each opening resets
 * it.
 */
using System.Numerics;
using com.kelm.cardgames.quill.views;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class TrumpSelectViewTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Select_ClosesAndTellsTheMatchTheSuitChosen(int clicked, int expected)
    {
        TrumpSelectView view = null!;
        var host = PanelHost.Open(root => view = TrumpSelectView.Build(root, Vector2.Zero), frameTime: 0.05);
        int? heard = null;
        // Reads the value inside the event, as the match would, so the choice must still be held
        // when the event is raised.
        view.SelectClicked += () => heard = view.GetValue();
        Assert.False(view.IsVisible());

        view.Open();
        host.Advance(0.6);
        host.Click(view.toggles[clicked]);
        Assert.True(view.toggles.Count(t => t.IsOn) <= 1);
        host.Click(view.btnSelect!);
        Assert.Equal(expected, heard);
        host.Advance(0.3);
        Assert.False(view.IsVisible());
    }

    [Fact]
    public void EachOpening_StartsWithNoSuitChosen_AndSelectDisabled_SoNothingIsNamedByAccident()
    {
        TrumpSelectView view = null!;
        var host = PanelHost.Open(root => view = TrumpSelectView.Build(root, Vector2.Zero), frameTime: 0.05);
        var heard = 0;
        view.SelectClicked += () => heard++;
        // The second round follows a choice of 3, so it shows that reopening clears the old suit.
        for (var opening = 0; opening < 2; opening++)
        {
            view.Open();
            host.Advance(0.6);
            Assert.Equal(-1, view.GetValue());
            Assert.All(view.toggles, t => Assert.False(t.IsOn));
            Assert.False(view.btnSelect!.Interactable);
            host.Click(view.btnSelect);
            // Calls the handler directly as well, since a disabled button stops only the click.
            view.OnClickSelect();
            Assert.True(view.IsVisible());
            Assert.Equal(opening, heard);

            view.Choose(3);
            Assert.True(view.btnSelect.Interactable);
            host.Click(view.btnSelect).Advance(0.3);
            Assert.Equal(opening + 1, heard);
        }
    }

    [Fact]
    public void Keys_ChooseBySuit_AndTheLastChoiceWins()
    {
        TrumpSelectView view = null!;
        PanelHost.Open(root => view = TrumpSelectView.Build(root, Vector2.Zero));
        view.Choose(2);
        view.Choose(1);
        // 7 names no suit and is ignored, so the earlier choice of 1 stands.
        view.Choose(7);
        Assert.Equal(1, view.GetValue());
        Assert.Single(view.toggles, t => t.IsOn);
    }
}
