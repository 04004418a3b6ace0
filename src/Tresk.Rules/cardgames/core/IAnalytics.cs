namespace com.kelm.cardgames.core;

/// <summary>The match events the analytics facade is told about; difficulty is the win-rate band ("50+" ... "&lt;10").</summary>
public interface IAnalytics
{
    void LogSceneLoadedOffline(GameMode type);

    void LogOfflineMatchStarted(GameMode type, int seatCount, string difficulty);

    void LogOfflineMatchCompleted(GameMode type, string difficulty, int winner);
}
