namespace Tresk.Engine.Time;

/// <summary>Calendar time, for rules that outlive a frame loop (ad cooldowns, cache ages).</summary>
public interface IWallClock
{
    DateTimeOffset UtcNow { get; }
}
