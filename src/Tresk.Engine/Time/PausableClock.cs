namespace Tresk.Engine.Time;

/// <summary>
/// A clock that follows another but stands still while <see cref="Paused"/>: steps scheduled on it
/// wait out a pause and then keep the rest of their delay. Its time never runs ahead of the source.
/// </summary>
public sealed class PausableClock : IClock
{
    private readonly IClock _source;
    private double _heldFor;
    private double _pausedAt;
    private bool _paused;

    public PausableClock(IClock source) => _source = source;

    /// <summary>Source time less every pause so far, seconds.</summary>
    public double Now => (_paused ? _pausedAt : _source.Now) - _heldFor;

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            if (value) _pausedAt = _source.Now;
            else _heldFor += _source.Now - _pausedAt;
            _paused = value;
        }
    }

    /// <summary>The source time at which this clock will read <paramref name="time"/> if no pause comes first; infinity while paused.</summary>
    public double SourceTimeOf(double time) => _paused ? double.PositiveInfinity : time + _heldFor;
}
