/*
 * Covers fitting the game to the screen: scaling the table for other aspect ratios, and keeping
 * canvases and side panels clear of a screen cut-out. Screen size, orientation and safe rectangle
 * come from delegates, so a test changes the screen by reassigning a local. The safe-area helpers
 * read a shared SafeAreaScreen, which also passes screen changes on to the helpers built with it.
 * A frame of zero length is run after the helpers are added and before they are asked to fit.
 */
using System.Numerics;
using com.kelm.app;
using Tresk.Engine.Nodes;

namespace Tresk.Game.Tests.App.Screen;

public sealed class ScreenAdaptationTests
{
    private readonly SceneFixture _f = new();

    /// <summary>
    /// The reference ratio is 1920/1080, about 1.778. 1925/1080 is about 1.782, within a hundredth,
    /// so nothing changes and the orthographic size stays null. 2520/1080 is 2.333, which widens x
    /// by 2.333/1.778 = 1.3125 and leaves the size at 5.4. 1440/1080 is 1.333, which stretches y by
    /// 1.3333 and raises the size to 5.4 × 1.3333 = 7.2.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.0, 1.0, null)]
    [InlineData(1925, 1080, 1.0, 1.0, null)]
    [InlineData(2520, 1080, 1.3125, 1.0, 5.4)]
    [InlineData(1440, 1080, 1.0, 1.333333, 7.2)]
    public void CameraFit_StretchesOnlyWhenTheRatioIsOffByMoreThanAHundredth(float w, float h, double scaleX, double scaleY, double? ortho)
    {
        var target = _f.Root.AddChild(new Node("table"));
        var panel = _f.Root.AddChild(new Node("panel") { Size = new Vector2(100, 100) });
        var fit = _f.Add(new CameraSizeController { screenSize = () => new Vector2(w, h), scaleTargets = [target], resizeTargets = [panel] });
        Assert.Equal((float)scaleX, target.LocalScale.X, 4);
        Assert.Equal((float)scaleY, target.LocalScale.Y, 4);
        Assert.Equal(new Vector2(100 * (float)scaleX, 100 * (float)scaleY), panel.Size, new Vector2Comparer(0.01f));
        if (ortho is null) Assert.Null(fit.orthographicSize);
        else Assert.Equal((float)ortho.Value, fit.orthographicSize!.Value, 3);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private (SafeAreaCanvasHelper Helper, Node SafeArea) Canvas(ScreenState state)
    {
        var canvas = _f.Root.AddChild(new Node("canvas") { Size = new Vector2(1920, 1080) });
        // The helper is not handed this node, so it has to find it under the canvas; the child is
        // therefore added before the component.
        var safe = canvas.AddChild(new Node("SafeArea"));
        var helper = canvas.AddComponent(new SafeAreaCanvasHelper(new SafeAreaScreen(() => state)));
        _f.Host.Frame(0);
        return (helper, safe);
    }

    [Theory]
    [InlineData(ScreenOrientation.LandscapeLeft, 0.05f, 1.0f)]
    [InlineData(ScreenOrientation.LandscapeRight, 0.0f, 0.95f)]
    [InlineData(ScreenOrientation.Portrait, 0.05f, 0.95f)]
    public void CanvasSafeArea_InsetsOnlyTheCutOutSideInLandscape(ScreenOrientation orientation, float minX, float maxX)
    {
        // The safe rectangle runs from x 100 to 1900 of 2000 and from y 20 to 980 of 1000, giving
        // anchors 0.05, 0.95, 0.02 and 0.98. Landscape left keeps the right anchor at 1, landscape
        // right keeps the left one at 0, and portrait insets both.
        var state = new ScreenState(orientation, new Vector2(2000, 1000), new RectF(100, 20, 1800, 960));
        var (helper, safe) = Canvas(state);
        var applied = 0;
        helper.onSafeAreaApplied.AddListener(() => applied++);
        helper.ApplySafeArea();
        var (min, max) = RectAnchors.Of(safe);
        Assert.Equal(minX, min.X, 4);
        Assert.Equal(maxX, max.X, 4);
        Assert.Equal(0.02f, min.Y, 4);
        Assert.Equal(0.98f, max.Y, 4);
        Assert.Equal(1, applied);
        // A null argument must not raise the applied event again, so the count stays at 1.
        helper.ApplySafeArea(null);
        Assert.Equal(1, applied);
    }

    [Fact]
    public void PanelSafeArea_WidensAndShiftsOnItsSide_AndRestoresOtherwise()
    {
        // The safe rectangle starts at x 80, so the panel grows from 300 to 380 and the child
        // anchored to the left edge moves from 10 to 90. The centred child moves by 20, and the
        // left padding gains 40 on top of the 80.
        var state = new ScreenState(ScreenOrientation.LandscapeLeft, new Vector2(2000, 1000), new RectF(80, 0, 1920, 1000));
        var panel = _f.Root.AddChild(new Node("left") { Size = new Vector2(300, 1000) });
        var edge = panel.AddChild(new Node("edge") { Anchor = new Vector2(0, 0.5f), AnchoredPosition = new Vector2(10, 0) });
        var centred = panel.AddChild(new Node("mid") { AnchoredPosition = new Vector2(0, 5) });
        var padding = new LayoutPadding { left = 12, right = 3 };
        var helper = panel.AddComponent(new SafeAreaContentHelper(new SafeAreaScreen(() => state)) { uiOrientation = UiOrientation.LEFT, toMoveRectTransform = [edge, centred], toMoveLayoutGroup = [padding] });
        _f.Host.Frame(0);

        helper.ApplySafeArea();
        Assert.Equal(380f, panel.Size.X);
        Assert.Equal(new Vector2(90, 0), edge.AnchoredPosition);
        Assert.Equal(new Vector2(20, 5), centred.AnchoredPosition);
        Assert.Equal(12 + 80 + 40, padding.left);

        // The screen's delegate captures this variable, so reassigning it is enough for the helper
        // to see the new orientation. A left panel has no inset here and must return to its first
        // values, not to shifted ones.
        state = state with { Orientation = ScreenOrientation.LandscapeRight };
        helper.ApplySafeArea();
        Assert.Equal(300f, panel.Size.X);
        Assert.Equal(new Vector2(10, 0), edge.AnchoredPosition);
        Assert.Equal(12, padding.left);

        // Shifts on the right are negative and start from the original positions: 10 - 80 = -70
        // for the edge child, and half the inset, -40, for the centred one.
        helper.uiOrientation = UiOrientation.RIGHT;
        helper.ApplySafeArea();
        Assert.Equal(new Vector2(-70, 0), edge.AnchoredPosition);
        Assert.Equal(new Vector2(-40, 5), centred.AnchoredPosition);
        Assert.Equal(3 + 80, padding.right);
    }

    [Fact]
    public void ScreenChanges_RefitEveryLiveHelperOfThatScreen_AndNoneOfAnother()
    {
        var state = new ScreenState(ScreenOrientation.LandscapeLeft, new Vector2(2000, 1000), new RectF(100, 0, 1800, 1000));
        var screen = new SafeAreaScreen(() => state);
        // Reads the same state as the first screen, so any difference in the panel called
        // elsewhere comes from which screen its helper belongs to. That panel staying at 300 also
        // shows that starting a content helper does not widen it.
        var other = new SafeAreaScreen(() => state);
        var canvas = _f.Root.AddChild(new Node("canvas") { Size = new Vector2(1920, 1080) });
        var safe = canvas.AddChild(new Node("SafeArea"));
        canvas.AddComponent(new SafeAreaCanvasHelper(screen));
        var panel = _f.Root.AddChild(new Node("left") { Size = new Vector2(300, 1000) });
        panel.AddComponent(new SafeAreaContentHelper(screen) { uiOrientation = UiOrientation.LEFT });
        var elsewhere = _f.Root.AddChild(new Node("elsewhere") { Size = new Vector2(300, 1000) });
        elsewhere.AddComponent(new SafeAreaContentHelper(other) { uiOrientation = UiOrientation.LEFT });
        _f.Host.Frame(0);
        Assert.Equal((ScreenOrientation.LandscapeLeft, new Vector2(2000, 1000)), (screen.LastOrientation, screen.LastResolution));
        var told = 0;
        screen.OnResolutionOrOrientationChanged += () => told++;

        screen.OrientationChanged();
        Assert.Equal(1, told);
        Assert.Equal(0.05f, RectAnchors.Of(safe).Min.X, 4);
        Assert.Equal(400f, panel.Size.X);
        Assert.Equal(300f, elsewhere.Size.X);

        // A safe-area change refits the helpers without raising the resolution or orientation
        // event, so the listener's count stays at 1 although the orientation differs.
        state = state with { Orientation = ScreenOrientation.LandscapeRight };
        screen.SafeAreaChanged();
        Assert.Equal(1, told);
        Assert.Equal(0f, RectAnchors.Of(safe).Min.X, 4);
        Assert.Equal(0.95f, RectAnchors.Of(safe).Max.X, 4);
        Assert.Equal(300f, panel.Size.X);
    }
}
