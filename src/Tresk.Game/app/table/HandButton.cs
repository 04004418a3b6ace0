using System.Numerics;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

/// <summary>The look of the buttons that stand by the user's hand (Hint, Claim): flat, rounded, over the cards.</summary>
public static class HandButton
{
    /// <summary>Above the hand's cards, below the table's popups.</summary>
    public const int DrawOrder = 250;

    /// <summary>A button by the hand under <paramref name="root"/>, its label filling it at <paramref name="fontSize"/>.</summary>
    public static ButtonNode Build(Node root, string name, string label, Vector2 size, Vector2 position, Rgba color, float fontSize)
    {
        var button = root.AddChild(new ButtonNode(name, label)
        {
            Size = size,
            AnchoredPosition = position,
            Color = color,
            CornerRadius = 20,
            SortingOrder = DrawOrder,
        });
        button.Label!.FontSize = fontSize;
        button.Label.Size = size;
        return button;
    }
}
