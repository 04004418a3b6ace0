using System.Text;
using Tresk.Engine.Input;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace com.kelm.app;

/// <summary>
/// An on-screen log viewer with a command line. It keeps at most <see cref="maxLine"/> + 1 lines,
/// dropping the oldest. Commands (exact text): "cls" hides it, "clr" clears it, "scrl end" turns
/// scrolling to the newest line on. F12 shows or hides it while logging is on. Log lines arriving on
/// other threads are handed to the main thread first.
/// </summary>
public partial class ScreenConsole : Component
{
    public const string EMPTY = "";
    public const string NL = "\n";
    public const string TEXT_UNKNOWN_COMMAND = "unknown command";
    public const string CMD_CLOSE = "cls";
    public const string CMD_CLEAR = "clr";
    public const string CMD_TOGGLE_SCROLL_AUTO = "scrl end";

    public TextNode? txtLog;
    public InputFieldNode? ifInputCommand;
    public ButtonNode? btnExecuteCommand;
    public ScrollAreaNode? srScrollRect;

    /// <summary>The visible part: what "cls" and F12 hide and show.</summary>
    public Node? panel;

    public int maxLine = 100;
    public bool isShowStackTrace;
    public bool isDontDestroyOnLoad = true;
    public int currentLine;
    public bool autoScrollToEnd = true;

    /// <summary>Show the app's log lines (off for a console that only echoes its own commands).</summary>
    public bool isSubscribeToLog = true;

    private readonly StringBuilder _log = new();
    private IDisposable? _subscription;

    /// <summary>The whole log text.</summary>
    public string LogText => _log.ToString();

    protected override void OnStart()
    {
        if (isDontDestroyOnLoad && !KeepFirstAcrossScenes()) return;
        var queue = Context?.MainThread;
        if (isSubscribeToLog && queue is not null)
        {
            // An onlooker, not an output: warnings still reach standard error when no log is written.
            _subscription = Log.Current.AddWatcher(line => queue.Enqueue(() =>
            {
                if (!IsDestroyed) OnLogHandler(line, "", LogType.Log);
            }));
        }
        btnExecuteCommand?.OnClick.AddListener(OnClickExecuteCommandHandler);
        ifInputCommand?.OnSubmit.AddListener(_ => OnClickExecuteCommandHandler());
    }

    protected override void OnUpdate(double deltaSeconds)
    {
        FitToParent();
        if (Context?.Input.GetKeyDown(Key.F12) == true && Log.Enabled && panel is not null)
            panel.SetActive(!panel.ActiveSelf);
    }

    /// <summary>Key presses wake the window anyway; the console needs no frames of its own.</summary>
    public override double NextWakeTime(double now) => double.PositiveInfinity;

    protected override void OnDestroy()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    public void OnLogHandler(string message, string stackTrace, LogType type)
    {
        Append(message);
        if (isShowStackTrace && !string.IsNullOrEmpty(stackTrace)) Append(stackTrace);
    }

    public void OnClickExecuteCommandHandler()
    {
        var command = ifInputCommand?.Text ?? EMPTY;
        if (ifInputCommand is not null) ifInputCommand.Text = EMPTY;
        switch (command)
        {
            case CMD_CLOSE:
                (panel ?? Node).SetActive(false);
                break;
            case CMD_CLEAR:
                ClearConsole();
                break;
            case CMD_TOGGLE_SCROLL_AUTO:
                autoScrollToEnd = true;
                break;
            default:
                Append(TEXT_UNKNOWN_COMMAND);
                break;
        }
    }

    public void ClearConsole()
    {
        _log.Clear();
        currentLine = 0;
        if (txtLog is not null) txtLog.Text = EMPTY;
        FitLogToLines();
    }

    private void Append(string text)
    {
        if (currentLine > maxLine)
        {
            var end = IndexOfNewLine();
            if (end >= 0) _log.Remove(0, end + NL.Length);
            currentLine--;
        }
        if (txtLog is null) return;
        _log.Append(text).Append(NL.AsSpan());
        currentLine++;
        txtLog.Text = _log.ToString();
        FitLogToLines();
        if (autoScrollToEnd && srScrollRect is not null) srScrollRect.VerticalNormalizedPosition = 0;
    }

    private int IndexOfNewLine()
    {
        for (var i = 0; i < _log.Length; i++)
            if (_log[i] == '\n') return i;
        return -1;
    }
}
