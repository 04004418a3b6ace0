using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

/// <summary>The running app's table mode and match counters. The shell makes one for the process and hands it on; never stored.</summary>
public sealed class GameSession
{
    public GameMode type = GameMode.Tresk4;
    public int OflinePlayed;
    public int OfflineWin;
    public int offlineGameCompleted;
    public int onlineGameCompleted;
    public bool isOfflineVisited;
    public bool isAskedForRating;
    public bool isFromSplash;
}
