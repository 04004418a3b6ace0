using Tresk.Game.App.Shell;
using cardgames.stats;
using common.ui;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using System.Numerics;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;
using Tresk.Game.App.Info;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Sound;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Lobby;

/// <summary>
/// The main menu: plays the theme, creates the ads on the first visit after the splash, asks for a
/// rating once per run after a finished game, and opens its menu views over a dimming glass panel.
/// The back key closes the open card or menu view first and, with nothing open, asks before the
/// app quits; F1 opens the help and keys page from anywhere in the lobby, and closes it (or the how-to-play pages) again.
/// </summary>
public sealed partial class LobbyController : Component, Info.IOwnHelp
{
    public const string TABLE_SCENE = SceneNames.Table;
    public const string THEME = "theme";
    public const string PLAY_NEW = "Play";
    public const string PLAY_RESUME = "Continue";
    public const string SHARE_TEXT = "Let's play Tresk card game. Enjoy...\nDownload link: ";
    public const string SHARE_TEXT_WITHOUT_LINK = "Let's play Tresk card game. Enjoy...";

    public const string LEAVE_TITLE = "Leave Tresk?";
    public const string LEAVE_SAVED_MATCH = "Your match is kept and goes on where you left it next time.";
    public const string LEAVE_NO_MATCH = "Your statistics and settings are kept for next time.";
    public const string NEW_MATCH_TITLE = "Start a new match?";
    public const string RESET_STATS_TITLE = "Reset statistics?";

    /// <summary>Where Play moves to make room for New match beside it.</summary>
    public static readonly Vector2 PlayBesideNewMatch = new(-210, -140);

    public StatisticsView? statView;
    public ButtonNode? btnOffline;
    public ButtonNode? btnNewMatch;
    public ButtonNode? btnQuit;
    public LobbyConfirm? confirm;
    public PanelNode? glassPanel;
    public Rgba glassPanelColor = new(0, 0, 0, 0.8f);
    public bool isCatchBackButton = true;
    public bool isMenuOpen;
    public bool isUIClosing;

    public Node? rateUsView;
    public Node? settingsView;
    public Node? feedbackView;
    public Node? tutorialView;
    public Node? helpView;
    public BaseAnimator? animRateUsView;
    public BaseAnimator? animSettingsView;
    public BaseAnimator? animFeedbackView;
    public BaseAnimator? animTutorialView;
    public BaseAnimator? animHelpView;
    public InfoViewController? infoView;
    public Node? recordsView;
    public BaseAnimator? animRecordsView;
    public RecordsView? records;

    /// <summary>The row offering the consent form again; hidden when the platform does not ask for it.</summary>
    public Node? privacyOptionsRow;

    private readonly ShellServices _services;
    private SoundController? _sound;
    private bool _hasSavedMatch;

    public LobbyController(ShellServices services) => _services = services;

    /// <summary>The settings view's size (design units).</summary>
    public Vector2 settingsViewRectTransform
    {
        get => settingsView?.Size ?? Vector2.Zero;
        set { if (settingsView is not null) settingsView.Size = value; }
    }

    private GameSession Session => _services.Session;

    /// <summary>
    /// Whether there is a match to continue: as at the table, the saved file decides (a file that
    /// cannot be read is kept aside by the reading); without a data folder, the saved-match flag.
    /// </summary>
    private bool FindSavedMatch() => _services.Files is { } files
        ? SaveAndLoad.Load(files, GameController.SaveNameFor(GameMode.Tresk4)) is not null
        : _services.Profile.HasSavedMatch(GameMode.Tresk4);

    private IFrameRateControl? FrameRate => _services.Display ?? Context?.Scenes.FindPersistent<IFrameRateControl>();

