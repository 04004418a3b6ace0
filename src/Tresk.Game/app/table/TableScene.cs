using System.Collections;
using com.kelm.cardgames.quill.views;
using System.Numerics;
using cardgames.stats;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.quill.ai;
using com.kelm.cardgames.quill.ai.expert;
using com.kelm.cardgames.views;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scenes;
using Tresk.Engine.Tweens;
using Tresk.Game.App.Replay;
using Tresk.Game.App.Settings;
using Tresk.Game.App.Sound;
using Tresk.Rules.Records;

namespace Tresk.Game.App.Table;

/// <summary>
/// The table scene: the felt, the four seats, the card layer, the scoreboards, the
/// choosers, the dialogs and panels, wired to one <see cref="GameController"/> that owns the match.
/// The match starts when the view controller reports that the table is built.
/// </summary>
public sealed partial class TableScene : Scene
{
    public const string SCENE_NAME = SceneNames.Table;
    public const string KEY_CARD_CONTROL = ControlStyleSwitch.KEY_CARD_CONTROL;

    private readonly TableServices _services;
    private readonly TableReplay? _replay;

    /// <param name="services">What the table is given from outside.</param>
    /// <param name="replay">A record to play back instead of a match of the user's.</param>
    public TableScene(TableServices services, TableReplay? replay = null) : base(SCENE_NAME)
    {
        _services = services;
        _replay = replay;
    }

    /// <summary>The replay being played back, or null at a table the user plays.</summary>
    public ReplaySession? Replay { get; private set; }

    public ReplayControls? ReplayControls { get; private set; }

    public GameController Controller { get; private set; } = null!;

    public GameViewController View { get; private set; } = null!;

    public TouchController Touch { get; private set; } = null!;

    public TableKeyboard Keyboard { get; private set; } = null!;

    /// <summary>Keeps the user's place at the window's bottom edge in windows taller than 16:9.</summary>
    public UserPlaceKeepsToTheBottom UserPlace { get; private set; } = null!;
    /// <summary>The spoken table; silent unless "Speak the game" is on.</summary>
    public Speech.TableAnnouncer? Announcer { get; private set; }

    /// <summary>The user's hints; null only while the scene is being built.</summary>
    public TableHint? Hint { get; private set; }

    public TableDialogs Dialogs { get; private set; } = null!;

    /// <summary>The user's claim of the rest of a game; null at a replay.</summary>
    public TableClaim? Claim { get; private set; }

    /// <summary>The game's bids in view during play.</summary>
    public BidsInView BidsLine { get; private set; } = null!;

    /// <summary>Holds the match's timed steps while something covers the table.</summary>
    public MatchPause Pause { get; private set; } = null!;

    public SoundController Sound { get; private set; } = null!;

    public HandView UserHand => View.handViews[0];

    /// <summary>The stored match length and pace the match reads; the settings panel writes the same object.</summary>
    public GameSettings GameSettings => _services.Settings;

    /// <summary>How many times the table has shaken for a vibration.</summary>
    public int Shakes { get; private set; }

