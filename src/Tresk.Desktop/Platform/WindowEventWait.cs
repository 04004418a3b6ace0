using System.Runtime.InteropServices;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Lets the idle window thread sleep until something can change what it shows: the window system
/// has an event for it (input, a resize, an erasure, a close), another thread handed it work
/// (<see cref="Wake"/>), or the time the caller gives passes. Polling on a short timer instead would
/// wake the process sixty times a second while the user thinks; this way a still window stays asleep
/// and a key or click is answered as soon as it arrives.
/// </summary>
internal sealed unsafe partial class WindowEventWait : IDisposable
{
    private const short PollIn = 0x001;
    private const int EfdNonBlock = 0x800;
    private const int EfdCloexec = 0x80000;
    private const int QueuedAlready = 0;

    private readonly nint _display;
    private readonly int _connection;
    private readonly int _wakeFd;
    private readonly delegate* unmanaged[Cdecl]<nint, int, int> _eventsQueued;
    private readonly Lock _fdLock = new();
    private bool _disposed;

    private WindowEventWait(nint display, int connection, int wakeFd, nint eventsQueued)
    {
        _display = display;
        _connection = connection;
        _wakeFd = wakeFd;
        _eventsQueued = (delegate* unmanaged[Cdecl]<nint, int, int>)eventsQueued;
    }

    /// <summary>The wait for the window of the current GL context; null, with the reason logged, where it cannot be had (the caller then sleeps in short slices).</summary>
    public static WindowEventWait? TryCreate()
    {
        var wait = Create(out var problem);
        Log.Write(wait is not null
            ? "While nothing moves the window sleeps until the window system or the game has something for it"
            : $"While nothing moves the window polls for input in short slices ({problem})");
        return wait;
    }

    private static WindowEventWait? Create(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) { problem = "waiting on the window system's connection is done on Linux only"; return null; }
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay))
        {
            problem = "the GL library is not GLX";
            return null;
        }
        if (!X11.TryGet("XConnectionNumber", out var connectionNumber) || !X11.TryGet("XEventsQueued", out var eventsQueued))
        {
            problem = "libX11 is not loaded";
            return null;
        }

        var display = ((delegate* unmanaged[Cdecl]<nint>)getDisplay)();
        if (display == 0) { problem = "no current GLX context"; return null; }
        var connection = ((delegate* unmanaged[Cdecl]<nint, int>)connectionNumber)(display);
        if (connection < 0) { problem = "the display has no connection"; return null; }
        var wakeFd = EventFd(0, EfdNonBlock | EfdCloexec);
        if (wakeFd < 0) { problem = $"eventfd failed (errno {Marshal.GetLastPInvokeError()})"; return null; }
        return new WindowEventWait(display, connection, wakeFd, eventsQueued);
    }

    /// <summary>
    /// Sleeps at most <paramref name="seconds"/>; returns early when the window system has an event
    /// waiting (also one already read into Xlib's queue) or <see cref="Wake"/> was called.
    /// </summary>
    public void Wait(double seconds)
    {
        if (seconds <= 0.001 || _disposed) return;
        if (_eventsQueued(_display, QueuedAlready) > 0) return;
        var fds = stackalloc PollFd[2];
        fds[0] = new PollFd { Fd = _connection, Events = PollIn };
        fds[1] = new PollFd { Fd = _wakeFd, Events = PollIn };
        var timeout = (int)Math.Ceiling(Math.Min(seconds, int.MaxValue / 1000.0) * 1000);
        // An interrupted wait (a signal arrived) simply returns: the loop checks everything again.
        if (Poll(fds, 2, timeout) > 0 && (fds[1].Revents & PollIn) != 0)
        {
            ulong drained;
            _ = Read(_wakeFd, &drained, sizeof(ulong));
        }
    }

    /// <summary>Ends a <see cref="Wait"/> in progress, or the next one, at once. Safe from any thread.</summary>
    public void Wake()
    {
        ulong one = 1;
        // Under the lock: the descriptor is never written after it is closed (its number could be another file's by then).
        lock (_fdLock)
        {
            // A full counter (it never is: the window drains it) only means a wake is already pending.
            if (!_disposed) _ = Write(_wakeFd, &one, sizeof(ulong));
        }
    }

    /// <summary>Called on the window thread, after its last <see cref="Wait"/>.</summary>
    public void Dispose()
    {
        lock (_fdLock)
        {
            if (_disposed) return;
            _disposed = true;
            _ = Close(_wakeFd);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [LibraryImport("libc", EntryPoint = "eventfd", SetLastError = true)]
    private static partial int EventFd(uint initial, int flags);

    [LibraryImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static partial int Poll(PollFd* fds, nuint count, int timeoutMs);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    private static partial nint Read(int fd, void* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int fd, void* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
