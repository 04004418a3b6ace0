using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Platform;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Art;

/// <summary>
/// The application icon, drawn from the card art: three cards (the two jokers round the ace of
/// spades) fanned on a rounded square of table felt, at any size from 16 pixels up, for the desktop
/// entry's icon theme folders and the window itself.
/// </summary>
internal static class AppIcon
{
    /// <summary>The size install-desktop writes.</summary>
    public const int Size = 256;

    /// <summary>The sizes an icon theme is given (its hicolor NxN folders).</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes the window offers the window manager (task bar, Alt+Tab, title bar).</summary>
    public static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    public const string FileName = AppIdentity.IconFileName;

    private static readonly int[] Cards = [53, 52, 54];

    /// <summary>The atlas scale that gives the icon's cards at least their own pixels at <paramref name="size"/>.</summary>
    public static float AtlasScaleFor(int size) => CardAtlas.ScaleFor(size * 0.62f / CardAtlasLayout.CardHeight);

    /// <summary>
    /// The icon at <paramref name="size"/> pixels as an image in CPU memory (the caller unloads it),
    /// painted with <paramref name="atlas"/>; needs an open window. Null when no render target can be made.
    /// </summary>
    public static Image? Paint(CardAtlas atlas, int size)
    {
        var target = ColourTarget.Load(size, size);
        if (target.Id == 0) return null;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Proportions of the 256-pixel design; the border stays at least a pixel wide.
        var k = size / 256f;
        var felt = new Rectangle(8 * k, 8 * k, size - 16 * k, size - 16 * k);
        Raylib.DrawRectangleRounded(felt, 0.22f, 16, new Color(20, 86, 56, 255));
        Raylib.DrawRectangleRoundedLinesEx(felt, 0.22f, 16, MathF.Max(1, 5 * k), new Color(214, 178, 94, 255));
        var cardHeight = size * 0.62f;
        var cardWidth = cardHeight * CardAtlasLayout.CardWidth / CardAtlasLayout.CardHeight;
        for (var i = 0; i < Cards.Length; i++)
        {
            var angle = (i - 1) * 16f;
            var rad = angle * MathF.PI / 180f;
            // Fanned about a point below the cards, as a hand is held.
            var pivot = new Vector2(size / 2f, size * 0.92f);
            var centre = pivot + new Vector2(MathF.Sin(rad), -MathF.Cos(rad)) * (size * 0.42f);
            Raylib.DrawTexturePro(atlas.Texture, atlas.Source(CardAtlasLayout.CellOf(Cards[i])),
                new Rectangle(centre.X, centre.Y, cardWidth, cardHeight), new Vector2(cardWidth / 2, cardHeight / 2), angle, Color.White);
        }

        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        ColourTarget.Unload(target);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>Paints the icon at <paramref name="size"/> and writes it as a PNG to <paramref name="path"/>; false (logged) when it cannot.</summary>
    public static bool Write(CardAtlas atlas, string path, int size = Size)
    {
        if (Paint(atlas, size) is not { } image) return false;
        bool ok;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            ok = Raylib.ExportImage(image, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The icon folder for {path} cannot be made: {e.Message}");
            ok = false;
        }

        Raylib.UnloadImage(image);
        if (!ok) Log.Warn($"The icon could not be written to {path}");
        return ok;
    }
}
