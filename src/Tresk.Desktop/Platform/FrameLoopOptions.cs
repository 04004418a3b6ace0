using Raylib_cs;

namespace Tresk.Desktop.Platform;

/// <summary>How the frame loop ends and what it does on the way out.</summary>
internal sealed record FrameLoopOptions(double? ExitAfterSeconds, string? ScreenshotFile, bool Uncapped, Color Background);
