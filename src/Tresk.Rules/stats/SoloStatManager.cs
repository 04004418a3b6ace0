/*
 * Ties the inherited statistics handling to Solo mode, over the given or default profile.
 */
using com.kelm.cardgames.core;

namespace cardgames.stats;

public sealed class SoloStatManager : AbstractStatManager
{
    public SoloStatManager() { }

    public SoloStatManager(PlayerProfile profile) : base(profile) { }

    public override GameMode GetGameMode() => GameMode.Solo;
}
