using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Text;

namespace Tresk.Desktop.Art;

/// <summary>
/// All 54 faces and the back in one mipmapped texture, painted by <see cref="CardPainter"/> at start-up.
/// Each card is painted at twice its size and halved on the GPU (a bilinear sample between four
/// texels is their exact average), which smooths every edge the shape primitives leave jagged;
/// trilinear filtering keeps the cards crisp at any window size. Nothing is read back to the CPU.
/// </summary>
internal sealed class CardAtlas : IDisposable
{
    private const int Supersample = 2;
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private RenderTexture2D _target;

    private CardAtlas(RenderTexture2D target, bool fourColour)
    {
        _target = target;
        FourColour = fourColour;
    }

    public Texture2D Texture => _target.Texture;

    public bool FourColour { get; }

    /// <summary>
    /// The card's source rectangle in <see cref="Texture"/> for a cell (raw value − 1, or
    /// <see cref="CardAtlasLayout.BackCell"/>). The atlas is a render target, stored bottom-up, so
    /// the rectangle is given flipped.
    /// </summary>
    public static Rectangle Source(int cell)
    {
        var (x, y, w, h) = CardAtlasLayout.CardRect(cell);
        return new Rectangle(x, CardAtlasLayout.Height - y - h, w, -h);
    }

    /// <summary>Paints the deck; needs an open window (a GL context).</summary>
    public static CardAtlas Build(bool fourColour)
    {
        var cardChars = "0123456789JQKAOER".Select(c => (int)c).ToArray();
        using var small = FontFace.Load(AssetPaths.FontBold, 160, cardChars);
        using var large = FontFace.Load(AssetPaths.FontRegular, 300, SuitSymbols.All);

        var metrics = new CardMetrics(Supersample * (float)CardAtlasLayout.CardWidth / CardMetrics.BaseWidth);
        var painter = new CardPainter(metrics, small, large, fourColour);
        const int margin = Supersample * CardAtlasLayout.ShadowMargin;
        var big = Raylib.LoadRenderTexture(Supersample * CardAtlasLayout.CardWidth + 2 * margin, Supersample * CardAtlasLayout.CardHeight + 2 * margin);
        Raylib.SetTextureFilter(big.Texture, TextureFilter.Bilinear);
        var atlas = Raylib.LoadRenderTexture(CardAtlasLayout.Width, CardAtlasLayout.Height);

        // Transparent pixels carry the edge colour so that filtering never darkens a card's rim.
        var clear = new Color(CardPalette.Edge.R, CardPalette.Edge.G, CardPalette.Edge.B, (byte)0);
        Raylib.BeginTextureMode(atlas);
        Raylib.ClearBackground(clear);
        Raylib.EndTextureMode();

        var bigSource = new Rectangle(0, 0, big.Texture.Width, -big.Texture.Height);
        for (var cell = 0; cell < CardAtlasLayout.CellCount; cell++)
        {
            Raylib.BeginTextureMode(big);
            Raylib.ClearBackground(clear);
            // Straight alpha for colour, coverage added up for alpha, so anti-aliased ink on paper stays opaque.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            PaintShadow(metrics, margin);
            Rlgl.PushMatrix();
            Rlgl.Translatef(margin, margin, 0);
            if (cell == CardAtlasLayout.BackCell) painter.PaintBack();
            else painter.PaintFace(CardFace.FromRaw(cell + 1));
            Rlgl.PopMatrix();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();

            // Copy, not blend: the halved card replaces its cell, transparent corners included.
            Raylib.BeginTextureMode(atlas);
            Rlgl.SetBlendFactorsSeparate(GlOne, GlZero, GlOne, GlZero, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            var (x, y, w, h) = CardAtlasLayout.ShadowRect(cell);
            Raylib.DrawTexturePro(big.Texture, bigSource, new Rectangle(x, y, w, h), Vector2.Zero, 0, Color.White);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }

        Raylib.UnloadRenderTexture(big);
        Raylib.GenTextureMipmaps(ref atlas.Texture);
        Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Trilinear);
        return new CardAtlas(atlas, fourColour);
    }

    /// <summary>
    /// A soft shadow all round the card (the same whichever way a card is turned): rounded rectangles
    /// growing outward, each faint, so the darkness fades over the margin.
    /// </summary>
    private static void PaintShadow(CardMetrics m, float margin)
    {
        const int layers = 8;
        for (var i = layers; i >= 1; i--)
        {
            var grow = margin * i / layers;
            var rect = new Rectangle(margin - grow, margin - grow, m.Width + 2 * grow, m.Height + 2 * grow);
            var radius = m.CornerRadius + grow;
            Raylib.DrawRectangleRounded(rect, Math.Clamp(2 * radius / Math.Min(rect.Width, rect.Height), 0, 1), 12, new Color(0, 0, 0, 18));
        }
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
