using com.kelm.cardgames.core;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;
using Tresk.Engine.Randomness;
using Tresk.Engine.Storage;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Share;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Table;

namespace Tresk.Game.Tests.Shell;

public sealed class WriteFailureTests
{
    private sealed class NoOpener : IUrlOpener
    {
        public bool OpenUrl(string url) => true;

        public bool OpenMailLink(string mailto) => true;
    }

    private sealed class NoClipboard : IClipboard
    {
        public bool SetText(string text) => true;
    }

    [Fact]
    public void DataFolderThatRefusesWrites_IsSaidOnceOnScreen_AndTheMatchPlaysOn()
    {
        var files = new MemoryFileStore { FailWritesWith = "No space left on device" };
        var host = new HeadlessHost(settings: new MemorySettingsStore());
        var opener = new NoOpener();
        var shell = ShellSetup.Install(host, (ads, toast) => new ShellActions(new NativeShare(new NoClipboard(), toast), opener,
            new SendFeedback(opener, ""), ads.OpenPrivacyOptions, () => { }), keepLog: false, files: files, processServices: false);
        host.Scenes.Persistent.Root.AddChild(new Node("sound")).AddComponent(new App.Sound.SoundController());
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
        host.Load(table).Advance(3);

        var toast = host.Scenes.Persistent.Root.FindInChildren("toast")!.GetComponent<common.ui.Toast>()!;
        Assert.False(toast.Node.ActiveSelf);
        life.RaiseFocus(false);
        host.Step();
        Assert.True(toast.Node.ActiveSelf);
        Assert.Equal(WriteFailureNotice.MessageStart + "No space left on device", toast.message!.Text);
        Assert.False(table.Controller.mStatManager.HasSavedMatch());

        host.Advance(toast.showTime + ShellToast.VisibleMilliseconds / 1000.0 + 0.1);
        Assert.False(toast.Node.ActiveSelf);
        var tricks = table.Controller.gameData.trickRoundCount + 9 * table.Controller.gameData.roundCount;
        life.RaiseFocus(false);
        host.Advance(20);
        Assert.False(toast.Node.ActiveSelf);
        Assert.True(table.Controller.gameData.trickRoundCount + 9 * table.Controller.gameData.roundCount > tricks, "the match stopped");
        Assert.NotEqual(GameState.GS_WAITING_FOR_START, table.Controller.GetGameState());
    }
}
