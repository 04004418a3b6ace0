/*
 * Runs the table scene in a headless host with a local ad service and checks how the table deals
 * with its ads. Both tests load the banner before the scene opens, then compare the world bounds
 * of the layout's TopNodes with the lower edge of the banner. The first also follows the
 * interstitial's onClose list from the open table to the scene that replaces it.
 */
using cardgames.stats;
using com.kelm.cardgames.quill;
using common.ad;
using Tresk.Engine.Hosting;
using Tresk.Engine.Scenes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Ads;

public sealed class TableAdsTests
{
    [Fact]
    public void Table_ShowsTheBannerAtTheTopWithNothingUnderIt_AndListensForTheInterstitialWhileOpen()
    {
        var host = new HeadlessHost();
        var service = new LocalAdService(host.Context.MainThread, host.Context.Scheduler);
        var banner = new BannerAdManager(service, "banner");
        var interstitial = new InterstitialAdManager(service, new TestWallClock(), "interstitial");
        banner.CreateAndLoad();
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
        // World y is zero at the middle of the window, so the top edge is half the visible height,
        // and the banner's world height is taken off that. A node is clear if its YMax is no
        // higher than this, give or take half a unit.
        var bannerBottom = host.Viewport.VisibleWorldSize.Y / 2 - AbstractUpdateUiForBanner.BannerWorldHeight(banner.GetBannerHeight(), host.Viewport.VisibleWorldSize.Y);
        string[] mustMove = ["seat2", "smallScoreboard"];
        Assert.All(mustMove, name => Assert.Contains(layout.TopNodes, n => n.Name == name));
        Assert.True(layout.TopNodes.Count > mustMove.Length, "the corner buttons are not moved");
        Assert.All(layout.TopNodes, n => Assert.True(n.WorldBounds.YMax <= bannerBottom + 0.5f, $"the banner covers {n.Name}"));

        // The interstitial outlives the table here, so a listener left in onClose would be called
        // for a scene that is gone; replacing the scene must empty the list.
        host.Load(new Scene("lobby"));
        host.Advance(0.1);
        Assert.Empty(interstitial.onClose);
    }

    [Theory]
    [InlineData(800, 450, 800, 450)]
    [InlineData(1920, 1080, 800, 450)]
    [InlineData(800, 450, 2560, 1080)]
    [InlineData(1280, 720, 1000, 1300)]
    public void Table_AtAnyWindowSize_AndAfterAResize_KeepsTheTopRowClearOfTheBanner(int width, int height, int laterWidth, int laterHeight)
    {
        var host = new HeadlessHost(new Tresk.Engine.Rendering.Viewport(width, height));
        var service = new LocalAdService(host.Context.MainThread, host.Context.Scheduler);
        var banner = new BannerAdManager(service, "banner");
        var interstitial = new InterstitialAdManager(service, new TestWallClock(), "interstitial");
        banner.CreateAndLoad();
        host.Advance(2);
        host.Load(new TableScene(new TableServices
        {
            Files = new MemoryFileStore(), Ads = () => new TableAds(interstitial, banner),
            Settings = new GameSettings(host.Context.Settings), Profile = new PlayerProfile(host.Context.Settings),
        }));
        host.Advance(1);
        // The table has already been laid out for the first size, so the checks below see what the
        // resize made of it. The first row keeps 800x450 as the unchanged case, and the last goes
        // from a wide window to a tall one.
        host.Viewport.Resize(laterWidth, laterHeight);
        host.Advance(0.5);

        var visible = host.Viewport.VisibleWorldSize;
        var bannerBottom = visible.Y / 2 - AbstractUpdateUiForBanner.BannerWorldHeight(banner.GetBannerHeight(), visible.Y);
        var layout = host.Scenes.Active!.Root.GetComponent<UpdateTableUiForBanner>()!;
        Assert.All(layout.TopNodes, n => Assert.True(n.WorldBounds.YMax <= bannerBottom + 0.5f, $"the banner covers {n.Name} at {laterWidth}x{laterHeight}"));
        // Given way, but still whole in the window.
        Assert.All(layout.TopNodes.Where(n => n.Anchor.Y >= 1f), n => Assert.True(n.WorldBounds.Y >= -visible.Y / 2, $"{n.Name} is pushed out of the window"));
    }
}
