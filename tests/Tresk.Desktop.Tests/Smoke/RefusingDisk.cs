using System.Diagnostics;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// A tiny tmpfs mounted over a folder that refuses writes as a real disk does: full to the last
/// byte, with no new name left, or read-only. Needs root; disposing unmounts it, leaving the folder as it was.
/// </summary>
internal sealed class RefusingDisk : IDisposable
{
    private static readonly Lazy<string?> Reason = new(Probe);
    private readonly string _folder;

    private RefusingDisk(string folder) => _folder = folder;

    /// <summary>Null when a tmpfs can be mounted here; otherwise why the tests on such disks cannot run.</summary>
    public static string? UnavailableReason => Reason.Value;

    /// <param name="prepare">Puts files on the disk (given its folder) while it still takes them.</param>
    public static RefusingDisk Mount(string folder, Refusal refusal, Action<string>? prepare = null)
    {
        // tmpfs counts names (inodes) apart from space: a few names and no space, or no names left at all.
        var options = refusal == Refusal.NoNewNames ? "size=1m,nr_inodes=8" : "size=64k,nr_inodes=64";
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", options, "tresk-refusing", folder);
        if (code != 0) throw new InvalidOperationException("mount failed: " + output);
        var disk = new RefusingDisk(folder);
        prepare?.Invoke(folder);
        switch (refusal)
        {
            case Refusal.NoSpace:
                FillSpace(Path.Combine(folder, "filler"));
                break;
            case Refusal.NoNewNames:
                for (var i = 0; ; i++)
                {
                    try { File.WriteAllBytes(Path.Combine(folder, $"filler-{i}"), []); }
                    catch (IOException) { break; }
                }
                break;
            case Refusal.ReadOnly:
                (code, output) = Run("mount", "-o", "remount,ro", folder);
                if (code != 0) throw new InvalidOperationException("remount failed: " + output);
                break;
        }
        return disk;
    }

    private static void FillSpace(string path)
    {
        // Unbuffered, so nothing is left to fail again when the stream is closed.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full, to the last byte.
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "tmpfs is Linux's";
        var folder = Path.Combine(Path.GetTempPath(), "tresk-mount-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var (code, output) = Run("mount", "-t", "tmpfs", "-o", "size=4k", "tresk-probe", folder);
            if (code != 0) return "a tmpfs cannot be mounted here (root is needed): " + output.Trim();
            Run("umount", folder);
            return null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return "mount cannot be run: " + e.Message;
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    public void Dispose()
    {
        // Lazily, so a process still inside cannot keep the mount behind.
        Run("umount", "-l", _folder);
    }
}

/// <summary>How a <see cref="RefusingDisk"/> refuses writes.</summary>
public enum Refusal
{
    /// <summary>Not one more byte of data fits; new (empty) files can still be made.</summary>
    NoSpace,

    /// <summary>Not even a new empty file can be made.</summary>
    NoNewNames,

    /// <summary>Mounted read-only after <c>prepare</c> put its files there.</summary>
    ReadOnly,
}

/// <summary>A fact that needs a <see cref="RefusingDisk"/> (a tmpfs mounted as root); reported as skipped, with the reason, where none can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RefusingDiskFactAttribute : FactAttribute
{
    public RefusingDiskFactAttribute()
    {
        if (RefusingDisk.UnavailableReason is { } reason) Skip = reason;
    }
}

/// <summary>A table of cases that needs a virtual X server and a <see cref="RefusingDisk"/>; reported as skipped, with the reason, where either cannot be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RefusingDiskTheoryAttribute : TheoryAttribute
{
    public RefusingDiskTheoryAttribute()
    {
        if ((Xvfb.UnavailableReason ?? RefusingDisk.UnavailableReason) is { } reason) Skip = reason;
    }
}
