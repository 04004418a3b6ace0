using cardgames.stats;
using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;
using Tresk.Engine.Storage;

namespace Tresk.Rules.Headless;

/// <summary>
/// A whole table without a screen: the real <see cref="GameController"/> wired to headless views
/// and services over in-memory settings and files. <see cref="Open"/> starts it as the table
/// scene does; from then on everything happens as the scheduler's clock moves.
/// </summary>
public sealed class HeadlessTable
{
    public HeadlessTable(Scheduler scheduler, IRandomSource random, Func<int, IComputerPlayer> computerForSeat,
        IComputerPlayer handEvaluator, ISettingsStore? settings = null, MemoryFileStore? files = null,
        IReadOnlyList<IMatchObserver>? observers = null, IDealSource? deals = null,
        TableSeats? seats = null, IRemoteTurns? remoteTurns = null)
    {
        Scheduler = scheduler;
        Settings = settings ?? new MemorySettingsStore();
        Files = files ?? new MemoryFileStore();
        Stats = StatManagerFactory.GetStatmanager(GameMode.Tresk4, new PlayerProfile(Settings));
        Session = new GameSession();
        GameSettings = new GameSettings(Settings);
        ScoreView = new HeadlessScoreView(scheduler);
        View = new HeadlessGameView(scheduler, ScoreView);
        Ads = new HeadlessAds(scheduler);
        Controller = new GameController(new GameControllerWiring
        {
            Scheduler = scheduler,
            Random = random,
            View = View,
            StatManager = Stats,
            Settings = Settings,
            Session = Session,
            GameSettings = GameSettings,
            ComputerForSeat = computerForSeat,
            HandEvaluator = handEvaluator,
            BidView = BidView,
            TrumpView = TrumpView,
            ScoreView = ScoreView,
            Sound = Sound,
            Touch = Touch,
            BetweenGames = Ads,
            Analytics = Analytics,
            NewGameDialog = NewGameDialog,
            ExitDialog = ExitDialog,
            SavedMatches = new GameControllerSaveStore(Files),
            Observers = observers ?? [],
            Deals = deals,
            Seats = seats ?? TableSeats.SinglePlayer(),
            RemoteTurns = remoteTurns,
        });
        Controller.LeaveRequested += () => Scenes.LoadScene(HeadlessScenes.Lobby);
        ScoreView.FinalShown += () =>
        {
            if (FinalScoreSeconds is { } seconds) Scheduler.After(seconds, Controller.OnClickGlassPane);
        };
    }

    public Scheduler Scheduler { get; }

    public GameController Controller { get; }

    public HeadlessGameView View { get; }

    public HeadlessScoreView ScoreView { get; }

    public HeadlessBidView BidView { get; } = new();

    public HeadlessTrumpView TrumpView { get; } = new();

    public HeadlessSound Sound { get; } = new();

    public HeadlessAds Ads { get; }

    public HeadlessAnalytics Analytics { get; } = new();

    public HeadlessScenes Scenes { get; } = new();

    public HeadlessTouch Touch { get; } = new(GameController.USER_SEAT);

    public HeadlessDialog NewGameDialog { get; } = new();

    public HeadlessDialog ExitDialog { get; } = new();

    public MemoryFileStore Files { get; }

    public ISettingsStore Settings { get; }

    public IStatManager Stats { get; }

    public GameSession Session { get; }

    public GameSettings GameSettings { get; }

    /// <summary>
    /// Seconds after the final scoreboard of a match opens until the user taps the dimmed area to
    /// leave it, which ends the match; null leaves the final scoreboard open.
    /// </summary>
    public double? FinalScoreSeconds { get; set; } = 2.0;

    /// <summary>Starts the table as the scene does: wiring, then the view reporting it has started.</summary>
    public bool Open()
    {
        if (!Controller.Start()) return false;
        View.FireViewStarted();
        return true;
    }
}
