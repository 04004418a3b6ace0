using com.kelm.cardgames.quill.views;
using System.Numerics;

namespace Tresk.Game.App.Table;

/// <summary>
/// Where everything sits on the table, in design units from the screen centre (y up). The middle
/// keeps to the 1920 × 1080 design area, which every window shape shows whole; the corner pieces
/// are anchored to the window's corners, so wider or taller windows only add felt around them.
/// </summary>
public static class TableLayout
{
    public const float HandY = -385;

    /// <summary>Scale of the cards on the board against those in the user's hand.</summary>
    public const float BoardCardScale = 0.72f;

    /// <summary>Seat anchors by screen place: 0 the user, 1 right, 2 top (the partner), 3 left.</summary>
    public static readonly Vector2[] SeatAnchors =
    [
        new(0, HandY),
        new(760, 70),
        new(0, 430),
        new(-760, 70),
    ];

    /// <summary>
    /// Where each place's card lands in the middle: the four meet in a cross. The partner's card sits
    /// a little low, clear of its tricks label when a banner moves that seat down.
    /// </summary>
    public static readonly Vector2[] BoardSpots =
    [
        new(0, -110),
        new(205, 10),
        new(0, 112),
        new(-205, 10),
    ];

    /// <summary>Slight turns of the cards on the board, so the trick looks dropped rather than printed.</summary>
    public static readonly float[] BoardAngles = [0, 6, -3, -6];

    /// <summary>Bid bubbles stand beside the badge, towards the middle.</summary>
    public static readonly Vector2[] BubbleOffsets =
    [
        new(0, 190),
        new(-200, 0),
        new(0, -110),
        new(200, 0),
    ];

    /// <summary>
    /// The user's bid bubble and trump badge, from the user's seat anchor: right of the hand, clear of
    /// the cards, the dealer marker (left of the hand) and the choosers above.
    /// </summary>
    public static readonly Vector2 UserCallOffset = new(650, 60);

    /// <summary>
    /// The dealer marker beside each badge; at the side seats it sits beside the tricks label, towards
    /// the middle and below the bid bubble, so it covers neither.
    /// </summary>
    public static readonly Vector2[] DealerChipOffsets =
    [
        new(-590, 60),
        new(-110, -86),
        new(-190, 0),
        new(110, -86),
    ];

    public static readonly Vector2 DeckPosition = new(0, 10);

    public static readonly Vector2 ChooserPosition = new(0, 40);

    /// <summary>The "Your turn" notice, just above the hand: clear of a card raised by the keyboard or the pointer.</summary>
    public static readonly Vector2 TurnNotifierPosition = new(0, -172);

    /// <summary>The small scoreboard's offset from the top-left corner.</summary>
    public static readonly Vector2 SmallScoreboardOffset = new(200, -100);

    public static readonly Vector2 SmallScoreboardSize = new(360, 160);

    /// <summary>The trump tile stands just right of the small scoreboard, as tall as it.</summary>
    public static readonly Vector2 TrumpTileSize = new(130, 160);

    public static readonly Vector2 TrumpTileOffset = SmallScoreboardOffset + new Vector2(SmallScoreboardSize.X / 2 + 16 + TrumpTileSize.X / 2, 0);

    /// <summary>The top-right buttons' offset from that corner (the rightmost button's centre).</summary>
    public static readonly Vector2 CornerButtonsOffset = new(-95, -60);

    public static readonly Vector2 CornerButtonSize = new(150, 64);

    /// <summary>The key hint's offset from the bottom-left corner.</summary>
    public static readonly Vector2 KeyHintOffset = new(175, 30);
}
