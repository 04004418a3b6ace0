using Tresk.Game.App.Settings;
using Tresk.Game.App.Shell;
using cardgames.stats;
using common.ad;
using common.ui;
using com.kelm.ad;
using Tresk.Game.App.Promo;
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Game.App.Info;
using Tresk.Game.App.Splash;

namespace Tresk.Game.App.Lobby;

/// <summary>The main menu screen: the title, Play, a row of menu buttons, and the menu views over a glass panel.</summary>
public sealed class LobbyScene : Scene
{
    /// <summary>The settings view keeps its size in its own units and is shown this much smaller, to fit with the banner.</summary>
    public const float SettingsScale = SettingsView.Scale;

    /// <summary>The settings view sits this far above the middle, clear of the banner along the bottom edge.</summary>
    public const float SettingsLift = 40f;

    /// <summary>The distance between the menu buttons' centres along their row, design units: seven fit the narrowest window.</summary>
    public const float MenuButtonStep = 262;

    private readonly ShellServices _services;

    public LobbyScene(ShellServices services) : base(SplashController.LOBBY_SCENE) => _services = services;

    public LobbyController? Controller { get; private set; }

    protected override void Build()
    {
        ShellUi.Background(Root);
        SplashScene.CardFan(Root, new Vector2(0, 250), 0.8f);
        ShellUi.Text(Root, "title", "TRESK", 150, ShellUi.Gold, new Vector2(0, 30));

        var lobby = Controller = Root.AddComponent(new LobbyController(_services));
        var play = ShellUi.Button(Root, "btnOffline", "Play", new Vector2(0, -140), new Vector2(480, 130), ShellUi.Primary, 64);
        play.IsDefaultFocus = true;
        play.OnClick.AddListener(lobby.OnClickPlay);
        lobby.btnOffline = play;
        // Beside Continue when a match is saved; the controller shows it.
        var newMatch = ShellUi.Button(Root, "btnNewMatch", "New match", new Vector2(260, -140), new Vector2(360, 110), ShellUi.Secondary, 48);
        newMatch.OnClick.AddListener(lobby.OnClickNewMatch);
        newMatch.SetActive(false);
        lobby.btnNewMatch = newMatch;

        var quit = ShellUi.Button(Root, "btnQuit", "Quit", new Vector2(-40, -40), new Vector2(200, 80), ShellUi.Muted, 34);
        quit.Anchor = new Vector2(1, 1);
        quit.Pivot = new Vector2(1, 1);
        quit.OnClick.AddListener(lobby.OnClickQuit);
        lobby.btnQuit = quit;

        string[] labels = ["Settings", "Statistics", "Records", "How to play", "Rate us", "Share", "Feedback"];
        Action[] actions = [lobby.ShowSettingsView, lobby.ShowStatView, lobby.ShowRecordsView, lobby.ShowTutorialView, lobby.ShowRateUsView, lobby.OnClickShare, lobby.ShowFeedbackView];
        for (var i = 0; i < labels.Length; i++)
        {
            var b = ShellUi.Button(Root, "btn" + labels[i].Replace(" ", ""), labels[i], new Vector2((i - (labels.Length - 1) / 2f) * MenuButtonStep, -320),
                new Vector2(MenuButtonStep - 22, 84), ShellUi.Secondary, 34);
            b.OnClick.AddListener(actions[i]);
        }

        BuildPromo();
        BuildAdController();

        lobby.glassPanel = Root.AddChild(FillsWindow.On(new PanelNode("glassPanel") { Color = Rgba.Black, Size = new Vector2(4000, 3000), Alpha = 0, BlocksPointer = true, SortingOrder = 10 }));
        lobby.glassPanel.SetActive(false);

        BuildSettings(lobby);
        BuildRateUs(lobby);
        BuildFeedback(lobby);
        BuildRecords(lobby);

        lobby.infoView = InfoView.Build(Root, HowToPlayPages.All);
        lobby.tutorialView = lobby.infoView.Node;
        lobby.animTutorialView = Animator(lobby.tutorialView);
        // The pages are only ever opened by the user here, so they can be closed from the first one, by Close or Escape.
        lobby.infoView.closeAlwaysOffered = true;
        lobby.infoView.btnClose!.IsCancel = true;
        lobby.infoView.btnClose.OnClick.AddListener(lobby.HideTutorialView);

        var (help, helpClose) = HelpAndKeys.Build(Root, "helpView");
        lobby.helpView = help;
        lobby.animHelpView = Animator(help);
        helpClose.OnClick.AddListener(lobby.HideHelpView);

        lobby.statView = StatisticsPopup.Build(Root, _services.Profile);
        lobby.statView.btnClose!.OnClick.AddListener(lobby.HideStatView);
        lobby.statView.btnReset?.OnClick.AddListener(lobby.OnClickResetStatistics);

        lobby.confirm = LobbyConfirm.Build(Root);
    }

