/*
 * Drives the lobby through a headless ShellRig with keys and clicks, then checks focus, dialogs,
 * the active scene and the stored profile. A test that needs a saved match prepares a settings
 * store first and hands it to the rig, because the lobby picks its buttons and labels from it on
 * opening. Calls such as quitting are counted in rig.Lobby instead of ending the run. Host.Advance
 * between inputs gives views and focus time to settle before the next key or check.
 */
using cardgames.stats;
using com.kelm.cardgames.core;
using Tresk.Engine.Input;
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Lobby;
using Tresk.Game.Tests.App.Shell;

namespace Tresk.Game.Tests.App.Lobby;

/// <summary>The lobby from the keyboard, leaving it, starting afresh over a saved match and resetting the statistics.</summary>
public sealed class LobbyKeysAndChoicesTests
{
    /// <summary>
    /// Builds a store whose profile has a saved Tresk4 match and some history. Tests read the
    /// results back through another PlayerProfile over the same store, so the store is what links
    /// the test and the lobby.
    /// </summary>
    private static MemorySettingsStore WithSavedMatch(int plays = 3, int wins = 1)
    {
        var store = new MemorySettingsStore();
        var profile = new PlayerProfile(store);
        profile.SetMatchPlayCount(GameMode.Tresk4, plays);
        profile.SetMatchWinCount(GameMode.Tresk4, wins);
        profile.SetMatchWinStreak(GameMode.Tresk4, 1);
        profile.SetHighestMatchWinStreak(GameMode.Tresk4, 1);
        // The newest result stands last: a further loss drops the first entry and appends L,
        // turning ",,L,W,L" into ",L,W,L,L".
        profile.SetLast5MatchResult(GameMode.Tresk4, ["", "", "L", "W", "L"]);
        profile.SetSavedMatch(GameMode.Tresk4, true);
        return store;
    }

    /// <summary>
    /// Gives the name of the focused node, or null when nothing has the focus.
    /// </summary>
    private static string? Focused(ShellRig rig) => rig.Host.Context.Focus.Focused?.Name;

    [Fact]
    public void PlayHasTheFocus_AndEnterPlays()
    {
        var rig = new ShellRig().OpenLobby();
        rig.Host.Advance(0.1);
        Assert.Equal("btnOffline", Focused(rig));
        Assert.True(rig.Host.Context.Focus.IsRingVisible);
        rig.Host.Tap(Key.Enter).Advance(0.5);
        Assert.Equal(LobbyController.TABLE_SCENE, rig.Active);
    }

    [Theory]
    [InlineData(Key.Enter, 0)]
    [InlineData(Key.Escape, 0)]
    [InlineData(Key.Tab, 1)]
    public void Escape_AsksBeforeLeaving_StayHasTheFocus_AndOnlyQuitQuits(Key answerWith, int quits)
    {
        var rig = new ShellRig().OpenLobby();
        rig.Host.Advance(0.1).Back().Advance(0.1);
        var confirm = rig.LobbyController.confirm!;
        Assert.Equal(LobbyController.LEAVE_TITLE, confirm.Title);
        Assert.Equal(["Quit", "Stay"], new[] { confirm.Yes.Label!.Text, confirm.No.Label!.Text });
        Assert.Equal(confirm.No, rig.Host.Context.Focus.Focused);
        // Tab moves to Quit, Enter then says yes; Enter or Escape alone answer "Stay".
        rig.Host.Tap(answerWith);
        // Only the Tab row needs a second key, since Tab moves the focus without answering.
        if (answerWith == Key.Tab) rig.Host.Tap(Key.Enter);
        rig.Host.Advance(0.1);
        Assert.Equal(quits, rig.Lobby.Count("quit"));
        Assert.False(confirm.IsOpen);
        // After staying, the focus must return to Play, or the next key press would have no button
        // to act on.
        if (quits == 0) Assert.Equal("btnOffline", Focused(rig));
    }

    [Theory]
    [InlineData(true, LobbyController.LEAVE_SAVED_MATCH)]
    [InlineData(false, LobbyController.LEAVE_NO_MATCH)]
    public void LeaveTresk_SpeaksOfAKeptMatch_OnlyWhenOneIsSaved(bool saved, string message)
    {
        var rig = new ShellRig(saved ? WithSavedMatch() : null).OpenLobby();
        rig.Host.Advance(0.1).Back().Advance(0.1);
        Assert.Equal(message, rig.LobbyController.confirm!.Message);
    }

