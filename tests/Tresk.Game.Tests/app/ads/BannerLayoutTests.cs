/*
 * Checks how the table and lobby layouts make room for a banner, and how the banner manager places
 * and measures it. Table builds a seat, a hand and a toast position around an
 * UpdateQuillUiForBanner, without starting either the banner or the layout. The order in which a
 * test then creates the banner, runs the rig and calls layout.Init decides whether the layout
 * first uses an estimated height or the real one.
 */
using System.Numerics;
using common.ad;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;
using Tresk.Game.App.Ads;

namespace Tresk.Game.Tests.App.Ads;

public sealed class BannerLayoutTests
{
    // The banner scales with the window: a banner pixel is 1080 / 720 canvas units in any 16:9 window (960 x 540 here).
    private const float PerPixel = 1.5f;
    /// <summary>
    /// The shift expected before a banner's height is known: 320 * 1.5 * 52 / 160 = 156 canvas
    /// units, so a seat at -400 moves to -244.
    /// </summary>
    private const float Estimate = 320f * PerPixel * (2f + 50f) / 160f;

    private static (AdRig Rig, BannerAdManager Banner, UpdateQuillUiForBanner Layout, Node Seat, Node Hand, Vector2[] Toast) Table(Func<bool>? consented = null)
    {
        var rig = new AdRig();
        rig.Service.BannerHeightPixels = 60f;
        var banner = new BannerAdManager(rig.Service, "unit", consented);
        var root = new Node("root");
        var seat = root.AddChild(new Node("seat") { AnchoredPosition = new Vector2(0, -400) });
        var hand = root.AddChild(new Node("hand") { LocalPosition = new Vector3(30, -420, 5) });
        // A Vector2 is a value type, so the position sits in an array that the slot's two lambdas
        // and the test share; a returned copy would not show later moves.
        var toast = new[] { new Vector2(0, -300) };
        var layout = new UpdateQuillUiForBanner(seat, hand, new PositionSlot(() => toast[0], p => toast[0] = p), banner)
        {
            rtCanvas = new Viewport(960, 540),
            mDensityDpi = 320f,
            mDensityDefault = 160f,
        };
        return (rig, banner, layout, seat, hand, toast);
    }

    [Fact]
    public void WithoutABanner_ShiftsByTheEstimate_ThenOnceByTheRealHeight()
    {
        var (rig, banner, layout, seat, hand, toast) = Table();
        banner.Init();
        banner.CreateAndLoad();
        layout.Init();

        Assert.False(layout.isAdjustedForBanner);
        Assert.Equal(-400 + Estimate, seat.AnchoredPosition.Y, 3);
        // The hand takes the seat's world X and Y but keeps its own depth of 5.
        Assert.Equal(new Vector3(seat.Position.X, seat.Position.Y, 5), hand.Position);
        Assert.Equal(-300 + Estimate, toast[0].Y, 3);

        rig.Run();
        // 1.5 * 60 + 1.5 * 2 = 93 units, counted from the starting position and not added to the
        // estimate: the seat ends at -307.
        const float real = PerPixel * 60f + PerPixel * 2f;
        Assert.True(layout.isAdjustedForBanner);
        Assert.Equal(-400 + real, seat.AnchoredPosition.Y, 3);
        Assert.Equal(-300 + real, toast[0].Y, 3);
        Assert.Equal(seat.Position.Y, hand.Position.Y, 3);

        // A taller banner loaded later must not move the table again, since the layout has already
        // been adjusted to a real height.
        rig.Service.BannerHeightPixels = 90f;
        banner.Load();
        rig.Run();
        Assert.Equal(-400 + real, seat.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// The layout leaves out the estimate when consent is refused. The banner manager asks the
    /// consent function again on the next CreateAndLoad, and the load that follows moves the seat
    /// by 1.5 * 62 = 93.
    /// </summary>
    [Fact]
    public void AdsRefused_KeepsNoRoomForABannerThatWillNotCome_ButMakesItWhenOneLoadsLater()
    {
        var allowed = false;
        var (rig, banner, layout, seat, _, toast) = Table(() => allowed);
        banner.Init();
        banner.CreateAndLoad();
        layout.Init();
        rig.Run();
        Assert.Equal(-400f, seat.AnchoredPosition.Y, 3);
        Assert.Equal(-300f, toast[0].Y, 3);

        allowed = true;
        banner.CreateAndLoad();
        rig.Run();
        Assert.True(layout.isAdjustedForBanner);
        Assert.Equal(-400 + PerPixel * 62f, seat.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// The load finishes before Init, so the layout skips the estimate and is adjusted straight
    /// away.
    /// </summary>
    [Fact]
    public void BannerAlreadyThere_ShiftsByTheRealHeightAtOnce()
    {
        var (rig, banner, layout, seat, _, _) = Table();
        banner.CreateAndLoad();
        rig.Run();
        layout.Init();
        Assert.True(layout.isAdjustedForBanner);
        Assert.Equal(-400 + PerPixel * 62f, seat.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// The banner's top with its margin is at 1.5 * 60 + 1.5 * 2 = 93. A button at 40 is lifted to
    /// exactly 93, one at 300 is already clear and stays, and X never changes.
    /// </summary>
    [Theory]
    [InlineData(40f, 93f)]
    [InlineData(300f, 300f)]
    public void LobbyPromoButton_RisesOnlyWhenTheBannerReachesIt(float buttonY, float expectedY)
    {
        var rig = new AdRig();
        rig.Service.BannerHeightPixels = 60f;
        var banner = new BannerAdManager(rig.Service, "unit");
        banner.CreateAndLoad();
        rig.Run();
        var button = new Node("promo") { AnchoredPosition = new Vector2(40, buttonY) };
        var layout = new UpdateLobbyUiForBanner(button, banner) { rtCanvas = new Viewport(960, 540) };
        layout.Init();
        Assert.Equal(new Vector2(40, expectedY), button.AnchoredPosition);
    }

    [Fact]
    public void BannerManager_PlacesAndMeasuresOnlyAnEnabledBanner()
    {
        var rig = new AdRig();
        // Only the first banner load is scripted to fail; the later Load call gets the service's
        // normal outcome.
        rig.Service.ScriptLoads(AdFormat.Banner, AdLoadOutcome.Error);
        var banner = new BannerAdManager(rig.Service, "unit");
        Assert.Equal(0f, banner.GetBannerHeight());
        banner.CreateAndLoad();
        Assert.True(banner.IsLoading());
        rig.Run();
        Assert.False(banner.IsLoaded() || banner.IsLoading());
        Assert.Equal(0f, banner.GetBannerHeight());

        banner.Load();
        rig.Run();
        Assert.True(banner.IsLoaded());
        banner.ShowAtTop();
        Assert.Equal(AdPosition.Top, banner.bannerView!.Position);
        banner.Hide();
        // A disabled manager ignores the whole request: the banner stays hidden and also keeps its
        // old position at the top.
        banner.isEnabled = false;
        banner.ShowAtBottom();
        Assert.False(banner.bannerView.IsVisible);
        Assert.Equal(AdPosition.Top, banner.bannerView.Position);
    }
}
