/*
 * Drives the touch controller with simulated presses, moves and releases over a hand of five
 * cards, in each of its three control styles. TouchBoard builds the scene, registers itself as the
 * listener and records the index of each dropped card, so a test reads Drops to see what the match
 * would be told. Indices count from 0 while card values count from 1, so the card made unplayable
 * with value 3 is touched as index 2. The timing cases sit just either side of a delay, so
 * changing the controller's delays or the host's frame time can move them across it.
 */
using System.Numerics;
using com.kelm.cardgames.core;
using com.kelm.cardgames.views;
using Tresk.Engine.Nodes;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class TouchControllerTests
{
    private const CardControlOption Single = CardControlOption.singleClick;
    private const CardControlOption Drag = CardControlOption.drag;
    private const CardControlOption Both = CardControlOption.both;

    /// <summary>
    /// A press must last somewhere between 0.03 and 0.06 s before the card starts to rise, and the
    /// rise itself needs a further 0.06 s to reach its height. Both cases end in the same drop,
    /// because the release plays the selected card whether it has risen or not.
    /// </summary>
    [Theory]
    [InlineData(0.03, false)]
    [InlineData(0.06, true)]
    public void SingleClick_HoldRaisesTheCard_AndReleasePlaysIt(double hold, bool raised)
    {
        var t = new TouchBoard(Single);

        t.Host.Press(t.On(2)).Advance(hold);
        Assert.Equal(raised, t.Touch.isMoveUpOnSelect);
        if (raised)
        {
            t.Host.Advance(0.06);
            Assert.Equal(t.Touch.onTouchPositionY, t.RaiseOf(2), 4);
        }
        else
        {
            // A tap shorter than the hold plays the card without raising it.
            Assert.Equal(0f, t.RaiseOf(2));
        }
        Assert.Equal(0f, t.RaiseOf(1));
        t.Host.Release();
        Assert.Equal([2], t.Drops);
    }

    [Fact]
    public void SingleClick_SlidingOntoTheNextCard_MovesTheSelectionAfterItsRest()
    {
        var t = new TouchBoard(Single);
        t.Host.Press(t.On(2)).Advance(0.12);

        // The new card has to stay under the finger for a while before it takes over: after 0.05 s
        // card 2 is still selected, after 0.11 s card 3 is. The last 0.06 s lets one card rise and
        // the other settle.
        t.Host.MoveTo(t.On(3)).Advance(0.05);
        Assert.Same(t.Card(2), t.Touch.selectedCardView);
        t.Host.Advance(0.06);
        Assert.Same(t.Card(3), t.Touch.selectedCardView);
        t.Host.Advance(0.06);

        Assert.Equal(t.Touch.onTouchPositionY, t.RaiseOf(3), 4);
        Assert.Equal(0f, t.RaiseOf(2), 4);
        t.Host.Release();
        Assert.Equal([3], t.Drops);
    }

    [Fact]
    public void SingleClick_SlidingOffTheCards_ClearsTheSelectionAndPlaysNothing()
    {
        var t = new TouchBoard(Single);
        t.Host.Press(t.On(2)).Advance(0.12);

        // Leaving the cards clears the selection before the release, so sliding away is how a user
        // takes back a press in this style.
        t.Host.MoveTo(TouchBoard.OffTheCards).Advance(0.1).Release();

        Assert.Null(t.Touch.selectedCardView);
        Assert.Empty(t.Drops);
        Assert.Equal(0f, t.RaiseOf(2), 4);
    }

    [Theory]
    [InlineData(Single)]
    [InlineData(Drag)]
    [InlineData(Both)]
    public void UnplayableCard_IsNotSelected_AndIsReportedOnceAtThePress(CardControlOption style)
    {
        var t = new TouchBoard(style, unplayable: 3);

        t.Host.Press(t.On(2));
        // Reported at once, so the match can say why it refuses the card; the release adds nothing.
        Assert.Equal([2], t.Drops);
        // Holding, dragging and releasing cover the other ways a drop could be raised, so a second
        // report from any of them would show up in the list.
        t.Host.Advance(0.2).MoveTo(Vector2.Zero).Advance(0.1).Release();

        Assert.Null(t.Touch.selectedCardView);
        Assert.Equal([2], t.Drops);
        Assert.Equal(t.Card(2).currentPositionInHand, t.Card(2).Node.LocalPosition);
    }

    [Theory]
    [InlineData(Drag)]
    [InlineData(Both)]
    public void Drag_CarriesTheCardUnderTheFinger_AndTheReleasePlaysIt(CardControlOption style)
    {
        var t = new TouchBoard(style);
        var target = new Vector2(150, 80);

        t.Host.Press(t.On(1)).MoveTo(new Vector2(0, 0)).MoveTo(target);

        var card = t.Card(1);
        Assert.True(t.Touch.isDragged);
        // The pointer is given in world coordinates, so the card's world position is compared
        // here, not its place within the hand.
        Assert.True(Vector2.Distance(target, new Vector2(card.Node.Position.X, card.Node.Position.Y)) < 0.01f);
        Assert.Equal(0.95f, card.GetAlpha());
        // Puts the carried card in front of the hand, where card 1 has a sorting order of 1 at
        // rest.
        Assert.Equal(1000, card.GetViewSortingOrder());
        t.Host.Release();
        Assert.Equal([1], t.Drops);
        Assert.Equal(1f, card.GetAlpha());
    }

    [Fact]
    public void Drag_CancelledTouch_PlaysNothingAndReturnsTheCard()
    {
        var t = new TouchBoard(Drag);
        var card = t.Card(1);
        var home = card.Node.LocalPosition;

        t.Host.Press(t.On(1)).MoveTo(new Vector2(100, 100)).CancelPointer();
        // The card travels back over several frames, so its place, order and opacity are read only
        // after 0.35 s.
        t.Host.Advance(0.35);

        Assert.Empty(t.Drops);
        Assert.Equal(home, card.Node.LocalPosition);
        Assert.Equal(1, card.GetViewSortingOrder());
        Assert.Equal(1f, card.GetAlpha());
        Assert.Null(t.Touch.selectedCardView);
    }

    /// <summary>
    /// The finger stays still, so time alone starts the drag: at 0.45 s it is still a press, at
    /// 0.55 s a drag. The release reports the card once either way and restores its opacity.
    /// </summary>
    [Theory]
    [InlineData(0.45, false)]
    [InlineData(0.55, true)]
    public void Both_LongPressWithoutMovingStartsADrag(double hold, bool dragged)
    {
        var t = new TouchBoard(Both);

        t.Host.Press(t.On(4)).Advance(hold);

        Assert.Equal(dragged, t.Touch.isDragged);
        Assert.Equal(dragged ? 0.95f : 1f, t.Card(4).GetAlpha());
        t.Host.Release();
        Assert.Equal([4], t.Drops);
        Assert.Equal(1f, t.Card(4).GetAlpha());
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 1 })]
    public void Both_QuickTapReportsTheCardUnderTheFinger_PlayableOrNot(int[] unplayable)
    {
        var t = new TouchBoard(Both, unplayable);

        t.Host.Press(t.On(0)).Advance(0.02).Release();

        // An unplayable card is reported too; the match refuses it, and the card stays in its place.
        Assert.Equal([0], t.Drops);
        t.Host.Advance(0.1);
        Assert.Equal(t.Card(0).currentPositionInHand, t.Card(0).Node.LocalPosition);
    }

    [Theory]
    [InlineData(Single)]
    [InlineData(Drag)]
    [InlineData(Both)]
    public void TouchesWhileTheMatchDoesNotWaitForTheUser_AreIgnored(CardControlOption style)
    {
        var t = new TouchBoard(style);
        t.Match.State = GameState.GS_PARTICIPANT_PLAYING;

        // The press is held for 0.6 s, past the long-press delay, and the match starts waiting
        // while the finger is still down. The touch stays ignored to its end, because it began
        // when no card was wanted.
        t.Host.Press(t.On(2)).Advance(0.6);
        t.Match.State = GameState.GS_WAITING_USER_DECISION;
        t.Host.MoveTo(t.On(3)).Advance(0.2).Release();

        Assert.Empty(t.Drops);
        Assert.Null(t.Touch.selectedCardView);
        Assert.Equal(t.Card(2).currentPositionInHand, t.Card(2).Node.LocalPosition);
    }

    [Theory]
    [InlineData(Single)]
    [InlineData(Drag)]
    [InlineData(Both)]
    public void TouchThatStartsOnAWidget_IsLeftToTheWidget(CardControlOption style)
    {
        var t = new TouchBoard(style);
        // Lies centred on the touched point with a sorting order above even a dragged card's 1000,
        // so it takes the press. The touch then belongs to it for good, even after the finger
        // slides to another card.
        var widget = t.Board.Scene.Root.AddChild(new PanelNode("button")
        {
            Size = new Vector2(200, 200), BlocksPointer = true, SortingOrder = 5000,
            LocalPosition = new Vector3(t.On(2), 0),
        });

        t.Host.Press(t.On(2)).Advance(0.6).MoveTo(t.On(3)).Advance(0.2).Release();
        Assert.Empty(t.Drops);

        // With the widget hidden, the same point reaches the card again, which shows the widget
        // alone held the touch back.
        widget.SetActive(false);
        t.Host.Press(t.On(2)).Advance(0.02).Release();
        Assert.Equal([2], t.Drops);
    }

    [Fact]
    public void RestingPointer_LiftsOnlyAPlayableCard()
    {
        var t = new TouchBoard(Single, unplayable: 4);
        // TouchBoard turns hover lifting off, so that a resting pointer can't raise cards in the
        // other tests.
        t.Touch.isHoverLift = true;

        t.Host.MoveTo(t.On(2)).Advance(0.1);
        Assert.Equal(t.Touch.hoverLift, t.RaiseOf(2), 4);

        // Moving onto the unplayable card (value 4, index 3) must also lower the one left behind,
        // and leaves no hovered card.
        t.Host.MoveTo(t.On(3)).Advance(0.1);
        Assert.Equal(0f, t.RaiseOf(2), 4);
        Assert.Equal(0f, t.RaiseOf(3), 4);
        Assert.Null(t.Touch.HoveredCard);
    }
}
