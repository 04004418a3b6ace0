namespace Tresk.Desktop.Platform;

/// <summary>How often the window may redraw while something moves.</summary>
/// <param name="VSync">Ask the driver to tie swaps to the display.</param>
/// <param name="TargetFps">Frame cap; 0 means none.</param>
internal readonly record struct FramePacing(bool VSync, int TargetFps)
{
    private const int FallbackRefresh = 60;
    private const int MidFloor = 30;

    /// <summary>
    /// "system" follows the display through vertical sync (capped at the refresh rate too, for drivers
    /// that ignore the request); "high" runs at the monitor's refresh rate; "mid" at half of it, never
    /// below 30. Unknown names fall back to "high". A refresh rate the monitor does not report counts as 60.
    /// </summary>
    public static FramePacing For(string? option, int monitorRefreshRate, bool uncapped = false)
    {
        if (uncapped) return new FramePacing(false, 0);
        var refresh = monitorRefreshRate > 0 ? monitorRefreshRate : FallbackRefresh;
        return option switch
        {
            "system" => new FramePacing(true, refresh),
            "mid" => new FramePacing(false, Math.Max(MidFloor, refresh / 2)),
            _ => new FramePacing(false, refresh),
        };
    }
}
