using cardgames.stats;
using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Engine.Randomness;
using Tresk.Engine.Scheduling;

namespace com.kelm.cardgames.quill;

/// <summary>
/// The single owner of a running match: deals, runs the bidding and the trump choice, plays the
/// tricks, scores each game and ends the match. Every wait is a timed step on the scheduler, and
/// the table view answers the deal and each trick collection through <see cref="IGameViewListener"/>.
/// This file holds the controller's data, its start-up and the start of matches and games.
/// </summary>
public sealed partial class GameController
{
    public const int USER_SEAT = 0;

    public bool isSaveGame = true;
    public bool isDeleteSaveAfterResume;
    public bool isSuggestBid = true;
    public bool isUserAutoBid;
    public bool isUserAutoPlay;
    public bool isAutoNextTurn = true;
    public bool isAutoCollectTricks = true;
    public bool isAutoCompleteRound = true;
    public bool isAnimate = true;
    public string saveName = SAVE_NAME_STEM;

    /// <summary>The save file's name before the mode is appended at start-up.</summary>
    public const string SAVE_NAME_STEM = "tresk";

    /// <summary>The name of the file that keeps the unfinished match of <paramref name="mode"/>.</summary>
    public static string SaveNameFor(GameMode mode) => SAVE_NAME_STEM + mode;

    public double timeWaitBidDelay = 0.8;
    public double timeWaitToStartTrickRound = 1.0;
    public double timeWaitToNextTrick = 1.0;
    public double timeWaitToNextTrickLessForUser = 0.05;
    public double timeWaitToNextTrickExtraAfterUser = 1.0;
    public double timeHighlightWinningPlayedSet = 1.25;

    public int DIFFICULTY_THRESHOLD_EASY = 35;
    public int DIFFICULTY_THRESHOLD_MEDIUM = 45;
    public int DIFFICULTY_THRESHOLD_HARD = 55;

    public readonly IGameViewController uiController;
    public GameDataOffline gameData = null!;
    public CardShuffler cardShuffler;
    public readonly ITouchInput? touchController;
    public readonly ISoundService? soundController;
    public ScheduledStep? crCardPlay;
    public ScheduledStep? crUserCardPlay;
    public bool isResuming;
    public readonly GameSession mSession;
    public IStatManager mStatManager;
    public readonly IAnalytics? mAnalytics;

    private readonly GameControllerWiring _wiring;
    private readonly Scheduler _scheduler;
    private readonly IRandomSource _random;
    private readonly List<ScheduledStep> _pendingSteps = new();

    // The steps scheduled for every card and bid, made once rather than for each card.
    private readonly Action _cardPlayStep;
    private readonly Action _afterComputerCard;
    private readonly Action _moveGainedCards;
    private readonly Action _takeFollowingBid;

    // Set once the final score view has recorded the match result, so that leaving that view
    // through the dimmed area does not count the same match a second time.
    private bool _isMatchResultRecorded;

    public GameController(GameControllerWiring wiring)
    {
        _wiring = wiring;
        _scheduler = wiring.Scheduler;
        _random = wiring.Random;
        uiController = wiring.View;
        touchController = wiring.Touch;
        soundController = wiring.Sound;
        mSession = wiring.Session;
        mStatManager = wiring.StatManager;
        mAnalytics = wiring.Analytics;
        cardShuffler = new CardShuffler(_random);
        _cardPlayStep = CardPlayStep;
        _afterComputerCard = AfterComputerCard;
        _moveGainedCards = MoveGainedCardToPlayer;
        _takeFollowingBid = () => TakeNextBid(gameData.GetNextSeat(gameData.nextBidder));
    }

    /// <summary>The state of the match data, typed.</summary>
    public GameState State
    {
        get => gameData is null ? GameState.GS_WAITING_FOR_START : (GameState)gameData.gameDataState;
        private set
        {
            if (gameData.gameDataState == (int)value) return;
            gameData.gameDataState = (int)value;
            StateChanged?.Invoke(value);
        }
    }

