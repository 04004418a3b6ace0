using com.kelm.cardgames.core;

namespace cardgames.stats;

/// <summary>Statistics for the mode given when it was made.</summary>
public sealed class StdStatManager : AbstractStatManager
{
    private readonly GameMode _type;

    public StdStatManager(GameMode type) => _type = type;

    public StdStatManager(GameMode type, PlayerProfile profile) : base(profile) => _type = type;

    public override GameMode GetGameMode() => _type;
}
