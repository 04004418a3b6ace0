/*
 * Drives a table through real key presses and clicks to check what panels and dialogs do to the
 * match and to the keyboard focus. The first class covers pausing under a cover, the safe default
 * in the exit and new-game dialogs, and the focus returning to the cards. The second checks that
 * keys still work after a mouse click. Each test builds its own TableRig with seed 8, and the
 * Advance calls between inputs give animations and focus changes time to settle.
 */
using System.Numerics;
using com.kelm.cardgames.core;
using Tresk.Engine.Input;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Table;

/// <summary>While something covers the table the match waits; the cover's own animation still plays, and keys reach it first.</summary>
public sealed class CoveredTableTests
{
    public enum Cover { Help, Exit, NewGame, Menu }

    /// <summary>
    /// Each cover is opened the way a user would do it, so the input route is tested along with the
    /// pause. Control has to be held down around the N and released afterwards, or it would still
    /// count as pressed for later keys.
    /// </summary>
    private static void Open(TableRig rig, Cover cover)
    {
        switch (cover)
        {
            case Cover.Help: rig.Host.Tap(Key.F1); break;
            case Cover.Exit: rig.Host.Back(); break;
            case Cover.NewGame:
                rig.Host.Input.KeyDown(Key.LeftControl);
                rig.Host.Tap(Key.N);
                rig.Host.Input.KeyUp(Key.LeftControl);
                break;
            case Cover.Menu: rig.Host.Click(rig.Table.MenuButton); break;
        }
    }

    [Theory]
    [InlineData(Cover.Help)]
    [InlineData(Cover.Exit)]
    [InlineData(Cover.NewGame)]
    [InlineData(Cover.Menu)]
    public void TheMatchWaitsUnderTheCover_AndGoesOnOnceEscapeTakesItAway(Cover cover)
    {
        // The computer plays every seat, so only timed steps move the match on.
        var rig = new TableRig(seed: 8, autoplay: true);
        rig.RunUntil(() => rig.State == GameState.GS_WAITING_PARTICIPANT_DECISION, 60, "the first trick");
        // The total over the hands drops whenever a card is played, which makes it a measure of
        // the match's progress.
        int CardsInHands() => rig.View.handViews.Sum(h => h.cardsInHand.Count);
        Open(rig, cover);
        rig.Host.Advance(0.1);
        Assert.True(rig.Table.IsCovered());
        // Counted only once the cover is up, so a card played just before does not disturb the
        // comparison.
        var cards = CardsInHands();
        // 15 s is longer than the 10 s allowed below for the next card, so an unpaused match would
        // have moved on.
        rig.Host.Advance(15);
        Assert.True(rig.Table.Pause.IsPaused);
        Assert.Equal(cards, CardsInHands());

        rig.Host.Back().Advance(1);
        Assert.False(rig.Table.IsCovered());
        Assert.False(rig.Table.Pause.IsPaused);
        rig.RunUntil(() => CardsInHands() < cards, 10, "the next card");
    }

    [Fact]
    public void TheHelpPanel_StillAnimatesOpen_WhileTheMatchWaits()
    {
        var rig = new TableRig(seed: 8);
        rig.Host.Advance(0.5).Tap(Key.F1);
        var help = rig.Table.Dialogs.Help.Node;
        // A short step catches the opening animation midway; a full second later the scale must be
        // exactly one.
        rig.Host.Advance(0.02);
        Assert.True(help.LocalScale.X < 0.99f, "the panel should still be opening");
        rig.Host.Advance(1);
        Assert.Equal(Vector3.One, help.LocalScale);
        Assert.Equal("help.close", rig.Host.Context.Focus.Focused?.Name);
    }

    /// <summary>
    /// Leaving takes a deliberate move to the other button. Enter or Space straight away presses
    /// the focused stay button, and so does Enter after a click on the title.
    /// </summary>
    [Theory]
    [InlineData(Answer.Enter, false)]
    [InlineData(Answer.Space, false)]
    [InlineData(Answer.EnterAfterAClick, false)]
    [InlineData(Answer.LeftThenEnter, true)]
    public void EscapeAtTheTable_AsksToLeave_WithStayFocused_SoOnlyAChosenLeaveLeaves(Answer answer, bool left)
    {
        var rig = new TableRig(seed: 8);
        rig.Host.Advance(0.5).Back().Advance(0.5);
        var dialog = rig.Table.Dialogs.Exit;
        var leaves = 0;
        // The dialog closes whatever the answer, so only this count tells leaving from staying.
        dialog.Confirmed += () => leaves++;
        Assert.True(rig.View.IsExitDialogShowing);
        Assert.Equal(dialog.btnNegetive, rig.Host.Context.Focus.Focused);
        switch (answer)
        {
            case Answer.Enter: rig.Host.Tap(Key.Enter); break;
            case Answer.Space: rig.Host.Tap(Key.Space); break;
            case Answer.EnterAfterAClick: rig.Host.Click(dialog.txtTitle!).Tap(Key.Enter); break;
            case Answer.LeftThenEnter: rig.Host.Tap(Key.Left).Tap(Key.Enter); break;
        }
        rig.Host.Advance(0.5);
        Assert.False(rig.View.IsExitDialogShowing);
        Assert.Equal(left ? 1 : 0, leaves);
    }

