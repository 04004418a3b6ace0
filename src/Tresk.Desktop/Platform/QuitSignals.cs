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
