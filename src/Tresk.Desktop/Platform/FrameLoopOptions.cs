using Raylib_cs;

namespace Tresk.Desktop.Platform;

/// <summary>How the frame loop ends and what it does on the way out.</summary>
/// <param name="TimeScale">Game seconds per wall second (a debug speed-up for reaching later states quickly).</param>
/// <param name="DirectScreenshotFile">Next to the screenshot, the same frame drawn in full is saved here.</param>
internal sealed record FrameLoopOptions(double? ExitAfterSeconds, string? ScreenshotFile, bool Uncapped, Color Background, double TimeScale = 1, string? DirectScreenshotFile = null);