    protected override void OnStart()
    {
        _sound = SoundController.Find(Scene);
        if (_sound is null)
        {
            Log.Warn("Sound Controller is set to null. Loading splash");
            SplashController.LoadSplash(Context!.Scenes);
            return;
        }
        _sound.PlayTheme(THEME);
        // The table resumes a saved match by itself; the button says so.
        var saved = _hasSavedMatch = FindSavedMatch();
        if (btnOffline?.Label is { } label) label.Text = saved ? PLAY_RESUME : PLAY_NEW;
        if (saved && btnOffline is not null && btnNewMatch is not null)
        {
            btnOffline.Size = btnNewMatch.Size with { X = 440 };
            if (btnOffline.Label is { } caption) caption.Size = btnOffline.Size;
            btnOffline.AnchoredPosition = PlayBesideNewMatch;
        }
        btnNewMatch?.SetActive(saved);

        if (Session.isFromSplash)
        {
            if (FrameRate is { } display)
                display.TargetFrameRate = _services.Settings.SelectedFrameRateOption != FrameRateOption.system ? display.DisplayRefreshRate : -1;
            _services.Interstitial.Init();
            _services.Interstitial.CreateAndLoad();
            _services.Banner.Init();
            _services.Banner.CreateAndLoad();
        }
        _services.Banner.ShowAtBottom();
        _services.Consent.ConsentFormClosed += OnConsentAnswered;
        foreach (var sw in Scene!.FindAll<FrameRateSwitch>()) sw.frameRate ??= FrameRate;

        if (!_services.Consent.IsPrivacyOptionsRequired)
        {
            if (settingsView is not null) SettingsView.SetRowShown(settingsView, SettingsRows.AD_CONSENT, false);
        }

        var completedThisRun = Session.offlineGameCompleted > 0 || Session.onlineGameCompleted >= 1;
        if (completedThisRun && !Session.isAskedForRating && !_services.Profile.IsRatedApp)
        {
            Session.isAskedForRating = true;
            ShowRateUsView();
        }
        else if (!Session.isFromSplash)
        {
            _services.Interstitial.ShowIfCooldownComplete();
        }
        Session.isFromSplash = false;

        if (_services.AutoPlayAfter is { } wait)
            Scene!.Scheduler.After(wait, () => { if (!isMenuOpen) OnClickPlay(); });
    }

    protected override void OnUpdate(double deltaSeconds)
    {
        var input = Context!.Input;
        // Under a full-screen card the keys are the card's (F1 there opens the overlay's help).
        if (Shell.FullScreenCards.AnyShown(Context.Scenes)) return;
        if (input.GetKeyDown(Engine.Input.Key.F1)) OpenHelp();
        if (!input.BackKeyDown || !isCatchBackButton) return;
        if (confirm is { IsOpen: true })
        {
            confirm.Close();
            return;
        }
        if (!isMenuOpen)
        {
            AskToLeave();
            return;
        }
        if (IsOpenAndSteady(settingsView)) HideSettingsView();
        else if (IsOpenAndSteady(rateUsView)) HideRateUsView();
        else if (statView is not null && statView.IsVisible() && !isUIClosing) HideStatView();
        else if (IsOpenAndSteady(feedbackView)) HideFeedbackView();
        else if (IsOpenAndSteady(tutorialView)) HideTutorialView();
        else if (IsOpenAndSteady(helpView)) HideHelpView();
        else if (IsOpenAndSteady(recordsView)) HideRecordsView();
    }

    /// <summary>The lobby only answers keys, and a key press wakes the frame loop by itself.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnDestroy()
    {
        _sound?.Stop(THEME);
        _services.Consent.ConsentFormClosed -= OnConsentAnswered;
    }

    /// <summary>
    /// The user answered the consent form again from the settings: the banner follows the new answer
    /// here and now, loaded and shown when ads are allowed, hidden when they are not.
    /// </summary>
    private void OnConsentAnswered() => Context?.MainThread.Enqueue(() =>
    {
        if (IsDestroyed) return;
        var banner = _services.Banner;
        if (!_services.Consent.CanRequestAds)
        {
            banner.Hide();
            return;
        }
        if (!banner.IsLoaded())
        {
            banner.Init();
            banner.CreateAndLoad();
        }
        banner.ShowAtBottom();
    });

    private bool IsOpenAndSteady(Node? view) => view is not null && view.ActiveSelf && !isUIClosing;

