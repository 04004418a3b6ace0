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
        if (!OperatingSystem.IsLinux()) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

        var handle = UnixFile.Open(path, UnixFile.ReadOnly | UnixFile.NoWait, out var error);
        if (handle is null)
        {
            // A link whose target is gone is no file at all.
            if (error == UnixFile.ENOENT) return null;
            problem = "cannot be opened: " + UnixFile.Describe(error);
            return null;
        }
        var kind = UnixFile.KindOf(handle, out error);
        if (kind != FileKind.Regular)
        {
            handle.Dispose();
            problem = kind is { } k ? $"not a regular file ({UnixFile.Describe(k)})" : "cannot be examined: " + UnixFile.Describe(error);
            return null;
        }
        return handle;
    }
}
