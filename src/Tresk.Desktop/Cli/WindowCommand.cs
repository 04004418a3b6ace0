using System.CommandLine;

namespace Tresk.Desktop.Cli;

/// <summary>The root command: opens the game window.</summary>
public static class WindowCommand
{
    public static void Configure(RootCommand root)
    {
        root.SetAction(_ =>
        {
            Console.Error.WriteLine("The game window is not built yet; try the 'sim' command.");
            return 2;
        });
    }
}
