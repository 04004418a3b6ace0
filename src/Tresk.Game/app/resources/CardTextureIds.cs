namespace Tresk.Game.App.Resources;

/// <summary>
/// Texture ids of the card art the desktop paints at start-up. Card faces are "card/1" … "card/54"
/// by raw card value (hearts 1–13, clubs 14–26, diamonds 27–39, spades 40–52, each from the 2 up
/// to the ace; 53 the black joker, 54 the red joker) and the back is "card/back".
/// </summary>
public static class CardTextureIds
{
    public const string CardPrefix = "card/";

    public const string CardBack = "card/back";

    /// <summary>Card art is drawn at this pixel size (width × height).</summary>
    public const int CardPixelWidth = 250;

    public const int CardPixelHeight = 350;

    /// <summary>The face of raw value <paramref name="rawValue"/> (1..54); anything else gives the back.</summary>
    public static string CardFace(int rawValue) => rawValue is >= 1 and <= 54 ? CardPrefix + rawValue : CardBack;

    /// <summary>The raw value a card texture id names, or 0 for the back and other ids.</summary>
    public static int RawValueOf(string textureId) =>
        textureId.StartsWith(CardPrefix, StringComparison.Ordinal)
        && int.TryParse(textureId.AsSpan(CardPrefix.Length), out var v) && v is >= 1 and <= 54 ? v : 0;
}
