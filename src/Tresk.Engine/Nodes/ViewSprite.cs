using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// A picture a view can show: a texture the renderer knows, or a glyph of the shipped font (suit
/// symbols, initials) in a colour, or both. <see cref="Name"/> identifies it (flag codes, avatar ids).
/// </summary>
public sealed record ViewSprite(string Name, string TextureId = "", string Glyph = "", Rgba? Color = null)
{
    public Rgba Tint => Color ?? Rgba.White;

    public static ViewSprite OfGlyph(string name, string glyph, Rgba color) => new(name, "", glyph, color);

    public static ViewSprite OfTexture(string name, string textureId) => new(name, textureId);

    /// <summary>The four suit pictures by trump type: hearts 0, clubs 1, diamonds 2, spades 3.</summary>
    public static readonly ViewSprite Heart = OfGlyph("heart", "\u2665", new Rgba(0.82f, 0.1f, 0.12f));
    public static readonly ViewSprite Club = OfGlyph("club", "\u2663", new Rgba(0.08f, 0.08f, 0.1f));
    public static readonly ViewSprite Diamond = OfGlyph("diamond", "\u2666", new Rgba(0.82f, 0.1f, 0.12f));
    public static readonly ViewSprite Spade = OfGlyph("spade", "\u2660", new Rgba(0.08f, 0.08f, 0.1f));

    /// <summary>Suit pictures in trump-type order.</summary>
    public static IReadOnlyList<ViewSprite> Suits { get; } = [Heart, Club, Diamond, Spade];
}
