using System.CommandLine;
using System.Globalization;

namespace Tresk.Desktop.Cli;

/// <summary>Parses and runs a command line, so that every argument error ends the same way.</summary>
public static class CommandLineRun
{
    /// <summary>
    /// Runs <paramref name="args"/> on <paramref name="root"/>. The parser reports its own errors (with
    /// the usage) and would exit with 1, the code of a run that found a fault; here an argument error,
    /// whichever option or command finds it, is always <see cref="ExitCodes.BadArguments"/>.
    /// </summary>
    public static int Invoke(RootCommand root, IReadOnlyList<string> args)
    {
        var parsed = root.Parse(args);
        var code = parsed.Invoke();
        return parsed.Errors.Count > 0 ? ExitCodes.BadArguments : code;
    }

    /// <summary>Refuses a whole-number value of <paramref name="option"/> outside <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static void AcceptOnlyWithin(Option option, int min, int max = int.MaxValue, string unit = "") =>
        option.Validators.Add(r =>
        {
            // Text that is no number is reported by the parser itself; only judge what parses.
            if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
                && (v < min || v > max))
                r.AddError(max == int.MaxValue ? $"{option.Name} must be at least {min}; {v} is too small."
                    : $"{option.Name} must be from {min} to {max}{(unit.Length > 0 ? " " + unit : "")}; {v} is out of range.");
        });
}
