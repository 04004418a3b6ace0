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
            var plan = Layer.Plan(List.Items);
            if (plan.Action == LayerAction.Direct)
            {
                Changed.Forget();
                return null;
            }

            var count = List.Count - plan.Covered;
            var boxes = Changed.Boxes(count);
            for (var i = 0; i < count; i++) boxes[i] = Boxes[List.Items[plan.Covered + i].Node];
            return Changed.Finish(plan.Covered, count, Layer, plan.Action == LayerAction.Reuse, Window);
        }

        /// <summary>Frames until the pulse is drawn over a kept picture of the still panels.</summary>
        public void SettleWithPulseFading()
        {
            Frame();
            Frame();
            Pulse.Alpha = 0.6f;
            Assert.Null(Frame());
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
        // The lists differ in length, so nothing past the first change can be matched: the text and the
        // hint (now one place earlier) count, the pulse before them does not.
        Assert.Equal(new PixelBox(0, 405, 1280, 315), box);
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
