/*
 * Checks when the interstitial manager loads, shows and counts. Loaded returns a manager with an
 * ad ready and a list that grows with each onClose call. The between-rounds chance depends on a
 * counter and a cooldown, the lobby chance on the cooldown alone. The cooldown is read from the
 * wall clock, so tests move it with Wall.Advance, and rig.Run only lets loads and callbacks
 * finish.
 */
using common.ad;
using Tresk.Game.App.Ads;

namespace Tresk.Game.Tests.App.Ads;

public sealed class InterstitialAdManagerTests
{
    private static (AdRig Rig, InterstitialAdManager Ads, List<string> Closed) Loaded()
    {
        var rig = new AdRig();
        var ads = new InterstitialAdManager(rig.Service, rig.Wall, "unit");
        var closed = new List<string>();
        ads.onClose.Add(() => closed.Add("closed"));
        ads.Init();
        ads.CreateAndLoad();
        rig.Run();
        Assert.True(ads.IsLoaded());
        return (rig, ads, closed);
    }

    // Each step: seconds of calendar time before the call, whether an ad shows, the counter after it.
    public static TheoryData<string, string> Sequences => new()
    {
        { "ad always ready, cooldown over", "0:T:2 181:F:3 181:T:4 181:F:5 181:F:6 181:T:7 181:F:8 181:F:9 181:T:10" },
        { "chances inside the cooldown do not count", "0:T:2 10:F:2 100:F:2 71:F:3 10:T:4 10:F:4 171:F:5" },
        { "cooldown is strictly longer than 180 s", "0:T:2 180:F:2 1:F:3" },
    };

    /// <summary>
    /// An ad is due at counter 1 and then at multiples of 3, and a chance inside the cooldown
    /// leaves the counter alone. In the second sequence the show at 0 s makes it 2, the chances at
    /// 10 s and 110 s change nothing, the one at 181 s counts to 3 and the one at 191 s shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void BetweenRoundsChances_FollowTheCounterAndTheCooldown(string name, string steps)
    {
        var (rig, ads, closed) = Loaded();
        var shows = 0;
        foreach (var step in steps.Split(' '))
        {
            var parts = step.Split(':');
            rig.Wall.Advance(TimeSpan.FromSeconds(int.Parse(parts[0])));
            var shown = ads.ShowIfCounterAndCooldownComplete();
            Assert.True(shown == (parts[1] == "T"), $"{name}: {step}");
            Assert.True(int.Parse(parts[2]) == ads.adShowCounter, $"{name}: counter after {step} is {ads.adShowCounter}");
            if (!shown) continue;
            shows++;
            rig.Queue.Drain();
            // Drained callbacks must not have replaced the ad yet; a new one is loaded only after
            // the close.
            Assert.Same(ads.interstitialAd, rig.Service.OnScreen);
            rig.Service.OnScreen!.Close();
            rig.Run();
            Assert.Equal(shows, closed.Count);
            Assert.True(ads.IsLoaded(), "a closed ad is followed at once by a new load");
        }
    }

    /// <summary>
    /// The first two loads end in an error and in no ad. Each chance without an ad starts a load,
    /// but a second chance during that load starts no other. Three loads are needed before the
    /// show, and the counter is still 1 then.
    /// </summary>
    [Fact]
    public void WithoutAReadyAd_AChanceStartsALoadAndNeitherShowsNorCounts()
    {
        var rig = new AdRig();
        rig.Service.ScriptLoads(AdFormat.Interstitial, AdLoadOutcome.Error, AdLoadOutcome.Nothing);
        var ads = new InterstitialAdManager(rig.Service, rig.Wall, "unit");
        ads.Init();

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.False(ads.ShowIfCounterAndCooldownComplete());
            Assert.True(ads.IsLoading());
            Assert.False(ads.ShowIfCounterAndCooldownComplete());
            rig.Run();
            Assert.False(ads.IsLoading());
            Assert.False(ads.IsLoaded());
        }
        Assert.False(ads.ShowIfCounterAndCooldownComplete());
        rig.Run();
        Assert.Equal(1, ads.adShowCounter);
        Assert.True(ads.ShowIfCounterAndCooldownComplete());
        Assert.Equal(3, rig.Service.LoadRequests);
    }

    /// <summary>
    /// The first lobby chance shows at once. At 100 s the cooldown blocks the next one, and at 200
    /// s it is over, so the show is tried and fails.
    /// </summary>
    [Fact]
    public void LobbyChance_ShowsOnlyAfterTheCooldown_AndAFailedShowStillCallsOnClose()
    {
        var (rig, ads, closed) = Loaded();
        ads.ShowIfCooldownComplete();
        rig.Queue.Drain();
        Assert.NotNull(rig.Service.OnScreen);
        rig.Service.OnScreen!.Close();
        rig.Run();

        rig.Wall.Advance(TimeSpan.FromSeconds(100));
        ads.ShowIfCooldownComplete();
        rig.Queue.Drain();
        Assert.Null(rig.Service.OnScreen);

        rig.Wall.Advance(TimeSpan.FromSeconds(100));
        rig.Service.FailNextShow(AdFormat.Interstitial, "surface lost");
        ads.ShowIfCooldownComplete();
        rig.Run();
        Assert.Null(rig.Service.OnScreen);
        // The failed show calls onClose too, so whatever waits for the ad to end is not left
        // hanging.
        Assert.Equal(2, closed.Count);
        Assert.True(ads.IsLoaded(), "a failed show is followed by a new load");
    }

    /// <summary>
    /// Disabling holds for explicit calls as well: CreateAndLoad and Show do nothing, and no
    /// request reaches the service.
    /// </summary>
    [Fact]
    public void Disabled_NeverLoadsOrShows()
    {
        var rig = new AdRig();
        var ads = new InterstitialAdManager(rig.Service, rig.Wall, "unit") { isEnabled = false };
        ads.Init();
        ads.CreateAndLoad();
        ads.Show();
        ads.ShowIfCooldownComplete();
        Assert.False(ads.ShowIfCounterAndCooldownComplete());
        rig.Run();
        Assert.Equal(0, rig.Service.LoadRequests);
    }
}
