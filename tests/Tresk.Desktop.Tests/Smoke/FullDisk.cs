using System.Diagnostics;

namespace Tresk.Desktop.Tests.Smoke;

/// <summary>
/// A tiny tmpfs mounted over a folder and filled up, so every write in it fails as on a full disk:
/// either no byte of data (<see cref="Full.Space"/>) or not even a new name (<see cref="Full.Names"/>) fits.
/// Needs root; disposing unmounts it, leaving the folder as it was.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    private static readonly Lazy<string?> Reason = new(Probe);
    private readonly string _folder;

    private FullDisk(string folder) => _folder = folder;

    /// <summary>Null when a tmpfs can be mounted here; otherwise why the full-disk tests cannot run.</summary>
    public static string? UnavailableReason => Reason.Value;

    public static FullDisk Mount(string folder, Full full)
    {
        // tmpfs counts names (inodes) apart from space: a few names and no space, or no names left at all.
        var options = full == Full.Space ? "size=64k,nr_inodes=64" : "size=1m,nr_inodes=8";
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", options, "tresk-full", folder);
        if (code != 0) throw new InvalidOperationException("mount failed: " + output);
        var disk = new FullDisk(folder);
        if (full == Full.Space) FillSpace(Path.Combine(folder, "filler"));
        else
            for (var i = 0; ; i++)
            {
                try { File.WriteAllBytes(Path.Combine(folder, $"filler-{i}"), []); }
                catch (IOException) { break; }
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

/// <summary>What a <see cref="FullDisk"/> has no room left for.</summary>
public enum Full
{
    Space,
    Names,
}

/// <summary>A table of cases that needs a virtual X server and a full disk; reported as skipped, with the reason, where either cannot be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FullDiskTheoryAttribute : TheoryAttribute
{
    public FullDiskTheoryAttribute()
    {
        if ((Xvfb.UnavailableReason ?? FullDisk.UnavailableReason) is { } reason) Skip = reason;
    }
}

/// <summary>A fact that needs a full disk (a tmpfs mounted as root); reported as skipped, with the reason, where none can be had.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (FullDisk.UnavailableReason is { } reason) Skip = reason;
    }
}
