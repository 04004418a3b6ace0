/*
 * Checks how the card table deals with ads: the banner sits at the top, the table's upper nodes
 * make room for it, and the table listens for the interstitial's close just while it is open. A
 * local ad service driven by the host's clock stands behind both ad managers.
 */
using cardgames.stats;
using com.kelm.cardgames.quill;
using common.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.Shell;

public sealed class TableAdsTests
{
    [Fact]
    public void Table_ShowsTheBannerAtTheTopWithNothingUnderIt_AndListensForTheInterstitialWhileOpen()
    {
        var host = new HeadlessHost();
        var service = new LocalAdService(host.Context.MainThread, host.Context.Scheduler);
        var banner = new BannerAdManager(service, "banner");
        var interstitial = new InterstitialAdManager(service, new Services.TestWallClock(), "interstitial");
        banner.CreateAndLoad();
        // Lets the banner finish loading before the table opens.
        host.Advance(2);
        Assert.True(banner.IsLoaded());

        host.Load(new TableScene(new TableServices
        {
            Files = new MemoryFileStore(), Ads = () => new TableAds(interstitial, banner),
            Settings = new GameSettings(host.Context.Settings), Profile = new PlayerProfile(host.Context.Settings),
        }));
        host.Advance(1);

        Assert.Equal(AdPosition.Top, banner.bannerView!.Position);
        Assert.True(banner.bannerView.IsVisible);
        Assert.Single(interstitial.onClose);
        var root = host.Scenes.Active!.Root;
        var layout = root.GetComponent<UpdateTableUiForBanner>()!;
        var worldPerPixel = host.Viewport.VisibleWorldSize.Y / host.Viewport.ScreenSize.Y;
        // World y is 0 in the middle of the view and the banner's height is in pixels. With a view
        // 10 units high on 1000 pixels, a banner of 100 pixels ends at 5 - 100 * 0.01 = 4.
        var bannerBottom = host.Viewport.VisibleWorldSize.Y / 2 - banner.GetBannerHeight() * worldPerPixel;
        string[] mustMove = ["seat2", "smallScoreboard"];
        Assert.All(mustMove, name => Assert.Contains(layout.TopNodes, n => n.Name == name));
        // More nodes than the two named must move, or the corner buttons would stay under the
        // banner.
        Assert.True(layout.TopNodes.Count > mustMove.Length, "the corner buttons are not moved");
        Assert.All(layout.TopNodes, n => Assert.True(n.WorldBounds.YMax <= bannerBottom + 0.5f, $"the banner covers {n.Name}"));

        host.Load(new Scene("lobby"));
        host.Advance(0.1);
        // Leaving the table must remove its handler, or a closed table would still be called.
        Assert.Empty(interstitial.onClose);
    }
}
