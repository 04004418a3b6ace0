using System.Numerics;
using Raylib_cs;
using Tresk.Desktop.Rendering;

namespace Tresk.Desktop.Art;

/// <summary>
/// The eight player pictures in one mipmapped strip, painted at start-up: a coloured disc with a pale
/// rim and a simple face (two eyes and a smile), each picture in its own colour and expression.
/// Painted at twice the size and halved by the GPU, like the card art, so the round edges are smooth.
/// </summary>
internal sealed class AvatarPainter : IDisposable
{
    public const int Count = 8;
    public const int Size = 128;

    private static readonly Color[] Discs =
    [
        new(46, 110, 170, 255), new(176, 62, 58, 255), new(62, 140, 88, 255), new(196, 140, 46, 255),
        new(120, 78, 160, 255), new(40, 140, 146, 255), new(190, 96, 140, 255), new(96, 104, 116, 255),
    ];

    private Texture2D _texture;

    private AvatarPainter(Texture2D texture) => _texture = texture;

    public Texture2D Texture => _texture;

    /// <summary>Picture <paramref name="index"/>'s rectangle, top-left based.</summary>
    public static Rectangle Source(int index) => new(index * Size, 0, Size, Size);

    /// <summary>
    /// Paints the eight pictures; needs an open window (a GL context). The strip is read back once,
    /// its mip levels made on the CPU, and kept as a plain texture; the painting targets are freed.
    /// </summary>
    public static AvatarPainter Paint()
    {
        const int big = 2 * Size;
        var work = ColourTarget.Load(big, big);
        Raylib.SetTextureFilter(work.Texture, TextureFilter.Bilinear);
        var strip = ColourTarget.Load(Count * Size, Size);
        Raylib.BeginTextureMode(strip);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();

        for (var i = 0; i < Count; i++)
        {
            Raylib.BeginTextureMode(work);
            Raylib.ClearBackground(new Color(Discs[i].R, Discs[i].G, Discs[i].B, (byte)0));
            PaintFace(i, big);
            Raylib.EndTextureMode();

            Raylib.BeginTextureMode(strip);
            Raylib.BeginBlendMode(BlendMode.Alpha);
            Raylib.DrawTexturePro(work.Texture, new Rectangle(0, 0, big, -big), new Rectangle(i * Size, 0, Size, Size), Vector2.Zero, 0, Color.White);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }

        ColourTarget.Unload(work);
        using var levels = MipmappedTexture.ReadBack(strip);
        ColourTarget.Unload(strip);
        return new AvatarPainter(MipmappedTexture.Upload(levels));
    }

    private static void PaintFace(int index, float size)
    {
        var c = new Vector2(size / 2, size / 2);
        var r = size / 2 - 4;
        var rim = new Color(246, 238, 220, 255);
        var ink = new Color(34, 30, 28, 255);
        Raylib.DrawCircleV(c, r, rim);
        Raylib.DrawCircleV(c, r * 0.9f, Discs[index]);
        // A lighter face on the disc.
        var face = Raylib.ColorBrightness(Discs[index], 0.55f);
        Raylib.DrawCircleV(c + new Vector2(0, r * 0.06f), r * 0.62f, face);

        var eyeY = c.Y - r * 0.12f;
        var eyeDx = r * 0.22f;
        var eye = r * (index % 3 == 0 ? 0.085f : 0.07f);
        Raylib.DrawCircleV(new Vector2(c.X - eyeDx, eyeY), eye, ink);
        Raylib.DrawCircleV(new Vector2(c.X + eyeDx, eyeY), eye, ink);

        // Smiles of different widths and depths, so the eight faces are told apart at a glance.
        var smile = r * (0.26f + 0.03f * (index % 4));
        var start = 20f + 6f * (index % 3);
        Raylib.DrawRing(new Vector2(c.X, c.Y + r * 0.08f), smile - r * 0.06f, smile, start, 180f - start, 24, ink);
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }
}
