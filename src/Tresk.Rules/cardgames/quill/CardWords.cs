using System.Globalization;

namespace com.kelm.cardgames.quill;

/// <summary>
/// Cards as the player reads them. During a game the trump suit is played in the spade block, so a
/// raw value's block is not always the suit on its face; these helpers give the face.
/// </summary>
public static class CardWords
{
    /// <summary>The suit on the face of a card in <paramref name="block"/> while <paramref name="trumpType"/> is trumps.</summary>
    public static int ShownSuit(int block, int trumpType)
    {
        if (trumpType is < CardUtil.HEART or >= CardUtil.SPADE || block is < CardUtil.HEART or > CardUtil.SPADE) return block;
        if (block == CardUtil.SPADE) return trumpType;
        return block == trumpType ? CardUtil.SPADE : block;
    }

    /// <summary>The raw value the card's face shows (its value with spades as trumps); jokers and 0 are unchanged.</summary>
    public static int ShownRaw(int raw, int trumpType)
    {
        if (raw is <= 0 or > 52) return raw;
        var block = CardUtil.GetCardSuit(raw);
        return raw + 13 * (ShownSuit(block, trumpType) - block);
    }

    public static string SuitGlyph(int suit) => suit switch
    {
        CardUtil.HEART => "\u2665",
        CardUtil.CLUB => "\u2663",
        CardUtil.DIAMOND => "\u2666",
        CardUtil.SPADE => "\u2660",
        _ => "",
    };

    /// <summary>"♠ 9", "♥ 10", "♦ A", "red joker".</summary>
    public static string Name(int raw, int trumpType)
    {
        if (raw == QuillDeck.RED_JOKER) return "red joker";
        if (raw == QuillDeck.BLACK_JOKER) return "black joker";
        if (raw <= 0) return "";
        var rank = CardUtil.GetCardRankZero(raw);
        var text = rank == CardUtil.RANK_10 ? "10" : CardUtil.GetCardRankOneString(raw);
        return SuitGlyph(ShownSuit(CardUtil.GetCardSuit(raw), trumpType)) + " " + text;
    }

    /// <summary>Seat names as the table shows them: "You", "Right", "Top", "Left".</summary>
    public static string SeatName(int seat) => seat switch
    {
        0 => "You",
        1 => "Right",
        2 => "Top",
        3 => "Left",
        _ => seat.ToString(CultureInfo.InvariantCulture),
    };
}
