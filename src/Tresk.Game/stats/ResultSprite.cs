using Tresk.Engine.Nodes;

namespace cardgames.stats;

/// <summary>The picture of one match result: a coloured badge with a letter.</summary>
public sealed record ResultSprite(string name, Rgba color, string glyph);
