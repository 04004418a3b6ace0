/*
 * Follows an app-open ad through its manager: load, expiry, show, close, failed show and failed
 * load. The age of an ad is measured on the rig's wall clock, which moves only when a test
 * advances it, while rig.Run passes game time so that loads and callbacks arrive.
 */
using common.ad;
using Tresk.Game.App.Ads;

namespace Tresk.Game.Tests.App.Ads;

public sealed class AppOpenAdManagerTests
{
    /// <summary>
    /// The limit of 240 minutes is exclusive: an ad loaded 239 minutes ago is still offered, one
    /// loaded 240 minutes ago is not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(239, true)]
    [InlineData(240, false)]
    [InlineData(600, false)]
    public void LoadedAd_IsOfferedForFourHours(int minutesSinceLoad, bool shown)
    {
        var rig = new AdRig();
        var ads = new AppOpenAdManager(rig.Service, rig.Wall, "unit");
        var events = new List<string>();
        ads.onLoad += () => events.Add("load");
        ads.onAdShow += () => events.Add("show");
        ads.onAdClose += () => events.Add("close");
        ads.LoadAd();
        rig.Run();

        rig.Wall.Advance(TimeSpan.FromMinutes(minutesSinceLoad));
        Assert.Equal(shown, ads.IsAdAvailable);
        ads.ShowAdIfAvailable();
        rig.Run();
        Assert.Equal(shown, ads.isShowingAd);
        Assert.Equal(shown, rig.Service.OnScreen is not null);
        // Asking for an expired ad raises no show event, and no second load event follows either.
        Assert.Equal(shown ? ["load", "show"] : ["load"], events);
    }

    [Fact]
    public void ClosingOrFailingToPresent_RaisesCloseAndLoadsAFreshAd()
    {
        var rig = new AdRig();
        var ads = new AppOpenAdManager(rig.Service, rig.Wall, "unit");
        var closes = 0;
        ads.onAdClose += () => closes++;
        ads.LoadAd();
        rig.Run();
        ads.ShowAdIfAvailable();
        rig.Run();
        rig.Service.OnScreen!.Close();
        rig.Run();
        Assert.Equal((1, false), (closes, ads.isShowingAd));
        Assert.True(ads.IsAdAvailable);

        // A show that fails counts as a close as well, so a game waiting for onAdClose can go on.
        rig.Service.FailNextShow(AdFormat.AppOpen, "no window");
        ads.ShowAdIfAvailable();
        rig.Run();
        Assert.Equal(2, closes);
        Assert.True(ads.IsAdAvailable);
        // One request for the first load, one after the close and one after the failed show.
        Assert.Equal(3, rig.Service.LoadRequests);
    }

    [Fact]
    public void FailedLoad_RaisesLoadFailAndHoldsNothing()
    {
        var rig = new AdRig();
        rig.Service.ScriptLoads(AdFormat.AppOpen, AdLoadOutcome.Error);
        var ads = new AppOpenAdManager(rig.Service, rig.Wall, "unit");
        var failed = 0;
        ads.onLoadFail += () => failed++;
        ads.LoadAd();
        rig.Run();
        Assert.Equal(1, failed);
        Assert.False(ads.IsAdAvailable);
    }
}
