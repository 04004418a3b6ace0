/*
 * Answers range requests from one private generator per instance.
 */
namespace Tresk.Engine.Randomness;

/// <summary>Unseeded draws for real play.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random = new();

    /// <summary>
    /// Reversed bounds such as (5, 3) give 5, where Next would throw.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
