using Tresk.Desktop.Art;

namespace Tresk.Desktop.Text;

/// <summary>The codepoints baked into the font atlases: printable ASCII, Latin-1, a little typography and the suits.</summary>
internal static class FontCodepoints
{
    private static readonly int[] Extras =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2191, 0x2193,
        0x2713, 0x2715, 0x00D7, 0x25B2, 0x25BC, 0x25CF, 0x266A, 0x266B,
    ];

    public static int[] Interface { get; } = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(Extras);
        list.AddRange(SuitSymbols.All);
        return list.Distinct().ToArray();
    }
}
