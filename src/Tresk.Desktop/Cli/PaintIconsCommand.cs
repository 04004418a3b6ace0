using System.CommandLine;
using Tresk.Desktop.Art;

namespace Tresk.Desktop.Cli;

/// <summary>
/// "paint-icons": writes the application icon at every size an icon theme has, as
/// DIR/NxN/apps/ID.png (the layout of an icon theme such as hicolor), for a package to install.
/// </summary>
public static class PaintIconsCommand
{
    public static Command Create()
    {
        var dir = new Option<string>("--dir") { Description = "The icon theme folder to write into (e.g. …/share/icons/hicolor).", HelpName = "DIR", Required = true };
        var command = new Command("paint-icons", $"Paint the application icon at {string.Join(", ", AppIcon.ThemeSizes)} pixels into an icon theme folder (for packaging).");
        command.Options.Add(dir);
        command.SetAction(r => Run(r.GetValue(dir)!));
        return command;
    }

    private static int Run(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir))
        {
            Console.Error.WriteLine("--dir needs a folder.");
            return 1;
        }

        var icons = AppIcon.ThemeSizes.Select(size => (size, Path.Combine(dir, $"{size}x{size}", "apps", AppIcon.FileName))).ToList();
        if (!IconFiles.Write(icons)) return 1;
        foreach (var (_, path) in icons) Console.WriteLine(path);
        return 0;
    }
}
