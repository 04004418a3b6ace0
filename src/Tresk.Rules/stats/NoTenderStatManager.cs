/*
 * Binds the shared match statistics to GameMode.NoTender, over a given profile or
 * PlayerProfile.Instance.
 */
using com.kelm.cardgames.core;

namespace cardgames.stats;

public sealed class NoTenderStatManager : AbstractStatManager
{
    public NoTenderStatManager() { }

    public NoTenderStatManager(PlayerProfile profile) : base(profile) { }

    public override GameMode GetGameMode() => GameMode.NoTender;
}
