using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Engine.Scheduling;

namespace com.kelm.cardgames.quill;

// What the controller does when the match itself goes wrong: a resumed match that stops moving,
// a trick without a winner, and a step that threw (the table keeps the match as it stood before).
public sealed partial class GameController
{
    /// <summary>
    /// Seconds between looks at a resumed match. Two looks in a row that find nothing moved while
    /// the match waits for nobody (no card, bid, trick or game in ten seconds of game time) mean
    /// the record cannot be played on; the slowest stretch of a sound match, a deal, takes under
    /// four.
    /// </summary>
    public const double PROGRESS_WATCH_SECONDS = 5.0;

    private ScheduledStep? _progressWatch;
    private (int Round, int Tricks, int Cards, int Bids, int InHands, int Middle) _lastProgress;
    private int _stillLooks;
    private string? _stepSnapshot;

    /// <summary>
    /// When on, the match is copied (in memory) before each timed step, so that a step that throws
    /// can be answered with the match as it stood before it. The table in the window turns it on;
    /// simulations leave it off. The first copy made would pay for readying the serializer's code
    /// (tens of ms, in the middle of the deal's animation), so turning it on does that at once on a
    /// worker thread, with a throwaway match.
    /// </summary>
    public bool KeepsStepSnapshots
    {
        get => _keepsStepSnapshots;
        set
        {
            if (value && !_keepsStepSnapshots) Task.Run(WarmSnapshots);
            _keepsStepSnapshots = value;
        }
    }

    private bool _keepsStepSnapshots;

    private static void WarmSnapshots()
    {
        try { SaveAndLoad.ToText(new GameDataOffline()); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"Readying the match copies failed ({e.Message}); the first copy is made when needed");
        }
    }

    /// <summary>Starts looking at a resumed match until it ends or a new one starts.</summary>
    private void WatchProgress()
    {
        StopProgressWatch();
        _lastProgress = ProgressMark();
        _progressWatch = _scheduler.After(PROGRESS_WATCH_SECONDS, LookAtProgress);
    }

    private void StopProgressWatch()
    {
        _progressWatch?.Cancel();
        _progressWatch = null;
        _stillLooks = 0;
    }

    private (int, int, int, int, int, int) ProgressMark() =>
        (gameData.roundCount, gameData.trickRoundCount, gameData.trickCompleteCount, gameData.bidCompleteCount,
            gameData.playerCards.Sum(static h => h.Count), gameData.middleCards.Count);

    /// <summary>The match waits for the user: a card, a bid, the trump, the scoreboard (or an ad after it) or a trick to collect.</summary>
    private bool IsWaitingForUser() => _isWaitingForUserBid || State is GameState.GS_WAITING_USER_DECISION
        or GameState.WAIT_FOR_USER_SELECT_TRUMP or GameState.GS_RESULT_SHOWING or GameState.GS_WAITING_TO_COMPARE
        or GameState.GS_WAITING_TO_PLAY_NEXT_TRICK or GameState.GS_WAITING_FOR_NEW_ROUND or GameState.GS_MATCH_OVER;

    private void LookAtProgress()
    {
        _progressWatch = _scheduler.After(PROGRESS_WATCH_SECONDS, LookAtProgress);
        var mark = ProgressMark();
        var moved = mark != _lastProgress;
        _lastProgress = mark;
        _stillLooks = moved || IsWaitingForUser() ? 0 : _stillLooks + 1;
        if (_stillLooks < 2) return;

        Log.Warn($"The resumed match made no progress in {State} for {2 * PROGRESS_WATCH_SECONDS} s; starting a new match");
        CancelPendingSteps();
        // The save stays: a new match must not write over a match the player may want back.
        SetSaveAside();
        isResuming = false;
        Initialize(AbstractGameData.DEFAULT_SEAT_COUNT);
        uiController.OnUserJoinTable(gameData);
        NewMatch();
    }

    /// <summary>A trick whose slots give no winner goes to the highest slot (the leader on a tie), with a log line.</summary>
    private int RecoverTrickWinner()
    {
        int[] slots = [gameData.play1, gameData.play2, gameData.play3, gameData.play4];
        var winner = gameData.firstPlayingPlayer is >= 0 and <= 3 ? gameData.firstPlayingPlayer : 0;
        for (var seat = 0; seat < slots.Length; seat++)
            if (slots[seat] > slots[winner]) winner = seat;
        Log.Warn($"The trick has no winner (slots {string.Join(" ", slots)}); seat {winner} takes it");
        return winner;
    }

    private void TakeStepSnapshot()
    {
        _stepSnapshot = SavedMatchStoreIfSaveable()?.Snapshot(gameData);
    }

    /// <summary>
    /// After a step threw: stops the match, keeps it as it stood before that step when that copy
    /// is a consistent match, and saves nothing more from the faulty state. True when it was kept.
    /// </summary>
    public bool KeepMatchAfterFault()
    {
        CancelPendingSteps();
        CancelMoveSave();
        isSaveGame = false;
        if (_stepSnapshot is not { } snapshot || _wiring.SavedMatches is not { } store) return false;
        if (!store.SaveSnapshot(saveName, snapshot)) return false;
        NoteMatchSaved();
        Log.Write("The match was kept as it stood before the fault");
        return true;
    }
}
