using System.Runtime.InteropServices;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a shutdown, Ctrl+C, a closed terminal or logout) ask the game to
/// quit as if the window were closed. The handler runs on a runtime thread and only records the
/// request; the frame loop sees it and takes the usual save-and-quit path on the window's thread.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile int _received;

    public QuitSignals()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsBrowser()) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        if (OperatingSystem.IsLinux()) LogInheritedIgnored(IgnoredSignals.Of("self"));
    }

    /// <summary>
    /// A signal the game was started with ignored stays ignored, as the runtime leaves it: a script that
    /// starts the game in the background has Ctrl+C at the terminal meant for what runs in front, and
    /// nohup means the game to outlive the terminal. That it will not quit the game is logged.
    /// </summary>
    private static void LogInheritedIgnored(ulong ignored)
    {
        foreach (var (signal, number) in new[] { ("SIGINT", IgnoredSignals.Sigint), ("SIGHUP", IgnoredSignals.Sighup) })
            if (IgnoredSignals.Has(ignored, number))
                Log.Write($"{signal} was ignored when the game started (a background job or nohup) and stays ignored: it does not quit the game");
    }

    /// <summary>True once a quit signal has arrived.</summary>
    public bool Requested => _received != 0;

    private void OnSignal(PosixSignalContext context)
    {
        // The default action would end the process before the match is saved.
        context.Cancel = true;
        if (Interlocked.Exchange(ref _received, (int)context.Signal) == 0)
            Log.Write($"Quit requested by {context.Signal}");
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
