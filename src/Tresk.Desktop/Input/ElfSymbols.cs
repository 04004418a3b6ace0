using System.Buffers.Binary;
using System.Text;

namespace Tresk.Desktop.Input;

/// <summary>
/// The full symbol table (.symtab) of a 64-bit little-endian ELF file, including the symbols a
/// shared library keeps to itself. Values are addresses relative to the library's load base.
/// </summary>
internal sealed class ElfSymbols
{
    private const int SectionTypeSymbolTable = 2;
    private const int SymbolSize = 24;
    private const int SymbolTypeFunction = 2;

    private readonly Dictionary<string, ulong> _functions;

    private ElfSymbols(Dictionary<string, ulong> functions) => _functions = functions;

    /// <summary>Number of function symbols read.</summary>
    public int Count => _functions.Count;

    /// <summary>The function's address relative to the load base; false when the file does not name it.</summary>
    public bool TryGetFunction(string name, out ulong value) => _functions.TryGetValue(name, out value);

    /// <summary>Reads the file's function symbols; null with a reason when it is not a 64-bit ELF file with a symbol table.</summary>
    public static ElfSymbols? Read(ReadOnlySpan<byte> file, out string? problem)
    {
        problem = null;
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F')
        {
            problem = "not an ELF file";
            return null;
        }
        if (file[4] != 2 || file[5] != 1)
        {
            problem = "not a 64-bit little-endian ELF file";
            return null;
        }

        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        if (sectionSize < 64 || sectionsAt + (ulong)sectionSize * sectionCount > (ulong)file.Length)
        {
            problem = "section table out of range";
            return null;
        }

        for (var i = 0; i < sectionCount; i++)
        {
            var header = file.Slice((int)sectionsAt + i * sectionSize, 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SectionTypeSymbolTable) continue;
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            if (link >= sectionCount) break;
            var names = file.Slice((int)sectionsAt + link * sectionSize, 64);
            if (!TrySlice(file, header, out var symbols) || !TrySlice(file, names, out var strings)) break;
            return new ElfSymbols(Functions(symbols, strings));
        }

        problem = "no symbol table (the library is stripped)";
        return null;
    }

    private static bool TrySlice(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header, out ReadOnlySpan<byte> section)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        section = default;
        if (offset + size > (ulong)file.Length) return false;
        section = file.Slice((int)offset, (int)size);
        return true;
    }

    private static Dictionary<string, ulong> Functions(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            if ((symbol[4] & 0xF) != SymbolTypeFunction) continue;
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (value == 0 || nameAt <= 0 || nameAt >= strings.Length) continue;
            var rest = strings[nameAt..];
            var end = rest.IndexOf((byte)0);
            if (end <= 0) continue;
            found.TryAdd(Encoding.ASCII.GetString(rest[..end]), value);
        }
        return found;
    }
}
