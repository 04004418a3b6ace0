using Raylib_cs;

namespace Tresk.Desktop.Art;

/// <summary>Ink colours of the faces; the four-colour deck gives clubs green and diamonds blue.</summary>
internal static class CardPalette
{
    public static readonly Color Red = new(200, 16, 46, 255);
    public static readonly Color Black = new(22, 22, 26, 255);
    public static readonly Color Blue = new(24, 86, 190, 255);
    public static readonly Color Green = new(22, 122, 52, 255);
    public static readonly Color Paper = new(252, 250, 244, 255);
    public static readonly Color Edge = new(120, 120, 128, 255);
    public static readonly Color Gold = new(214, 168, 52, 255);
    public static readonly Color BackBlue = new(28, 58, 120, 255);
    public static readonly Color BackLine = new(76, 118, 190, 255);

    public static Color Ink(CardFace face, bool fourColour) => face.Suit switch
    {
        CardSuit.Hearts => Red,
        CardSuit.Diamonds => fourColour ? Blue : Red,
        CardSuit.Clubs => fourColour ? Green : Black,
        CardSuit.Spades => Black,
        _ => face.IsRedJoker ? Red : Black,
    };

    /// <summary>A pale wash of <paramref name="ink"/> over the paper, for the panels of court cards.</summary>
    public static Color Wash(Color ink, float amount) => new(
        (byte)(Paper.R + (ink.R - Paper.R) * amount),
        (byte)(Paper.G + (ink.G - Paper.G) * amount),
        (byte)(Paper.B + (ink.B - Paper.B) * amount),
        (byte)255);
}
