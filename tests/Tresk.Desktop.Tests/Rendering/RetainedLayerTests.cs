/*
 * Checks how RetainedLayer chooses, frame by frame, between drawing directly, repainting a kept
 * picture and reusing it. Each Plan call builds the draw list and compares it with what the layer
 * remembers, so it stands for one frame and changes must be made between calls. The number in a
 * LayerPlan is how many items, counted from the bottom, the picture holds.
 */
using System.Numerics;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Nodes;
using Tresk.Engine.Rendering;

namespace Tresk.Desktop.Tests.Rendering;

public sealed class RetainedLayerTests
{
    /// <summary>A table-like tree: ten still panels, a pulsing notice with its text, and a hint drawn over everything.</summary>
    private sealed class Fixture
    {
        public readonly Node Root = new("root");
        public readonly List<PanelNode> Still = new();
        public readonly PanelNode Pulse;
        public readonly TextNode PulseText;
        public readonly DrawList List = new();
        public readonly RetainedLayer Layer = new();

        public Fixture()
        {
            // Draw order is the index order here: the panels are items 0 to 9, the pulse 10, its
            // text 11 and the hint 12, 13 in all.
            for (var i = 0; i < 10; i++)
                Still.Add(Root.AddChild(new PanelNode($"still{i}") { Size = new Vector2(50, 50), AnchoredPosition = new Vector2(i * 60, 0) }));
            Pulse = Root.AddChild(new PanelNode("pulse") { Size = new Vector2(200, 40), SortingOrder = 150 });
            PulseText = Pulse.AddChild(new TextNode("pulse.text", "Your turn"));
            Root.AddChild(new TextNode("hint", "F1  help") { SortingOrder = 300 });
        }

        public LayerPlan Plan()
        {
            List.Build(Root);
            return Layer.Plan(List.Items);
        }
    }

    [Fact]
    public void APulseOverStillNodes_IsDrawnOverTheKeptPicture_WhichIsPaintedOnce()
    {
        var f = new Fixture();
        // The first frame has nothing to compare with; the second finds all 13 items unchanged and
        // paints them, and the third can reuse that.
        Assert.Equal(LayerAction.Direct, f.Plan().Action);
        Assert.Equal(new LayerPlan(LayerAction.Rebuild, 13), f.Plan());
        Assert.Equal(new LayerPlan(LayerAction.Reuse, 13), f.Plan());

        f.Pulse.Alpha = 0.6f;
        // The pulse is item 10, so the picture shrinks to the ten panels below it and later fades
        // leave it valid.
        Assert.Equal(new LayerPlan(LayerAction.Rebuild, 10), f.Plan());
        for (var i = 0; i < 5; i++)
        {
            f.Pulse.Alpha = 0.45f + i * 0.1f;
            Assert.Equal(new LayerPlan(LayerAction.Reuse, 10), f.Plan());
        }
    }

    /// <summary>Changes to the seventh still panel (or round it), and the first item that differs afterwards.</summary>
    private static readonly Dictionary<string, (Action<Fixture> Apply, int FirstChanged)> Changes = new()
    {
        { "moved", (f => f.Still[6].AnchoredPosition += new Vector2(3, 0), 6) },
        { "recoloured", (f => f.Still[6].Color = Rgba.Black, 6) },
        { "faded", (f => f.Still[6].Alpha = 0.5f, 6) },
        { "hidden", (f => f.Still[6].SetActive(false), 6) },
        { "raised", (f => f.Still[6].SortingOrder = 10, 6) },
        { "child added", (f => f.Still[6].AddChild(new PanelNode("badge") { Size = Vector2.One }), 7) },
        { "text changed", (f => f.PulseText.Text = "Play a card", 11) },
    };

    public static TheoryData<string> ChangesUnderTheKeptPart => new(Changes.Keys);

    [Theory]
    [MemberData(nameof(ChangesUnderTheKeptPart))]
    public void AChangeInsideTheKeptPart_RepaintsItUpToTheChangedNode(string change)
    {
        var f = new Fixture();
        f.Plan();
        f.Plan();
        // A child is drawn after its parent, so adding one first differs at 7, while hiding or
        // raising the panel puts the next one at 6.
        Changes[change].Apply(f);
        Assert.Equal(new LayerPlan(LayerAction.Rebuild, Changes[change].FirstChanged), f.Plan());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChangesNearTheBottom_DrawEverythingDirectly_AndStillnessLaterKeepsAPictureAgain(bool moveTheRoot)
    {
        var f = new Fixture();
        f.Plan();
        f.Plan();
        if (moveTheRoot) f.Root.AnchoredPosition = Vector2.One;
        else f.Still[1].AnchoredPosition += Vector2.One;
        // With the first change at item 0 or 1, too little lies below it to keep.
        Assert.Equal(LayerAction.Direct, f.Plan().Action);
        Assert.Equal(new LayerPlan(LayerAction.Rebuild, 13), f.Plan());
    }

    [Fact]
    public void TheKeptPart_GrowsOnlyByAFewItemsAtOnce()
    {
        var f = new Fixture();
        f.Plan();
        f.Still[4].Color = Rgba.Black;
        Assert.Equal(new LayerPlan(LayerAction.Rebuild, 4), f.Plan());
        // Items 4..6 settle: not worth a repaint yet.
        f.Still[7].Color = Rgba.Black;
        // The unchanged run now reaches 7, only 3 items more than the picture holds; the next
        // change leaves 9, and 5 more are worth a repaint.
        Assert.Equal(new LayerPlan(LayerAction.Reuse, 4), f.Plan());
        f.Still[9].Color = Rgba.Black;
        Assert.Equal(new LayerPlan(LayerAction.Rebuild, 9), f.Plan());
    }

    [Fact]
    public void AfterInvalidate_TheKeptPictureIsPaintedAgain()
    {
        var f = new Fixture();
        f.Plan();
        f.Plan();
        f.Layer.Invalidate();
        // Without Invalidate this frame would be Reuse; it is not Direct, because the items are
        // still known to be unchanged.
        Assert.Equal(new LayerPlan(LayerAction.Rebuild, 13), f.Plan());
    }
}
