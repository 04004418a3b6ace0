using System.CommandLine;
using Raylib_cs;
using Tresk.Desktop.Art;
using Tresk.Desktop.Platform;
using Tresk.Engine.Logging;

namespace Tresk.Desktop.Cli;

/// <summary>
/// "install-desktop": puts Tresk in the current user's application menu: the icon, painted from the
/// card art, into the user's icon theme folder and the desktop entry, starting this program, into
/// the user's applications folder (both under $XDG_DATA_HOME, ~/.local/share by default).
/// </summary>
public static class InstallDesktopCommand
{
    public static Command Create()
    {
        var applications = new Option<string?>("--applications-dir") { Description = "Folder for the desktop entry (default: $XDG_DATA_HOME/applications).", HelpName = "DIR" };
        var icons = new Option<string?>("--icons-dir") { Description = $"Folder for the {AppIcon.Size} × {AppIcon.Size} icon (default: $XDG_DATA_HOME/icons/hicolor/{AppIcon.Size}x{AppIcon.Size}/apps).", HelpName = "DIR" };
        var command = new Command("install-desktop", "Add Tresk to your application menu: a desktop entry and an icon for the current user.");
        command.Options.Add(applications);
        command.Options.Add(icons);
        command.SetAction(r => Run(r.GetValue(applications), r.GetValue(icons)));
        return command;
    }

    private static int Run(string? applicationsDir, string? iconsDir)
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(data)) data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        applicationsDir ??= Path.Combine(data, "applications");
        iconsDir ??= Path.Combine(data, "icons", "hicolor", $"{AppIcon.Size}x{AppIcon.Size}", "apps");

        string template;
        try { template = File.ReadAllText(DesktopEntry.ShippedPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The desktop entry {DesktopEntry.ShippedPath} cannot be read: {e.Message}");
            return 1;
        }

        // Held until the icon is painted: the hidden window must not find the server resetting behind the probe.
        using var display = DisplayProbe.Open(out var problem, out _);
        if (problem is not null)
        {
            Console.Error.WriteLine($"The icon is painted with the game's graphics, which need a display: {problem}");
            return 1;
        }

        var icon = Path.Combine(iconsDir, AppIcon.FileName);
        if (!PaintIcon(icon)) return 1;
        var entry = Path.Combine(applicationsDir, DesktopEntry.FileName);
        try
        {
            Directory.CreateDirectory(applicationsDir);
            File.WriteAllText(entry, DesktopEntry.WithCommand(template, DesktopEntry.CurrentCommand()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The desktop entry cannot be written to {entry}: {e.Message}");
            return 1;
        }

        Console.WriteLine($"Icon: {icon}");
        Console.WriteLine($"Desktop entry: {entry}");
        return 0;
    }

    /// <summary>Paints the card art in a hidden window (a GL context is needed) and writes the icon.</summary>
    private static bool PaintIcon(string path)
    {
        RaylibLog.Route(verbose: false);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, GameWindow.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened to paint the icon.");
            return false;
        }

        bool ok;
        using (var atlas = CardAtlas.Build(fourColour: false, scale: 0.5f))
            ok = AppIcon.Write(atlas, path);
        Raylib.CloseWindow();
        if (!ok) Log.Warn($"The icon could not be written to {path}");
        return ok;
    }
}
