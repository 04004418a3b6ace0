using Tresk.Engine.Storage;

namespace Tresk.Desktop.Platform;

/// <summary>The window's size and place, remembered in the settings between runs.</summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 800;
    public const int MinHeight = 450;
    public const int Unplaced = int.MinValue;

    public const string KeyX = "window.x";
    public const string KeyY = "window.y";
    public const string KeyWidth = "window.width";
    public const string KeyHeight = "window.height";
    public const string KeyFullscreen = "window.fullscreen";

    public static WindowPlacement Default => new(Unplaced, Unplaced, DefaultWidth, DefaultHeight, false);

    public bool HasPosition => X != Unplaced && Y != Unplaced;

    /// <summary>X11 keeps window sizes and places in 16 bits: anything outside cannot be asked for.</summary>
    public const int SystemLimit = short.MaxValue;

    /// <summary>The remembered placement; a stored value no window system accepts counts as never stored.</summary>
    public static WindowPlacement Load(ISettingsStore settings)
    {
        var width = settings.GetInt(KeyWidth, DefaultWidth);
        var height = settings.GetInt(KeyHeight, DefaultHeight);
        var x = settings.GetInt(KeyX, Unplaced);
        var y = settings.GetInt(KeyY, Unplaced);
        if (width is <= 0 or > SystemLimit || height is <= 0 or > SystemLimit) (width, height) = (DefaultWidth, DefaultHeight);
        if (x is < -SystemLimit or > SystemLimit || y is < -SystemLimit or > SystemLimit) (x, y) = (Unplaced, Unplaced);
        return new WindowPlacement(x, y, width, height, settings.GetInt(KeyFullscreen, 0) == 1);
    }

    public void Save(ISettingsStore settings)
    {
        settings.SetInt(KeyWidth, Width);
        settings.SetInt(KeyHeight, Height);
        settings.SetInt(KeyFullscreen, Fullscreen ? 1 : 0);
        if (!HasPosition) return;
        settings.SetInt(KeyX, X);
        settings.SetInt(KeyY, Y);
    }

    /// <summary>
    /// Makes a remembered placement fit the current desktop: at least the minimum size, no larger
    /// than the monitor, and placed so the title bar can still be grabbed; a monitor that was
    /// unplugged since must not leave the window off-screen. A zero monitor size means unknown.
    /// </summary>
    public WindowPlacement FitTo(int monitorWidth, int monitorHeight)
    {
        var w = Math.Max(MinWidth, Width);
        var h = Math.Max(MinHeight, Height);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            w = Math.Min(w, Math.Max(MinWidth, monitorWidth));
            h = Math.Min(h, Math.Max(MinHeight, monitorHeight));
        }

        if (!HasPosition || monitorWidth <= 0 || monitorHeight <= 0) return this with { Width = w, Height = h };
        const int grab = 64;
        var x = Math.Clamp(X, grab - w, monitorWidth - grab);
        var y = Math.Clamp(Y, 0, monitorHeight - grab);
        return new WindowPlacement(x, y, w, h, Fullscreen);
    }
}
