/*
 * Checks how a table listener holds the game while an interstitial is up, with a scripted ad that
 * the test closes by hand. Each test attaches the listener, passes TryHold a callback that counts
 * releases, and then raises Closed to see whether the callback runs.
 */
using common.ad;

namespace Tresk.Game.Tests.App.Ads;

public sealed class TableAdsListenerTests
{
    /// <summary>An interstitial whose answer to a chance is set by the test; it may close while still being shown.</summary>
    private sealed class ScriptedInterstitial : IInterstitialAds
    {
        public bool Shows { get; init; }

        public bool ClosesWhileShowing { get; init; }

        public int CounterResets { get; private set; }

        public event Action? Closed;

        public bool ShowIfCounterAndCooldownComplete()
        {
            // The close is raised before this method returns, so the listener meets it in the
            // middle of TryHold: in that row releases is already 1 when TryHold answers true.
            if (Shows && ClosesWhileShowing) Close();
            return Shows;
        }

        public void ResetCounter() => CounterResets++;

        public void Close() => Closed?.Invoke();
    }

    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, true, 1)]
    public void AChanceBetweenGames_HoldsOnlyWhileAnAdShows_AndEachHoldIsReleasedOnce(bool shows, bool closesWhileShowing,
        bool holds, int releasedBeforeAnyClose)
    {
        var ad = new ScriptedInterstitial { Shows = shows, ClosesWhileShowing = closesWhileShowing };
        var listener = new TableAdsListener(new TableAds(ad, null));
        listener.Attach();
        var releases = 0;

        Assert.Equal(holds, listener.TryHold(() => releases++));
        Assert.Equal(releasedBeforeAnyClose, releases);
        ad.Close();
        ad.Close();
        Assert.Equal(holds ? 1 : 0, releases);
        // One reset is expected in all three rows, even where no ad shows, and the two closes may
        // not add another.
        Assert.Equal(1, ad.CounterResets);
    }

    [Fact]
    public void AfterTheTableIsLeft_AClosingAdReleasesNothing()
    {
        var ad = new ScriptedInterstitial { Shows = true };
        var listener = new TableAdsListener(new TableAds(ad, null));
        listener.Attach();
        var releases = 0;
        Assert.True(listener.TryHold(() => releases++));

        listener.Detach();
        ad.Close();
        Assert.Equal(0, releases);
    }
}
