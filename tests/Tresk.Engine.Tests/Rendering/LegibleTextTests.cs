using Tresk.Engine.Rendering;

namespace Tresk.Engine.Tests.Rendering;

public sealed class LegibleTextTests
{
    [Theory]
    // window, font size (units), node scale, on-screen height expected (pixels)
    [InlineData(1280, 720, 20, 1, 20 * 2f / 3)] // the reference window keeps every size
    [InlineData(1920, 1080, 14, 1, 14)]
    [InlineData(2560, 1080, 20, 1, 20)]
    [InlineData(800, 450, 20, 1, 12)] // 8.3 px raised to the floor
    [InlineData(800, 450, 36, 1, 15)] // already above the floor
    [InlineData(800, 450, 15, 1, 10)] // 10 px in the reference window stays 10 px, no larger
    [InlineData(800, 450, 20, 0.5f, 20 * 0.5f * 2f / 3)] // a half-size frame: as tall as in the reference
    [InlineData(800, 450, 40, 0.5f, 12)]
    [InlineData(1024, 576, 18, 1, 12)]
    public void SmallWindows_RaiseTextToTheFloor_LargerOnesLeaveItAlone(int w, int h, float fontSize, float nodeScale, float expectedPixels)
    {
        var viewport = new Viewport(w, h);
        var pixelsPerUnit = viewport.Scale * nodeScale;
        var drawn = viewport.LegibleFontSize(fontSize, pixelsPerUnit);
        Assert.Equal(expectedPixels, drawn * pixelsPerUnit, 3);
        Assert.True(drawn >= fontSize, "text is never drawn smaller than designed");
    }

    [Fact]
    public void TextScaledToNothing_StaysNothing()
    {
        var viewport = new Viewport(800, 450);
        Assert.Equal(20, viewport.LegibleFontSize(20, 0));
        Assert.Equal(0, viewport.LegibleFontSize(0, viewport.Scale));
    }
}
