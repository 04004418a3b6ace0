using Tresk.Game.App.Splash;
using Tresk.Game.Tests.App.Shell;

namespace Tresk.Game.Tests.App.Splash;

/// <summary>A splash that only waits for the user (the consent form, the start-up ad) asks the window for no frames.</summary>
public sealed class SplashIdleTests
{
    /// <summary>The next wake-up as the window sees it right after drawing.</summary>
    private static double Wake(ShellRig rig)
    {
        rig.Host.Context.Redraw.MarkDrawn();
        return rig.Host.NextWakeTime();
    }

    [Theory]
    [InlineData(true)]    // the start-up ad is on screen
    [InlineData(false)]   // the consent form is on screen
    public void SplashWaitingOnTheUser_Sleeps_AndWakesForTheLobbyWhenTheWaitEnds(bool startUpAd)
    {
        var rig = new ShellRig();
        rig.Ads.IsInitialized = startUpAd;
        rig.StartSplash().Until(0.5);
        if (startUpAd) rig.Ads.RaiseLoaded();
        else rig.Ads.OpenForm();
        // Behind the ad the loading bar still runs out the splash time; the form freezes it.
        rig.Until(0.6);
        Assert.Equal(startUpAd ? rig.Host.Now : double.PositiveInfinity, Wake(rig));
        rig.Until(5);
        Assert.Equal(SplashController.SPLASH_SCENE, rig.Active);
        Assert.Equal(double.PositiveInfinity, Wake(rig));

        if (startUpAd) rig.Ads.RaiseClosed();
        else rig.Ads.CloseForm();
        Assert.Equal(rig.Host.Now, Wake(rig));
        rig.Until(5.2);
        Assert.Equal(SplashController.LOBBY_SCENE, rig.Active);
    }

    [Fact]
    public void FramesRunForOthersWhileTheConsentFormWaits_RedrawNothing()
    {
        var rig = new ShellRig();
        rig.StartSplash().Until(0.5);
        rig.Ads.OpenForm();
        rig.Until(0.6);
        rig.Host.Context.Redraw.MarkDrawn();
        // Frames such as a wake-up elsewhere in the window (the banner check) runs: the hidden bar stays as it is.
        rig.Host.Step(120);
        Assert.Equal(0, rig.Host.Context.Redraw.RequestsSinceDraw);
    }
}
