using com.kelm.cardgames.core;
using Tresk.Engine.Logging;
using Tresk.Engine.Scheduling;

namespace com.kelm.cardgames.quill;

// Keeping an unfinished match: after every move when the table asks for it (written behind the
// frame), and at once when the table is left, the window loses focus or is minimised, or the app
// closes. The record goes to the save store and the statistics note a match to resume.
public sealed partial class GameController
{
    private ScheduledStep? _moveSave;

    /// <summary>
    /// When on, the match is saved after every deal, bid, trump choice, card, trick and score, so a
    /// killed program loses at most the move being written. The save is taken once the step that
    /// made the move has finished (the match is then whole, as a save on leaving finds it) and
    /// handed to the store to write off the frame. The table in the window turns it on;
    /// simulations and replays leave it off.
    /// </summary>
    public bool SavesEveryMove { get; set; }

    public void OnApplicationPause(bool isPaused)
    {
        if (isPaused) SaveMatch();
    }

    public void OnApplicationFocus(bool hasFocus)
    {
        Log.Write($"OnApplicationFocus {hasFocus}");
        if (!hasFocus) SaveMatch();
    }

    public void OnApplicationQuit() => SaveMatch();

    /// <summary>Saves the match now and waits for the write (leaving, quitting).</summary>
    public void SaveMatch()
    {
        Log.Write("Saving Game..");
        CancelMoveSave();
        if (SavedMatchStoreIfSaveable() is not { } store) return;
        // The record first: on disk it is never behind the save it goes with.
        TellMatchSaved();
        // The flag follows the file: a write that failed must not announce a match to resume.
        if (!store.Save(saveName, gameData)) return;
        NoteMatchSaved();
        Log.Write("Saving game completed");
    }

    /// <summary>A move was made: the match is saved when the step that made it is over.</summary>
    private void SaveAfterThisStep()
    {
        if (!SavesEveryMove || _moveSave is { IsPending: true }) return;
        // Not one of the match's own steps, so a new match cancelling those does not lose it (a fault cancels it on purpose).
        _moveSave = _scheduler.After(0, SaveMove);
    }

    private void SaveMove()
    {
        _moveSave = null;
        if (SavedMatchStoreIfSaveable() is not { } store) return;
        TellMatchSaved();
        if (store.SaveLater(saveName, gameData)) NoteMatchSaved();
    }

    /// <summary>Makes the save of the last move now, if it is still waiting for its step (the steps are about to be held).</summary>
    public void SaveMoveNow()
    {
        if (_moveSave is not { IsPending: true }) return;
        CancelMoveSave();
        SaveMove();
    }

    private void CancelMoveSave()
    {
        _moveSave?.Cancel();
        _moveSave = null;
    }

    /// <summary>The store, when the match is one to keep: saving is on, and a match is under way and not yet won.</summary>
    private ISavedMatchStore? SavedMatchStoreIfSaveable()
    {
        if (!isSaveGame || gameData is null || _wiring.SavedMatches is not { } store) return null;
        if (State is GameState.GS_WAITING_FOR_START or GameState.GS_MATCH_OVER || gameData.IsMatchOver()) return null;
        return store;
    }
}
