/*
 * Tests the log console as the shell installs it and as it is built straight onto the persistent
 * root. The keepLog flag decides whether a console is placed, F12 switches its panel, and log
 * lines, typed commands and a scene change all meet the same instance. The long F12 test follows
 * one console from start to end, so each step relies on the state left by the one before.
 */
using com.kelm.app;
using Tresk.Engine.Hosting;
using Tresk.Engine.Input;
using Tresk.Engine.Logging;
using Tresk.Engine.Storage;
using Tresk.Game.App.Share;
using Tresk.Game.App.Shell;
using Tresk.Game.App.Splash;
using Tresk.Game.Tests.App.Shell;

namespace Tresk.Game.Tests.App.Console;

public sealed class ConsoleWiringTests
{
    private static HeadlessHost Install(bool keepLog)
    {
        var host = new HeadlessHost(settings: new MemorySettingsStore());
        QuietShell.Install(host, keepLog: keepLog);
        host.Step();
        return host;
    }

    [Fact]
    public void WithoutTheLog_NoConsoleIsPlaced()
    {
        var host = Install(keepLog: false);
        Assert.Null(host.Scenes.FindPersistent<ScreenConsole>());
    }

    [Fact]
    public void WithTheLog_F12ShowsAndHidesTheConsole_OverEveryScene_AndItsCommandsWork()
    {
        using var capture = new LogCapture();
        {
            var host = Install(keepLog: true);
            var console = host.Scenes.FindPersistent<ScreenConsole>()!;
            Assert.NotNull(console);
            Assert.False(console.panel!.ActiveSelf);
            // The panel hangs from the top edge of the screen.
            Assert.Equal(host.Scenes.Persistent.Root.Size, console.Node.Size);

            host.Tap(Key.F12);
            Assert.True(console.panel.ActiveInHierarchy);
            // The GUID makes the text unique, so no other line in the log can satisfy the check
            // below or upset the one after clr.
            var marker = "console-wiring-" + Guid.NewGuid().ToString("N");
            Log.Write(marker);
            // A written line reaches the console in a later frame, so one has to run before the
            // text is read.
            host.Step();
            Assert.Contains(marker, console.LogText, StringComparison.Ordinal);

            // The console outlives a change of scene.
            host.Load(SplashController.LOBBY_SCENE).Advance(0.5);
            Assert.Same(console, host.Scenes.FindPersistent<ScreenConsole>());
            Assert.True(console.panel.ActiveInHierarchy);

            host.Click(console.ifInputCommand!).Type("clr").Tap(Key.Enter);
            Assert.DoesNotContain(marker, console.LogText, StringComparison.Ordinal);
            host.Click(console.ifInputCommand!).Type("nope");
            // clr was run with Enter and this command is run with the button, so both ways of
            // sending one are covered.
            host.Click(console.btnExecuteCommand!);
            Assert.EndsWith("unknown command\n", console.LogText);
            host.Click(console.ifInputCommand!).Type("cls").Tap(Key.Enter);
            Assert.False(console.panel.ActiveSelf);

            host.Tap(Key.F12);
            Assert.True(console.panel.ActiveSelf);
            host.Tap(Key.F12);
            Assert.False(console.panel.ActiveSelf);

            // With logging switched off F12 opens nothing.
            Log.Enabled = false;
            host.Tap(Key.F12);
            Assert.False(console.panel.ActiveSelf);
        }
    }

    [Fact]
    public void ALongLog_GrowsTheScrolledBox_AndKeepsTheNewestLineInView()
    {
        var host = new HeadlessHost();
        var console = ScreenConsole.Build(host.Scenes.Persistent.Root);
        // Lines are handed to OnLogHandler directly; a subscribed console could also take in other
        // log output, and the height below would no longer be 61 lines.
        console.isSubscribeToLog = false;
        host.Step();
        for (var i = 0; i < 60; i++) console.OnLogHandler("line " + i, "", LogType.Log);
        var scroll = console.srScrollRect!;
        // Each of the 60 lines ends in a newline, which leaves an empty line at the end, so the
        // text is 61 lines high at one font size per line.
        Assert.Equal(61 * console.txtLog!.FontSize, scroll.Content.Size.Y, 1);
        Assert.Equal(scroll.Content.Size, console.txtLog.Size);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        console.ClearConsole();
        // An empty log does not shrink the content to nothing: it falls back to the height of the
        // scroll box, while the text itself is one line high.
        Assert.Equal(scroll.Size.Y, scroll.Content.Size.Y, 1);
        Assert.Equal(console.txtLog.FontSize, console.txtLog.Size.Y, 1);
    }
}
