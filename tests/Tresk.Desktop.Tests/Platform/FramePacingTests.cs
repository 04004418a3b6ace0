/*
 * Checks how FramePacing.For turns the frame rate option and the display's refresh rate into
 * vertical sync and a frame cap.
 */
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Tests.Platform;

public sealed class FramePacingTests
{
    /// <summary>
    /// A refresh rate of 0 counts as 60. "mid" halves the rate but stops at 30, so 144 gives 72 and
    /// 50 gives 30, not 25.
    /// </summary>
    [Theory]
    [InlineData("system", 60, false, true, 60)]
    [InlineData("system", 0, false, true, 60)]
    [InlineData("high", 144, false, false, 144)]
    [InlineData("high", 0, false, false, 60)]
    [InlineData("mid", 144, false, false, 72)]
    [InlineData("mid", 50, false, false, 30)]
    [InlineData("nonsense", 75, false, false, 75)]
    [InlineData(null, 60, false, false, 60)]
    [InlineData("system", 60, true, false, 0)]
    public void FrameRateOption_ChoosesSyncAndCap(string? option, int refresh, bool uncapped, bool vsync, int fps)
    {
        var p = FramePacing.For(option, refresh, uncapped);
        Assert.Equal(vsync, p.VSync);
        Assert.Equal(fps, p.TargetFps);
    }
}
