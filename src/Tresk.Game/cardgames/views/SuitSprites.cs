using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>The suit symbols as pictures, drawn with the shipped font's glyphs.</summary>
public static class SuitSprites
{
    /// <summary>The four suit pictures by trump type: hearts 0, clubs 1, diamonds 2, spades 3.</summary>
    public static readonly ViewSprite Heart = ViewSprite.OfGlyph("heart", CardWords.SuitGlyph(CardUtil.HEART), new Rgba(0.82f, 0.1f, 0.12f));
    public static readonly ViewSprite Club = ViewSprite.OfGlyph("club", CardWords.SuitGlyph(CardUtil.CLUB), new Rgba(0.08f, 0.08f, 0.1f));
    public static readonly ViewSprite Diamond = ViewSprite.OfGlyph("diamond", CardWords.SuitGlyph(CardUtil.DIAMOND), new Rgba(0.82f, 0.1f, 0.12f));
    public static readonly ViewSprite Spade = ViewSprite.OfGlyph("spade", CardWords.SuitGlyph(CardUtil.SPADE), new Rgba(0.08f, 0.08f, 0.1f));

    /// <summary>Suit pictures in trump-type order.</summary>
    public static IReadOnlyList<ViewSprite> Suits { get; } = [Heart, Club, Diamond, Spade];
}
