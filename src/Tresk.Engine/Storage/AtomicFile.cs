using System.Globalization;
using Tresk.Engine.Logging;

namespace Tresk.Engine.Storage;

/// <summary>File writes that leave either the old file or the new one, never a torn one.</summary>
public static class AtomicFile
{
    /// <summary>How many unreadable copies of one file are kept aside; the oldest goes first.</summary>
    public const int KeptAside = 3;

    private const string AsideEnding = ".bad";
    private const string TempEnding = ".tmp";

    /// <summary>Writes <paramref name="text"/> to a temporary file beside <paramref name="path"/>, flushes it to disk and renames it over the target. Returns false (with a log line) when the disk refuses.</summary>
    public static bool TryWriteAllText(string path, string text) => TryWriteAllText(path, text, out _);

    /// <summary>As <see cref="TryWriteAllText(string, string)"/>, with the reason when the write failed.</summary>
    public static bool TryWriteAllText(string path, string text, out string? problem)
    {
        // Each write has a temporary file of its own, so two writers never share or truncate one.
        var temp = TempNameFor(path);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            problem = null;
            return true;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warn($"Could not write {path}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* best effort */ }
            problem = Describe(e);
            return false;
        }
    }

    /// <summary>A temporary name beside <paramref name="path"/> that no other write uses.</summary>
    public static string TempNameFor(string path) => $"{path}.{Guid.NewGuid():N}{TempEnding}";

    /// <summary>
    /// Renames an unreadable file to "name.&lt;UTC time&gt;.bad" so it is kept for inspection but no
    /// longer read; only the newest <see cref="KeptAside"/> such copies of one name are kept.
    /// Renaming moves a link or a FIFO itself, never what it points at. Gives the copy's path, or
    /// null when nothing was there or it could not be moved (logged).
    /// </summary>
    public static string? MoveAside(string path)
    {
        try
        {
            if (!Path.Exists(path) && new FileInfo(path).LinkTarget is null) return null;
            // The stamp sorts by time; two copies within one tick get successive ticks.
            var time = DateTime.UtcNow;
            string target;
            for (target = AsideName(path, time); Path.Exists(target); time = time.AddTicks(1)) target = AsideName(path, time.AddTicks(1));
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) Directory.Move(path, target);
            else File.Move(path, target);
            PruneAside(path);
            return target;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warn($"Could not move {path} aside: {e.Message}");
            return null;
        }
    }

    private static string AsideName(string path, DateTime utc) =>
        $"{path}.{utc.ToString("yyyyMMdd'T'HHmmssfffffff'Z'", CultureInfo.InvariantCulture)}{AsideEnding}";

    /// <summary>The copies of <paramref name="path"/> kept aside, oldest first.</summary>
    public static IReadOnlyList<string> AsideCopies(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(dir)) return [];
        var prefix = Path.GetFileName(path) + ".";
        return Directory.EnumerateFileSystemEntries(dir, prefix + "*" + AsideEnding)
            .Where(f => Path.GetFileName(f).Length > prefix.Length + AsideEnding.Length)
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private static void PruneAside(string path)
    {
        var copies = AsideCopies(path);
        // A folder kept aside is the user's to remove; only files are pruned.
        foreach (var old in copies.Take(Math.Max(0, copies.Count - KeptAside))) if (File.Exists(old) || !Directory.Exists(old)) File.Delete(old);
    }

    /// <summary>The file's text, or null when it is missing or cannot be read (logged); see <see cref="BoundedFile"/>.</summary>
    public static string? TryReadAllText(string path)
    {
        var read = BoundedFile.Read(path);
        if (read.Status == FileReadStatus.Unreadable) Log.Warn($"Could not read {path}: {read.Problem}");
        return read.Text;
    }

    /// <summary>Removes temporary files that writes cut short (the program was killed) left in <paramref name="directory"/>.</summary>
    public static void RemoveLeftoverTemps(string directory)
    {
        try
        {
            if (!Directory.Exists(directory)) return;
            foreach (var temp in Directory.EnumerateFiles(directory, "*" + TempEnding))
            {
                var name = Path.GetFileNameWithoutExtension(temp);
                var dot = name.LastIndexOf('.');
                if (dot > 0 && name.Length - dot - 1 == 32 && Guid.TryParseExact(name[(dot + 1)..], "N", out _)) File.Delete(temp);
            }
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warn($"Could not tidy {directory}: {e.Message}");
        }
    }

    /// <summary>A few words a player understands for why a write failed (the log keeps the whole message).</summary>
    public static string Describe(Exception fault) => fault switch
    {
        UnauthorizedAccessException => "the folder is read-only",
        DirectoryNotFoundException => "the folder cannot be made",
        IOException { HResult: ENOSPC or EDQUOT } => "the disk is full",
        IOException { HResult: EROFS } => "the disk is read-only",
        _ => "the disk refused the write",
    };

    // The errors Linux reports for a full disk, an exceeded quota and a read-only file system.
    private const int ENOSPC = 28;
    private const int EROFS = 30;
    private const int EDQUOT = 122;

    /// <summary>Faults a path or the disk can cause; an impossible path (a NUL in it, a bad form) is one too, not a crash.</summary>
    internal static bool IsDiskFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
