using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.quill.views;

/// <summary>The shared frame of the table's choosers (bid and trump): a dark rounded panel with a gold rim that takes the pointer.</summary>
internal static class ChooserPanel
{
    public static PanelNode Create(Node parent, string name, Vector2 size, Vector2 position) =>
        parent.AddChild(new PanelNode(name)
        {
            Size = size,
            AnchoredPosition = position,
            Color = new Rgba(0.1f, 0.14f, 0.2f, 0.96f),
            BorderColor = new Rgba(1f, 0.86f, 0.45f, 0.7f),
            BorderWidth = 3,
            CornerRadius = 26,
            BlocksPointer = true,
            SortingOrder = 150,
        });
}
