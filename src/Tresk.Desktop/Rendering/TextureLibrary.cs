using Raylib_cs;
using Tresk.Desktop.Art;
using Tresk.Engine.Assets;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Rendering;

/// <summary>The textures the renderer knows by id: the card atlas, a white square and a soft dot.</summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly CardAtlas _cards;
    private readonly Texture2D _white;
    private readonly Texture2D _dot;
    private readonly HashSet<string> _reportedMissing = new();

    private readonly AvatarPainter? _avatars;

    public TextureLibrary(CardAtlas cards, AvatarPainter? avatars = null)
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
    public int Generation { get; private set; }

    public TextureRegion White => new(_white, new Rectangle(1, 1, 2, 2), false);

    /// <summary>The region for <paramref name="id"/>; false (logged once per id) when nothing has that id.</summary>
    public bool TryGet(string id, out TextureRegion region)
    {
        var raw = TextureIds.RawValueOf(id);
        if (raw != 0 || id == TextureIds.CardBack)
        {
            var cell = raw == 0 ? CardAtlasLayout.BackCell : CardAtlasLayout.CellOf(raw);
            var (x, y, w, h) = CardAtlasLayout.CardRect(cell);
            region = new TextureRegion(_cards.Texture, new Rectangle(x, y, w, h), true, CardAtlasLayout.ShadowMargin);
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

        if (_avatars is not null && id.StartsWith(Tresk.Game.App.Resources.AvatarTextureIds.Prefix, StringComparison.Ordinal)
            && int.TryParse(id.AsSpan(Tresk.Game.App.Resources.AvatarTextureIds.Prefix.Length), out var avatar)
            && avatar >= 0 && avatar < AvatarPainter.Count)
        {
            region = new TextureRegion(_avatars.Texture, AvatarPainter.Source(avatar), true);
            return true;
        }

        if (_reportedMissing.Add(id)) Log.Warn($"Renderer: no texture named '{id}'; nodes using it are not drawn");
        region = default;
        return false;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_white);
        Raylib.UnloadTexture(_dot);
    }
}
