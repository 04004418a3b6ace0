using System.Numerics;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// Builds the card layer of a table: a board node that scales table units (the units hands, played
/// sets and card views work in) up to design units, and the card containers on it. Positions given
/// here are in table units, from the centre of the screen (the design area is 19.2 × 10.8 units).
/// </summary>
public static class TableBoard
{
    public const float DESIGN_UNITS_PER_TABLE_UNIT = CardView.PIXELS_PER_UNIT;

    public static Node Create(Node parent, string name = "board") =>
        parent.AddChild(new Node(name) { LocalScale = new Vector3(DESIGN_UNITS_PER_TABLE_UNIT, DESIGN_UNITS_PER_TABLE_UNIT, 1) });

    /// <summary>The deck at <paramref name="localPosition"/> with its card views already created (and the deck hidden).</summary>
    public static DeckView CreateDeck(Node board, Vector3 localPosition, CardTemplate? template = null)
    {
        var deck = board.AddChild(new Node("deck") { LocalPosition = localPosition }).AddComponent(new DeckView());
        if (template is not null) deck.template = template;
        deck.Create();
        return deck;
    }

    /// <summary>A hand at <paramref name="localPosition"/>; a hidden hand shows, turns and takes no cards.</summary>
    public static HandView CreateHand(Node board, string name, Vector3 localPosition, bool isVisible)
    {
        var node = board.AddChild(new Node(name) { LocalPosition = localPosition });
        return node.AddComponent(new HandView
        {
            isCardVisible = isVisible,
            isCardPublic = isVisible,
            isCardTouchable = isVisible,
        });
    }

    /// <summary>A seat's place on the board, where its cards lie turned by <paramref name="angle"/> degrees.</summary>
    public static PlayedSetView CreatePlayedSet(Node board, string name, Vector3 localPosition, float angle)
    {
        var node = board.AddChild(new Node(name) { LocalPosition = localPosition });
        return node.AddComponent(new PlayedSetView { cardLocalEularAngle = angle });
    }
}
