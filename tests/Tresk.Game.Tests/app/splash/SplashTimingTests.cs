/*
 * Pins down when the splash hands over to the lobby, depending on ads readiness, the consent
 * answer, the consent form and the start-up ad. Each test sets the fake ads state on a ShellRig,
 * starts the splash, moves the rig's clock on with Until and raises ad events at chosen moments.
 * State that must hold from the first frame is set before StartSplash. Most timing checks end in
 * AssertLobbyAt, which also requires that the lobby started exactly once.
 */
using Tresk.Game.App.Splash;
using Tresk.Game.Tests.App.Shell;

namespace Tresk.Game.Tests.App.Splash;

public sealed class SplashTimingTests
{
    /// <summary>
    /// Length of one frame in seconds, used to express tolerances in frames.
    /// </summary>
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// The lobby may come up to two frames after the expected moment but not before it; 1e-9 only
    /// absorbs rounding. For 4.0 the accepted range is 4.0 to about 4.033.
    /// </summary>
    private static void AssertLobbyAt(ShellRig rig, double expected)
    {
        Assert.True(rig.StartsOf(SplashController.LOBBY_SCENE) == 1, $"lobby started {rig.StartsOf(SplashController.LOBBY_SCENE)} times");
        Assert.InRange(rig.LobbyAt, expected - 1e-9, expected + 2 * Frame + 1e-9);
    }

