using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tresk.Desktop.Input;

namespace Tresk.Desktop.Platform;

/// <summary>
/// Functions inside Raylib's native library that it does not export (the GLFW it is built with),
/// found through the library's own symbol table. The table is checked against two exported
/// functions first, so an address is only given out when it belongs to the loaded library.
/// </summary>
internal sealed class RaylibPrivateSymbols
{
    private readonly ElfSymbols _symbols;
    private readonly ulong _loadBase;

    private RaylibPrivateSymbols(ElfSymbols symbols, ulong loadBase)
    {
        _symbols = symbols;
        _loadBase = loadBase;
    }

    /// <summary>The address of <paramref name="name"/> in the loaded library; false when its table does not name it.</summary>
    public bool TryGet(string name, out nint address)
    {
        address = _symbols.TryGetFunction(name, out var value) ? (nint)(_loadBase + value) : 0;
        return address != 0;
    }

    // The library and its file do not change while the process runs: its table is read once, by whoever asks first.
    private static readonly Lazy<(RaylibPrivateSymbols? Symbols, string? Problem)> Loaded =
        new(() => (Read(out var problem), problem), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The loaded library's symbol table; null with the reason when it cannot be used.</summary>
    public static RaylibPrivateSymbols? Load(out string? problem)
    {
        (var symbols, problem) = Loaded.Value;
        return symbols;
    }

    private static RaylibPrivateSymbols? Read(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) { problem = "the library's own symbols are read on Linux only"; return null; }
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) { problem = "Raylib's library was not found"; return null; }
        if (!NativeLibrary.TryGetExport(library, "GetWindowHandle", out var exported)) { problem = "Raylib exports no GetWindowHandle"; return null; }
        var path = MappedFile(exported);
        if (path is null) { problem = "the library's file was not found in the process map"; return null; }

        ElfSymbols? symbols;
        try
        {
            symbols = ElfSymbols.Read(File.ReadAllBytes(path), out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} could not be read: {e.Message}";
            return null;
        }
        if (symbols is null) { problem = $"{path}: {problem}"; return null; }

        if (!symbols.TryGetFunction("GetWindowHandle", out var windowHandleValue)) { problem = "the symbol table does not match the library"; return null; }
        var loadBase = (ulong)exported - windowHandleValue;
        // A second exported function must land where the table says, or the table is not this library's.
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var init) || !symbols.TryGetFunction("InitWindow", out var initValue)
            || (ulong)init != loadBase + initValue)
        {
            problem = "the symbol table does not match the loaded library";
            return null;
        }

        return new RaylibPrivateSymbols(symbols, loadBase);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var dash = line.IndexOf('-');
                var space = line.IndexOf(' ');
                if (dash <= 0 || space <= dash) continue;
                if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                    || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
                    continue;
                if ((ulong)address < start || (ulong)address >= end) continue;
                var slash = line.IndexOf('/');
                return slash < 0 ? null : line[slash..];
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
