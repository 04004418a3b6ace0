namespace Tresk.Desktop.Cli;

/// <summary>What the program's exit code tells a script.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The work was done and found a fault, or could not be done: a broken rule, a refused record, a file that could not be written.</summary>
    public const int Failure = 1;

    /// <summary>The command line itself is wrong (an unknown option, a value out of range, options that do not go together); nothing was run.</summary>
    public const int BadArguments = 2;
}
