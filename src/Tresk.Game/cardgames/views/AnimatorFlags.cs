namespace com.kelm.cardgames.views;

/// <summary>Named on/off states a view's look follows (revealed, animated, peeking, ...).</summary>
public sealed class AnimatorFlags
{
    private readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);

    public event Action<string, bool>? Changed;

    public void SetBool(string name, bool value)
    {
        if (_flags.TryGetValue(name, out var old) && old == value) return;
        _flags[name] = value;
        Changed?.Invoke(name, value);
    }

    public bool GetBool(string name) => _flags.GetValueOrDefault(name);
}
