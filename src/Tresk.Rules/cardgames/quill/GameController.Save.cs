using com.kelm.cardgames.core;
using Tresk.Engine.Logging;

namespace com.kelm.cardgames.quill;

// Keeping an unfinished match when the table is left, the window loses focus or is minimised, or
// the app closes: the record goes to the save store and the statistics note a match to resume.
public sealed partial class GameController
{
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

    public void SaveMatch()
    {
        Log.Write("Saving Game..");
        if (!isSaveGame || gameData is null || _wiring.SavedMatches is not { } store) return;
        if (State is GameState.GS_WAITING_FOR_START or GameState.GS_MATCH_OVER || gameData.IsMatchOver()) return;
        // The flag follows the file: a write that failed must not announce a match to resume.
        if (!store.Save(saveName, gameData)) return;
        TellMatchSaved();
        NoteMatchSaved();
        Log.Write("Saving game completed");
    }
}
