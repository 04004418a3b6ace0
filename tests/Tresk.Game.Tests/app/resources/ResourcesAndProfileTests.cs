/*
 * Checks the art lookups and the small profile and avatar views that display art. The view tests
 * fill in the nodes by hand and call the methods directly, with no scene running. The controller's
 * lifetime test needs a headless host, because it depends on scene loads and on the steps that
 * follow them. The loader test passes in its own folder reader, so it can count reads and supply
 * its own flags.
 */
using cardgames.stats;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Game.App.Resources;

namespace Tresk.Game.Tests.App.Resources;

public sealed class ResourcesAndProfileTests
{
    /// <summary>
    /// At most one character goes, and it is the last one, wherever the offending character stands:
    /// "a$b" loses its "b" and keeps the "$". Empty input comes back empty.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Ann", "Ann")]
    [InlineData("Jo-Ann Lee_2", "Jo-Ann Lee_2")]
    [InlineData("Ann!", "Ann")]
    [InlineData("a$b", "a$")]
    [InlineData("Ærøskøbing", "Ærøskøbing")]
    public void DisplayName_LosesTheLastCharacterWhenItBreaksThePattern(string typed, string kept) =>
        Assert.Equal(kept, PlayerProfileView.ValidateDisplayName(typed));

    [Fact]
    public void ProfileReset_ShowsUnknownAndZeros()
    {
        // The texts start as "x" and the picture as avatar/3, so a field that ResetView skipped
        // would show up in the asserts.
        var texts = Enumerable.Range(0, 6).Select(i => new TextNode("t" + i, "x")).ToArray();
        var view = new PlayerProfileView
        {
            txtName = texts[0], txtCountry = texts[1], txtCoins = texts[2],
            txtHighestCoins = texts[3], txtHandsWon = texts[4], txtHandsLost = texts[5],
            imgPicture = new SpriteNode("pic", "avatar/3"), defaultPicture = AvatarTextureIds.Of(0),
        };
        view.ResetView();
        Assert.Equal(["Unknown", "Unknown", "0", "0", "0", "0"], texts.Select(t => t.Text));
        Assert.Equal("avatar/0", view.imgPicture.TextureId);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void AvatarItem_GreysAndTicksWhenSelected(bool selected, float tint)
    {
        var item = new AvartarSelectViewItem { imgAvatar = new SpriteNode("a"), imgSelected = new Node("tick") };
        item.SetAvatar(5, AvatarTextureIds.Of(5));
        // Selecting the opposite state first means the state under test is reached by a change, so
        // the false case also proves that tint and tick are undone.
        item.Select(!selected);
        item.Select(selected);
        Assert.Equal(5, item.avatarId);
        Assert.Equal("avatar/5", item.imgAvatar.TextureId);
        Assert.Equal(selected, item.imgSelected.ActiveSelf);
        Assert.Equal(new Rgba(tint, tint, tint, 1), item.imgAvatar.Tint);
    }

    [Fact]
    public void ResourceController_LooksUpByIndexWithTheBackLast_AndNothingOutsideTheLists()
    {
        // Indexes start at 0 while card faces count from 1, so index 0 gives face 1. With 55
        // sprites the last valid index is 54, and 55 and -1 both give null instead of throwing.
        var art = ResourceController.WithGameArt();
        Assert.Equal(55, art.cardSprites.Count);
        Assert.Equal(CardTextureIds.CardFace(1), art.GetCardSprite(0));
        Assert.Equal(CardTextureIds.CardBack, art.GetCardBack());
        Assert.Null(art.GetCardSprite(55));
        Assert.Null(art.GetCardSprite(-1));
        Assert.Equal(AvatarTextureIds.Of(7), art.GetAvatar(7));
        Assert.Null(art.GetAvatar(AvatarTextureIds.Count));
        Assert.Null(new ResourceController().GetCardBack());
        Assert.Equal("https://store/details?id=org.tresk", new ResourceController { storeDetailsPrefix = "https://store/details?id=", packageId = "org.tresk" }.StorePageUrl);
    }

    [Fact]
    public void ResourceController_FirstStaysAcrossScenes_LaterOnesRemoveThemselves()
    {
        var host = new HeadlessHost();
        ResourceController? first = null, second = null;
        host.Scenes.Register("a", () => new Scene("a", s => first = s.Root.AddChild(new Node("rc")).AddComponent(ResourceController.WithGameArt())));
        host.Scenes.Register("b", () => new Scene("b", s => second = s.Root.AddChild(new Node("rc")).AddComponent(new ResourceController())));
        host.Load("a").Step();
        // Loading the second scene must leave the first controller alive in the persistent scene,
        // while the newcomer destroys itself during the load or the step after it.
        host.Load("b").Step();
        Assert.False(first!.IsDestroyed);
        Assert.Same(host.Scenes.Persistent, first.Scene);
        Assert.True(second!.IsDestroyed);
        Assert.Same(first, host.Scenes.FindPersistent<ResourceController>());
    }

    [Fact]
    public void ResourceLoader_ReadsEachFolderOnceAndFindsFlagsByCountry()
    {
        var reads = new List<string>();
        var loader = new ResourceLoader(folder =>
        {
            // Logging each read lets the last assert compare distinct folders with total reads; a
            // folder read twice would make the total larger. The repeated lookups just before it
            // would expose a missing cache.
            reads.Add(folder);
            return folder == SpriteFolders.COUNTRY_FLAGS ? ["flags/NO", "flags/SE"] : SpriteFolders.Load(folder);
        });
        // Position 53 is the last front, card/54; the back is not among the fronts, so 54 gives
        // null.
        Assert.Equal("card/54", loader.GetCardFront(0, 53));
        Assert.Null(loader.GetCardFront(0, 54));
        Assert.Null(loader.GetCardFronts(1));
        Assert.Equal(CardTextureIds.CardBack, loader.GetCardBack(0));
        Assert.Equal("flags/SE", loader.GetFlag("SE"));
        Assert.Equal("flags/NO", loader.GetFlag(0));
        Assert.Null(loader.GetFlag("DK"));
        Assert.Null(loader.GetAvatar(-1));
        loader.GetCardFronts(0);
        loader.GetFlag(1);
        Assert.Equal(reads.Distinct().Count(), reads.Count);
    }
}
