/*
 * Checks how DesignViewport fits a 1920 by 1080 design space, with its origin in the centre and y
 * up, into a window, and how points map both ways.
 */
using System.Numerics;
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Tests.Platform;

public sealed class DesignViewportTests
{
    [Theory]
    [InlineData(1280, 720, 2f / 3, 0, 0)]
    [InlineData(1920, 1080, 1, 0, 0)]
    [InlineData(1000, 1000, 1000f / 1920, 0, 218.75f)]
    [InlineData(2560, 1080, 1, 320, 0)]
    public void DesignSpace_FitsTheWindowUniformly_CentredBetweenBars(float w, float h, float scale, float offX, float offY)
    {
        // The tighter side sets the scale: a 1000 by 1000 window gives 1000/1920, the picture is
        // 562.5 high, and the 437.5 left over splits into bars of 218.75.
        var v = DesignViewport.Fit(w, h);
        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(offX, v.OffsetX, 2);
        Assert.Equal(offY, v.OffsetY, 2);
        Assert.Equal(new Vector2(w / 2, h / 2), v.ToWindow(Vector2.Zero));
        // The top-left design corner (y up) lands on the top-left of the picture area.
        var topLeft = v.ToWindow(new Vector2(-960, 540));
        Assert.Equal(offX, topLeft.X, 2);
        Assert.Equal(offY, topLeft.Y, 2);
    }

    [Theory]
    [InlineData(1280, 720, 100, -200)]
    [InlineData(801, 613, -955, 530)]
    [InlineData(3840, 1600, 0, 0)]
    public void WindowAndDesignPoints_RoundTrip(float w, float h, float x, float y)
    {
        var v = DesignViewport.Fit(w, h);
        var back = v.ToDesign(v.ToWindow(new Vector2(x, y)));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
    }

    [Fact]
    public void MinimisedWindow_MapsEverythingToTheOrigin()
    {
        var v = DesignViewport.Fit(0, 0);
        // With a scale of 0, mapping back cannot divide by it, so ToDesign has to return the
        // origin instead.
        Assert.Equal(0, v.Scale);
        Assert.Equal(Vector2.Zero, v.ToDesign(new Vector2(5, 5)));
    }
}
