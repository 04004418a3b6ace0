using System.Numerics;

namespace com.kelm.cardgames.views;

/// <summary>
/// Where one place at the table sits in the 1920 × 1080 design space (origin at the centre, y up):
/// the seat anchor (its hand is moved there), and from it the badge, the dealer-marker anchor and,
/// from the badge, the bid bubble, which leans towards the middle of the table.
/// </summary>
public sealed record SeatPlacement(Vector2 Anchor, Vector2 BadgeOffset, Vector2 BubbleOffset, Vector2 DealerChipOffset, bool IsTop)
{
    /// <summary>The four places by view position: the user at the bottom, then right, top (the partner) and left.</summary>
    public static IReadOnlyList<SeatPlacement> FourSeats { get; } =
    [
        new(new Vector2(0, -400), new Vector2(-640, -20), new Vector2(0, 125), new Vector2(-470, 60), false),
        new(new Vector2(790, 60), new Vector2(0, -175), new Vector2(-215, 0), new Vector2(-115, 40), false),
        new(new Vector2(0, 385), new Vector2(-430, 40), new Vector2(235, 0), new Vector2(-150, -70), true),
        new(new Vector2(-790, 60), new Vector2(0, -175), new Vector2(215, 0), new Vector2(115, 40), false),
    ];

    public SeatView Build(Tresk.Engine.Nodes.Node parent, string name) =>
        SeatView.Build(parent, name, Anchor, BadgeOffset, BubbleOffset, DealerChipOffset, IsTop);
}
