/*
 * Checks how WindowPlacement is stored, loaded and fitted to a monitor. Save and Load meet in a
 * MemorySettingsStore, so no settings file is touched. Load has to cope with missing and absurd
 * values, while FitTo corrects a plausible placement that the present monitor cannot show.
 */
using Tresk.Desktop.Platform;
using Tresk.Engine.Storage;

namespace Tresk.Desktop.Tests.Platform;

public sealed class WindowPlacementTests
{
    [Fact]
    public void Placement_SurvivesASaveAndLoad_AndDefaultsToTheStandardWindow()
    {
        var store = new MemorySettingsStore();
        // An empty store must load as the default, so this comes before anything is saved.
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(store));
        Assert.Equal((1280, 720), (WindowPlacement.Default.Width, WindowPlacement.Default.Height));

        var p = new WindowPlacement(40, 60, 1600, 900, true);
        p.Save(store);
        Assert.Equal(p, WindowPlacement.Load(store));
    }

    /// <summary>
    /// At least 64 pixels stay reachable: x 5000 becomes 1920 - 64 = 1856, and x -3000 becomes 64 -
    /// 1280 = -1216. The top never goes above 0, small sizes grow to 800x450, and a 0x0 monitor
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 300, 200, 1920, 1080, 100, 100, 800, 450)]
    [InlineData(5000, 3000, 1280, 720, 1920, 1080, 1856, 1016, 1280, 720)]
    [InlineData(-3000, -50, 1280, 720, 1920, 1080, -1216, 0, 1280, 720)]
    [InlineData(0, 0, 4000, 3000, 1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(-3000, 9000, 1280, 720, 0, 0, -3000, 9000, 1280, 720)]
    public void RememberedPlacement_IsBroughtBackOntoTheMonitor(int x, int y, int w, int h, int mw, int mh, int ex, int ey, int ew, int eh)
    {
        var fitted = new WindowPlacement(x, y, w, h, false).FitTo(mw, mh);
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), fitted);
    }

    [Fact]
    public void UnplacedWindow_StaysUnplaced()
    {
        var fitted = WindowPlacement.Default.FitTo(1920, 1080);
        Assert.False(fitted.HasPosition);
    }

    /// <summary>
    /// Size and position are judged apart: one bad side resets both width and height but keeps the
    /// position, and one bad coordinate drops the position but keeps the size.
    /// </summary>
    [Theory]
    [InlineData(65536, 720, 10, 10, true)]
    [InlineData(1280, int.MaxValue, 10, 10, true)]
    [InlineData(-5, 720, 10, 10, true)]
    [InlineData(1280, 720, 40000, 10, false)]
    [InlineData(1280, 720, 10, int.MinValue + 1, false)]
    public void StoredValues_NoWindowSystemAccepts_CountAsAbsent(int w, int h, int x, int y, bool sizeBad)
    {
        var store = new MemorySettingsStore();
        store.SetInt(WindowPlacement.KeyWidth, w);
        store.SetInt(WindowPlacement.KeyHeight, h);
        store.SetInt(WindowPlacement.KeyX, x);
        store.SetInt(WindowPlacement.KeyY, y);
        var loaded = WindowPlacement.Load(store);
        if (sizeBad) Assert.Equal((WindowPlacement.DefaultWidth, WindowPlacement.DefaultHeight, x, y), (loaded.Width, loaded.Height, loaded.X, loaded.Y));
        else Assert.Equal((w, h, false), (loaded.Width, loaded.Height, loaded.HasPosition));
    }
}
