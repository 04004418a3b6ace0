/*
 * Binds the shared match statistics to GameMode.Auction, over a given profile or
 * PlayerProfile.Instance.
 */
using com.kelm.cardgames.core;

namespace cardgames.stats;

public sealed class AuctionStatManager : AbstractStatManager
{
    public AuctionStatManager() { }

    public AuctionStatManager(PlayerProfile profile) : base(profile) { }

    public override GameMode GetGameMode() => GameMode.Auction;
}
