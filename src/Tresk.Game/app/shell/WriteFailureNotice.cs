using Tresk.Engine.Logging;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Game.App.Share;

namespace Tresk.Game.App.Shell;

/// <summary>
/// Tells the user, once per run, that the data or settings folder refuses writes (read-only, full):
/// the game plays on, but nothing it learns survives the session.
/// </summary>
public sealed class WriteFailureNotice
{
    public const string MessageStart = "Progress cannot be saved: ";

    private readonly IToastMessages _toast;
    private readonly MainThreadQueue _mainThread;
    private int _shown;

    private WriteFailureNotice(IToastMessages toast, MainThreadQueue mainThread)
    {
        _toast = toast;
        _mainThread = mainThread;
    }

    /// <summary>Watches the settings and, when given, the data folder for failed writes.</summary>
    public static WriteFailureNotice Watch(IToastMessages toast, MainThreadQueue mainThread, ISettingsStore settings, IFileStore? files)
    {
        var notice = new WriteFailureNotice(toast, mainThread);
        settings.WriteFailed += notice.OnWriteFailed;
        if (files is not null) files.WriteFailed += notice.OnWriteFailed;
        return notice;
    }

    private void OnWriteFailed(string reason)
    {
        if (Interlocked.Exchange(ref _shown, 1) != 0) return;
        Log.Warn(MessageStart + reason);
        // A write may fail on any thread; the toast is drawn on the window's.
        _mainThread.Enqueue(() => _toast.ShowToast(MessageStart + reason));
    }
}
