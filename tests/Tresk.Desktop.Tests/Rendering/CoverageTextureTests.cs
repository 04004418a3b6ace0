using Tresk.Desktop.Rendering;

namespace Tresk.Desktop.Tests.Rendering;

public sealed class CoverageTextureTests
{
    [Theory]
    // Odd sides halve to their floor and stop at one texel; a picture without mip levels has one.
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    [InlineData(4, 4, 3, 16 + 4 + 1)]
    [InlineData(1, 7, 4, 7 + 3 + 1 + 1)]
    [InlineData(6, 2, 0, 12)]
    public void EveryMipLevelIsCounted(int width, int height, int mipmaps, int texels) =>
        Assert.Equal(texels, CoverageTexture.TexelCount(width, height, mipmaps));

    [Fact]
    public void CoverageIsTheAlphaOfEachWhiteAndAlphaTexel()
    {
        byte[] grayAlpha = [255, 0, 255, 17, 255, 128, 255, 255];
        var coverage = new byte[4];
        CoverageTexture.CopyAlpha(grayAlpha, coverage);
        Assert.Equal(new byte[] { 0, 17, 128, 255 }, coverage);
    }
}
