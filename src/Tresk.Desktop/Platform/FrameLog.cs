using System.Diagnostics;
using System.Globalization;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// One line per drawn frame for measuring scripts: seconds since process start, process CPU so far
/// (ms), the wall time of the loop turn that drew it (ms), the active scene, how much of the turn
/// went to updating and to drawing, the GC counts, and whether the loop slept since the frame before
/// because nothing was due (idle 1: the time since that frame is a pause, not a late frame). A file
/// that cannot be opened is logged and measuring is skipped.
/// </summary>
internal sealed class FrameLog : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly Process _process = Process.GetCurrentProcess();

    private FrameLog(StreamWriter writer) => _writer = writer;

    public static FrameLog? Open(string? path)
    {
        if (path is null) return null;
        // Flushed line by line: the measuring script reads the file while the game runs.
        try { return new FrameLog(new StreamWriter(path, append: false) { AutoFlush = true }); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Frame log {path} cannot be written ({e.Message}); no frame times are recorded");
            return null;
        }
    }

    public void Frame(double sinceStart, double turnMs, string? scene, double updateMs, double renderMs, bool afterIdle)
    {
        _process.Refresh();
        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{sinceStart:F4} {_process.TotalProcessorTime.TotalMilliseconds:F1} {turnMs:F3} {scene ?? "-"} update {updateMs:F1} render {renderMs:F1} gc {GC.CollectionCount(0)}/{GC.CollectionCount(2)} idle {(afterIdle ? 1 : 0)}"));
    }

    public void Dispose() => _writer.Dispose();
}
