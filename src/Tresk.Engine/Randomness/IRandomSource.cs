namespace Tresk.Engine.Randomness;

/// <summary>Uniform random integers. Every random draw of the game goes through one of these.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);
}
