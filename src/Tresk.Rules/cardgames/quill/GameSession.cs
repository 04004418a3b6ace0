using com.kelm.cardgames.core;

namespace com.kelm.cardgames.quill;

/// <summary>The running app's table mode and match counters. Lives for the process; never stored.</summary>
public sealed class GameSession
{
    private static GameSession? _instance;

    public GameMode type = GameMode.Tresk4;
    public int OflinePlayed;
    public int OfflineWin;
    public int offlineGameCompleted;
    public int onlineGameCompleted;
    public bool isOfflineVisited;
    public bool isAskedForRating;
    public bool isFromSplash;

    /// <summary>The process-wide session, created on first use.</summary>
    public static GameSession Instance
    {
        get => _instance ??= new GameSession();
        set => _instance = value;
    }
}
