using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Tresk.Engine.Storage;

/// <summary>
/// The one way stored files are read: only a regular file, only up to <see cref="MaxBytes"/>, and
/// never waiting. A FIFO, a device, a folder or an oversized file in place of a save or the
/// settings is reported as unreadable instead of hanging the program or filling its memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The largest stored file read, in bytes; everything the game writes is far smaller.</summary>
    public const long MaxBytes = 4L << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>Reads <paramref name="path"/> whole as UTF-8 text when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static FileRead Read(string path, long maxBytes = MaxBytes)
    {
        try
        {
            if (!File.Exists(path)) return Directory.Exists(path) ? FileRead.Unreadable("a folder, not a file") : FileRead.Missing;
            using var handle = OpenWithoutWaiting(path, out var problem);
            if (handle is null) return problem is null ? FileRead.Missing : FileRead.Unreadable(problem);
            var length = RandomAccess.GetLength(handle);
            if (length > maxBytes) return FileRead.Unreadable($"too large: {length} bytes, more than the {maxBytes} allowed");

            // The size is checked again while reading: the file may grow after the check.
            var buffer = new byte[length + 1];
            var total = 0;
            while (total < buffer.Length)
            {
                var n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (n == 0) break;
                total += n;
            }
            if (total > length) return FileRead.Unreadable($"grew beyond {length} bytes while being read");
            return FileRead.Of(StrictUtf8.GetString(buffer, 0, total));
        }
        catch (DecoderFallbackException)
        {
            return FileRead.Unreadable("not UTF-8 text");
        }
        catch (Exception e) when (AtomicFile.IsDiskFault(e))
        {
            return FileRead.Unreadable(e.Message);
        }
    }

    /// <summary>
    /// Opens the file for reading. On Linux the open itself cannot block (a FIFO would wait for a
    /// writer) and the opened thing is checked to be a regular file before a byte is read.
    /// </summary>
    private static SafeFileHandle? OpenWithoutWaiting(string path, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return handle;
        }

        var fd = Native.open(path, Native.O_RDONLY | Native.O_NONBLOCK | Native.O_CLOEXEC);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            // A link whose target is gone is no file at all.
            if (error == Native.ENOENT) return null;
            problem = $"cannot be opened (error {error})";
            return null;
        }
        var owned = new SafeFileHandle(fd, ownsHandle: true);
        var stat = new byte[Native.StatxSize];
        if (Native.statx(fd, "", Native.AT_EMPTY_PATH, Native.STATX_TYPE | Native.STATX_SIZE, stat) != 0)
        {
            owned.Dispose();
            problem = $"cannot be examined (error {Marshal.GetLastPInvokeError()})";
            return null;
        }
        var mode = BitConverter.ToUInt16(stat, Native.StatxModeOffset) & Native.S_IFMT;
        if (mode != Native.S_IFREG)
        {
            owned.Dispose();
            problem = $"not a regular file ({KindOf(mode)})";
            return null;
        }
        return owned;
    }

    private static string KindOf(int mode) => mode switch
    {
        Native.S_IFIFO => "a FIFO",
        Native.S_IFCHR => "a character device",
        Native.S_IFBLK => "a block device",
        Native.S_IFSOCK => "a socket",
        Native.S_IFDIR => "a folder",
        _ => $"type {mode:x}",
    };

    // The Linux calls behind the non-blocking open; statx's record has one layout on every architecture.
    private static class Native
    {
        public const int ENOENT = 2;
        public const int O_RDONLY = 0;
        public const int O_NONBLOCK = 0x800;
        public const int O_CLOEXEC = 0x80000;
        public const int AT_EMPTY_PATH = 0x1000;
        public const uint STATX_TYPE = 0x1;
        public const uint STATX_SIZE = 0x200;
        public const int StatxSize = 256;
        public const int StatxModeOffset = 28;
        public const int S_IFMT = 0xF000;
        public const int S_IFREG = 0x8000;
        public const int S_IFIFO = 0x1000;
        public const int S_IFCHR = 0x2000;
        public const int S_IFDIR = 0x4000;
        public const int S_IFBLK = 0x6000;
        public const int S_IFSOCK = 0xC000;

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
    }
}
