/*
 * Builds the process's command tree on one root command, then runs it against the arguments and
 * returns the result as exit code.
 */
using System.CommandLine;
using Tresk.Desktop.Cli;

namespace Tresk.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Tresk: a four-seat partnership trick-taking card game.");
        WindowCommand.Configure(root);
        root.Subcommands.Add(SimCommand.Create());
        root.Subcommands.Add(InstallDesktopCommand.Create());
        root.Subcommands.Add(PaintIconsCommand.Create());
        root.Subcommands.Add(ReplayCommand.Create());
        root.Subcommands.Add(BotCommand.Create());
        // Runs last, since a subcommand added after parsing would not be recognised.
        return CommandLineRun.Invoke(root, args);
    }
}
