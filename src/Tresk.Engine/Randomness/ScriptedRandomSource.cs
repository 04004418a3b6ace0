namespace Tresk.Engine.Randomness;

/// <summary>
/// Returns the given values in order, so a test can force one branch of a random rule.
/// A scripted value outside the asked range is a test bug and throws; once the script is used up
/// the fallback answers (or, without one, the call throws).
/// </summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Queue<int> _values;
    private readonly IRandomSource? _fallback;
    private readonly List<(int Min, int Max)> _requests = new();

    public ScriptedRandomSource(IEnumerable<int> values, IRandomSource? fallback = null)
    {
        _values = new Queue<int>(values);
        _fallback = fallback;
    }

    public ScriptedRandomSource(params int[] values) : this(values, null) { }

    /// <summary>Every range asked for so far, in order, as (minInclusive, maxExclusive).</summary>
    public IReadOnlyList<(int Min, int Max)> Requests => _requests;

    /// <summary>Scripted values not yet drawn.</summary>
    public int Remaining => _values.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        _requests.Add((minInclusive, maxExclusive));
        if (_values.Count == 0)
        {
            if (_fallback is null)
                throw new InvalidOperationException($"Scripted random source ran out (asked for [{minInclusive}, {maxExclusive})).");
            return _fallback.Range(minInclusive, maxExclusive);
        }

        var value = _values.Dequeue();
        var upper = Math.Max(maxExclusive, minInclusive + 1);
        if (value < minInclusive || value >= upper)
            throw new InvalidOperationException($"Scripted value {value} is outside [{minInclusive}, {maxExclusive}).");
        return value;
    }
}