    [Fact]
    public void TheQuitButton_QuitsAtOnce()
    {
        // Unlike Escape, the button is a deliberate choice, so one click must record the quit with
        // no dialog to answer.
        var rig = new ShellRig().OpenLobby();
        Assert.True(rig.LobbyController.btnQuit!.ActiveInHierarchy);
        rig.Host.Click(rig.LobbyController.btnQuit).Advance(0.1);
        Assert.Equal(1, rig.Lobby.Count("quit"));
    }

    [Fact]
    public void F1_OpensTheHelpAndKeysPage_OverAnOpenMenu()
    {
        var rig = new ShellRig().OpenLobby();
        var lobby = rig.LobbyController;
        lobby.ShowSettingsView();
        rig.Host.Advance(0.5).Tap(Key.F1).Advance(0.5);
        Assert.True(lobby.helpView!.ActiveSelf);
        Assert.False(lobby.tutorialView!.ActiveSelf);
        Assert.False(lobby.settingsView!.ActiveSelf);
        // The settings give way to the help, yet the flag stays true because the help is itself an
        // open menu.
        Assert.True(lobby.isMenuOpen);
        Assert.Equal("helpView.close", Focused(rig));
    }

    public enum Help { F1Page, HowToPlayPages }

    /// <summary>
    /// EnterAfterAClick is paired only with the how-to-play pages, as it needs their Next button.
    /// </summary>
    public enum CloseBy { Escape, F1, CloseButton, EnterAfterAClick }

    /// <summary>On a fresh profile, whichever help the user opened shuts at once, from its first page, by each way.</summary>
    [Theory]
    [InlineData(Help.F1Page, CloseBy.Escape)]
    [InlineData(Help.F1Page, CloseBy.F1)]
    [InlineData(Help.F1Page, CloseBy.CloseButton)]
    [InlineData(Help.HowToPlayPages, CloseBy.Escape)]
    [InlineData(Help.HowToPlayPages, CloseBy.F1)]
    [InlineData(Help.HowToPlayPages, CloseBy.CloseButton)]
    [InlineData(Help.HowToPlayPages, CloseBy.EnterAfterAClick)]
    public void HelpTheUserOpened_ClosesFromTheFirstPage(Help help, CloseBy closeBy)
    {
        var rig = new ShellRig().OpenLobby();
        var lobby = rig.LobbyController;
        rig.Host.Advance(0.2);
        // The way of opening matters for the last check: F1 leaves Play as the button to return
        // to, while a click makes btnHowtoplay that button.
        if (help == Help.F1Page) rig.Host.Tap(Key.F1);
        else rig.Host.Click(rig.Host.Scenes.Active!.Root.FindInChildren("btnHowtoplay")!);
        rig.Host.Advance(0.5);
        var view = help == Help.F1Page ? lobby.helpView! : lobby.tutorialView!;
        var close = help == Help.F1Page ? (ButtonNode)view.FindInChildren("helpView.close")! : lobby.infoView!.btnClose!;
        Assert.True(view.ActiveSelf);
        Assert.True(close.ActiveInHierarchy, "no Close on the first page");
        switch (closeBy)
        {
            case CloseBy.Escape: rig.Host.Back(); break;
            case CloseBy.F1: rig.Host.Tap(Key.F1); break;
            case CloseBy.CloseButton: rig.Host.Click(close); break;
            case CloseBy.EnterAfterAClick:
                // Clicking Next pages on and hides the ring; Enter goes on paging, then Left reaches Close.
                rig.Host.Click(lobby.infoView!.btnNext!).Tap(Key.Enter).Step();
                // The click moves from page 0 to 1 and Enter from 1 to 2, which shows that Enter
                // still acts on Next after a mouse click.
                Assert.Equal(2, lobby.infoView.currentPosition);
                rig.Host.Tap(Key.Left).Tap(Key.Enter);
                break;
        }
        rig.Host.Advance(0.5);
        Assert.False(view.ActiveSelf);
        Assert.False(lobby.isMenuOpen);
        // Escape must be used up by closing the help and not go on to open the question about
        // leaving.
        Assert.False(lobby.confirm!.IsOpen);
        // The focus is back on the button that opened the help (Play, before F1).
        Assert.Equal(help == Help.F1Page ? "btnOffline" : "btnHowtoplay", Focused(rig));
    }

    [Fact]
    public void WithoutASavedMatch_ThereIsNoNewMatchButton()
    {
        var rig = new ShellRig().OpenLobby();
        Assert.False(rig.LobbyController.btnNewMatch!.ActiveInHierarchy);
        Assert.Equal(LobbyController.PLAY_NEW, rig.LobbyController.btnOffline!.Label!.Text);
    }

