using Raylib_cs;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Platform;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>
    /// Call between drawing and EndDrawing, while the back buffer holds the frame, or after
    /// <paramref name="shownBy"/> showed part of it, to read what the window shows. False (logged)
    /// when the file cannot be written.
    /// </summary>
    public static bool Capture(string file, SubBufferPresenter? shownBy = null)
    {
        var full = Path.GetFullPath(file);
        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Screenshot folder for {full} cannot be made: {e.Message}");
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = shownBy is null ? Raylib.LoadImageFromScreen() : shownBy.ReadWindow(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (image is null)
        {
            Log.Warn($"Screenshot {full}: the window's pixels cannot be read back");
            return false;
        }

        var ok = Raylib.ExportImage(image.Value, full);
        Raylib.UnloadImage(image.Value);
        if (ok) Log.Write($"Screenshot saved to {full}");
        else Log.Warn($"Screenshot could not be written to {full}");
        return ok;
    }
}
