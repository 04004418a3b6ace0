/*
 * Assembles the bid chooser's node tree in code and connects it to a new BidView. Build makes the
 * panel, toggles and buttons first, hands them to the view's fields and attaches the view last,
 * because OnAttached subscribes only to buttons that are already set. The toggles get no captions
 * here; Prepare writes them when the view starts or is first shown.
 */
using System.Numerics;
using common.ui;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.quill.views;

public sealed partial class BidView
{
    public static readonly Vector2 PanelSize = new(900, 380);
    private static readonly Vector2 ToggleSize = new(136, 136);

    /// <summary>Builds the chooser at <paramref name="position"/> under <paramref name="parent"/>: five bid toggles over a pass and a bid button.</summary>
    public static BidView Build(Node parent, Vector2 position)
    {
        var root = ChooserPanel.Create(parent, "BidView", PanelSize, position);
        root.AddChild(new TextNode("title", "Your bid") { AnchoredPosition = new Vector2(0, 150), Size = new Vector2(600, 56), FontSize = 44 });

        var container = root.AddChild(new Node("toggles") { Size = new Vector2(PanelSize.X - 60, ToggleSize.Y), AnchoredPosition = new Vector2(0, 38) });
        var group = new ToggleGroup();
        var toggles = new List<ToggleNode>();
        // Matches the bids 5 to 9 that Prepare sets, since the toggle at index k stands for
        // minValue + k. With fewer toggles the top bids could not be picked; Prepare hides any
        // beyond the range.
        const int count = 5;
        var gap = 22f;
        // Centres the row in its container: 5 * 136 + 4 * 22 = 768, so toggle centres run from
        // -316 to 316 in steps of 158.
        var width = count * ToggleSize.X + (count - 1) * gap;
        for (var k = 0; k < count; k++)
        {
            var t = container.AddChild(new ToggleNode("bid" + k, "")
            {
                Size = ToggleSize,
                AnchoredPosition = new Vector2(-width / 2 + ToggleSize.X / 2 + k * (ToggleSize.X + gap), 0),
                Color = new Rgba(0.92f, 0.92f, 0.88f),
                CornerRadius = ToggleSize.X / 2,
                DisabledColor = new Rgba(0.45f, 0.45f, 0.45f, 0.5f),
            });
            t.Checkmark = t.AddChild(new PanelNode("bid" + k + ".on")
            {
                Size = ToggleSize,
                Color = new Rgba(0.95f, 0.7f, 0.15f),
                CornerRadius = ToggleSize.X / 2,
                BorderColor = Rgba.White,
                BorderWidth = 5,
            });
            // The checkmark is as large as the toggle, so the label sorts above it to stay
            // readable when the bid is selected.
            t.Label = t.AddChild(new TextNode("bid" + k + ".label") { Size = ToggleSize, FontSize = 64, Color = new Rgba(0.12f, 0.12f, 0.14f), SortingOrder = 1 });
            t.Group = group;
            toggles.Add(t);
        }

        var note = root.AddChild(new TextNode("note", "") { AnchoredPosition = new Vector2(0, -55), Size = new Vector2(PanelSize.X - 60, 36), FontSize = 28 });
        var pass = root.AddChild(MakeButton("pass", "Pass", new Vector2(-270, -128), new Rgba(0.45f, 0.18f, 0.16f)));
        var bid = root.AddChild(MakeButton("bid", "Bid", new Vector2(270, -128), new Rgba(0.16f, 0.48f, 0.24f)));
        // Narrower than the default 280 so that it fits between Pass, which ends at -130, and Bid,
        // which starts at 130.
        var hint = root.AddChild(MakeButton("hint", "Hint", new Vector2(0, -128), new Rgba(0.3f, 0.3f, 0.5f), new Vector2(200, 80)));

        var view = new BidView
        {
            btnBid = bid,
            btnPass = pass,
            btnHint = hint,
            toggles = toggles,
            bidViewRectTransform = root,
            toggleContainerRectTransform = container,
            note = note,
        };
        view.animator = root.AddComponent(new ScaleAnimator { scaleUpTime = view.showTime, scaleDownTime = view.hideTime });
        return root.AddComponent(view);
    }

    private static ButtonNode MakeButton(string name, string caption, Vector2 position, Rgba color, Vector2? buttonSize = null)
    {
        var size = buttonSize ?? new Vector2(280, 96);
        var b = new ButtonNode(name, caption) { Size = size, AnchoredPosition = position, Color = color, CornerRadius = 22 };
        b.Label!.FontSize = 44;
        b.Label.Size = size;
        return b;
    }
}
