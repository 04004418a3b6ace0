namespace Tresk.Game.App.Resources;

/// <summary>
/// The sprites of the resource folders, read when first asked for: card fronts (as a list of decks,
/// deck 0 from <see cref="SpriteFolders.CARD_FRONTS"/>), card backs, avatars and country flags.
/// Lookups outside a list give null.
/// </summary>
public sealed class ResourceLoader
{
    private readonly Func<string, IReadOnlyList<string>> _load;
    private List<IReadOnlyList<string>>? _cardFronts;
    private IReadOnlyList<string>? _cardBacks;
    private IReadOnlyList<string>? _avatars;
    private IReadOnlyList<string>? _flags;

    public ResourceLoader(Func<string, IReadOnlyList<string>>? load = null) => _load = load ?? SpriteFolders.Load;

    private List<IReadOnlyList<string>> CardFronts => _cardFronts ??= [_load(SpriteFolders.CARD_FRONTS)];

    private IReadOnlyList<string> CardBacks => _cardBacks ??= _load(SpriteFolders.CARD_BACKS);

    private IReadOnlyList<string> Avatars => _avatars ??= _load(SpriteFolders.AVATARS);

    private IReadOnlyList<string> Flags => _flags ??= _load(SpriteFolders.COUNTRY_FLAGS);

    public IReadOnlyList<string>? GetCardFronts(int deckIndex) => At(CardFronts, deckIndex);

    public string? GetCardFront(int deckIndex, int cardIndex) => GetCardFronts(deckIndex) is { } deck ? At(deck, cardIndex) : null;

    public IReadOnlyList<string> GetCardBacks() => CardBacks;

    public string? GetCardBack(int deckIndex) => At(CardBacks, deckIndex);

    public string? GetAvatar(int index) => At(Avatars, index);

    public string? GetFlag(int index) => At(Flags, index);

    /// <summary>The flag whose sprite name is the ISO country id, e.g. "sprites/countryFlags/NO" for "NO".</summary>
    public string? GetFlag(string isoCountryId)
    {
        foreach (var f in Flags)
            if (string.Equals(SpriteName(f), isoCountryId, StringComparison.OrdinalIgnoreCase)) return f;
        return null;
    }

    private static string SpriteName(string id)
    {
        var slash = id.LastIndexOf('/');
        return slash < 0 ? id : id[(slash + 1)..];
    }

    private static T? At<T>(IReadOnlyList<T> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;
}