    /// <summary>
    /// Built in shares: from the lobby the table is loaded in the background, one share per frame,
    /// so no frame waits for the whole table. Opened directly, all shares run at once.
    /// </summary>
    protected override IEnumerable BuildSteps()
    {
        Sound = Context.Scenes.FindPersistent<SoundController>() ?? SoundController.Build(Root);
        // The first resource controller stays for the process: the table makes it when nothing before did.
        if (Context.Scenes.FindPersistent<Resources.ResourceController>() is null)
            Root.AddChild(new Node("resources")).AddComponent(Resources.ResourceController.WithGameArt());
        var view = Root.AddChild(new Node("gameView")).AddComponent(new GameViewController
        {
            settings = Context.Settings,
            soundController = Sound,
        });
        View = view;
        // A replay keeps the pace it started at; the user's table follows the settings as they change.
        var replayPace = _replay is null ? (GamePace?)null : _replay.Pace ?? GameSettings.Pace;
        view.paceFactor = replayPace is { } fixedPace ? () => fixedPace.Factor() : () => GameSettings.Pace.Factor();
        BuildFelt();
        BuildCardLayer(view);
        yield return null;
        BuildSeats(view);
        yield return null;
        BuildHud(view);
        yield return null;
        Dialogs = TableDialogs.Build(Root, view, SettingsRows.Standard(_services.Settings, _services.Privacy, SetControlStyle));
        yield return null;
        BuildTouch(view);
        _ads = _services.Ads?.Invoke();
        // The last move's save is not kept waiting behind a panel the player may never close.
        Pause = Root.AddComponent(new MatchPause(IsCovered, () => Controller?.SaveMoveNow()));
        yield return null;
        Announcer = Root.AddChild(new Node("announcer")).AddComponent(new Speech.TableAnnouncer(this, new Speech.SpeechSettings(Context.Settings)));
        Controller = _replay is null ? CreateController(view) : CreateReplayController(view, _replay);
        view.tableView.gameController = Controller;
        Root.AddComponent(new GameControllerHolder(() => Controller));
        AddBannerLayout();
        Keyboard = Root.AddChild(new Node("keyboard")).AddComponent(new TableKeyboard(this));
        Root.AddChild(new Node("pressKeepsTableKeys")).AddComponent(new PressKeepsTableKeys(this));
        UserPlace = Root.AddComponent(new UserPlaceKeepsToTheBottom(this));
        Root.AddChild(new Node("highContrast")).AddComponent(new Theme.HighContrastTable(this));
        Hint = Root.AddChild(new Node("hint")).AddComponent(new TableHint(this,
            new ExpertHint(new SystemRandomSource())));
        // At a replay the keys belong to the replay: the user's cards are the record's.
        if (Replay is not null) Keyboard.Enabled = false;
        else Root.AddChild(new Node("finishedTrickTap")).AddComponent(new FinishedTrickTap(this));
        if (Replay is null)
        {
            Root.AddChild(new Node("singleLegalCard")).AddComponent(new SingleLegalCardPlay(this));
            Claim = Root.AddChild(new Node("claim")).AddComponent(new TableClaim(this));
            Root.AddChild(new Node("handOrder")).AddComponent(new HandOrderOnTrump(this));
        }
        BidsLine = Root.AddChild(new Node("bidsInView")).AddComponent(new BidsInView(this));
        Dialogs.WireMatch(this);
    }

    private common.ad.TableAds? _ads;

    // The user's match shows the table's ads; a replay shows none.
    private common.ad.TableAdsListener? _adsListener;

    /// <summary>A panel or dialog of the table (the last trick too), or a full-screen card (ad, consent) over every scene, hides the match.</summary>
    public bool IsCovered()
    {
        var view = View;
        if (view.IsExitDialogShowing || view.IsNewGameDialogShowing || view.IsSettingsShowing || view.IsMenuShowing || Dialogs.IsHelpShowing
            || view.IsLastTrickShowing)
            return true;
        return App.Shell.FullScreenCards.AnyShown(Context.Scenes);
    }

    /// <summary>The banner runs across the top: what is anchored to the top edge, and the partner's seat, move below it.</summary>
    private void AddBannerLayout()
    {
        if (_ads?.Banner is not { } banner) return;
        // The choosers in the middle step down with the partner's seat, so its bid bubble stays clear of them.
        var top = Root.Children.Where(n => n.Anchor.Y >= 1f || n.Name == "seat2")
            .Concat(new[] { View.bidView?.Node, View.trumpSelectView?.Node }.OfType<Node>()).ToArray();
        Root.AddComponent(new common.ad.UpdateTableUiForBanner(top, banner));
    }

    /// <summary>
    /// A seat that plays at the level the match gives it. The expert thinks on a worker thread with a random
    /// source of its own, and knows that the user's cards are entered by hand unless the computer plays them.
    /// </summary>
    private LevelComputerPlayer LevelPlayer(IRandomSource random) => new LevelComputerPlayer(level => level switch
    {
        ComputerLevel.Easy => new EasyComputerPlayer(random),
        ComputerLevel.Expert => new ThinkingExpertPlayer(new SeededRandomSource(random.Range(0, int.MaxValue)),
            ExpertBudget.Default with { ManualSeat = _services.Autoplay ? -1 : USER_SEAT }),
        _ => new StandardComputerPlayer(random),
    });

    private const int USER_SEAT = 0;

    // The saved match and its record go to disk through this one queue, in the order they are handed over.
    private Engine.Storage.WriteQueue? _saveWrites;

