using System.Numerics;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace Tresk.Desktop.Tests.Rendering;

public sealed class ChangedBoxTests
{
    private static readonly PixelBox Window = new(0, 0, 1280, 720);

    /// <summary>Ten still panels, a pulsing notice with its text, and a hint over everything; each item's window box is given by the test.</summary>
    private sealed class Fixture
    {
        public readonly Node Root = new("root");
        public readonly PanelNode Pulse;
        public readonly TextNode PulseText;
        public readonly DrawList List = new();
        public readonly RetainedLayer Layer = new();
        public readonly ChangedBox Changed = new();
        public readonly Dictionary<Node, PixelBox> Boxes = new();

        public LayerPlan LastPlan { get; private set; }

        public Fixture()
        {
            for (var i = 0; i < 10; i++)
                Place(Root.AddChild(new PanelNode($"still{i}") { Size = new Vector2(50, 50) }), new PixelBox(i * 60, 0, 50, 50));
            Pulse = Place(Root.AddChild(new PanelNode("pulse") { Size = new Vector2(200, 40), SortingOrder = 150 }), new PixelBox(500, 400, 200, 40));
            PulseText = Place(Pulse.AddChild(new TextNode("pulse.text", "Your turn")), new PixelBox(520, 405, 160, 30));
            Place(Root.AddChild(new TextNode("hint", "F1  help") { SortingOrder = 300 }), new PixelBox(0, 600, 1280, 120));
        }

        public T Place<T>(T node, PixelBox box) where T : Node
        {
            Boxes[node] = box;
            return node;
        }

        /// <summary>Plans a frame as the renderer does and returns where it differs from the last.</summary>
        public PixelBox? Frame()
        {
            List.Build(Root);
            LastPlan = Layer.Plan(List.Items);
            var boxes = Changed.Measure(List.Count);
            for (var i = 0; i < List.Count; i++) boxes[i] = Boxes[List.Items[i].Node];
            return Changed.Damage(Layer, Window);
        }

        /// <summary>Frames until the pulse is drawn over a kept picture of the still panels.</summary>
        public void SettleWithPulseFading()
        {
            Assert.Null(Frame());
            Frame();
            Pulse.Alpha = 0.6f;
            Assert.Equal(new PixelBox(500, 400, 200, 40), Frame());
        }
    }

    [Fact]
    public void AFadingPulse_ChangesOnlyItsOwnBox_NotTheStillHintDrawnOverIt()
    {
        var f = new Fixture();
        f.SettleWithPulseFading();
        for (var i = 0; i < 3; i++)
        {
            f.Pulse.Alpha = 0.45f + i * 0.2f;
            Assert.Equal(new PixelBox(500, 400, 200, 40), f.Frame());
        }

        // Nothing changed: nothing to show, yet the frames stay comparable.
        Assert.True(f.Frame() is { IsEmpty: true });
    }

    [Fact]
    public void AMovingPulse_ChangesWhereItWasAndWhereItIs()
    {
        var f = new Fixture();
        f.SettleWithPulseFading();
        f.Pulse.AnchoredPosition += new Vector2(30, 0);
        f.Place(f.Pulse, new PixelBox(530, 400, 200, 40));
        Assert.Equal(new PixelBox(500, 400, 230, 40), f.Frame());
    }

    [Fact]
    public void AnItemRemovedOverThePicture_ChangesEveryBoxFromItOn_InBothFrames()
    {
        var f = new Fixture();
        f.SettleWithPulseFading();
        f.Pulse.Alpha = 0.7f;
        f.Frame();
        f.PulseText.SetActive(false);
        var box = f.Frame();
        // Only the text went: the hint after it, one place earlier now, is matched as the same item.
        Assert.Equal(new PixelBox(520, 405, 160, 30), box);
    }

    [Fact]
    public void ACardPutUnderTheStillItems_ChangesOnlyItsBox_ThoughNoKeptPictureIsUsed()
    {
        var f = new Fixture();
        f.SettleWithPulseFading();
        // Drawn under everything, so every item moves one place up and nothing stays still to keep.
        var card = f.Place(f.Root.AddChild(new SpriteNode("card") { SortingOrder = -50 }), new PixelBox(300, 300, 70, 100));
        Assert.Equal(new PixelBox(300, 300, 70, 100), f.Frame());
        Assert.Equal(LayerAction.Direct, f.LastPlan.Action);

        card.AnchoredPosition += new Vector2(10, 0);
        f.Place(card, new PixelBox(310, 300, 70, 100));
        Assert.Equal(new PixelBox(310, 300, 70, 100).Union(new PixelBox(300, 300, 70, 100)), f.Frame());
    }

    [Fact]
    public void TwoItemsSwappingPlaces_CannotBothBeMatched()
    {
        var f = new Fixture();
        f.SettleWithPulseFading();
        var a = f.Root.Children.OfType<PanelNode>().First(n => n.Name == "still3");
        var b = f.Root.Children.OfType<PanelNode>().First(n => n.Name == "still7");
        a.SortingOrder = 10;
        b.SortingOrder = 5;
        var box = f.Frame();
        Assert.NotNull(box);
        // The two cannot both keep their order: at least one counts as changed, so its box is drawn again.
        Assert.True(box!.Value.Union(f.Boxes[a]) == box || box.Value.Union(f.Boxes[b]) == box);
        Assert.False(box.Value.IsEmpty);
    }

    [Theory]
    // Apart boxes stay apart; overlapping ones merge, also through a box that joins two others later.
    [InlineData(new[] { 0, 0, 10, 10, 100, 100, 10, 10 }, new[] { 0, 0, 10, 10, 100, 100, 10, 10 })]
    [InlineData(new[] { 0, 0, 10, 10, 5, 5, 10, 10 }, new[] { 0, 0, 15, 15 })]
    [InlineData(new[] { 0, 0, 10, 10, 30, 0, 10, 10, 8, 0, 24, 10 }, new[] { 0, 0, 40, 10 })]
    public void ClustersOfTheLastFrame_MergeOnlyBoxesThatOverlap(int[] boxes, int[] expected)
    {
        var changed = new ChangedBox();
        var span = changed.Measure(boxes.Length / 4);
        for (var i = 0; i < span.Length; i++) span[i] = new PixelBox(boxes[4 * i], boxes[4 * i + 1], boxes[4 * i + 2], boxes[4 * i + 3]);
        changed.Measure(0);
        var clusters = new List<PixelBox>();
        var area = changed.LastClusters(0, span.Length, Window, clusters);
        var want = Enumerable.Range(0, expected.Length / 4).Select(i => new PixelBox(expected[4 * i], expected[4 * i + 1], expected[4 * i + 2], expected[4 * i + 3])).ToList();
        Assert.Equal(want.OrderBy(b => b.X), clusters.OrderBy(b => b.X));
        Assert.Equal(want.Sum(b => (long)b.Area), area);
    }

    [Fact]
    public void AfterAFrameDrawnWithoutThePicture_NothingIsCompared()
    {
        var f = new Fixture();
        f.SettleWithPulseFading();
        f.Changed.Forget();
        f.Pulse.Alpha = 0.5f;
        Assert.Null(f.Frame());
        f.Pulse.Alpha = 0.8f;
        Assert.NotNull(f.Frame());
    }
}
