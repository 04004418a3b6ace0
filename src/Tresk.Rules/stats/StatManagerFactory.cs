using com.kelm.cardgames.core;

namespace cardgames.stats;

public static class StatManagerFactory
{
    /// <summary>A new manager for <paramref name="gameType"/> over the process-wide profile.</summary>
    public static IStatManager GetStatmanager(GameMode gameType) => new StdStatManager(gameType);

    public static IStatManager GetStatmanager(GameMode gameType, PlayerProfile profile) => new StdStatManager(gameType, profile);
}
