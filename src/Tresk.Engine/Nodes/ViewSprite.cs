namespace Tresk.Engine.Nodes;

/// <summary>
/// A picture a view can show: a texture the renderer knows, or a glyph of the shipped font (symbols,
/// initials) in a colour, or both. <see cref="Name"/> identifies it (flag codes, avatar ids).
/// </summary>
public sealed record ViewSprite(string Name, string TextureId = "", string Glyph = "", Rgba? Color = null)
{
    public Rgba Tint => Color ?? Rgba.White;

    public static ViewSprite OfGlyph(string name, string glyph, Rgba color) => new(name, "", glyph, color);
}
