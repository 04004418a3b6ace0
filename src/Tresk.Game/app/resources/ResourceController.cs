using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Resources;

/// <summary>
/// The card and avatar sprites a scene asks for by index, and the store page address. With
/// <see cref="keepAcrossScenes"/> the first controller stays for the process and later ones remove themselves.
/// </summary>
public sealed class ResourceController : Component
{
    public bool keepAcrossScenes = true;

    /// <summary>Card sprites; the last entry is the card back.</summary>
    public List<string> cardSprites = [];

    public List<string> avatarSprites = [];

    /// <summary>The store's details-page prefix, followed by the app's package identifier.</summary>
    public string storeDetailsPrefix = "";

    public string packageId = "";

    /// <summary>A controller filled with the game's own card art (54 faces, then the back) and avatars.</summary>
    public static ResourceController WithGameArt()
    {
        var loader = new ResourceLoader();
        var cards = new List<string>(loader.GetCardFronts(0) ?? []);
        if (loader.GetCardBack(0) is { } back) cards.Add(back);
        return new ResourceController { cardSprites = cards, avatarSprites = [.. AvatarTextureIds.All] };
    }

    public string StorePageUrl => storeDetailsPrefix + packageId;

    public string? GetCardSprite(int index) => index >= 0 && index < cardSprites.Count ? cardSprites[index] : null;

    public string? GetCardBack() => cardSprites.Count > 0 ? cardSprites[^1] : null;

    public string? GetAvatar(int index) => index >= 0 && index < avatarSprites.Count ? avatarSprites[index] : null;

    protected override void OnStart()
    {
        if (keepAcrossScenes) KeepFirstAcrossScenes();
    }
}
