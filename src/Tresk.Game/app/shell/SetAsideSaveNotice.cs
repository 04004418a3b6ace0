using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;
using Tresk.Engine.Threading;
using Tresk.Game.App.Share;

namespace Tresk.Game.App.Shell;

/// <summary>
/// Tells the user, once per run, that the saved match could not be resumed and where the unreadable
/// file was kept, so a player who finds a new match in its place knows their old one is not lost.
/// </summary>
public sealed class SetAsideSaveNotice
{
    public const string MessageStart = "Your earlier match could not be resumed; a copy was kept as ";

    private readonly IToastMessages _toast;
    private readonly MainThreadQueue _mainThread;
    private readonly string _saveName;
    private int _shown;

    private SetAsideSaveNotice(IToastMessages toast, MainThreadQueue mainThread, string saveName)
    {
        _toast = toast;
        _mainThread = mainThread;
        _saveName = saveName;
    }

    /// <summary>Watches <paramref name="files"/> for the saved match being set aside.</summary>
    public static SetAsideSaveNotice Watch(IToastMessages toast, MainThreadQueue mainThread, IFileStore files)
    {
        var notice = new SetAsideSaveNotice(toast, mainThread, GameController.SaveNameFor(GameMode.Tresk4));
        files.SetAside += notice.OnSetAside;
        return notice;
    }

    private void OnSetAside(string name, string copy)
    {
        if (name != _saveName || Interlocked.Exchange(ref _shown, 1) != 0) return;
        var message = MessageStart + copy;
        Log.Warn(message);
        _mainThread.Enqueue(() => _toast.ShowToast(message));
    }
}
