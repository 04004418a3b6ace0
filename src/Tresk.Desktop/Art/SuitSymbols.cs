namespace Tresk.Desktop.Art;

/// <summary>The font codepoints used to draw suits, and every extra codepoint the fonts must load for them.</summary>
internal static class SuitSymbols
{
    public const int Heart = 0x2665;
    public const int Club = 0x2663;
    public const int Diamond = 0x2666;
    public const int Spade = 0x2660;
    public const int Star = 0x2605;

    public static readonly int[] All = [Heart, Club, Diamond, Spade, Star];

    public static int Codepoint(CardSuit suit) => suit switch
    {
        CardSuit.Hearts => Heart,
        CardSuit.Clubs => Club,
        CardSuit.Diamonds => Diamond,
        CardSuit.Spades => Spade,
        _ => Star,
    };
}
