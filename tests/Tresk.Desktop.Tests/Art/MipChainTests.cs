using Tresk.Desktop.Art;

namespace Tresk.Desktop.Tests.Art;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]
    [InlineData(3102, 1910, 12, -1)]
    public void Levels_HalveDownToOneTexel_FlooringOddSizes(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        if (bytes >= 0) Assert.Equal(bytes, MipChain.TotalBytes(width, height));
    }

    [Fact]
    public void EachTexel_IsTheChannelAverageOfTheTexelsUnderIt_ClearOnesKeepingTheirColour()
    {
        // 3 x 2: an opaque red and a clear blue in each row, and an odd third column.
        byte[] level0 =
        [
            255, 0, 0, 255, 0, 0, 255, 0, 9, 9, 9, 9,
            255, 0, 0, 255, 0, 0, 255, 0, 9, 9, 9, 9,
        ];
        var pixels = new byte[MipChain.TotalBytes(3, 2)];
        level0.CopyTo(pixels, 0);
        MipChain.Fill(pixels, 3, 2);

        // Level 1 is 1 x 1, from the first two columns; the odd column is left out, as the GPU does.
        Assert.Equal(new byte[] { 128, 0, 128, 128 }, pixels[24..28]);
        Assert.Equal(28, pixels.Length);
    }
}
