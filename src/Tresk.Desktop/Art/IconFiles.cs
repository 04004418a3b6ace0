using Raylib_cs;
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Art;

/// <summary>
/// Writes icon files outside the game: the card art needs a GL context, so a hidden window is
/// opened for the painting (after the display is checked, as the game does) and closed again.
/// </summary>
internal static class IconFiles
{
    /// <summary>Paints the icon at each size into its file; false, with the reason on stderr, when any cannot be painted or written.</summary>
    public static bool Write(IReadOnlyList<(int Size, string Path)> icons)
    {
        // Held until the icons are painted: the hidden window must not find the server resetting behind the probe.
        using var display = DisplayProbe.Open(out var problem, out _);
        if (problem is not null)
        {
            Console.Error.WriteLine($"The icon is painted with the game's graphics, which need a display: {problem}");
            return false;
        }

        RaylibLog.Route(verbose: false);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, GameWindow.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened to paint the icon.");
            return false;
        }

        var ok = true;
        // One atlas per scale the sizes need: a 512-pixel icon wants finer cards than a 16-pixel one.
        foreach (var byScale in icons.GroupBy(i => AppIcon.AtlasScaleFor(i.Size)))
        {
            using var atlas = CardAtlas.Build(fourColour: false, scale: byScale.Key);
            foreach (var (size, path) in byScale)
                if (!AppIcon.Write(atlas, path, size))
                {
                    Console.Error.WriteLine($"The {size} × {size} icon could not be written to {path}.");
                    ok = false;
                }
        }

        Raylib.CloseWindow();
        return ok;
    }
}