    /// <summary>Raised whenever the match moves to another state.</summary>
    public event Action<GameState>? StateChanged;

    /// <summary>
    /// Wires the controller to the table when the scene starts; the match itself begins when the
    /// view reports <see cref="IGameViewListener.OnViewStarted"/>. False when the table cannot be
    /// played (no sound service: <see cref="LeaveRequested"/> is raised).
    /// </summary>
    public bool Start()
    {
        mSession.isOfflineVisited = true;
        saveName += mSession.type.ToString();
        mAnalytics?.LogSceneLoadedOffline(mSession.type);

        if (touchController is null) Log.Warn("Unable to find touchController");
        if (soundController is null)
        {
            Log.Warn("Unable to find SoundController");
            RequestLeave();
            return false;
        }

        uiController.AddGameViewListener(this);
        touchController?.SetGameController(this);
        touchController?.AddListener(this);
        InitListeners();
        ReadDifficultyThresholds();
        return true;
    }

    /// <summary>Undoes the start-up wiring when the table scene ends, and keeps the match for the next visit.</summary>
    public void Stop()
    {
        uiController.RemoveGameViewListener(this);
        SaveMatch();
        CancelPendingSteps();
        StopProgressWatch();
    }

    private void ReadDifficultyThresholds()
    {
        var settings = _wiring.Settings;
        DIFFICULTY_THRESHOLD_EASY = settings.GetInt("difficultyEasyThreshold", 20);
        DIFFICULTY_THRESHOLD_MEDIUM = settings.GetInt("difficultyMediumThreshold", 40);
        DIFFICULTY_THRESHOLD_HARD = settings.GetInt("difficultyHardThreshold", 100);
    }

    /// <summary>Runs when the table view has been built: creates the match and starts or resumes it 0.25 s later.</summary>
    public void OnUIReady()
    {
        Initialize(AbstractGameData.DEFAULT_SEAT_COUNT);
        uiController.OnUserJoinTable(gameData);
        After(0.25, ResumeOrStartMatch);
    }

    /// <summary>
    /// The saved file decides whether there is a match to resume, whatever the settings say: lost or
    /// unreadable settings (and with them the saved-match flag) must not cost the player the match.
    /// </summary>
    private void ResumeOrStartMatch()
    {
        if (_wiring.SavedMatches is not null) ResumeMatch();
        else NewMatch();
    }

    public void Initialize(int seatCount)
    {
        gameData = new GameDataOffline(seatCount);
        gameData.Init();
        gameData.isForceTrumpOnSideOff = false;
        gameData.canLeadWithTrump = true;
        gameData.isForceOverTrump = false;
        gameData.isDynamicTrump = true;
        gameData.isBidOnceToWin = true;
        gameData.isExtraTricksReduced = false;
        gameData.minCardOfSuitInHnadAtDistribution = 0;
        gameData.isMalzom = false;
        gameData.canLeadWithJoker = false;
        gameData.gameType = (int)mSession.type;

        var length = _wiring.GameSettings.SelectedScoreLength;
        gameData.scoreLength = length;
        gameData.gameLength = length;
        gameData.userSeatNo = USER_SEAT;
        gameData.bet = 0;
        State = GameState.GS_WAITING_FOR_START;

        string[] names = ["You", "Right", "Top", "Left"];
        int[] images = [0, 10, 1, 5];
        for (var seat = 0; seat < gameData.players.Length; seat++)
        {
            if (gameData.players[seat] is not { } player) continue;
            if (seat == USER_SEAT)
            {
                player.SetChips(0);
                player.displayName = names[0];
                player.status = Player.STATUS_ACTIVE;
                continue;
            }
            player.SetChips(10000000);
            player.status = Player.STATUS_PENDING;
            if (seat < names.Length)
            {
                player.displayName = names[seat];
                player.displayImage = images[seat];
            }
        }

        cardShuffler = new CardShuffler(_random);
    }

