using com.kelm.cardgames.core;

namespace Tresk.Game.App.Analytics;

/// <summary>
/// The analytics facade the match reports to. Every operation is empty on purpose: no event leaves
/// the machine. The difficulty passed in is the user's win-rate band ("50+" ... "&lt;10").
/// </summary>
public sealed class AnalyticsManager : IAnalytics
{
    public bool isAnaltyticsInitialized;

    public bool IsInitialized => isAnaltyticsInitialized;

    public void Init() { }

    public void ResetAnalyticsData() { }

    public void LogSceneLoaded() { }

    public void LogSceneLoadedOffline(GameMode type) { }

    public void LogOfflineMatchNotResumed(GameMode type) { }

    public void LogOfflineMatchStarted(GameMode type, int seatCount, string difficulty) { }

    public void LogOfflineGameCompleted(GameMode type, string difficulty, int winner) { }

    public void LogOfflineMatchCompleted(GameMode type, string difficulty, int winner) { }

    public void LogOfflineMatchQuit(GameMode type, int seatCount, string difficulty, int turnCount) { }

    public void LogOfflineEventThisScene(GameMode type, int match_played, int match_completed, float duration) { }
}
