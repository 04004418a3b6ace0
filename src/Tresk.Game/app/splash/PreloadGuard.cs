namespace Tresk.Game.App.Splash;

/// <summary>A done flag for work that runs once; <see cref="Process"/> is the one for this process.</summary>
public sealed class PreloadGuard
{
    private int _done;

    public static PreloadGuard Process { get; } = new();

    public bool IsDone => Volatile.Read(ref _done) == 1;

    /// <summary>True for the first caller only.</summary>
    public bool TryBegin() => Interlocked.Exchange(ref _done, 1) == 0;
}
