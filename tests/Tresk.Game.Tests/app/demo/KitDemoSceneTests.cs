/*
 * Drives the demo scene of the interface kit in a headless host: the card fan, popup, dialog,
 * toast and turn indicator, and the wake-up times that the host reports. The constructor loads a
 * fresh scene for each test, and the tests click its captioned buttons and advance the clock
 * before they look at the result. The showcase test makes its own host and scene, because that
 * mode is chosen when the scene is constructed.
 */
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Demo;
using Tresk.Game.App.Resources;

namespace Tresk.Game.Tests.App.Demo;

public sealed class KitDemoSceneTests
{
    private readonly HeadlessHost _host = new();
    private readonly KitDemoScene _scene = new();

    public KitDemoSceneTests() => _host.Load(_scene);

    [Fact]
    public void Fan_HoldsEveryFaceOnceAndTheBack()
    {
        var ids = _scene.Cards.Select(c => c.TextureId).ToList();
        Assert.Equal(55, ids.Count);
        // The order counts as well as the content: faces 1 to 54 come first and the back is last,
        // which makes the 55.
        Assert.Equal(Enumerable.Range(1, 54).Select(CardTextureIds.CardFace).Append(CardTextureIds.CardBack), ids);
        // Counting the draw list too catches a card that is in the scene but is not drawn, or is
        // drawn twice.
        Assert.Equal(55, _host.BuildDrawList().Items.ToArray().Count(i => i.Node is SpriteNode s && s.TextureId.StartsWith("card/", StringComparison.Ordinal)));
    }

    [Fact]
    public void PopupButton_ScalesThePopupIn_AndItsCloseButtonTakesItAway()
    {
        _host.Click(_scene.Buttons["Popup"]).Advance(0.3);
        Assert.True(_scene.Popup.IsVisible());
        Assert.True(_scene.GlassPanel.ActiveSelf);
        Assert.Equal(1f, _scene.Popup.Node.LocalScale.X);

        var close = ((common.ui.PopupView)_scene.Popup).btnClose!;
        _host.Click(close).Advance(0.1);
        Assert.False(_scene.Popup.IsVisible());
        Assert.False(_scene.GlassPanel.ActiveSelf);
    }

    [Fact]
    public void GlassPanel_BlocksTheButtonsBehindAnOpenDialog()
    {
        _host.Click(_scene.Buttons["Dialog"]).Advance(0.3);
        Assert.True(_scene.Dialog.IsVisible());
        // The click is aimed at the Popup button, but the glass panel of the open dialog lies over
        // it and takes the click, so the popup must stay shut.
        _host.Click(_scene.Buttons["Popup"]).Advance(0.3);
        Assert.False(_scene.Popup.IsVisible());

        _host.Click(_scene.Dialog.btnPositive!).Advance(0.5);
        Assert.False(_scene.Dialog.IsVisible());
        Assert.True(_scene.Toast.IsVisible);
        Assert.Equal("You chose Yes", _scene.Toast.message!.Text);
    }

    [Fact]
    public void ToastButtons_ShowAndHideTheToast()
    {
        foreach (var caption in new[] { "Toast from bottom", "Toast from top", "Toast at top", "Toast at bottom" })
        {
            _host.Click(_scene.Buttons[caption]).Advance(0.31);
            Assert.True(_scene.Toast.IsVisible, caption);
            // The toast has to be gone before the next caption is tried, or a toast still up from
            // one button would pass for the work of the next.
            _host.Advance(3.5);
            Assert.False(_scene.Toast.IsVisible, caption);
        }
    }

    [Fact]
    public void TurnButton_PulsesTheIndicator_AndStopsIt()
    {
        _host.Click(_scene.Buttons["Your turn"]).Advance(0.5 + 1.0);
        Assert.Equal(1f, _scene.TurnIndicator.Node.Alpha, 2);
        // The second click must bring the alpha from 1 to 0 without a further advance of the
        // clock, so the pulse is cut off and does not fade out.
        _host.Click(_scene.Buttons["Your turn"]);
        Assert.Equal(0f, _scene.TurnIndicator.Node.Alpha);
        Assert.True(_scene.TurnIndicator.isPaused);
    }

    [Fact]
    public void AtRest_TheSceneAsksForNoFrames_AndAnimatedCardsKeepItBusy()
    {
        _host.RunUntilIdle(5);
        // An infinite wake time means that nothing is scheduled, so the host can rest until there
        // is input.
        Assert.Equal(double.PositiveInfinity, _host.NextWakeTime());

        _host.Click(_scene.Buttons["Animate cards"]).Step();
        var moved = _scene.Cards[10].LocalPosition;
        _host.Advance(0.2);
        Assert.NotEqual(moved, _scene.Cards[10].LocalPosition);
        // A wake time equal to the present asks for another frame at once, as it must while cards
        // move. The next click stops them, and the time has to return to infinity.
        Assert.Equal(_host.Now, _host.NextWakeTime());

        _host.Click(_scene.Buttons["Animate cards"]);
        _host.RunUntilIdle(5);
        Assert.Equal(double.PositiveInfinity, _host.NextWakeTime());
    }

    [Fact]
    public void Buttons_ShowHoverAndPress()
    {
        var button = _scene.Buttons["Popup"];
        _host.MoveTo(button);
        Assert.True(button.IsHovered);
        _host.Press(button);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, button.FillColor);
        _host.Release(new System.Numerics.Vector2(0, 0));
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Showcase_OpensThePopupAToastAndTheIndicatorAtStart()
    {
        var host = new HeadlessHost();
        var showcase = new KitDemoScene(showcase: true);
        host.Load(showcase).Advance(1.5);
        Assert.Equal(KitDemoScene.ShowcaseSceneName, showcase.Name);
        Assert.True(showcase.Popup.IsVisible());
        Assert.True(showcase.Toast.IsVisible);
        Assert.Equal(showcase.Toast.topPosition, showcase.Toast.Node.AnchoredPosition);
        Assert.Equal(1f, showcase.TurnIndicator.Node.Alpha, 2);
        // A toast from the buttons is gone 3.5 seconds after it is seen, but the one in the
        // showcase must still be up after ten more.
        host.Advance(10);
        Assert.True(showcase.Toast.IsVisible);
    }

    [Fact]
    public void Fan_StaysInsideTheDesignScreen()
    {
        foreach (var card in _scene.Cards)
        {
            var b = card.WorldBounds;
            // World coordinates start at the middle of a 1920 by 1080 design screen, which gives
            // 540 and 960 to either side.
            Assert.InRange(b.Y, -540f, 540f);
            Assert.InRange(b.X, -960f, 960f);
            Assert.InRange(b.XMax, -960f, 960f);
        }
    }
}
