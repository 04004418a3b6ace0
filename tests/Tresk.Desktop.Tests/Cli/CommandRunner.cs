using System.CommandLine;
using Tresk.Desktop.Cli;

namespace Tresk.Desktop.Tests.Cli;

/// <summary>Runs a subcommand in this process with the console captured; tests that do are in <see cref="ConsoleCollection"/>.</summary>
internal static class CommandRunner
{
    public static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var root = new RootCommand();
        root.Subcommands.Add(SimCommand.Create());
        root.Subcommands.Add(ReplayCommand.Create());
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            return (CommandLineRun.Invoke(root, args), output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }
}

/// <summary>Tests that swap the process's console run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "console";
}
