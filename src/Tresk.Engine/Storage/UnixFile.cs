using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tresk.Engine.Storage;

/// <summary>
/// The Linux file calls .NET's file API does not offer: an open that neither follows a symbolic
/// link nor waits on a FIFO, what an opened file is, an advisory lock, and the system's own words
/// for an error number. Only for Linux; callers check <see cref="OperatingSystem.IsLinux"/>.
/// </summary>
public static class UnixFile
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;
    public const int ReadWrite = 2;
    public const int Create = 0x40;
    public const int Truncate = 0x200;

    /// <summary>Never blocks in open itself (a FIFO would wait for its other end).</summary>
    public const int NoWait = 0x800;

    /// <summary>A symbolic link as the last part of the path fails with <see cref="ELOOP"/> instead of being followed.</summary>
    public const int NoFollow = 0x20000;

    private const int CloseOnExec = 0x80000;

    public const int ENOENT = 2;
    public const int EWOULDBLOCK = 11;
    public const int EACCES = 13;
    public const int EROFS = 30;
    public const int ELOOP = 40;

    /// <summary>Opens <paramref name="path"/> with <paramref name="flags"/> (close-on-exec always); null with the error number when it fails.</summary>
    public static SafeFileHandle? Open(string path, int flags, out int error, int createMode = 0x1A4 /* rw-r--r-- */)
    {
        var fd = Native.open(path, flags | CloseOnExec, createMode);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>What the opened file is, or null with the error number when it cannot be examined.</summary>
    public static FileKind? KindOf(SafeFileHandle handle, out int error)
    {
        var stat = new byte[Native.StatxSize];
        if (Native.statx((int)handle.DangerousGetHandle(), "", Native.AT_EMPTY_PATH, Native.STATX_TYPE, stat) != 0)
        {
            error = Marshal.GetLastPInvokeError();
            return null;
        }
        error = 0;
        return (BitConverter.ToUInt16(stat, Native.StatxModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Fifo,
            0x2000 => FileKind.CharacterDevice,
            0x6000 => FileKind.BlockDevice,
            0xC000 => FileKind.Socket,
            0xA000 => FileKind.SymbolicLink,
            _ => FileKind.Other,
        };
    }

    /// <summary>
    /// Takes the exclusive lock on the open file without waiting (the lock .NET itself takes for
    /// <see cref="FileShare.None"/>); false with <see cref="EWOULDBLOCK"/> when another open file holds it.
    /// The lock goes with the file's handle, and with the process when it dies.
    /// </summary>
    public static bool TryLockExclusive(SafeFileHandle handle, out int error)
    {
        var ok = Native.flock((int)handle.DangerousGetHandle(), Native.LOCK_EX | Native.LOCK_NB) == 0;
        error = ok ? 0 : Marshal.GetLastPInvokeError();
        return ok;
    }

    /// <summary>Cuts the open file to <paramref name="length"/> bytes; false with the error number when the system refuses.</summary>
    public static bool TrySetLength(SafeFileHandle handle, long length, out int error)
    {
        var ok = Native.ftruncate((int)handle.DangerousGetHandle(), length) == 0;
        error = ok ? 0 : Marshal.GetLastPInvokeError();
        return ok;
    }

    /// <summary>The system's words for an error number ("Too many levels of symbolic links"), as strerror gives them.</summary>
    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>"a FIFO", "a folder" …: how a file of <paramref name="kind"/> is named in a message.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Regular => "a regular file",
        FileKind.Folder => "a folder",
        FileKind.Fifo => "a FIFO",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        FileKind.SymbolicLink => "a symbolic link",
        _ => "a special file",
    };

    // statx's record has one layout on every architecture, unlike struct stat.
    private static class Native
    {
        public const int AT_EMPTY_PATH = 0x1000;
        public const uint STATX_TYPE = 0x1;
        public const int StatxSize = 256;
        public const int StatxModeOffset = 28;
        public const int LOCK_EX = 2;
        public const int LOCK_NB = 4;

        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libc", SetLastError = true)]
        public static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        public static extern int flock(int fd, int operation);

        [DllImport("libc", SetLastError = true)]
        public static extern int ftruncate(int fd, long length);
    }
}

/// <summary>What a path names, as the system sees it.</summary>
public enum FileKind
{
    Regular,
    Folder,
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,
    SymbolicLink,
    Other,
}
