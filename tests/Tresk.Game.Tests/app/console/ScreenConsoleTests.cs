/*
 * Tests the screen console on its own: its line limit, typed commands, stack traces and life
 * across scenes. MakeConsole builds one from hand-placed nodes, and the tests feed it through
 * OnLogHandler, or through Run for commands, and then read LogText and currentLine. Two tests come
 * in from outside instead, with clicks and keys sent to the host and with a line logged on another
 * thread.
 */
using com.kelm.app;
using Tresk.Engine.Nodes;

namespace Tresk.Game.Tests.App.Console;

public sealed class ScreenConsoleTests
{
    private readonly SceneFixture _f = new();

    /// <summary>
    /// The console stays in the fixture's scene, and it does not subscribe to the log unless asked,
    /// so the line counts in the tests depend only on what they hand over.
    /// </summary>
    private ScreenConsole MakeConsole(int maxLine = 100, bool subscribe = false)
    {
        var node = _f.Root.AddChild(new Node("console"));
        var panel = node.AddChild(new Node("panel"));
        var console = node.AddComponent(new ScreenConsole
        {
            maxLine = maxLine,
            isDontDestroyOnLoad = false,
            isSubscribeToLog = subscribe,
            panel = panel,
            txtLog = panel.AddChild(new TextNode("log")),
            ifInputCommand = panel.AddChild(new InputFieldNode("command") { Size = new(400, 50), LocalPosition = new(0, -100, 0) }),
            btnExecuteCommand = panel.AddChild(new ButtonNode("run") { Size = new(100, 50), LocalPosition = new(0, -200, 0) }),
        });
        // A frame of zero length runs the scene once without moving time on, before a test touches
        // the console.
        _f.Host.Frame(0);
        return console;
    }

    /// <summary>
    /// Calls the execute handler with no click or key in between, and hands the text over exactly
    /// as given, trailing spaces included.
    /// </summary>
    private static void Run(ScreenConsole console, string command)
    {
        console.ifInputCommand!.Text = command;
        console.OnClickExecuteCommandHandler();
    }

    [Fact]
    public void The102ndLine_DropsTheOldest_SoAtMost101LinesStay()
    {
        var console = MakeConsole();
        for (var i = 1; i <= 101; i++) console.OnLogHandler($"line {i}", "", LogType.Log);
        Assert.Equal(101, console.currentLine);
        Assert.StartsWith("line 1\n", console.LogText);

        console.OnLogHandler("line 102", "", LogType.Log);
        Assert.Equal(101, console.currentLine);
        Assert.StartsWith("line 2\n", console.LogText);
        Assert.EndsWith("line 102\n", console.LogText);
        Assert.Equal(101, console.LogText.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(console.LogText, console.txtLog!.Text);
    }

    /// <summary>
    /// Commands are matched as typed, so capitals, a trailing space or no text at all are unknown.
    /// An unknown command still empties the input field and leaves the panel shown.
    /// </summary>
    [Theory]
    [InlineData("CLS")]
    [InlineData("cls ")]
    [InlineData("help")]
    [InlineData("")]
    public void AnythingButTheExactCommands_IsUnknown(string command)
    {
        var console = MakeConsole();
        Run(console, command);
        Assert.Equal("unknown command\n", console.LogText);
        Assert.Equal("", console.ifInputCommand!.Text);
        Assert.True(console.panel!.ActiveSelf);
    }

    [Fact]
    public void Commands_HideClearAndTurnOnAutoScroll()
    {
        var console = MakeConsole();
        console.OnLogHandler("a", "", LogType.Log);
        Run(console, "clr");
        // clr leaves no echo of itself in the log, and the line count goes back to 0 together with
        // the text.
        Assert.Equal("", console.LogText);
        Assert.Equal(0, console.currentLine);

        console.autoScrollToEnd = false;
        Run(console, "scrl end");
        Assert.True(console.autoScrollToEnd);

        Run(console, "cls");
        Assert.False(console.panel!.ActiveSelf);
    }

    [Fact]
    public void StackTraces_AreAppendedOnlyWhenAsked()
    {
        var console = MakeConsole();
        console.OnLogHandler("boom", "at Somewhere()", LogType.Error);
        // The flag counts at the moment a line arrives, so the trace of the first line stays out
        // even after the switch.
        console.isShowStackTrace = true;
        console.OnLogHandler("bang", "at Elsewhere()", LogType.Error);
        Assert.Equal("boom\nbang\nat Elsewhere()\n", console.LogText);
    }

    [Fact]
    public void ExecuteButtonAndEnter_RunTheCommand()
    {
        var console = MakeConsole();
        console.ifInputCommand!.Text = "clr";
        console.OnLogHandler("x", "", LogType.Log);
        _f.Host.Click(console.btnExecuteCommand!);
        Assert.Equal("", console.LogText);
        _f.Host.Click(console.ifInputCommand).Type("nope").Tap(Tresk.Engine.Input.Key.Enter);
        Assert.Equal("unknown command\n", console.LogText);
    }

    [Fact]
    public void LogLines_ReachTheConsoleOnTheNextFrame()
    {
        using var log = Tresk.Engine.Logging.Log.BeginScope(enabled: true);
        var console = MakeConsole(subscribe: true);
        var marker = "console-test-" + Guid.NewGuid().ToString("N");
        var thread = new Thread(() => Tresk.Engine.Logging.Log.Write(marker));
        thread.Start();
        // Joining the thread ends the write before the step, so a single frame must be enough to
        // bring over a line from another thread.
        thread.Join();
        _f.Host.Step();
        Assert.Contains(marker, console.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void KeptAcrossScenes_TheFirstConsoleStays_AndALaterOneRemovesItself()
    {
        var host = _f.Host;
        // isDontDestroyOnLoad keeps its default here, unlike in MakeConsole, and the console is
        // kept in the persistent scene. The second load runs this factory again and makes another
        // console, which must then be found in neither the persistent nor the active scene.
        host.Scenes.Register("withConsole", () => new Tresk.Engine.Scenes.Scene("withConsole", s =>
            s.Root.AddChild(new Node("console")).AddComponent(new ScreenConsole { isSubscribeToLog = false })));
        host.Load("withConsole");
        var first = host.Scenes.FindPersistent<ScreenConsole>();
        Assert.NotNull(first);
        host.Load("withConsole");
        Assert.Same(first, host.Scenes.FindPersistent<ScreenConsole>());
        Assert.Single(host.Scenes.Persistent.FindAll<ScreenConsole>());
        Assert.Empty(host.Scenes.Active!.FindAll<ScreenConsole>());
    }
}
