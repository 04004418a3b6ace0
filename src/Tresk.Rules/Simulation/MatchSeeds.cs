namespace Tresk.Rules.Simulation;

/// <summary>Each match's own seed, from the run's seed and the match's index, so results do not depend on how matches are spread over threads.</summary>
public static class MatchSeeds
{
    public static int For(int seed, int matchIndex)
    {
        // SplitMix64 finaliser: neighbouring indexes give unrelated seeds.
        var z = ((ulong)(uint)seed << 32 | (uint)matchIndex) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z & 0x7FFFFFFF);
    }
}