    /// <summary>
    /// Ways of answering a dialog by keyboard, shared by the tests of the exit and new-game
    /// dialogs.
    /// </summary>
    public enum Answer { Enter, EnterAfterAClick, Space, LeftThenEnter }

    [Theory]
    [InlineData(Answer.Enter, false)]
    [InlineData(Answer.EnterAfterAClick, false)]
    [InlineData(Answer.Space, false)]
    [InlineData(Answer.LeftThenEnter, true)]
    public void CtrlN_AsksWithCancelFocused_SoOnlyAChosenYesGivesTheMatchUp(Answer answer, bool givenUp)
    {
        var rig = new TableRig(seed: 8);
        rig.RunToUserStep();
        // Reads from the same settings store as the table, so a match given up there shows in this
        // count.
        var profile = new cardgames.stats.PlayerProfile(rig.Settings);
        int Played() => profile.GetMatchPlayCount(GameMode.Tresk4);
        var played = Played();
        rig.CtrlKey(Key.N);
        rig.Host.Advance(0.5);
        var dialog = rig.Table.Dialogs.NewGame;
        Assert.Equal(dialog.btnNegetive, rig.Host.Context.Focus.Focused);
        switch (answer)
        {
            case Answer.Enter: rig.Host.Tap(Key.Enter); break;
            case Answer.Space: rig.Host.Tap(Key.Space); break;
            case Answer.EnterAfterAClick:
                // A press on the dialog's frame hides the ring; Enter is then the table's, and still cancels.
                rig.Host.Click(dialog.txtTitle!).Tap(Key.Enter);
                break;
            case Answer.LeftThenEnter: rig.Host.Tap(Key.Left).Tap(Key.Enter); break;
        }
        rig.Host.Advance(1);
        Assert.False(rig.View.IsNewGameDialogShowing);
        // Giving the match up counts it as played, so the count rises by one; cancelling leaves it
        // as it was.
        Assert.Equal(givenUp ? played + 1 : played, Played());
    }

    [Fact]
    public void AFocusLeftOnATableButton_LetsGoOnTheUsersTurn_SoRightAndEnterPlayACard()
    {
        var rig = new TableRig(seed: 8);
        rig.Host.Advance(0.5).Tap(Key.Tab);
        Assert.NotNull(rig.Host.Context.Focus.Focused);
        // Each answer by key, and the focus put back on a table button after it.
        rig.RunToUsersCard(() => rig.Host.Tap(Key.Tab));
        Assert.Null(rig.Host.Context.Focus.Focused);
        var cards = rig.Hand.cardsInHand.Count;
        // If a button had kept the focus, Enter would press it and the hand would keep its size.
        rig.Host.Tap(Key.Right).Tap(Key.Enter).Advance(0.5);
        Assert.Equal(cards - 1, rig.Hand.cardsInHand.Count);
    }
}

/// <summary>A click leaves the keys working: on a button it takes the focus along, on the open table the keys stay the table's.</summary>
public sealed class KeysAfterAClickTests
{
    [Fact]
    public void AClickOnATableButtonDuringTheUsersTurn_LeavesEnterToTheCards()
    {
        var rig = new TableRig(seed: 8);
        rig.RunToUsersCard();
        // Selects a card before the menu opens. After the menu closes Enter alone must play it, so
        // the selection has to survive the detour.
        rig.Host.Tap(Key.Right);
        rig.Host.Click(rig.Table.MenuButton).Advance(0.5);
        Assert.True(rig.View.IsMenuShowing);
        rig.Host.Back().Advance(0.5);
        Assert.False(rig.View.IsMenuShowing);
        var cards = rig.Hand.cardsInHand.Count;
        rig.Host.Tap(Key.Enter).Advance(0.5);
        Assert.Equal(cards - 1, rig.Hand.cardsInHand.Count);
    }

    [Fact]
    public void AClickOnAMenuButton_KeepsTheFocusInTheMenu_SoEnterPressesIt()
    {
        var rig = new TableRig(seed: 8);
        rig.Host.Advance(0.5).Click(rig.Table.MenuButton).Advance(0.5);
        // A press beside the buttons, on the panel, hides the ring; Enter still presses the focused button.
        rig.Host.Click(rig.Table.Dialogs.Menu.Node.FindInChildren("menuPanel.title")!);
        Assert.False(rig.Host.Context.Focus.IsRingVisible);
        Assert.Equal(rig.Table.Dialogs.MenuNewGame, rig.Host.Context.Focus.Focused);
        // Two steps down from the new-game button reach the help button, so the moves start from
        // the focus that the click left in place.
        rig.Host.Tap(Key.Down).Tap(Key.Down).Tap(Key.Enter).Advance(0.5);
        Assert.True(rig.Table.Dialogs.IsHelpShowing);
    }
}
