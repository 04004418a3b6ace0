/*
 * Checks the coverage values of a rounded corner, a quarter disc whose centre is the square's
 * inner corner, pixel by pixel and as a total area.
 */
using Tresk.Desktop.Rendering;

namespace Tresk.Desktop.Tests.Platform;

public sealed class CornerCoverageTests
{
    private const int Size = 64;

    [Fact]
    public void QuarterDisc_CoversItsAreaAndFadesOnlyAlongTheArc()
    {
        var area = 0f;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var c = Shapes.CornerCoverage(x, y, Size);
                Assert.InRange(c, 0f, 1f);
                area += c;
                // Measured from the pixel's centre. Pixels within one unit of the arc may be
                // partly covered, so only the range is checked there.
                var dist = MathF.Sqrt(MathF.Pow(Size - (x + 0.5f), 2) + MathF.Pow(Size - (y + 0.5f), 2));
                if (dist < Size - 1) Assert.Equal(1f, c);
                if (dist > Size + 1) Assert.Equal(0f, c);
            }

        // About 3217 pixels, with a tolerance of about 41.
        Assert.Equal(MathF.PI * Size * Size / 4, area, Size * Size * 0.01f);
    }

    [Fact]
    public void Corner_IsOpenAtTheOuterCornerAndSolidWhereItMeetsTheEdges()
    {
        Assert.Equal(0f, Shapes.CornerCoverage(0, 0, Size));
        Assert.Equal(1f, Shapes.CornerCoverage(Size - 1, Size - 1, Size));
        // The rows and columns that continue into the box's straight edges are solid.
        Assert.Equal(1f, Shapes.CornerCoverage(Size - 1, 0, Size));
        // This pixel's centre is about 63.5 from the disc's centre, within the band the other test
        // leaves open.
        Assert.Equal(1f, Shapes.CornerCoverage(0, Size - 1, Size));
    }
}
