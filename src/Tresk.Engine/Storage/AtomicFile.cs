using Tresk.Engine.Logging;

namespace Tresk.Engine.Storage;

/// <summary>File writes that leave either the old file or the new one, never a torn one.</summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="text"/> to a temporary file beside <paramref name="path"/>, flushes it to disk and renames it over the target. Returns false (with a log line) when the disk refuses.</summary>
    public static bool TryWriteAllText(string path, string text)
    {
        var temp = path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warn($"Could not write {path}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { /* best effort */ }
            return false;
        }
    }

    /// <summary>Renames an unreadable file to "name.bad" (replacing an older one) so it is kept for inspection but no longer read.</summary>
    public static void MoveAside(string path)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, path + ".bad", overwrite: true);
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warn($"Could not move {path} aside: {e.Message}");
        }
    }

    /// <summary>The file's text, or null when it is missing or cannot be read.</summary>
    public static string? TryReadAllText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (IsDiskFault(e))
        {
            Log.Warn($"Could not read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Faults a path or the disk can cause; an impossible path (a NUL in it, a bad form) is one too, not a crash.</summary>
    internal static bool IsDiskFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;
}