    private GameController CreateController(GameViewController view)
    {
        _saveWrites = _services.SaveWrites();
        var random = _services.Random;
        var computers = new IComputerPlayer[view.handViews.Count];
        var make = _services.ComputerForSeat ?? ((r, _) => LevelPlayer(r));
        for (var seat = 0; seat < computers.Length; seat++) computers[seat] = make(random, seat);
        var settings = Context.Settings;
        _adsListener = _ads is null ? null : new common.ad.TableAdsListener(_ads);
        var controller = new GameController(new GameControllerWiring
        {
            Scheduler = Scheduler,
            Random = random,
            View = view,
            StatManager = StatManagerFactory.GetStatmanager(_services.Session.type, _services.Profile),
            Settings = settings,
            Session = _services.Session,
            GameSettings = GameSettings,
            ComputerForSeat = seat => computers[seat],
            HandEvaluator = new StandardComputerPlayer(random),
            BidView = view.bidView,
            TrumpView = view.trumpSelectView,
            ScoreView = view.scoreView,
            Sound = Sound,
            Touch = Touch,
            NewGameDialog = Dialogs.NewGame,
            ExitDialog = Dialogs.Exit,
            SavedMatches = new GameControllerSaveStore(_services.Files, _saveWrites),
            RunOnMainThread = action => Context.MainThread.Enqueue(action),
            BetweenGames = _adsListener,
            Analytics = _services.Analytics,
            Observers = [.. RecorderFor(settings), .. AnnouncerAsObserver()],
        })
        {
            isUserAutoPlay = _services.Autoplay,
            isUserAutoBid = _services.Autoplay,
            SavesEveryMove = true,
        };
        return controller;
    }

    private IMatchObserver[] AnnouncerAsObserver() => Announcer is { } announcer ? [announcer] : [];

    /// <summary>The user's matches are recorded into the records folder, one file each, named by their start.</summary>
    private IMatchObserver[] RecorderFor(Engine.Storage.ISettingsStore settings)
    {
        if (_services.Records is not { } records) return [];
        var time = _services.Time;
        return [new MatchRecorder(records, () => RecordNames.ForMatchStartedAt(time.GetUtcNow(), records), !_services.Autoplay, settings,
            () => ["started " + time.GetUtcNow().ToString("yyyy-MM-ddTHH:mm:ssZ", System.Globalization.CultureInfo.InvariantCulture)],
            queue: _saveWrites)];
    }

    /// <summary>
    /// The controller of a replay: the record plays every seat and deals every hand, its session
    /// owns the clock of the match's waits, and nothing is saved, counted in the statistics or
    /// recorded again.
    /// </summary>
    private GameController CreateReplayController(GameViewController view, TableReplay replay)
    {
        var session = new ReplaySession(replay.Record);
        var scratch = new Engine.Storage.MemorySettingsStore();
        var gameSettings = new GameSettings(scratch) { SelectedScoreLength = replay.Record.Length, Pace = replay.Pace ?? GameSettings.Pace };
        var controller = new GameController(new GameControllerWiring
        {
            Scheduler = session.Scheduler,
            Random = new Engine.Randomness.SeededRandomSource(0),
            View = view,
            StatManager = StatManagerFactory.GetStatmanager(_services.Session.type, new PlayerProfile(scratch)),
            Settings = scratch,
            Session = new GameSession { type = _services.Session.type },
            GameSettings = gameSettings,
            ComputerForSeat = _ => session.Player,
            HandEvaluator = session.Player,
            BidView = view.bidView,
            TrumpView = view.trumpSelectView,
            ScoreView = view.scoreView,
            Sound = Sound,
            // The user's hand takes no drops at a replay: its cards come from the record.
            Touch = new Tresk.Rules.Headless.HeadlessTouch(GameController.USER_SEAT),
            NewGameDialog = Dialogs.NewGame,
            ExitDialog = Dialogs.Exit,
            RunOnMainThread = action => Context.MainThread.Enqueue(action),
            Observers = [session, .. AnnouncerAsObserver()],
            Deals = session,
        });
        session.Attach(controller);
        if (view.scoreView is { } scores) scores.isPlayAgainOffered = false;
        Replay = session;
        ReplayControls = ReplayControls.Build(Root, session);
        return controller;
    }

