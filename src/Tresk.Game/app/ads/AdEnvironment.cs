using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Engine.Time;

namespace Tresk.Game.App.Ads;

/// <summary>
/// What the process-wide ad managers are built over. The app installs its own before the first
/// manager is used; otherwise a service over the shared main-thread queue, the system clock and
/// the default units serve.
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

    /// <summary>Sets the environment for managers created from now on.</summary>
    public static void Install(AdEnvironment environment)
    {
        lock (Gate) _current = environment;
    }
}
