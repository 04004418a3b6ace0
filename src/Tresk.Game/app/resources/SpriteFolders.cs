
namespace Tresk.Game.App.Resources;

/// <summary>The sprite folders the game asks for, and the texture ids each one holds.</summary>
public static class SpriteFolders
{
    public const string CARD_FRONTS = "sprites/cards/fronts/0";
    public const string CARD_BACKS = "sprites/cards/backs";
    public const string AVATARS = "sprites/avatars";
    public const string COUNTRY_FLAGS = "sprites/countryFlags";

    /// <summary>Every texture id of <paramref name="folder"/>, in order; an unknown folder holds none.</summary>
    public static IReadOnlyList<string> Load(string folder) => folder switch
    {
        CARD_FRONTS => Enumerable.Range(1, 54).Select(CardTextureIds.CardFace).ToArray(),
        CARD_BACKS => [CardTextureIds.CardBack],
        AVATARS => AvatarTextureIds.All,
        // No flag art ships with the game; lookups by country then find nothing.
        _ => [],
    };
}