    /// <summary>Logged when a match begins, before its first deal.</summary>
    public const string NEW_MATCH_LOG = "New match started";

    public void NewMatch()
    {
        Log.Write(NEW_MATCH_LOG);
        StopProgressWatch();
        CountNewMatch();
        mAnalytics?.LogOfflineMatchStarted(mSession.type, gameData.seatCount, DifficultyBand());
        mSession.OflinePlayed = SaturatingInt.Add(mSession.OflinePlayed, 1);
        _isMatchResultRecorded = false;
        gameData.ResetValueForNewMatch();
        gameData.pot = 0;
        gameData.opponentsLevel = (int)_wiring.GameSettings.OpponentsLevel;
        gameData.partnerLevel = (int)_wiring.GameSettings.PartnerLevel;
        SetGameLength(_wiring.GameSettings.SelectedScoreLength);
        TellMatchStarted();
        uiController.OnStartNewMatch(gameData);
        StartNewGame();
    }

    public void SetGameLength(int length)
    {
        gameData.gameLength = length;
        gameData.scoreLength = length;
        _wiring.ScoreView?.SetGameLength(length);
    }

    /// <summary>
    /// A score-length toggle changed: only one switched on counts, its label text is the new target
    /// (a label that is not a number counts as 26). The running match and the stored choice take it.
    /// </summary>
    public void OnScoreLengthUpdated(Tresk.Engine.Nodes.ToggleNode toggle)
    {
        if (!toggle.IsOn) return;
        var length = int.TryParse(toggle.Label?.Text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 26;
        gameData.scoreLength = length;
        _wiring.GameSettings.SelectedScoreLength = length;
        uiController.UpdateSmallScoreboardForFinalScore(gameData);
        _wiring.ScoreView?.SetGameLength(length);
    }

    public void StartNewGame()
    {
        OnNewGame();
        uiController.OnStartNewGame(gameData);
        DistributeCards();
    }

    /// <summary>The next game of a running match.</summary>
    public void ContinueGame()
    {
        OnNewGame();
        uiController.OnContinueGame(gameData);
        DistributeCards();
    }

    public void OnNewGame()
    {
        RestoreTrueSuits();
        uiController.HideTrumpImages();
        gameData.ResetValueForNewGame();
        gameData.firstPlayingPlayer = gameData.nextPlayer = (gameData.dealer + 1) % gameData.seatCount;
        gameData.roundCount++;
    }

    /// <summary>
    /// The win-rate band of the user ("50+", "40+", "30+", "20+", "10+", "&lt;10") passed to
    /// analytics as the match difficulty.
    /// </summary>
    public string DifficultyBand()
    {
        var rate = mStatManager.GetMatchWinRate();
        if (rate >= 50) return "50+";
        if (rate >= 40) return "40+";
        if (rate >= 30) return "30+";
        if (rate >= 20) return "20+";
        if (rate >= 10) return "10+";
        return "<10";
    }

    /// <summary>What the chosen game pace multiplies the match's waits by (1 at the Normal pace).</summary>
    public double PaceFactor => _wiring.GameSettings.Pace.Factor();

    /// <summary><paramref name="seconds"/> at the chosen game pace.</summary>
    private double Paced(double seconds) => seconds * PaceFactor;

    /// <summary>Schedules a step the controller owns, so a new match or leaving the table can cancel it.</summary>
    private ScheduledStep After(double seconds, Action action)
    {
        if (_pendingSteps.Count >= 16) _pendingSteps.RemoveAll(static s => !s.IsPending);
        var step = _scheduler.After(seconds, KeepsStepSnapshots ? () => { TakeStepSnapshot(); action(); } : action);
        _pendingSteps.Add(step);
        return step;
    }

    /// <summary>Cancels every timed step the controller has scheduled (the views' own steps are left alone).</summary>
    public void CancelPendingSteps()
    {
        foreach (var step in _pendingSteps) step.Cancel();
        _pendingSteps.Clear();
        crCardPlay = null;
        crUserCardPlay = null;
    }
}
