using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Time;

namespace Tresk.Game.App.Ads;

/// <summary>
/// What the process-wide ad managers (their <c>Instance</c> members) are built over: a service over
/// the shared main-thread queue, the system clock and the default units. The app itself builds its
/// managers with the shell and hands them to the table, so it never reaches for these.
/// </summary>
public sealed record AdEnvironment(LocalAdService Service, IWallClock WallClock, AdUnits Units, ISettingsStore Settings)
{
    private static AdEnvironment? _current;
    private static readonly object Gate = new();

    public static AdEnvironment Current
    {
        get
        {
            lock (Gate)
                return _current ??= new AdEnvironment(new LocalAdService(MainThreadQueue.Shared), SystemWallClock.Instance, new AdUnits(), new MemorySettingsStore());
        }
    }
}
