using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Art;

/// <summary>
/// The application icon, drawn from the card art: three cards (the two jokers round the ace of
/// spades) fanned on a rounded square of table felt, written as a PNG for the desktop entry.
/// </summary>
internal static class AppIcon
{
    public const int Size = 256;
    public const string FileName = "tresk.png";

    private static readonly int[] Cards = [53, 52, 54];

    /// <summary>Paints the icon with <paramref name="atlas"/> and writes it to <paramref name="path"/>; false (logged) when it cannot be written.</summary>
    public static bool Write(CardAtlas atlas, string path)
    {
        var target = ColourTarget.Load(Size, Size);
        if (target.Id == 0) return false;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.DrawRectangleRounded(new Rectangle(8, 8, Size - 16, Size - 16), 0.22f, 16, new Color(20, 86, 56, 255));
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(8, 8, Size - 16, Size - 16), 0.22f, 16, 5, new Color(214, 178, 94, 255));
        var cardHeight = Size * 0.62f;
        var cardWidth = cardHeight * CardAtlasLayout.CardWidth / CardAtlasLayout.CardHeight;
        for (var i = 0; i < Cards.Length; i++)
        {
            var angle = (i - 1) * 16f;
            var rad = angle * MathF.PI / 180f;
            // Fanned about a point below the cards, as a hand is held.
            var pivot = new Vector2(Size / 2f, Size * 0.92f);
            var centre = pivot + new Vector2(MathF.Sin(rad), -MathF.Cos(rad)) * (Size * 0.42f);
            Raylib.DrawTexturePro(atlas.Texture, atlas.Source(CardAtlasLayout.CellOf(Cards[i])),
                new Rectangle(centre.X, centre.Y, cardWidth, cardHeight), new Vector2(cardWidth / 2, cardHeight / 2), angle, Color.White);
        }

        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        ColourTarget.Unload(target);
        Raylib.ImageFlipVertical(ref image);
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