    /// <summary>Seconds an autoplayed table leaves a game's scoreboard up before closing it.</summary>
    public const double AUTOPLAY_SCOREBOARD_SECONDS = 3.0;

    protected override void OnStart()
    {
        Controller.LeaveRequested += LeaveToLobby;
        if (!Controller.Start()) Log.Warn("The table could not start its match");
        else _adsListener?.Attach();
        WatchForFaults();
        if (_services.Autoplay) Controller.StateChanged += CloseScoreboardLater;
        if (_services.Autoplay && _services.LeaveAfterTricks is { } tricks) LeaveAfter(tricks);
        if (_services.Lifecycle is { } life)
        {
            life.FocusChanged += Controller.OnApplicationFocus;
            life.PauseChanged += Controller.OnApplicationPause;
            life.Quitting += Controller.OnApplicationQuit;
        }
    }

    protected override void OnEnd()
    {
        StopWatchingForFaults();
        if (_services.Lifecycle is { } life)
        {
            life.FocusChanged -= Controller.OnApplicationFocus;
            life.PauseChanged -= Controller.OnApplicationPause;
            life.Quitting -= Controller.OnApplicationQuit;
        }
        _adsListener?.Detach();
        Controller.LeaveRequested -= LeaveToLobby;
        Controller.Stop();
        _saveWrites?.Dispose();
    }

    private void LeaveToLobby() => new TableSceneLoader(this).LoadScene(SceneNames.Lobby);

    /// <summary>Counts taken tricks and goes home once enough are done, as the Home button would.</summary>
    private void LeaveAfter(int tricks)
    {
        var taken = 0;
        Controller.StateChanged += state =>
        {
            if (state != GameState.GS_GAINER_TAKING_CARD || ++taken != tricks) return;
            Log.Write($"Leaving the table after {taken} tricks");
            Scheduler.After(0.5, () => new TableSceneLoader(this).LoadScene(Splash.SplashController.LOBBY_SCENE));
        };
    }

    /// <summary>
    /// With the computer in the user's seat nobody closes a game's scoreboard, so the table does after a
    /// while; the final one, with its chart, stays up just as long before the next match starts.
    /// </summary>
    private void CloseScoreboardLater(GameState state)
    {
        if (state != GameState.GS_RESULT_SHOWING) return;
        // The game is scored just after the state is set, so whether the match is over is known a step later.
        Scheduler.After(0, () =>
        {
            if (Controller.gameData.IsMatchOver()) Log.Write($"Autoplay: the final scoreboard stays up for {AUTOPLAY_SCOREBOARD_SECONDS} s");
        });
        Scheduler.After(AUTOPLAY_SCOREBOARD_SECONDS, () =>
        {
            if (Controller.GetGameState() != GameState.GS_RESULT_SHOWING) return;
            // At the end of a match the computer starts the next one, as the user would with Play again.
            if (Controller.gameData.IsMatchOver())
            {
                Log.Write($"Autoplay: the final scoreboard was shown for {AUTOPLAY_SCOREBOARD_SECONDS} s; the next match starts");
                Controller.OnClickNewGame();
                return;
            }
            // Closed as a click beside it would, so a close button still coming in cannot hold the match.
            Controller.OnClickGlassPane();
        });
    }

    /// <summary>The user's control style as stored (single click by default).</summary>
    public CardControlOption StoredControlStyle() => ControlStyleSwitch.Stored(Context.Settings);

    /// <summary>What the table's settings view's privacy rows do.</summary>
    public PrivacyActions Privacy => _services.Privacy;

    public void SetControlStyle(CardControlOption style)
    {
        Context.Settings.SetInt(KEY_CARD_CONTROL, (int)style);
        Touch.touchControlStyle = style;
    }

    private void BuildTouch(GameViewController view)
    {
        Touch = Root.AddChild(new Node("touch")).AddComponent(new TouchController
        {
            userHandView = view.handViews[0],
            soundController = Sound,
        });
        Touch.touchControlStyle = StoredControlStyle();
    }

    private void BuildFelt()
    {
        Root.AddChild(new PanelNode("felt")
        {
            Size = new Vector2(1560, 820),
            AnchoredPosition = new Vector2(0, 20),
            Color = new Rgba(0.1f, 0.4f, 0.26f),
            BorderColor = new Rgba(0.55f, 0.4f, 0.2f, 0.9f),
            BorderWidth = 10,
            CornerRadius = 400,
            SortingOrder = -100,
        });
        Root.AddChild(new PanelNode("feltInner")
        {
            Size = new Vector2(1500, 760),
            AnchoredPosition = new Vector2(0, 20),
            Color = new Rgba(0.12f, 0.46f, 0.3f),
            CornerRadius = 370,
            SortingOrder = -99,
        });
    }

