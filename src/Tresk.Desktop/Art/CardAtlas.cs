using Raylib_cs;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Art;

/// <summary>
/// All 54 faces and the back in one mipmapped texture (<see cref="CardAtlasLayout"/> cells, at
/// <see cref="Scale"/> texels per design pixel), painted by <see cref="CardAtlasPainting"/> or loaded
/// from the cache a previous start left. Only the texture stays: nothing of the painting is kept.
/// While a first atlas is painted, a partial one stands in: the painting's own target, holding the
/// cells painted so far (<see cref="Has"/>), without mip levels and stored upside down.
/// </summary>
internal sealed class CardAtlas : IDisposable
{
    /// <summary>The version of the card art: raise it with any change to how cards are painted, so cached atlases are painted anew.</summary>
    public const int ArtVersion = 2;

    /// <summary>
    /// Atlas scales the window may ask for; a window between two uses the larger. Two thirds is the
    /// common 1280 × 720 window exactly.
    /// </summary>
    private static readonly float[] Scales = [0.5f, 2f / 3, 5f / 6, 1f, 1.5f, 2f];

    private Texture2D _texture;

    // For a partial atlas: which cells are painted yet (the painting's own flags, read as they change).
    private readonly IReadOnlyList<bool>? _painted;

    internal CardAtlas(Texture2D texture, float scale, bool fourColour, bool largeIndex = false)
    {
        _texture = texture;
        Scale = scale;
        FourColour = fourColour;
        LargeIndex = largeIndex;
    }

    private CardAtlas(Texture2D target, float scale, bool fourColour, bool largeIndex, IReadOnlyList<bool> painted)
        : this(target, scale, fourColour, largeIndex) => _painted = painted;

    /// <summary>The cells of a painting in progress, drawn from its target, which the painting keeps and frees.</summary>
    internal static CardAtlas Partial(Texture2D target, float scale, bool fourColour, IReadOnlyList<bool> painted, bool largeIndex = false) =>
        new(target, scale, fourColour, largeIndex, painted);

    public Texture2D Texture => _texture;

    /// <summary>Only some cells are painted yet, and the texture is a render target (rows bottom-up).</summary>
    public bool IsPartial => _painted is not null;

    /// <summary>The cell is there to draw.</summary>
    public bool Has(int cell) => _painted is null || _painted[cell];

    /// <summary>Texels per design pixel of the card art.</summary>
    public float Scale { get; }

    public bool FourColour { get; }

    /// <summary>The high-contrast faces: the corner indices larger and in black.</summary>
    public bool LargeIndex { get; }

    /// <summary>Width of the shadow round each card, texels.</summary>
    public float Margin => CardAtlasLayout.ShadowMargin * Scale;

    /// <summary>The atlas scale for a window drawing <paramref name="pixelsPerUnit"/> pixels per design unit.</summary>
    public static float ScaleFor(float pixelsPerUnit)
    {
        foreach (var s in Scales)
            if (s >= pixelsPerUnit - 0.01f) return s;
        return Scales[^1];
    }

    /// <summary>Texture size at <paramref name="scale"/>.</summary>
    public static (int Width, int Height) SizeAt(float scale) =>
        ((int)MathF.Ceiling(CardAtlasLayout.Width * scale), (int)MathF.Ceiling(CardAtlasLayout.Height * scale));

    /// <summary>The cache file for one kind of atlas in <paramref name="cacheDirectory"/>.</summary>
    public static string CachePath(string cacheDirectory, bool fourColour, float scale, bool largeIndex = false)
    {
        var (w, h) = SizeAt(scale);
        return Path.Combine(cacheDirectory, $"cards-v{ArtVersion}-{(fourColour ? "four" : "two")}-colour-{(largeIndex ? "large-index-" : "")}{w}x{h}.bin");
    }

    /// <summary>
    /// Deletes the atlases that earlier versions of the card art left in <paramref name="cacheDirectory"/>:
    /// no start reads them again. A file that cannot be deleted is left for the next try.
    /// </summary>
    public static void RemoveOtherVersions(string cacheDirectory)
    {
        var current = $"cards-v{ArtVersion}-";
        string[] files;
        try { files = Directory.GetFiles(cacheDirectory, "cards-v*-*-colour-*.bin"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var file in files)
        {
            if (Path.GetFileName(file).StartsWith(current, StringComparison.Ordinal)) continue;
            try
            {
                File.Delete(file);
                Log.Write($"Picture cache {file} is of an earlier card art; deleted");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Write($"Picture cache {file} of an earlier card art cannot be deleted ({e.Message})");
            }
        }
    }

    /// <summary>The card's rectangle (a cell: raw value − 1, or <see cref="CardAtlasLayout.BackCell"/>) in <see cref="Texture"/>, top-left based, shadow excluded.</summary>
    public Rectangle Source(int cell)
    {
        var (x, y, w, h) = CardAtlasLayout.CardRect(cell);
        return new Rectangle(x * Scale, y * Scale, w * Scale, h * Scale);
    }

    /// <summary>The atlas from <paramref name="cacheDirectory"/>, or painted now (and cached there); needs an open window.</summary>
    public static CardAtlas Build(bool fourColour, float scale = 1, string? cacheDirectory = null, bool largeIndex = false)
    {
        if (cacheDirectory is not null && TryLoad(cacheDirectory, fourColour, scale, largeIndex) is { } cached) return cached;
        using var painting = CardAtlasPainting.Start(fourColour, scale, largeIndex);
        return painting.Finish(cacheDirectory);
    }

    /// <summary>The cached atlas, or null when there is none fit to use.</summary>
    public static CardAtlas? TryLoad(string cacheDirectory, bool fourColour, float scale, bool largeIndex = false)
    {
        var (w, h) = SizeAt(scale);
        using var levels = AtlasCache.TryLoad(CachePath(cacheDirectory, fourColour, scale, largeIndex), w, h);
        return levels is null ? null : new CardAtlas(MipmappedTexture.Upload(levels), scale, fourColour, largeIndex);
    }

    public void Dispose()
    {
        if (_texture.Id != 0 && !IsPartial) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
