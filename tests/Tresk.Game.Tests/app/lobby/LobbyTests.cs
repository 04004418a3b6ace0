/*
 * Checks the lobby's menus, back key, ads, rating prompt, play button, settings layout and music
 * in a headless ShellRig. Session, profile, ads and store values are set on the rig before
 * OpenLobby, because the lobby acts on them as it opens. Outside calls land in rig.Lobby.Calls in
 * order, so tests can compare whole sequences or count one entry. Time moves only through the
 * host, which makes animation and timer checks repeatable.
 */
using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Sound;
using Tresk.Game.App.Splash;
using Tresk.Game.Tests.App.Shell;

namespace Tresk.Game.Tests.App.Lobby;

public sealed class LobbyTests
{
    /// <summary>
    /// None stands for the bare lobby, where the back key has no view to close.
    /// </summary>
    public enum Menu { None, Settings, RateUs, Statistics, Tutorial, Feedback, Records }

    /// <summary>
    /// Opens the chosen menu the way its button's handler would be reached in code, and returns the
    /// node whose ActiveSelf tells whether it is showing. None opens nothing and gives null.
    /// </summary>
    private static Node? Open(LobbyController lobby, Menu menu)
    {
        switch (menu)
        {
            case Menu.Settings: lobby.ShowSettingsView(); return lobby.settingsView;
            case Menu.RateUs: lobby.ShowRateUsView(); return lobby.rateUsView;
            case Menu.Statistics: lobby.ShowStatView(); return lobby.statView!.Node;
            case Menu.Tutorial: lobby.ShowTutorialView(); return lobby.tutorialView;
            case Menu.Feedback: lobby.ShowFeedbackView(); return lobby.feedbackView;
            case Menu.Records: lobby.ShowRecordsView(); return lobby.recordsView;
            default: return null;
        }
    }

    [Theory]
    [InlineData(Menu.None, false)]
    [InlineData(Menu.Settings, true)]
    [InlineData(Menu.RateUs, true)]
    [InlineData(Menu.Statistics, true)]
    [InlineData(Menu.Tutorial, true)]
    [InlineData(Menu.Feedback, true)]
    [InlineData(Menu.Records, true)]
    public void BackKey_ClosesTheOpenView_AndAsksBeforeLeaving(Menu menu, bool closes)
    {
        var rig = new ShellRig().OpenLobby();
        var lobby = rig.LobbyController;
        var view = Open(lobby, menu);
        // Lets the opening animation finish, so that Back meets a view at rest and not one in
        // motion.
        rig.Host.Advance(0.5);
        rig.Host.Back();
        rig.Host.Advance(0.5);
        Assert.Equal(0, rig.Lobby.Count("quit"));
        Assert.Equal(menu == Menu.None ? LobbyController.LEAVE_TITLE : "", lobby.confirm!.Title);
        // With no menu there is only the dialog to check. The rows that get past this line expect
        // the view, the menu flag and the glass to be off together.
        if (view is null) return;
        Assert.Equal(!closes, view.ActiveSelf);
        Assert.Equal(!closes, lobby.isMenuOpen);
        Assert.Equal(!closes, lobby.glassPanel!.ActiveSelf);
    }

    [Fact]
    public void BackKey_WhileAViewIsClosingOrWhenNotCaught_DoesNothing()
    {
        var rig = new ShellRig().OpenLobby();
        var lobby = rig.LobbyController;
        lobby.ShowSettingsView();
        rig.Host.Advance(0.5);
        lobby.ShowRateUsView();
        rig.Host.Advance(0.5);
        // Hiding only starts the closing animation. Back follows with no time in between, so it
        // arrives while the rate-us view is still on its way out.
        lobby.HideRateUsView();
        rig.Host.Back();   // the rate-us view is on its way out; the settings view must stay
        rig.Host.Advance(0.5);
        Assert.True(lobby.settingsView!.ActiveSelf);
        Assert.False(lobby.rateUsView!.ActiveSelf);

        lobby.HideSettingsView();
        rig.Host.Advance(0.5);
        // With catching switched off and no menu open, Back must not lead to a quit.
        lobby.isCatchBackButton = false;
        rig.Host.Back();
        Assert.Equal(0, rig.Lobby.Count("quit"));
    }

