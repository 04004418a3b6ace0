using Raylib_cs;
using Tresk.Desktop.Art;
using Tresk.Engine.Assets;
using Tresk.Engine.Logging;
using Tresk.Game.App.Resources;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// The textures the renderer knows by id: the card atlas, the player pictures, a white square and a
/// soft dot. The painted ones may arrive after the first frames: until then nodes using them are
/// simply not drawn, the cards asked for are noted (<see cref="TakeMissedCards"/>), so they can be
/// painted first, and <see cref="MissedSinceChange"/> says a frame lacked some; each arrival raises
/// <see cref="Generation"/>.
/// </summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly Texture2D _white;
    private readonly Texture2D _dot;
    private readonly HashSet<string> _reportedMissing = new();
    private readonly HashSet<int> _missedCards = new();
    private CardAtlas? _cards;
    private AvatarPainter? _avatars;

    public TextureLibrary(CardAtlas? cards = null, AvatarPainter? avatars = null)
    {
        _cards = cards;
        _avatars = avatars;
        var white = Raylib.GenImageColor(4, 4, Color.White);
        _white = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);

        var dot = Raylib.GenImageGradientRadial(64, 64, 0.35f, Color.White, new Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    /// <summary>Raised by one whenever a texture's pictures change, so kept pictures made with the old ones are dropped.</summary>
    public int Generation
    {
        get;
        private set
        {
            field = value;
            MissedSinceChange = false;
        }
    }

    /// <summary>
    /// Something asked for a painted picture that is not there yet, since the pictures last changed.
    /// The first frame after a change draws everything afresh, so while this stays false the frames
    /// drawn since lacked nothing.
    /// </summary>
    public bool MissedSinceChange { get; private set; }

    /// <summary>The card atlas now in use, if painted yet (it may be a partial one).</summary>
    public CardAtlas? Cards => _cards;

    /// <summary>Puts <paramref name="cards"/> in use (none: null) and frees the atlas it replaces.</summary>
    public void SetCards(CardAtlas? cards)
    {
        if (ReferenceEquals(cards, _cards)) return;
        _cards?.Dispose();
        _cards = cards;
        Generation++;
    }

    /// <summary>The partial atlas in use gained cells that were asked for: pictures drawn without them are out of date.</summary>
    public void CardsPainted() => Generation++;

    /// <summary>The cells (raw value − 1, or the back's) asked for while not there, since the last call.</summary>
    public int[] TakeMissedCards()
    {
        var cells = _missedCards.ToArray();
        _missedCards.Clear();
        return cells;
    }

    public bool HasAvatars => _avatars is not null;

    public void SetAvatars(AvatarPainter avatars)
    {
        if (ReferenceEquals(avatars, _avatars)) return;
        _avatars?.Dispose();
        _avatars = avatars;
        Generation++;
    }

    public TextureRegion White => new(_white, new Rectangle(1, 1, 2, 2), false);

    /// <summary>The region for <paramref name="id"/>; false (logged once per id) when nothing has that id.</summary>
    public bool TryGet(string id, out TextureRegion region)
    {
        var raw = CardTextureIds.RawValueOf(id);
        if (raw != 0 || id == CardTextureIds.CardBack)
        {
            region = default;
            var cell = raw == 0 ? CardAtlasLayout.BackCell : CardAtlasLayout.CellOf(raw);
            if (_cards is null || !_cards.Has(cell))
            {
                _missedCards.Add(cell);
                MissedSinceChange = true;
                return false;
            }

            region = new TextureRegion(_cards.Texture, _cards.Source(cell), _cards.IsPartial, _cards.Margin);
            return true;
        }

        switch (id)
        {
            case TextureIds.White:
                region = White;
                return true;
            case TextureIds.Dot:
                region = new TextureRegion(_dot, new Rectangle(0, 0, _dot.Width, _dot.Height), false);
                return true;
        }

        if (id.StartsWith(Tresk.Game.App.Resources.AvatarTextureIds.Prefix, StringComparison.Ordinal)
            && int.TryParse(id.AsSpan(Tresk.Game.App.Resources.AvatarTextureIds.Prefix.Length), out var avatar)
            && avatar >= 0 && avatar < AvatarPainter.Count)
        {
            region = _avatars is null ? default : new TextureRegion(_avatars.Texture, AvatarPainter.Source(avatar), false);
            MissedSinceChange |= _avatars is null;
            return _avatars is not null;
        }

        if (_reportedMissing.Add(id)) Log.Warn($"Renderer: no texture named '{id}'; nodes using it are not drawn");
        region = default;
        return false;
    }

    public void Dispose()
    {
        _cards?.Dispose();
        _avatars?.Dispose();
        Raylib.UnloadTexture(_white);
        Raylib.UnloadTexture(_dot);
    }
}
