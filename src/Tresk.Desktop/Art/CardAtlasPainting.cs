using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Rendering;
using Tresk.Desktop.Text;

namespace Tresk.Desktop.Art;

/// <summary>
/// Paints the card atlas a few cards at a time, so the window keeps drawing frames meanwhile; the
/// cards asked for (<see cref="PaintSoon"/>) come first, and <see cref="Partial"/> shows what is
/// painted so far. Each
/// card is painted at twice its size and halved on the GPU (a bilinear sample between four texels is
/// their exact average), which smooths every edge the shape primitives leave jagged. At the end the
/// picture is read back once, its mip levels made on the CPU, and it is uploaded as a plain texture
/// (and written to the cache); the painting targets and fonts are freed.
/// </summary>
internal sealed class CardAtlasPainting : IDisposable
{
    private const int Supersample = 2;
    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly bool _fourColour;
    private readonly bool _largeIndex;
    private readonly float _scale;
    private readonly FontFace _small;
    private readonly FontFace _large;
    private readonly CardMetrics _metrics;
    private readonly CardPainter _painter;
    private readonly float _margin;
    private RenderTexture2D _big;
    private RenderTexture2D _atlas;
    private readonly bool[] _painted = new bool[CardAtlasLayout.CellCount];
    private readonly Queue<int> _soon = new();
    private int _next;
    private int _count;

    private CardAtlasPainting(bool fourColour, float scale, bool largeIndex)
    {
        _fourColour = fourColour;
        _largeIndex = largeIndex;
        _scale = scale;
        var cardChars = "0123456789JQKAOER".Select(c => (int)c).ToArray();
        _small = FontFace.Load(AssetPaths.FontBold, (int)MathF.Round(160 * scale), cardChars);
        _large = FontFace.Load(AssetPaths.FontRegular, (int)MathF.Round(300 * scale), SuitSymbols.All);
        _metrics = new CardMetrics(Supersample * scale * CardAtlasLayout.CardWidth / CardMetrics.BaseWidth);
        _painter = new CardPainter(_metrics, _small, _large, fourColour, largeIndex);
        _margin = Supersample * scale * CardAtlasLayout.ShadowMargin;
        _big = ColourTarget.Load((int)MathF.Ceiling(_metrics.Width + 2 * _margin), (int)MathF.Ceiling(_metrics.Height + 2 * _margin));
        Raylib.SetTextureFilter(_big.Texture, TextureFilter.Bilinear);
        var (w, h) = CardAtlas.SizeAt(scale);
        _atlas = ColourTarget.Load(w, h);
        Raylib.BeginTextureMode(_atlas);
        Raylib.ClearBackground(Clear);
        Raylib.EndTextureMode();
        // Drawn from while painting, about one texel to a pixel: smoothed, though without mip levels.
        Raylib.SetTextureFilter(_atlas.Texture, TextureFilter.Bilinear);
        Partial = CardAtlas.Partial(_atlas.Texture, scale, fourColour, _painted, largeIndex);
    }

    /// <summary>The cells painted so far; valid until this painting finishes or is disposed.</summary>
    public CardAtlas Partial { get; }

    /// <summary>Transparent pixels carry the edge colour so that filtering never darkens a card's rim.</summary>
    private static Color Clear => new(CardPalette.Edge.R, CardPalette.Edge.G, CardPalette.Edge.B, (byte)0);

    public bool IsPainted => _count == CardAtlasLayout.CellCount;

    public float Scale => _scale;

    public bool FourColour => _fourColour;

    public bool LargeIndex => _largeIndex;

    /// <summary>Begins painting; needs an open window (a GL context).</summary>
    public static CardAtlasPainting Start(bool fourColour, float scale, bool largeIndex = false) => new(fourColour, scale, largeIndex);

    /// <summary>Puts <paramref name="cell"/> ahead of the cells not asked for (if it is not painted yet).</summary>
    public void PaintSoon(int cell)
    {
        if (!_painted[cell]) _soon.Enqueue(cell);
    }

    /// <summary>
    /// Paints cards until <paramref name="budget"/> is spent (at least one); true once all are painted.
    /// <paramref name="paintedSoon"/>: a card asked for by <see cref="PaintSoon"/> was among them.
    /// </summary>
    public bool Step(TimeSpan budget, out bool paintedSoon)
    {
        var clock = Stopwatch.StartNew();
        paintedSoon = false;
        do paintedSoon |= PaintNext();
        while (!IsPainted && clock.Elapsed < budget);
        return IsPainted;
    }

    /// <summary>Paints the next card, the ones asked for first; true when it was one of those.</summary>
    private bool PaintNext()
    {
        while (_soon.TryDequeue(out var cell))
        {
            if (_painted[cell]) continue;
            PaintCell(cell);
            return true;
        }

        while (_painted[_next]) _next++;
        PaintCell(_next);
        return false;
    }

    /// <summary>The finished atlas (written to <paramref name="cacheDirectory"/> when given); frees everything used for painting.</summary>
    public CardAtlas Finish(string? cacheDirectory)
    {
        while (!IsPainted) PaintNext();
        using var levels = MipmappedTexture.ReadBack(_atlas);
        Release();
        if (cacheDirectory is not null)
        {
            AtlasCache.Save(CardAtlas.CachePath(cacheDirectory, _fourColour, _scale, _largeIndex), levels.Span, levels.Width, levels.Height);
            CardAtlas.RemoveOtherVersions(cacheDirectory);
        }
        return new CardAtlas(MipmappedTexture.Upload(levels), _scale, _fourColour, _largeIndex);
    }

    private void PaintCell(int cell)
    {
        Raylib.BeginTextureMode(_big);
        Raylib.ClearBackground(Clear);
        // Straight alpha for colour, coverage added up for alpha, so anti-aliased ink on paper stays opaque.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        PaintShadow(_metrics, _margin);
        Rlgl.PushMatrix();
        Rlgl.Translatef(_margin, _margin, 0);
        if (cell == CardAtlasLayout.BackCell) _painter.PaintBack();
        else _painter.PaintFace(CardFace.FromRaw(cell + 1));
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        // Copy, not blend: the halved card replaces its cell, transparent corners included.
        Raylib.BeginTextureMode(_atlas);
        Rlgl.SetBlendFactorsSeparate(GlOne, GlZero, GlOne, GlZero, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var (x, y, w, h) = CardAtlasLayout.ShadowRect(cell);
        var source = new Rectangle(0, 0, _metrics.Width + 2 * _margin, -(_metrics.Height + 2 * _margin));
        Raylib.DrawTexturePro(_big.Texture, source, new Rectangle(x * _scale, y * _scale, w * _scale, h * _scale), Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _painted[cell] = true;
        _count++;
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

    private void Release()
    {
        ColourTarget.Unload(_big);
        ColourTarget.Unload(_atlas);
        _big = default;
        _atlas = default;
        _small.Dispose();
        _large.Dispose();
    }

    public void Dispose()
    {
        if (_atlas.Id != 0) Release();
    }
}
