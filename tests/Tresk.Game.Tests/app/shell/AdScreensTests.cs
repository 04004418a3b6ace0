/*
 * Follows AdScreens through one sequence of service states and compares the names of the child
 * nodes it draws after each Refresh. Refresh is called by hand, since no host runs here. The steps
 * build on one another: nothing, consent card with banner, interstitial alone, banner alone.
 */
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Shell;
using Tresk.Game.Tests.App.Ads;

namespace Tresk.Game.Tests.App.Shell;

public sealed class AdScreensTests
{
    [Fact]
    public void Screens_DrawExactlyWhatTheServicesShow()
    {
        var rig = new AdRig();
        var consent = new LocalConsentService(rig.Settings, rig.Queue);
        var banner = rig.Service.CreateBanner("unit", AdPosition.Bottom);
        var node = new Node("overlay");
        var overlay = node.AddComponent(new AdScreens(rig.Service, consent, () => banner));
        string[] Shown() => node.Children.Select(c => c.Name).ToArray();

        overlay.Refresh();
        // A banner that has been created but not loaded draws nothing.
        Assert.Empty(Shown());

        banner.LoadAd();
        consent.Gather(_ => { });
        rig.Run();
        overlay.Refresh();
        Assert.Equal([ConsentDialogView.ROOT_NAME, BannerView.ROOT_NAME], Shown());

        // Accepting closes the form, so the card must be gone at the next Refresh.
        consent.OpenForm!.Accept();
        HouseAd? ad = null;
        rig.Service.Load(AdFormat.Interstitial, "unit", (a, _) => ad = a);
        rig.Run();
        ad!.Show();
        // Hidden here so that the interstitial is the only screen expected.
        banner.Hide();
        overlay.Refresh();
        Assert.Equal([HouseAdView.ROOT_NAME], Shown());

        ((ButtonNode)node.FindInChildren(HouseAdView.CLOSE_BUTTON_NAME)!).Click();
        banner.Show();
        overlay.Refresh();
        Assert.Equal([BannerView.ROOT_NAME], Shown());
        var strip = node.Children[0];
        overlay.Refresh();
        // With no change in state, Refresh must keep the same node. Comparing names would not
        // notice a strip that is rebuilt each time.
        Assert.Same(strip, node.Children[0]);
    }
}
