namespace Tresk.Engine.Time;

/// <summary>Game time in seconds since the clock started; only moves when its owner advances it.</summary>
public interface IClock
{
    /// <summary>Current game time, seconds.</summary>
    double Now { get; }
}
