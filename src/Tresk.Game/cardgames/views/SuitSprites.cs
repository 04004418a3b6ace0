using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>The suit symbols as pictures, drawn with the shipped font's glyphs in the cards' ink.</summary>
public static class SuitSprites
{
    private static readonly string[] Names = ["heart", "club", "diamond", "spade"];
    private static readonly ViewSprite[] TwoColour = Build(fourColour: false);
    private static readonly ViewSprite[] FourColour = Build(fourColour: true);

    /// <summary>The suit picture by trump type (hearts 0, clubs 1, diamonds 2, spades 3), inked like the cards.</summary>
    public static ViewSprite Of(int suit, bool fourColour) => (fourColour ? FourColour : TwoColour)[Math.Clamp(suit, 0, 3)];

    /// <summary>Suit pictures in trump-type order, in the two-colour ink.</summary>
    public static IReadOnlyList<ViewSprite> Suits => TwoColour;

    /// <summary>Suit pictures in trump-type order, inked like the cards.</summary>
    public static IReadOnlyList<ViewSprite> SuitsIn(bool fourColour) => fourColour ? FourColour : TwoColour;

    private static ViewSprite[] Build(bool fourColour) =>
        Names.Select((name, suit) => ViewSprite.OfGlyph(name, CardWords.SuitGlyph(suit), SuitInk.Of(suit, fourColour))).ToArray();
}