    public void OnClickPlay()
    {
        btnOffline?.OnClick.RemoveAllListeners();
        Session.type = GameMode.Tresk4;
        Context!.Scenes.LoadInBackground(TABLE_SCENE);
    }

    public void OnClickLoadScene(string name)
    {
        btnOffline?.OnClick.RemoveAllListeners();
        Context!.Scenes.LoadInBackground(name);
    }

    /// <summary>The back key with nothing open: quitting is asked first, since a stray Escape should not end the app.</summary>
    public void AskToLeave() =>
        confirm?.Open(LEAVE_TITLE, _hasSavedMatch ? LEAVE_SAVED_MATCH : LEAVE_NO_MATCH, "Quit", "Stay", _services.Actions.Quit);


    /// <summary>The Quit button says what it does, so it quits at once; closing the window does too.</summary>
    public void OnClickQuit() => _services.Actions.Quit();

    /// <summary>
    /// Starting afresh gives up the saved match, which counts as lost, as it does at the table; one the
    /// computer played the user's seat in was never the user's and is only dropped.
    /// </summary>
    public void OnClickNewMatch() =>
        confirm?.Open(NEW_MATCH_TITLE, _services.Profile.IsSavedMatchByComputer(GameMode.Tresk4)
            ? "The saved match, which the computer played for you, is given up."
            : "The saved match is given up and counts as lost.", "New match", "Cancel", StartNewMatch);

    private void StartNewMatch()
    {
        var stats = StatManagerFactory.GetStatmanager(GameMode.Tresk4, _services.Profile);
        if (_hasSavedMatch)
        {
            if (!stats.IsSavedMatchByComputer()) stats.MatchLostOnce();
            stats.SetSavedMatch(false);
            // The player chose to give it up: the table must not find it and resume it.
            _services.Files?.Delete(GameController.SaveNameFor(GameMode.Tresk4));
            _hasSavedMatch = false;
        }
        OnClickPlay();
    }

    public void OnClickResetStatistics() =>
        confirm?.Open(RESET_STATS_TITLE, "Every figure and the last five results go back to zero. This cannot be undone.", "Reset", "Cancel", ResetStatistics);

    private void ResetStatistics()
    {
        _services.Profile.ResetStatistics(GameMode.Tresk4);
        statView?.Fill(GameMode.Tresk4);
    }

    /// <summary>
    /// F1: the help and keys page, over whatever else was open (which closes at once); with help showing
    /// (that page or the how-to-play pages), F1 closes it again.
    /// </summary>
    public void OpenHelp()
    {
        if (helpView is { ActiveSelf: true })
        {
            if (!isUIClosing) HideHelpView();
            return;
        }
        if (tutorialView is { ActiveSelf: true })
        {
            if (!isUIClosing) HideTutorialView();
            return;
        }
        confirm?.Close();
        foreach (var view in new[] { settingsView, rateUsView, feedbackView, recordsView })
            view?.SetActive(false);
        if (statView is not null && statView.IsVisible()) statView.CloseImmediate();
        isUIClosing = false;
        ShowHelpView();
    }


    /// <summary>The invitation copied by Share: with the download line only when there is a store page to name.</summary>
    public string ShareText() =>
        _services.Actions.CanOpenUrl(_services.StorePageUrl) ? SHARE_TEXT + _services.StorePageUrl : SHARE_TEXT_WITHOUT_LINK;

    public void OnClickShare() => _services.Actions.Share("", ShareText());

    public void OnClickRate()
    {
        _services.Profile.IsRatedApp = true;
        _services.Actions.OpenUrl(_services.StorePageUrl);
    }

    public void OnClickRateNo() => _services.Profile.IsRatedApp = true;

    public void OnClickClosePopup(Node popup)
    {
        popup.SetActive(false);
        HideGlassPanel(0);
    }

    public void OnClickPrivacyPolicy() => _services.Actions.OpenUrl(_services.PrivacyPolicyUrl);

    public void OnClickPrivacyOptions() => _services.Actions.OpenPrivacyOptions();

    public void OnClickFeedback() => _services.Actions.SendFeedback();
}