    /// <summary>
    /// The expected moment is the later of 4 s and one second after readiness: ready at 2.0 gives
    /// max(4, 3) = 4, ready at 3.5 gives max(4, 4.5) = 4.5.
    /// </summary>
    [Theory]
    [InlineData(0.0, 4.0)]   // ready at once: the whole 4 s
    [InlineData(2.0, 4.0)]   // ready after 2 s: the 2 s that are left
    [InlineData(3.5, 4.5)]   // less than 1 s left: at least 1 s more
    [InlineData(3.95, 4.95)]
    public void AdsReadyWithNoAdAnswer_ShowsSplashForAtLeastOneSecondOrTheTimeLeft(double readyAt, double lobbyAt)
    {
        var rig = new ShellRig();
        if (readyAt == 0) rig.Ads.IsInitialized = true;
        else rig.Ads.IsInitialized = false;
        rig.StartSplash();
        rig.Until(readyAt);
        rig.Ads.IsInitialized = true;
        // Stopping two frames early shows that the splash still holds; the later stop, three
        // frames past, lies beyond the range AssertLobbyAt accepts, so a late lobby is caught too.
        rig.Until(lobbyAt - 2 * Frame);
        Assert.Equal(SplashController.SPLASH_SCENE, rig.Active);
        rig.Until(lobbyAt + 3 * Frame);
        AssertLobbyAt(rig, lobbyAt);
        Assert.Equal(1, rig.Ads.LoadAdCalls);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.5)]
    public void AppOpenAdSwitchedOff_ReleasesAsSoonAsAdsAreReady(double readyAt)
    {
        var rig = new ShellRig(appOpenEnabled: false);
        // Before readiness the state is null here and false in the test above, so both values that
        // are not ready get exercised.
        rig.Ads.IsInitialized = readyAt == 0 ? true : null;
        rig.StartSplash();
        rig.Until(readyAt);
        rig.Ads.IsInitialized = true;
        rig.Until(readyAt + 3 * Frame);
        AssertLobbyAt(rig, readyAt);
        // With the ad switched off there is no answer to wait for, so neither the 4 s nor the
        // extra second applies and no load is requested.
        Assert.Equal(0, rig.Ads.LoadAdCalls);
    }

    [Fact]
    public void AdsNeverReadyAndConsentNeverSettled_ReleasesWhenTheSplashTimeRunsOut()
    {
        // The ads state is left as the rig creates it, so only the clock can end the splash; 3.9
        // and 4.1 bracket the 4 s limit.
        var rig = new ShellRig().StartSplash().Until(3.9);
        Assert.Equal(SplashController.SPLASH_SCENE, rig.Active);
        rig.Until(4.1);
        AssertLobbyAt(rig, 4.0);
        Assert.Equal(0, rig.Ads.LoadAdCalls);
    }

    [Fact]
    public void ConsentRefusingAds_ReleasesAtOnce()
    {
        var rig = new ShellRig().StartSplash().Until(1.0);
        // No frame runs between these two assignments, so the splash meets the settled consent and
        // the refusal together.
        rig.Ads.IsConsentUpdated = true;
        rig.Ads.CanRequestAds = false;
        rig.Until(1.1);
        AssertLobbyAt(rig, 1.0);
    }

    [Fact]
    public void ConsentFormAtFirstStart_FreezesTheWaitsShowsNoAdAndClosingItShowsTheLobby()
    {
        var rig = new ShellRig().StartSplash().Until(0.5);
        // At 0.5 s there are 3.5 s left of the splash time. The check at 10 s would fail if that
        // time kept running under the form.
        rig.Ads.OpenForm();
        rig.Until(2.0);
        rig.Ads.IsInitialized = true;   // ads come up while the form is on screen
        rig.Until(10);
        Assert.Equal(SplashController.SPLASH_SCENE, rig.Active);
        Assert.Equal(0, rig.Ads.LoadAdCalls);
        rig.Ads.CloseForm();
        rig.Until(10.1);
        AssertLobbyAt(rig, 10);
        Assert.Equal(0, rig.Ads.ShowCalls);
    }

    [Fact]
    public void AdLoadedAfterTheConsentFormOpened_IsNotShown()
    {
        var rig = new ShellRig();
        rig.Ads.IsInitialized = true;
        rig.StartSplash().Until(0.5);
        Assert.Equal(1, rig.Ads.LoadAdCalls);
        rig.Ads.OpenForm();
        // The load was requested before the form opened, so its answer can still arrive; it must
        // not put an ad over the form. The form stays open, which is why the splash is still there
        // at 6 s.
        rig.Ads.RaiseLoaded();
        rig.Until(6);
        Assert.Equal(0, rig.Ads.ShowCalls);
        Assert.Equal(SplashController.SPLASH_SCENE, rig.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LoadingBar_StepsAsideWhileTheConsentFormOrTheStartUpAdCoversTheSplash(bool consent)
    {
        var rig = new ShellRig();
        rig.Ads.IsInitialized = true;
        rig.StartSplash().Until(0.5);
        var bar = rig.Host.Scenes.Active!.Root.FindInChildren("progress")!;
        // Seeing the bar active first makes the later inactive check prove a change.
        Assert.True(bar.ActiveSelf);
        if (consent) rig.Ads.OpenForm(); else rig.Ads.RaiseLoaded();
        rig.Until(1.0);
        Assert.False(bar.ActiveSelf);
        Assert.Equal(SplashController.SPLASH_SCENE, rig.Active);
    }

    public enum AdAnswer { LoadedThenClosed, LoadFailed, LoadedButNotShowable }

    /// <summary>
    /// Only an ad that is really shown delays the lobby: it closes at 6.0 and the lobby follows. A
    /// failed load or an ad that cannot be shown releases the lobby at 1.0, without waiting out the
    /// 4 s.
    /// </summary>
    [Theory]
    [InlineData(AdAnswer.LoadedThenClosed, 1, 6.0)]
    [InlineData(AdAnswer.LoadFailed, 0, 1.0)]
    [InlineData(AdAnswer.LoadedButNotShowable, 0, 1.0)]
    public void StartUpAdAnswer_DecidesWhenTheLobbyComes(AdAnswer answer, int shows, double lobbyAt)
    {
        var rig = new ShellRig();
        rig.Ads.IsInitialized = true;
        rig.Ads.IsAdAvailable = answer != AdAnswer.LoadedButNotShowable;
        rig.StartSplash().Until(1.0);
        if (answer == AdAnswer.LoadFailed) rig.Ads.RaiseLoadFailed();
        else rig.Ads.RaiseLoaded();
        rig.Until(5.5);   // past the 4 s minimum: a shown ad holds the lobby back until it closes
        if (answer == AdAnswer.LoadedThenClosed)
        {
            Assert.Equal(SplashController.SPLASH_SCENE, rig.Active);
            rig.Until(6.0);
            rig.Ads.RaiseClosed();
            rig.Until(6.1);
        }
        Assert.Equal(shows, rig.Ads.ShowCalls);
        AssertLobbyAt(rig, lobbyAt);
    }

    [Fact]
    public async Task AdEventsFromAnotherThread_TakeEffectOnTheMainThreadInTheNextFrame()
    {
        var rig = new ShellRig();
        rig.Ads.IsInitialized = true;
        rig.Ads.RaisesEventsOnMainThread = false;
        rig.StartSplash().Until(1.0);
        var splash = rig.Splash;
        // Awaiting the task makes sure the event has been raised before the asserts. It must only
        // queue one action for the main thread; the release happens when the next Step runs that
        // queue.
        await Task.Run(rig.Ads.RaiseClosed);
        Assert.False(splash.IsLobbyReleased);
        Assert.Equal(1, rig.Host.Context.MainThread.Count);
        rig.Host.Step();
        Assert.True(splash.IsLobbyReleased);
    }

    [Fact]
    public void LobbyIsReleasedOnceWhateverArrivesAfterwards_AndTheSplashLetsGoOfTheAdEvents()
    {
        var rig = new ShellRig();
        rig.Ads.IsInitialized = true;
        rig.StartSplash().Until(1.0);
        // The splash is held in a local because the test still reads its release time after later
        // events.
        var splash = rig.Splash;
        rig.Ads.RaiseLoadFailed();
        var releasedAt = splash.ReleasedAt;
        rig.Ads.RaiseClosed();
        rig.Ads.CloseForm();
        Assert.Equal(releasedAt, splash.ReleasedAt);
        rig.Until(8);
        Assert.Equal(1, rig.StartsOf(SplashController.LOBBY_SCENE));
        // What is left is the lobby's own ear for a changed consent answer.
        Assert.Equal(1, rig.Ads.Subscribers);
        Assert.Single(rig.Ads.ConsentClosedListeners);
        rig.Ads.RaiseClosed();   // after the splash ended: no effect, no fault
        Assert.Equal(1, rig.StartsOf(SplashController.LOBBY_SCENE));
    }

    [Fact]
    public void Preloader_RunsOncePerProcess()
    {
        var rig = new ShellRig();
        rig.Ads.IsInitialized = true;
        rig.StartSplash();
        Assert.Equal(144, rig.Display.TargetFrameRate);
        Assert.Equal(1, rig.Display.VSyncOffCalls);
        // A value the preloader would not choose works as a marker: if loading the splash again
        // ran the preloader again, 30 would turn back into 144 and the VSync count would rise to
        // 2.
        rig.Display.TargetFrameRate = 30;
        rig.Host.Load(SplashController.SPLASH_SCENE);
        Assert.Equal(30, rig.Display.TargetFrameRate);
        Assert.Equal(1, rig.Display.VSyncOffCalls);
        Assert.True(rig.Services.Preload.IsDone);
    }
}
