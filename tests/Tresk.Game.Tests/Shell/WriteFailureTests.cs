/*
 * Checks that a match goes on when its data cannot be saved, and that the player is told once. The
 * file store fails its writes with a fixed message, the table plays by itself from a seeded random
 * source, and the test follows the toast and the match's progress as time advances.
 */
using com.kelm.cardgames.core;
using Tresk.Engine.Hosting;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.Shell;

public sealed class WriteFailureTests
{
    [Fact]
    public void DataFolderThatRefusesWrites_IsSaidOnceOnScreen_AndTheMatchPlaysOn()
    {
        var files = new MemoryFileStore { FailWritesWith = "No space left on device" };
        var host = new HeadlessHost(settings: new MemorySettingsStore());
        var shell = QuietShell.Install(host, files);
        var life = new AppLifecycle();
        var table = new TableScene(new TableServices
        {
            Files = files,
            Random = new SeededRandomSource(5),
            Autoplay = true,
            Lifecycle = life,
            Settings = shell.Settings,
            Profile = shell.Profile,
        });
        host.Load(table).Advance(0.2);

        var toast = host.Scenes.Persistent.Root.FindInChildren("toast")!.GetComponent<common.ui.Toast>()!;
        Assert.False(toast.Node.ActiveSelf);
        // The first move is saved as soon as it is made (the deal), and that write fails.
        host.Advance(1);
        Assert.True(toast.Node.ActiveSelf);
        Assert.Equal(WriteFailureNotice.MessageStart + "No space left on device", toast.message!.Text);
        Assert.False(table.Controller.mStatManager.HasSavedMatch());

        // Waits for the toast's own time plus its visible time, converted from milliseconds, with
        // a little to spare.
        host.Advance(toast.showTime + ShellToast.VisibleMilliseconds / 1000.0 + 0.1);
        Assert.False(toast.Node.ActiveSelf);
        // Weighs a round as nine tricks so that the figure keeps rising when the trick count
        // starts again: 8 in round 0 gives 8, and 0 in round 1 gives 9.
        var tricks = table.Controller.gameData.trickRoundCount + 9 * table.Controller.gameData.roundCount;
        life.RaiseFocus(false);
        host.Advance(20);
        // Twenty more seconds of play, after a loss of focus, must not leave the notice on screen
        // again.
        Assert.False(toast.Node.ActiveSelf);
        Assert.True(table.Controller.gameData.trickRoundCount + 9 * table.Controller.gameData.roundCount > tricks, "the match stopped");
        Assert.NotEqual(GameState.GS_WAITING_FOR_START, table.Controller.GetGameState());
    }
}
