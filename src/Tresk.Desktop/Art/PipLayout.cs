namespace Tresk.Desktop.Art;

/// <summary>One pip of a number card: its centre in the pip area (0..1 on both axes) and whether it is drawn upside down.</summary>
internal readonly record struct Pip(float X, float Y, bool Inverted);

/// <summary>
/// The traditional pip patterns of the 2 to the 10: two outer columns and a centre column, pips in the
/// lower half turned upside down so the card reads the same both ways up.
/// </summary>
internal static class PipLayout
{
    private static readonly (float X, float Y)[][] Patterns =
    [
        [(0.5f, 0f), (0.5f, 1f)],
        [(0.5f, 0f), (0.5f, 0.5f), (0.5f, 1f)],
        [(0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f)],
        [(0f, 0f), (1f, 0f), (0.5f, 0.5f), (0f, 1f), (1f, 1f)],
        [(0f, 0f), (1f, 0f), (0f, 0.5f), (1f, 0.5f), (0f, 1f), (1f, 1f)],
        [(0f, 0f), (1f, 0f), (0.5f, 0.25f), (0f, 0.5f), (1f, 0.5f), (0f, 1f), (1f, 1f)],
        [(0f, 0f), (1f, 0f), (0.5f, 0.25f), (0f, 0.5f), (1f, 0.5f), (0.5f, 0.75f), (0f, 1f), (1f, 1f)],
        [(0f, 0f), (1f, 0f), (0f, 1f / 3), (1f, 1f / 3), (0.5f, 0.5f), (0f, 2f / 3), (1f, 2f / 3), (0f, 1f), (1f, 1f)],
        [(0f, 0f), (1f, 0f), (0.5f, 1f / 6), (0f, 1f / 3), (1f, 1f / 3), (0f, 2f / 3), (1f, 2f / 3), (0.5f, 5f / 6), (0f, 1f), (1f, 1f)],
    ];

    /// <summary>The pips of a card with <paramref name="count"/> pips (2..10); empty for any other count.</summary>
    public static IReadOnlyList<Pip> For(int count)
    {
        if (count is < 2 or > 10) return [];
        return Patterns[count - 2].Select(p => new Pip(p.X, p.Y, p.Y > 0.5f)).ToArray();
    }
}