    /// <summary>The button for another app of ours, in the lower right corner and kept above the banner; hidden unless a promotion is on.</summary>
    private void BuildPromo()
    {
        if (_services.Opener is null) return;
        var promo = ShellUi.Button(Root, "btnPromo", "Other Apps", new Vector2(-40, 30), new Vector2(300, 80), ShellUi.Muted, 32);
        promo.Anchor = new Vector2(1, 0);
        promo.Pivot = new Vector2(1, 0);
        promo.AddComponent(new AppPromo(promo, Context.Settings, _services.Opener, _services.StorePageUrl, _services.Web, Context.MainThread)
        {
            PROMO_CONFIG_URL = _services.Addresses.PromoConfigUrl,
        });
        // On the root, not the button: a hidden button's components never start, and the place must be kept while hidden.
        Root.AddComponent(new UpdateLobbyUiForBanner(promo, _services.BannerManager));
    }

    /// <summary>
    /// The self-contained ad controller reads its provider list and pacing from the settings. Its own
    /// banner and interstitials stay off: the shell's managers already show the lobby's ads, and a
    /// second set would stack a second banner on the first. It outlives the lobby, so its timers run
    /// on the persistent scene's scheduler: the lobby's own is cancelled when the lobby ends.
    /// </summary>
    private void BuildAdController()
    {
        if (_services.AdService is not { } service || !_services.ProcessServices) return;
        Root.AddChild(new Node("adController")).AddComponent(new AdController(service, Context.Settings, Context.Scheduler, Context.MainThread)
        {
            isAdEnabled = false,
        });
    }

    /// <summary>A menu view pops in with a small overshoot and fades with its scale.</summary>
    public static ScaleAnimator Animator(Node view) => view.AddComponent(new ScaleAnimator { group = view });

    private void BuildSettings(LobbyController lobby)
    {
        var frame = Root.AddChild(new Node("settingsFrame") { LocalScale = new Vector3(SettingsScale, SettingsScale, 1), AnchoredPosition = new Vector2(0, SettingsLift), SortingOrder = 20 });
        var view = SettingsView.Build(frame, SettingsRows.Standard(_services.Settings, _services.Privacy, display: _services.Display), lobby.HideSettingsView,
            SettingsRows.Notes(atTable: false));
        lobby.settingsView = view;
        frame.AddComponent(new LegibleScale(view));
        lobby.animSettingsView = Animator(view);
        lobby.privacyOptionsRow = SettingsView.Row(view, SettingsRows.AD_CONSENT);
    }

    private void BuildRecords(LobbyController lobby)
    {
        var (view, records) = RecordsPopup.Build(Root);
        lobby.recordsView = view;
        lobby.records = records;
        lobby.animRecordsView = Animator(view);
        records.Close.OnClick.AddListener(lobby.HideRecordsView);
        records.Replay = lobby.OpenReplay;
    }

    private void BuildRateUs(LobbyController lobby)
    {
        var view = ShellUi.Dialog(Root, "rateUsView", new Vector2(960, 600), "Enjoying Tresk?");
        lobby.rateUsView = view;
        lobby.animRateUsView = Animator(view);
        ShellUi.Text(view, "message", "If you like the game, please take a moment to rate it. It helps a small game a lot!", 38,
            ShellUi.Cream, new Vector2(0, 40), new Vector2(800, 200), wrap: true);
        ShellUi.Text(view, "stars", "★ ★ ★ ★ ★", 56, ShellUi.Gold, new Vector2(0, -80));
        var rate = ShellUi.Button(view, "btnRate", "Rate now", new Vector2(-290, -210), new Vector2(260, 86), ShellUi.Primary, 36);
        var no = ShellUi.Button(view, "btnRateNo", "No, thanks", new Vector2(0, -210), new Vector2(260, 86), ShellUi.Muted, 36);
        var later = ShellUi.Button(view, "btnLater", "Later", new Vector2(290, -210), new Vector2(260, 86), ShellUi.Secondary, 36);
        later.IsDefaultFocus = true;
        rate.OnClick.AddListener(() => { lobby.OnClickRate(); lobby.HideRateUsView(); });
        if (!_services.Actions.CanOpenUrl(_services.StorePageUrl)) ShellUi.Unavailable(rate, "No store page is set");
        no.OnClick.AddListener(() => { lobby.OnClickRateNo(); lobby.HideRateUsView(); });
        later.OnClick.AddListener(lobby.HideRateUsView);
    }

    private void BuildFeedback(LobbyController lobby)
    {
        var view = ShellUi.Dialog(Root, "feedbackView", new Vector2(960, 560), "Feedback");
        lobby.feedbackView = view;
        lobby.animFeedbackView = Animator(view);
        ShellUi.Text(view, "message", "Found a bug, or have an idea for the game? Send us an e-mail: we read every message.", 38,
            ShellUi.Cream, new Vector2(0, 20), new Vector2(800, 200), wrap: true);
        var send = ShellUi.Button(view, "btnSend", "Send e-mail", new Vector2(-160, -190), new Vector2(280, 86), ShellUi.Primary, 36);
        var close = ShellUi.Button(view, "btnClose", "Close", new Vector2(160, -190), new Vector2(260, 86), ShellUi.Secondary, 36);
        close.IsDefaultFocus = true;
        send.OnClick.AddListener(() => { lobby.OnClickFeedback(); lobby.HideFeedbackView(); });
        if (!_services.Actions.CanSendFeedback) ShellUi.Unavailable(send, "No feedback address is set");
        close.OnClick.AddListener(lobby.HideFeedbackView);
    }
}
