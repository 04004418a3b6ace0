/*
 * Reads the system's UTC time afresh on each access and holds no state.
 */
namespace Tresk.Engine.Time;

public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
}
