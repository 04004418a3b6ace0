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
/// The back key closes the settings, rate-us or statistics view, and quits when no menu is open.
/// </summary>
public sealed partial class LobbyController : Component
{
    public const string TABLE_SCENE = SceneNames.Table;
    public const string THEME = "theme";
    public const string PLAY_NEW = "Play";
    public const string PLAY_RESUME = "Continue";
    public const string SHARE_TEXT = "Let's play Tresk card game. Enjoy...\nDownload link: ";
    public static readonly Vector2 SettingsSizeWithoutPrivacy = new(1000, 1100);

    public StatisticsView? statView;
    public ButtonNode? btnOffline;
    public PanelNode? glassPanel;
    public Rgba glassPanelColor = new(0, 0, 0, 0.8f);
    public bool isCatchBackButton = true;
    public bool isMenuOpen;
    public bool isUIClosing;

    public Node? rateUsView;
    public Node? settingsView;
    public Node? feedbackView;
    public Node? tutorialView;
    public BaseAnimator? animRateUsView;
    public BaseAnimator? animSettingsView;
    public BaseAnimator? animFeedbackView;
    public BaseAnimator? animTutorialView;
    public InfoViewController? infoView;

    /// <summary>The row offering the consent form again; hidden when the platform does not ask for it.</summary>
    public Node? privacyOptionsRow;

    private readonly ShellServices _services;
    private ISoundService? _sound;

    public LobbyController(ShellServices services) => _services = services;

    /// <summary>The settings view's size (design units).</summary>
    public Vector2 settingsViewRectTransform
    {
        get => settingsView?.Size ?? Vector2.Zero;
        set { if (settingsView is not null) settingsView.Size = value; }
    }

    private GameSession Session => _services.Session;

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
        if (btnOffline?.Label is { } label)
            label.Text = _services.Profile.HasSavedMatch(GameMode.Tresk4) ? PLAY_RESUME : PLAY_NEW;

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
        foreach (var sw in Scene!.FindAll<FrameRateSwitch>()) sw.frameRate ??= FrameRate;

        if (!_services.Consent.IsPrivacyOptionsRequired)
        {
            settingsViewRectTransform = SettingsSizeWithoutPrivacy;
            privacyOptionsRow?.SetActive(false);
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
        if (!Context!.Input.BackKeyDown || !isCatchBackButton) return;
        if (!isMenuOpen)
        {
            _services.Actions.Quit();
            return;
        }
        if (IsOpenAndSteady(settingsView)) HideSettingsView();
        else if (IsOpenAndSteady(rateUsView)) HideRateUsView();
        else if (statView is not null && statView.IsVisible() && !isUIClosing) HideStatView();
    }

    /// <summary>The lobby only answers the back key, and a key press wakes the frame loop by itself.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnDestroy() => _sound?.Stop(THEME);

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

    public void OnClickShare() => _services.Actions.Share("", SHARE_TEXT + _services.StorePageUrl);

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
