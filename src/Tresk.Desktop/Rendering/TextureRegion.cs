using Raylib_cs;

namespace Tresk.Desktop.Rendering;

/// <summary>
/// A picture inside a texture, in display terms: <see cref="Source"/> is top-left based with positive
/// size; <see cref="StoredUpsideDown"/> marks render-target textures, whose rows run bottom-up.
/// </summary>
/// <param name="Margin">Pixels of drawing (a shadow) round the picture that belong to it but lie outside its box.</param>
internal readonly record struct TextureRegion(Texture2D Texture, Rectangle Source, bool StoredUpsideDown, float Margin = 0)
{
    /// <summary>
    /// The Raylib source rectangle of the part from <paramref name="u0"/> to <paramref name="u1"/>
    /// across and <paramref name="v0"/> to <paramref name="v1"/> down (0..1 of the picture), mirrored
    /// across when <paramref name="mirror"/>.
    /// </summary>
    public Rectangle Part(float u0, float u1, float v0, float v1, bool mirror)
    {
        var x = Source.X + Source.Width * (mirror ? 1 - u1 : u0);
        var w = Source.Width * (u1 - u0);
        var y = Source.Y + Source.Height * v0;
        var h = Source.Height * (v1 - v0);
        if (StoredUpsideDown) y = Texture.Height - y - h;
        return new Rectangle(x, y, mirror ? -w : w, StoredUpsideDown ? -h : h);
    }
}
