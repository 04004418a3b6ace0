using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// The ink of each suit, for the card faces and every suit symbol the table draws, so a symbol
/// beside the cards always matches them; the four-colour deck gives clubs green and diamonds blue.
/// </summary>
public static class SuitInk
{
    public static readonly Rgba Red = Rgba.FromBytes(200, 16, 46);
    public static readonly Rgba Black = Rgba.FromBytes(22, 22, 26);
    public static readonly Rgba Blue = Rgba.FromBytes(24, 86, 190);
    public static readonly Rgba Green = Rgba.FromBytes(22, 122, 52);

    /// <summary>The ink of a suit (hearts 0, clubs 1, diamonds 2, spades 3).</summary>
    public static Rgba Of(int suit, bool fourColour) => suit switch
    {
        CardUtil.HEART => Red,
        CardUtil.DIAMOND => fourColour ? Blue : Red,
        CardUtil.CLUB => fourColour ? Green : Black,
        _ => Black,
    };
}
