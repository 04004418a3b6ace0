using System.CommandLine;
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
        var data = Tresk.Engine.Storage.DataPaths.UserDataHome();
        applicationsDir ??= Path.Combine(data, "applications");
        iconsDir ??= Path.Combine(data, "icons", "hicolor", $"{AppIcon.Size}x{AppIcon.Size}", "apps");

        string template;
        try { template = File.ReadAllText(DesktopEntry.ShippedPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The desktop entry {DesktopEntry.ShippedPath} cannot be read: {e.Message}");
            return 1;
        }

        var icon = Path.Combine(iconsDir, AppIcon.FileName);
        if (!IconFiles.Write([(AppIcon.Size, icon)])) return 1;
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

        RemoveLegacy(Path.Combine(applicationsDir, DesktopEntry.LegacyName + ".desktop"), Path.Combine(iconsDir, DesktopEntry.LegacyName + ".png"));
        Console.WriteLine($"Icon: {icon}");
        Console.WriteLine($"Desktop entry: {entry}");
        return 0;
    }

    /// <summary>
    /// Earlier versions installed the entry and icon as tresk.desktop and tresk.png: the menu would
    /// list the game twice. Removed only when the entry is plainly ours (it names the game and starts
    /// a Tresk executable).
    /// </summary>
    private static void RemoveLegacy(string entry, string icon)
    {
        try
        {
            if (!File.Exists(entry) || new FileInfo(entry).Length > 64 * 1024) return;
            var lines = File.ReadAllLines(entry);
            var ours = lines.Contains("Name=Tresk") && lines.Any(l => l.StartsWith("Exec=", StringComparison.Ordinal) && l.Contains("Tresk.Desktop", StringComparison.Ordinal));
            if (!ours) return;
            File.Delete(entry);
            if (File.Exists(icon)) File.Delete(icon);
            Console.WriteLine($"Removed the entry an earlier version installed: {entry}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The entry an earlier version installed ({entry}) cannot be removed: {e.Message}");
        }
    }
}
