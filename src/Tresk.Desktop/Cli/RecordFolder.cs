using Tresk.Engine.Logging;
using Tresk.Engine.Storage;

namespace Tresk.Desktop.Cli;

/// <summary>A folder of match records, made if missing.</summary>
internal static class RecordFolder
{
    /// <summary>The folder's store, or null (with a log line) when it cannot be made.</summary>
    public static FileStore? Open(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            return new FileStore(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn($"Cannot make the records folder {directory}: {e.Message}");
            return null;
        }
    }
}