    [Fact]
    public void MenuView_FadesTheGlassInOverHalfItsOpeningAndOutOverItsClosing()
    {
        var rig = new ShellRig().OpenLobby();
        var lobby = rig.LobbyController;
        var glass = lobby.glassPanel!;
        var anim = lobby.animSettingsView!;
        lobby.ShowSettingsView();
        // The glass fades from 0 to 0.8 over half the opening. A quarter of the opening is half
        // the fade, about 0.4, and the range leaves room for frame steps.
        rig.Host.Advance(anim.GetAnimDuration() / 4);
        Assert.InRange(glass.Alpha, 0.3f, 0.5f);
        // A second quarter completes the fade; the extra 0.02 seconds carries the clock past the
        // end of it.
        rig.Host.Advance(anim.GetAnimDuration() / 4 + 0.02);
        Assert.Equal(0.8f, glass.Alpha, 3);
        Assert.True(glass.ActiveSelf);

        lobby.HideSettingsView();
        // The flag goes up as soon as hiding begins, before any time passes, and must be down
        // again once the closing has run.
        Assert.True(lobby.isUIClosing);
        rig.Host.Advance(anim.GetReverserAnimDuration() + 0.02);
        Assert.False(glass.ActiveSelf);
        Assert.False(lobby.settingsView!.ActiveSelf);
        Assert.False(lobby.isMenuOpen);
        Assert.False(lobby.isUIClosing);
    }

    [Fact]
    public void FirstLobbyAfterTheSplash_CreatesTheAdsOnceAndShowsNoInterstitial_ALaterReturnMay()
    {
        var rig = new ShellRig();
        // Set before the splash starts, so that the ads count as ready by the time the lobby first
        // opens.
        rig.Ads.IsInitialized = true;
        rig.Display.DisplayRefreshRate = 75;
        rig.StartSplash().Until(4.2);
        Assert.Equal(SplashController.LOBBY_SCENE, rig.Active);
        rig.Host.Step();
        // The whole list is compared, so an added interstitial, a second creation or a changed
        // order would each fail.
        Assert.Equal(
            ["interstitial.Init", "interstitial.CreateAndLoad", "banner.Init", "banner.CreateAndLoad", "banner.ShowAtBottom"],
            rig.Lobby.Calls);
        Assert.False(rig.Session.isFromSplash);
        Assert.Equal(75, rig.Display.TargetFrameRate);

        // Emptied so that the next comparison holds only the calls of the return visit, which must
        // not create the ads again.
        rig.Lobby.Calls.Clear();
        rig.Host.Load(LobbyController.TABLE_SCENE);
        rig.Host.Load(SplashController.LOBBY_SCENE);
        Assert.Equal(["banner.ShowAtBottom", "interstitial.ShowIfCooldownComplete"], rig.Lobby.Calls);
    }

    /// <summary>
    /// One completed game of either kind is enough, but having been asked this run or having rated
    /// already each rules the prompt out.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false, true)]
    [InlineData(0, 1, false, false, true)]
    [InlineData(0, 0, false, false, false)]
    [InlineData(2, 0, true, false, false)]
    [InlineData(2, 0, false, true, false)]
    public void RatePrompt_OnceAfterAGameCompletedThisRun_UnlessAlreadyAnswered(int offline, int online, bool asked, bool rated, bool shown)
    {
        var rig = new ShellRig();
        rig.Session.offlineGameCompleted = offline;
        rig.Session.onlineGameCompleted = online;
        rig.Session.isAskedForRating = asked;
        rig.Services.Profile.IsRatedApp = rated;
        rig.OpenLobby();
        var lobby = rig.LobbyController;
        Assert.Equal(shown, lobby.rateUsView!.ActiveSelf);
        // The prompt and the interstitial exclude each other: a visit that shows the prompt makes
        // 0 interstitial calls, and any other row makes 1.
        Assert.Equal(shown ? 0 : 1, rig.Lobby.Count("interstitial.ShowIfCooldownComplete"));
        // Showing the prompt sets the flag, which is what keeps the second visit below from asking
        // again.
        Assert.Equal(shown || asked, rig.Session.isAskedForRating);

        rig.Host.Load(LobbyController.TABLE_SCENE);
        rig.Host.Load(SplashController.LOBBY_SCENE);
        Assert.False(rig.LobbyController.rateUsView!.ActiveSelf);
    }

    /// <summary>
    /// Both Rate and No settle the question for good by marking the app as rated; Later leaves it
    /// open. Only Rate opens the store page.
    /// </summary>
    [Theory]
    [InlineData("btnRate", true, "open:https://example.org/store/tresk")]
    [InlineData("btnRateNo", true, null)]
    [InlineData("btnLater", false, null)]
    public void RateUsButtons_RecordTheAnswerAndOpenTheStorePage(string button, bool rated, string? opened)
    {
        var rig = new ShellRig().OpenLobby();
        var lobby = rig.LobbyController;
        lobby.ShowRateUsView();
        rig.Host.Advance(0.5);
        rig.Host.Click(lobby.rateUsView!.Find(button)!);
        rig.Host.Advance(0.5);
        Assert.Equal(rated, rig.Services.Profile.IsRatedApp);
        Assert.Equal(opened is null ? 0 : 1, rig.Lobby.Calls.Count(c => c == opened));
        Assert.False(lobby.rateUsView.ActiveSelf);
    }

