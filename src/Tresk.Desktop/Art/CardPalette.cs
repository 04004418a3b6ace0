using com.kelm.cardgames.views;
using Raylib_cs;
using Tresk.Desktop.Rendering;

namespace Tresk.Desktop.Art;

/// <summary>Paper, edge and back colours of the faces; the suit inks come from <see cref="SuitInk"/>.</summary>
internal static class CardPalette
{
    public static readonly Color Red = Colours.From(SuitInk.Red);
    public static readonly Color Black = Colours.From(SuitInk.Black);
    public static readonly Color Paper = new(252, 250, 244, 255);
    public static readonly Color Edge = new(120, 120, 128, 255);
    public static readonly Color Gold = new(214, 168, 52, 255);
    public static readonly Color BackBlue = new(28, 58, 120, 255);
    public static readonly Color BackLine = new(76, 118, 190, 255);

    /// <summary>The suit's ink from the one table of suit colours; the jokers are red or black.</summary>
    public static Color Ink(CardFace face, bool fourColour) => face.Suit == CardSuit.Joker
        ? face.IsRedJoker ? Red : Black
        : Colours.From(SuitInk.Of((int)face.Suit, fourColour));

    /// <summary>A pale wash of <paramref name="ink"/> over the paper, for the panels of court cards.</summary>
    public static Color Wash(Color ink, float amount) => new(
        (byte)(Paper.R + (ink.R - Paper.R) * amount),
        (byte)(Paper.G + (ink.G - Paper.G) * amount),
        (byte)(Paper.B + (ink.B - Paper.B) * amount),
        (byte)255);
}
