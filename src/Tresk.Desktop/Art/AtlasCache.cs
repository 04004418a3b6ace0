using System.Buffers.Binary;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Art;

/// <summary>
/// Painted pictures kept in the user's cache folder, so later starts load them instead of painting:
/// a short header (a mark, the format, size, level count and a checksum) and the RGBA levels. A file
/// that is short, foreign, of another size or damaged is ignored (and overwritten by the next save);
/// a cache that cannot be written only costs the next start its painting time.
/// </summary>
internal static class AtlasCache
{
    private const uint Magic = 0x4B534554; // "TESK" read little-endian
    private const int FormatVersion = 1;
    private const int HeaderBytes = 28;

    /// <summary>The levels of a <paramref name="width"/> × <paramref name="height"/> picture stored at <paramref name="path"/>, or null.</summary>
    public static PixelLevels? TryLoad(string path, int width, int height)
    {
        var levels = new PixelLevels(width, height);
        var header = new byte[HeaderBytes];
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read);
            if (RandomAccess.GetLength(file) != HeaderBytes + levels.Length)
            {
                Log.Write($"Picture cache {path} has the wrong length; painting anew");
                levels.Dispose();
                return null;
            }

            if (ReadFully(file, header, 0) && ReadFully(file, levels.Span, HeaderBytes)
                && BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
                && BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4)) == FormatVersion
                && BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(8)) == width
                && BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(12)) == height
                && BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(16)) == MipChain.LevelCount(width, height)
                && BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(20)) == Checksum(levels.Span))
                return levels;
            Log.Write($"Picture cache {path} is not ours or is damaged; painting anew");
        }
        catch (FileNotFoundException) { }
        catch (DirectoryNotFoundException) { }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Picture cache {path} cannot be read ({e.Message}); painting anew");
        }

        levels.Dispose();
        return null;
    }

    private static bool ReadFully(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> into, long offset)
    {
        while (into.Length > 0)
        {
            var n = RandomAccess.Read(file, into, offset);
            if (n <= 0) return false;
            into = into[n..];
            offset += n;
        }

        return true;
    }

    /// <summary>Writes the levels to <paramref name="path"/> through a temporary file, so a reader never sees half a file.</summary>
    public static void Save(string path, ReadOnlySpan<byte> levels, int width, int height)
    {
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), MipChain.LevelCount(width, height));
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(20), Checksum(levels));
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(header);
                stream.Write(levels);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Picture cache {path} cannot be written ({e.Message}); the next start paints again");
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>FNV-1a over 64-bit words: enough to notice a damaged file, and fast on tens of megabytes.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> data)
    {
        const ulong prime = 0x100000001B3;
        var hash = 0xCBF29CE484222325;
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var w in words) hash = (hash ^ w) * prime;
        for (var i = words.Length * 8; i < data.Length; i++) hash = (hash ^ data[i]) * prime;
        return hash;
    }
}
