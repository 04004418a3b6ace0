using Raylib_cs;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Art;

/// <summary>
/// The icon the window shows in task bars and window switchers. A start that finds the icons an
/// earlier start painted in the cache folder sets them before the window is mapped; a first start
/// paints them from the first complete card atlas, sets them on the mapped window (window managers
/// follow the change) and keeps them for the next start.
/// </summary>
internal sealed class WindowIcon(string? cacheDirectory)
{
    /// <summary>Logged once the window has its icon.</summary>
    public const string IconSet = "Window icon set";

    private bool _set;

    /// <summary>The cached icon file of <paramref name="size"/> pixels.</summary>
    public static string CachePath(string cacheDirectory, int size) =>
        Path.Combine(cacheDirectory, $"window-icon-v{CardAtlas.ArtVersion}-{size}.png");

    /// <summary>Sets the cached icons, if every size is cached and readable; needs the window to exist.</summary>
    public bool TrySetFromCache()
    {
        if (_set || cacheDirectory is null) return _set;
        var images = new List<Image>();
        try
        {
            foreach (var size in AppIcon.WindowSizes)
            {
                var path = CachePath(cacheDirectory, size);
                // Only a small regular file is handed to the decoder: the cache folder is the user's to damage.
                var info = new FileInfo(path);
                if (!info.Exists || info.LinkTarget is not null || info.Length > 1 << 20) return false;
                var image = Raylib.LoadImage(path);
                if (image.Width != size || image.Height != size || image.Format != PixelFormat.UncompressedR8G8B8A8)
                {
                    if (Raylib.IsImageValid(image)) Raylib.UnloadImage(image);
                    Log.Write($"Window icon cache {path} is not ours; painting anew");
                    return false;
                }

                images.Add(image);
            }

            Apply(images, "from the cache");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Window icon cache cannot be read ({e.Message}); painting anew");
            return false;
        }
        finally
        {
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }

    /// <summary>Paints the icons with <paramref name="atlas"/>, sets them and caches them; does nothing once the window has its icon.</summary>
    public void PaintFrom(CardAtlas atlas)
    {
        if (_set || atlas.IsPartial) return;
        var images = new List<Image>();
        try
        {
            foreach (var size in AppIcon.WindowSizes)
                if (AppIcon.Paint(atlas, size) is { } image) images.Add(image);
            if (images.Count == 0) return;
            Apply(images, "painted");
            if (cacheDirectory is not null) Cache(images);
        }
        finally
        {
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }

    private unsafe void Apply(List<Image> images, string how)
    {
        var array = images.ToArray();
        fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        _set = true;
        Log.Write($"{IconSet} ({how}, {string.Join(", ", images.Select(i => i.Width))} px)");
    }

    private void Cache(List<Image> images)
    {
        try
        {
            Directory.CreateDirectory(cacheDirectory!);
            foreach (var image in images)
            {
                // Written beside and renamed, so a start cut short never leaves half an icon to load.
                var path = CachePath(cacheDirectory!, image.Width);
                // Raylib picks the format by the extension, so the temporary name ends in .png too.
                var temporary = path[..^".png".Length] + ".tmp.png";
                if (!Raylib.ExportImage(image, temporary)) throw new IOException($"{temporary} could not be written");
                File.Move(temporary, path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"Window icon cache cannot be written ({e.Message}); the next start paints it again");
        }
    }
}
