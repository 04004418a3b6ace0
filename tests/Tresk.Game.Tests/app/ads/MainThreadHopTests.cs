/*
 * Checks that ad events raised on other threads are handled on the main thread, when the rig
 * drains its queue. OnOtherThreads plays the part of an ad SDK calling back from its own threads
 * and waits for them to end, so anything handled too early would already show in the assertions
 * that follow. The test's own thread does the draining and so counts as the main thread.
 */
using common.ad;
using Tresk.Game.App.Ads;

namespace Tresk.Game.Tests.App.Ads;

public sealed class MainThreadHopTests
{
    /// <summary>Runs <paramref name="action"/> on <paramref name="count"/> fresh threads at once and waits for them; returns their ids.</summary>
    private static int[] OnOtherThreads(int count, Action action)
    {
        var ids = new int[count];
        // Each thread writes only its own slot of ids, and the Join below makes those writes
        // visible to the caller.
        var threads = Enumerable.Range(0, count).Select(i => new Thread(() =>
        {
            ids[i] = Environment.CurrentManagedThreadId;
            action();
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) Assert.True(t.Join(TimeSpan.FromSeconds(5)));
        return ids;
    }

    [Fact]
    public void InterstitialClosedOnAnotherThread_IsHandledAtTheNextDrainOnTheMainThread()
    {
        var rig = new AdRig();
        var ads = new InterstitialAdManager(rig.Service, rig.Wall, "unit");
        var mainThread = Environment.CurrentManagedThreadId;
        var handledOn = new List<int>();
        ads.onClose.Add(() => handledOn.Add(Environment.CurrentManagedThreadId));
        ads.Init();
        ads.CreateAndLoad();
        rig.Run();
        Assert.True(ads.ShowIfCounterAndCooldownComplete());
        rig.Queue.Drain();
        var shown = ads.interstitialAd!;

        var sdkThread = OnOtherThreads(1, shown.Close).Single();

        Assert.NotEqual(mainThread, sdkThread);
        Assert.Empty(handledOn);
        // Until the queue is drained the manager still holds the closed ad; the run below handles
        // the close and loads another.
        Assert.Same(shown, ads.interstitialAd);
        rig.Run();
        Assert.Equal([mainThread], handledOn);
        Assert.NotSame(shown, ads.interstitialAd);
    }

    [Fact]
    public void AppOpenAdEventsFromManyThreads_AllRunOnTheMainThreadInOrder()
    {
        var rig = new AdRig();
        var ads = new AppOpenAdManager(rig.Service, rig.Wall, "unit");
        var mainThread = Environment.CurrentManagedThreadId;
        // A plain List is enough, since the handlers are expected to run on the draining thread
        // alone.
        var seen = new List<(string, int)>();
        ads.onLoad += () => seen.Add(("load", Environment.CurrentManagedThreadId));
        ads.onAdClose += () => seen.Add(("close", Environment.CurrentManagedThreadId));

        rig.Service.SetLoadDelay(AdFormat.AppOpen, 0);
        // Even the load request comes from another thread, and its event must still wait for the
        // run.
        OnOtherThreads(1, ads.LoadAd);
        Assert.Empty(seen);
        rig.Run();
        ads.ShowAdIfAvailable();
        rig.Queue.Drain();
        Assert.True(ads.isShowingAd);
        // Four threads race to close the same ad. One close event and one replacement load are
        // expected, and the null check covers a thread that finds the screen already empty.
        OnOtherThreads(4, () => rig.Service.OnScreen?.Close());
        Assert.True(ads.isShowingAd);
        rig.Run();

        Assert.Equal([("load", mainThread), ("close", mainThread), ("load", mainThread)], seen);
        Assert.False(ads.isShowingAd);
    }
}