    [Fact]
    public void Share_OffersTheInvitationWithTheStorePage()
    {
        var rig = new ShellRig().OpenLobby();
        rig.Host.Click(rig.Host.Scenes.Active!.Root.Find("btnShare")!);
        Assert.Equal(["share:|Let's play Tresk card game. Enjoy...\nDownload link: https://example.org/store/tresk"],
            rig.Lobby.Calls.Where(c => c.StartsWith("share:")));
    }

    [Theory]
    [InlineData(false, LobbyController.PLAY_NEW)]
    [InlineData(true, LobbyController.PLAY_RESUME)]
    public void Play_SetsTheModeAndLoadsTheTableOnce_AndOffersToContinueASavedMatch(bool saved, string label)
    {
        var rig = new ShellRig();
        // Starts from NONE so that finding Tresk4 at the end proves the click set the mode.
        rig.Session.type = GameMode.NONE;
        rig.Services.Profile.SetSavedMatch(GameMode.Tresk4, saved);
        rig.OpenLobby();
        var play = rig.LobbyController.btnOffline!;
        Assert.Equal(label, play.Label!.Text);
        rig.Host.Click(play);
        // A second press before the host steps on must not start the table twice.
        play.Click();
        rig.Host.Step(3);
        Assert.Equal(GameMode.Tresk4, rig.Session.type);
        Assert.Equal(LobbyController.TABLE_SCENE, rig.Active);
        Assert.Equal(1, rig.StartsOf(LobbyController.TABLE_SCENE));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AutoPlay_GoesOnToTheTableByItself_UnlessAMenuIsOpen(bool menuOpen, bool table)
    {
        // The timer is 1.5 seconds: 1.4 must still find the lobby, and 0.3 more makes 1.7, past
        // the limit. An open menu holds the lobby in place.
        var rig = new ShellRig(autoPlayAfter: 1.5);
        rig.OpenLobby();
        if (menuOpen) rig.LobbyController.ShowSettingsView();
        rig.Host.Advance(1.4);
        Assert.Equal(SplashController.LOBBY_SCENE, rig.Active);
        rig.Host.Advance(0.3);
        Assert.Equal(table, rig.Active == LobbyController.TABLE_SCENE);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SettingsView_DropsThePrivacyOptionsRowWhenNotRequired_AndTheOthersCloseUp(bool required)
    {
        var rig = new ShellRig();
        rig.Ads.IsPrivacyOptionsRequired = required;
        rig.OpenLobby();
        var lobby = rig.LobbyController;
        Assert.Equal(required, lobby.privacyOptionsRow!.ActiveSelf);
        var shown = lobby.settingsView!.Children.Where(n => n.Name.StartsWith(Tresk.Game.App.Settings.SettingsView.ROW_PREFIX, StringComparison.Ordinal) && n.ActiveSelf).ToList();
        // The view's size follows the number of rows showing, so dropping a row must shrink it as
        // well.
        Assert.Equal(Tresk.Game.App.Settings.SettingsView.SizeFor(shown.Count), lobby.settingsViewRectTransform);
        // No gap where the row was: every shown row sits on one of the column's places from the top.
        var places = shown.Select(n => n.AnchoredPosition).Distinct().Count();
        // Two rows on the same spot would make the number of distinct places smaller than the
        // number of rows.
        Assert.Equal(shown.Count, places);
        // Half the view's height is added before the bounds check: in a view 400 high, a row at
        // -50 is tested at 150.
        Assert.All(shown, n => Assert.True(lobby.settingsView.LocalBounds.Contains(n.AnchoredPosition + new System.Numerics.Vector2(0, lobby.settingsView.Size.Y / 2)), n.Name));
    }

    [Fact]
    public void Theme_PlaysWhileInTheLobbyWhenMusicIsOn()
    {
        var rig = new ShellRig();
        // The music setting is written before the lobby opens, since the theme is expected to be
        // playing straight after.
        rig.Store.SetInt(SoundController.KEY_THEME, 1);
        rig.OpenLobby();
        Assert.True(rig.Audio.IsPlaying(LobbyController.THEME));
        rig.Host.Load(LobbyController.TABLE_SCENE);
        Assert.False(rig.Audio.IsPlaying(LobbyController.THEME));
    }

    [Fact]
    public void LobbyWithoutASoundPlayer_RestartsFromTheSplash()
    {
        var rig = new ShellRig();
        using var log = Log.BeginScope(enabled: false);
        var lines = new List<string>();
        using var sink = Log.AddSink(lines.Add);
        // Loads the lobby directly, without the splash or OpenLobby before it, so there is no
        // sound player yet. The lobby must log the reason, go back to the splash and make no ad
        // calls on the way.
        rig.Host.Load(SplashController.LOBBY_SCENE);
        rig.Host.Step();
        Assert.Equal(SplashController.SPLASH_SCENE, rig.Active);
        Assert.Contains("Sound Controller is set to null. Loading splash", lines);
        Assert.Empty(rig.Lobby.Calls);
    }
}
