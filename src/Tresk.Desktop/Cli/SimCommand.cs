using System.CommandLine;

namespace Tresk.Desktop.Cli;

/// <summary>"sim": headless matches between computer seats.</summary>
public static class SimCommand
{
    public static Command Create()
    {
        var command = new Command("sim", "Play whole matches between computer seats without a window.");
        command.SetAction(_ =>
        {
            Console.Error.WriteLine("The simulator is not built yet.");
            return 2;
        });
        return command;
    }
}