    /// <summary>
    /// The rows cover giving up the user's own match (a loss), answering no (nothing changes) and
    /// giving up a match the computer played (gone, but no loss).
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void NewMatch_BesideContinue_AsksFirst_ThenGivesUpTheSavedMatchAsALoss(bool confirmed, bool byComputer)
    {
        var store = WithSavedMatch();
        // A match the computer played for the user is given up too, but it is no loss of the user's.
        if (byComputer) new PlayerProfile(store).SetSavedMatch(GameMode.Tresk4, true, byComputer: true);
        var lost = confirmed && !byComputer;
        var rig = new ShellRig(store).OpenLobby();
        var lobby = rig.LobbyController;
        Assert.Equal(LobbyController.PLAY_RESUME, lobby.btnOffline!.Label!.Text);
        Assert.True(lobby.btnNewMatch!.ActiveInHierarchy);
        Assert.True(lobby.btnOffline.WorldBounds.XMax < lobby.btnNewMatch.WorldBounds.X, "Continue and New match overlap");

        rig.Host.Click(lobby.btnNewMatch).Advance(0.1);
        Assert.Equal(LobbyController.NEW_MATCH_TITLE, lobby.confirm!.Title);
        // The warning about a loss must be present for the user's own match and absent for the
        // computer's, whichever answer follows.
        Assert.Equal(byComputer, !lobby.confirm.Message.Contains("counts as lost", StringComparison.Ordinal));
        rig.Host.Click(confirmed ? lobby.confirm.Yes : lobby.confirm.No).Advance(0.5);

        var profile = new PlayerProfile(store);
        Assert.Equal(!confirmed, profile.HasSavedMatch(GameMode.Tresk4));
        // A loss shifts the list by one and adds L at the end; in the other cases the five entries
        // stay as WithSavedMatch wrote them.
        Assert.Equal(lost ? ",L,W,L,L" : ",,L,W,L", string.Join(",", profile.GetLast5MatchResult(GameMode.Tresk4)));
        // The streak starts at 1, so a drop to 0 shows that the loss was recorded.
        Assert.Equal(lost ? 0 : 1, profile.GetMatchWinStreak(GameMode.Tresk4));
        Assert.Equal(confirmed ? LobbyController.TABLE_SCENE : SplashLobby, rig.Active);
    }

    /// <summary>
    /// The scene that must still be active when the user declines a new match.
    /// </summary>
    private const string SplashLobby = "lobby";

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void ResetStatistics_AsksFirst_ThenShowsAFreshStart_KeepingASavedMatchStarted(bool confirmed, bool saved)
    {
        var store = WithSavedMatch(plays: 5, wins: 2);
        var profile = new PlayerProfile(store);
        // WithSavedMatch always marks a match as saved, so the flag is set again here for the row
        // without one.
        profile.SetSavedMatch(GameMode.Tresk4, saved);
        var rig = new ShellRig(store).OpenLobby();
        var lobby = rig.LobbyController;
        lobby.ShowStatView();
        rig.Host.Advance(0.5);
        Assert.Equal("5", lobby.statView!.statViewHolder.matchPlayCount.Text);

        // From Close, Left reaches Reset beside it.
        Assert.Equal("btnClose", Focused(rig));
        rig.Host.Tap(Key.Left).Tap(Key.Enter).Advance(0.1);
        Assert.Equal(LobbyController.RESET_STATS_TITLE, lobby.confirm!.Title);
        Assert.Equal(lobby.confirm.No, rig.Host.Context.Focus.Focused);
        // The focus starts on No. Left moves it to Yes, so the Enter below confirms only after
        // this key and otherwise declines.
        if (confirmed) rig.Host.Tap(Key.Left);
        rig.Host.Tap(Key.Enter).Advance(0.1);

        var h = lobby.statView.statViewHolder;
        // A saved match counts as played but not yet as lost: 5 plays, 2 wins and 1 saved give 2
        // losses, or 3 without it. After a reset the saved match remains as 1 play with 0 losses,
        // and without one every figure is 0.
        var expected = !confirmed ? new[] { "5", "2", saved ? "2" : "3", "1" } : new[] { saved ? "1" : "0", "0", "0", "0" };
        Assert.Equal(expected, new[] { h.matchPlayCount.Text, h.matchWinCount.Text, h.matchLossCount.Text, h.bestMatchWinStreak.Text });
        // A reset clears the figures only; the saved match must still be there to continue.
        Assert.Equal(saved, profile.HasSavedMatch(GameMode.Tresk4));
        Assert.True(lobby.statView.IsVisible());
        // Back on the popup, the focus returns to the button that asked.
        Assert.Equal("btnReset", Focused(rig));
    }
}
