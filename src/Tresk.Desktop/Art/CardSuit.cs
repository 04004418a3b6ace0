namespace Tresk.Desktop.Art;

/// <summary>The suits in the order of the raw card encoding, and the joker pseudo-suit.</summary>
internal enum CardSuit
{
    Hearts = 0,
    Clubs = 1,
    Diamonds = 2,
    Spades = 3,
    Joker = 4,
}
