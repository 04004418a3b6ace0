/*
 * Plays an autoplaying table over a MemoryFileStore that either refuses writes or holds an
 * unreadable match, and checks that the player is told once by a toast while the match goes on.
 * The shell is installed first, because the table takes its settings and profile from it and both
 * use the same file store. The toast belongs to the persistent scene, so one reference to it stays
 * good when the table is replaced.
 */
using com.kelm.cardgames.core;
using Tresk.Engine.Hosting;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.App.Shell;

public sealed class WriteFailureTests
{
    [Fact]
    public void DataFolderThatRefusesWrites_IsSaidOnceOnScreen_AndTheMatchPlaysOn()
    {
        // Writes fail with this text, which the toast must repeat after its fixed start.
        var files = new MemoryFileStore { FailWritesWith = "No space left on device" };
        var host = new HeadlessHost(settings: new MemorySettingsStore());
        var shell = QuietShell.Install(host, files);
        // Kept in a variable so that the test can report a loss of focus later on.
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
        // Stops short of the first move, so nothing has been written and no toast is up yet.
        host.Load(table).Advance(0.2);

        var toast = host.Scenes.Persistent.Root.FindInChildren("toast")!.GetComponent<common.ui.Toast>()!;
        Assert.False(toast.Node.ActiveSelf);
        // The first move is saved as soon as it is made (the deal), and that write fails.
        host.Advance(1);
        Assert.True(toast.Node.ActiveSelf);
        Assert.Equal(WriteFailureNotice.MessageStart + "No space left on device", toast.message!.Text);
        Assert.False(table.Controller.mStatManager.HasSavedMatch());

        // Waits out the whole life of the toast; if it is up after this, a second message was
        // shown.
        host.Advance(toast.showTime + ShellToast.VisibleMilliseconds / 1000.0 + 0.1);
        Assert.False(toast.Node.ActiveSelf);
        // Folds progress into one number at nine tricks a round, so it keeps growing across
        // rounds: trick 8 of round 0 gives 8, trick 1 of round 1 gives 10.
        var tricks = table.Controller.gameData.trickRoundCount + 9 * table.Controller.gameData.roundCount;
        // Neither the loss of focus nor 20 more seconds of play may bring the message back, and
        // play must carry on.
        life.RaiseFocus(false);
        host.Advance(20);
        Assert.False(toast.Node.ActiveSelf);
        Assert.True(table.Controller.gameData.trickRoundCount + 9 * table.Controller.gameData.roundCount > tricks, "the match stopped");
        Assert.NotEqual(GameState.GS_WAITING_FOR_START, table.Controller.GetGameState());
    }

    [Fact]
    public void UnreadableSave_IsSaidOnceOnScreen_WithWhereItsCopyWasKept()
    {
        var files = new MemoryFileStore();
        // The JSON breaks off after "data", so it cannot be parsed. It is written before the table
        // loads, under the name the table reads its match from.
        files.WriteText("treskTresk4", "{\"version\":1,\"data\":");
        var host = new HeadlessHost(settings: new MemorySettingsStore());
        var shell = QuietShell.Install(host, files);
        var table = new TableScene(new TableServices
        {
            Files = files,
            Random = new SeededRandomSource(6),
            Autoplay = true,
            Settings = shell.Settings,
            Profile = shell.Profile,
        });
        host.Load(table).Advance(1);

        var toast = host.Scenes.Persistent.Root.FindInChildren("toast")!.GetComponent<common.ui.Toast>()!;
        Assert.True(toast.Node.ActiveSelf);
        Assert.Equal(SetAsideSaveNotice.MessageStart + "treskTresk4.bad", toast.message!.Text);
        // The copy set aside must hold exactly the text that was found, so nothing of the player's
        // file is lost.
        Assert.Equal("{\"version\":1,\"data\":", files.Aside["treskTresk4.bad"]);
        Assert.NotEqual(GameState.GS_WAITING_FOR_START, table.Controller.GetGameState());

        // A second unreadable save in the same run is kept aside too, without a second message.
        host.Advance(toast.showTime + ShellToast.VisibleMilliseconds / 1000.0 + 0.1);
        // Takes the old table off before the bad file is written, so that the next table meets it
        // while loading.
        host.Load(new Tresk.Engine.Scenes.Scene("elsewhere"));
        files.WriteText("treskTresk4", "not a match");
        // Drops the first copy, so the single entry counted below can only come from the second
        // save.
        files.Aside.Clear();
        host.Load(new TableScene(new TableServices { Files = files, Autoplay = true, Settings = shell.Settings, Profile = shell.Profile })).Advance(1);
        Assert.Single(files.Aside);
        Assert.False(toast.Node.ActiveSelf);
    }
}
