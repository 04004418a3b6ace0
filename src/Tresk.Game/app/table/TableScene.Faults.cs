using Tresk.Engine.Logging;

namespace Tresk.Game.App.Table;

// A fault inside a frame while the table runs: the match is stopped and kept as it stood before
// the failing step, and the user is told and offered the way back to the lobby.
public sealed partial class TableScene
{
    public const string FAULT_KEPT_MESSAGE = "The match was kept as it stood just before; it goes on from there next time.";
    public const string FAULT_LOST_MESSAGE = "The match could not be kept.";

    private bool _hasFaulted;

    /// <summary>True once a fault has stopped the match at this table.</summary>
    public bool HasFaulted => _hasFaulted;

    private void WatchForFaults()
    {
        Controller.KeepsStepSnapshots = true;
        Context.FrameFaulted += OnFrameFault;
        Dialogs.Fault.Confirmed += () => new TableSceneLoader(this).LoadScene(Splash.SplashController.LOBBY_SCENE);
    }

    private void StopWatchingForFaults() => Context.FrameFaulted -= OnFrameFault;

    private void OnFrameFault(Exception fault)
    {
        if (_hasFaulted) return;
        _hasFaulted = true;
        var kept = Controller.KeepMatchAfterFault();
        Log.Warn(kept ? "The table stopped after a fault; the match is kept" : "The table stopped after a fault; the match could not be kept");
        var dialog = Dialogs.Fault;
        dialog.SetMessage(kept ? FAULT_KEPT_MESSAGE : FAULT_LOST_MESSAGE);
        dialog.Open();
        View.ShowTopGlassPanel(0);
    }
}
