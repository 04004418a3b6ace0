/*
 * Checks the panel in which a player picks the trump suit, by clicking its toggles and by calling
 * Choose, as well as its opening and closing.
 */
using System.Numerics;
using com.kelm.cardgames.quill.views;

namespace Tresk.Game.Tests.Table.Panels;

public sealed class TrumpSelectViewTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Select_ClosesAndTellsTheMatchTheSuitChosen(int? clicked, int expected)
    {
        TrumpSelectView view = null!;
        var host = PanelHost.Open(root => view = TrumpSelectView.Build(root, Vector2.Zero), frameTime: 0.05);
        // Stays null unless the event fires, which tells a missing event from suit 0, the result
        // when no toggle is clicked.
        int? heard = null;
        view.SelectClicked += () => heard = view.GetValue();
        Assert.False(view.IsVisible());

        view.Open();
        // Gives the panel time to open before it is clicked.
        host.Advance(0.6);
        if (clicked is { } suit) host.Click(view.toggles[suit]);
        Assert.True(view.toggles.Count(t => t.IsOn) <= 1);
        host.Click(view.btnSelect!);
        Assert.Equal(expected, heard);
        host.Advance(0.3);
        Assert.False(view.IsVisible());
    }

    [Fact]
    public void Keys_ChooseBySuit_AndTheLastChoiceWins()
    {
        TrumpSelectView view = null!;
        PanelHost.Open(root => view = TrumpSelectView.Build(root, Vector2.Zero));
        view.Choose(2);
        view.Choose(1);
        // There is no suit 7, so the call is ignored and the earlier choice of 1 stands.
        view.Choose(7);
        Assert.Equal(1, view.GetValue());
        Assert.Single(view.toggles, t => t.IsOn);
    }
}
