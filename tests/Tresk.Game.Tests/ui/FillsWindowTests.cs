/*
 * Builds two dimming views, a start-up ad and the table's popup backdrop, and checks that their
 * world bounds contain all four corners of the visible window. Both tests run over the same list
 * of window shapes and share one corner check. They differ in order: the ad is built first and the
 * window reshaped after, while the table is resized before its popup opens.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;
using Tresk.Game.Tests.App.Ads;
using Tresk.Game.Tests.App.Table;

namespace Tresk.Game.Tests.Ui;

/// <summary>Dimming panels cover the whole window at every shape, also after the window changes shape.</summary>
public sealed class FillsWindowTests
{
    public static TheoryData<int, int> Shapes => new() { { 2560, 1080 }, { 800, 450 }, { 3440, 1440 }, { 1000, 1300 } };

    private static void AssertCoversTheWindow(Node panel, Vector2 visible)
    {
        var bounds = panel.WorldBounds;
        // The visible area is centred on the world origin, so each corner lies half the size away
        // along both axes.
        foreach (var corner in new[] { -visible / 2, visible / 2, new Vector2(-visible.X, visible.Y) / 2, new Vector2(visible.X, -visible.Y) / 2 })
            Assert.True(bounds.Contains(corner), $"{panel.Name} {bounds} leaves the window corner {corner} bare");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void StartUpAdsDimming_BuiltForOneShape_CoversTheWindowAfterItIsReshaped(int width, int height)
    {
        var ads = new AdRig();
        HouseAd? ad = null;
        ads.Service.Load(AdFormat.AppOpen, "unit", (a, _) => ad = a);
        ads.Run();
        var scene = new SceneFixture();
        scene.Host.Viewport.Resize(1280, 720);
        var view = scene.Root.AddChild(HouseAdView.Build(ad!, scene.Host.Viewport.VisibleWorldSize));
        scene.Host.Frame(0);

        scene.Host.Viewport.Resize(width, height);
        // A frame of zero length lets the new size reach the view before its bounds are read,
        // without moving any animation on.
        scene.Host.Frame(0);
        AssertCoversTheWindow(view, scene.Host.Viewport.VisibleWorldSize);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TablesDimming_UnderAPopup_CoversTheWindowAndTakesClicksEverywhere(int width, int height)
    {
        var rig = new TableRig(seed: 2);
        rig.Host.Viewport.Resize(width, height);
        rig.Host.Advance(0.2);
        rig.View.ShowSettingsView();
        rig.Host.Advance(0.5);
        var visible = rig.Host.Viewport.VisibleWorldSize;
        AssertCoversTheWindow(rig.Table.GlassPanel, visible);
        AssertCoversTheWindow(rig.Table.GlassCatcher, visible);
    }
}