    private void BuildCardLayer(GameViewController view)
    {
        var board = TableBoard.Create(Root);
        board.SortingOrder = 10;
        // The desktop has no vibration motor: the cards give a short shake instead.
        view.vibrator = () =>
        {
            board.KillTweens();
            board.LocalPosition = Vector3.Zero;
            board.LocalMoveTo(new Vector3(9, 0, 0), 0.04, Ease.InOutSine).SetLoops(4, LoopType.Yoyo);
            Shakes++;
        };
        view.deckView = TableBoard.CreateDeck(board, ToBoard(TableLayout.DeckPosition));
        view.deckView.Node.Rotation = 12;
        for (var place = 0; place < 4; place++)
        {
            var isUser = place == 0;
            var hand = TableBoard.CreateHand(board, "hand" + place, ToBoard(TableLayout.SeatAnchors[place]), isUser);
            hand.sortingOrder = isUser ? 100 : 20 * place;
            if (isUser)
            {
                hand.maxWidth = 11.5f;
            }
            else
            {
                hand.collectedCardPosition = Vector3.Zero;
                hand.Node.LocalScale = new Vector3(TableLayout.BoardCardScale, TableLayout.BoardCardScale, 1);
            }
            view.handViews.Add(hand);
            var set = TableBoard.CreatePlayedSet(board, "played" + place, ToBoard(TableLayout.BoardSpots[place]), TableLayout.BoardAngles[place]);
            set.Node.LocalScale = new Vector3(TableLayout.BoardCardScale, TableLayout.BoardCardScale, 1);
            set.timeCardPlay = 0.3f;
            view.playedSetViews.Add(set);
        }
        // The user's won tricks gather behind the dealer marker's side of the hand, out of the fan's way.
        view.handViews[0].collectedCardPosition = new Vector3(-7.6f, 0.4f, 0);
    }

    private static Vector3 ToBoard(Vector2 design) => new(design.X / TableBoard.DESIGN_UNITS_PER_TABLE_UNIT, design.Y / TableBoard.DESIGN_UNITS_PER_TABLE_UNIT, 0);

    private static readonly string[] SeatInitials = ["", "R", "T", "L"];

    private static readonly Rgba[] SeatColours =
    [
        Rgba.White,
        new(0.55f, 0.12f, 0.12f),
        new(0.1f, 0.3f, 0.55f),
        new(0.55f, 0.12f, 0.12f),
    ];

    private void BuildSeats(GameViewController view)
    {
        for (var place = 0; place < 4; place++)
        {
            var seat = SeatView.Build(Root, "seat" + place, TableLayout.SeatAnchors[place], Vector2.Zero,
                TableLayout.BubbleOffsets[place], TableLayout.DealerChipOffsets[place], isTop: place == 2);
            seat.Node.SortingOrder = 200;
            seat.seatNumber = place;
            // Each computer seat wears its initial; the user's badge stays hidden at the table.
            if (place > 0) seat.viewParticipantInfo?.SetProfilePicture(ViewSprite.OfGlyph(SeatInitials[place], SeatInitials[place], SeatColours[place]));
            else seat.ShowCallsWithoutBadge(TableLayout.UserCallOffset);
            view.seatViews.Add(seat);
        }
        Root.AddChild(new Node("tableView")).AddComponent(view.tableView);
        var chip = Root.AddChild(new PanelNode("dealerChip")
        {
            Size = new Vector2(64, 64),
            Color = new Rgba(0.97f, 0.95f, 0.88f),
            BorderColor = new Rgba(0.75f, 0.16f, 0.14f),
            BorderWidth = 5,
            CornerRadius = 32,
            SortingOrder = 250,
        });
        chip.AddChild(new TextNode("dealerChip.text", "D") { Size = new Vector2(64, 64), FontSize = 34, Color = new Rgba(0.6f, 0.1f, 0.1f) });
        chip.SetActive(false);
        view.tDelaerChip = chip;
    }
}
