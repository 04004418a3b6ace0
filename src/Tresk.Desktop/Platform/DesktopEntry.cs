using System.Buffers;
using System.Text;

namespace Tresk.Desktop.Platform;

/// <summary>
/// The desktop entry shipped in the assets folder, made to start this very program: its Exec line
/// is replaced by the running executable (with the program file after "dotnet" for a framework
/// build), quoted as desktop entries quote arguments.
/// </summary>
internal static class DesktopEntry
{
    public const string FileName = AppIdentity.DesktopFileName;

    /// <summary>The file name earlier versions installed the entry (and, as tresk.png, the icon) under.</summary>
    public const string LegacyName = "tresk";

    /// <summary>Characters that make an Exec argument need quotes.</summary>
    private static readonly SearchValues<char> Reserved = SearchValues.Create(" \t\n\"'\\><~|&;$*?#()`");

    public static string ShippedPath => Path.Combine(AssetPaths.Root, FileName);

    /// <summary>The command that starts this program, for an Exec line.</summary>
    public static string[] CurrentCommand()
    {
        var process = Environment.ProcessPath ?? "tresk";
        var name = Path.GetFileNameWithoutExtension(process);
        return name == "dotnet"
            ? [process, Path.Combine(AppContext.BaseDirectory, "Tresk.Desktop.dll")]
            : [process];
    }

    /// <summary><paramref name="template"/> with its Exec line starting <paramref name="command"/>.</summary>
    public static string WithCommand(string template, IReadOnlyList<string> command)
    {
        var exec = "Exec=" + string.Join(' ', command.Select(Quote));
        var lines = template.ReplaceLineEndings("\n").Split('\n')
            .Select(line => line.StartsWith("Exec=", StringComparison.Ordinal) ? exec : line);
        return string.Join('\n', lines);
    }

    /// <summary>
    /// An argument as an Exec line needs it: quoted when it holds a space or a reserved character.
    /// Inside quotes ", `, $ and \ take a backslash, and the file's own string escaping doubles
    /// every backslash again; a literal % is written %%.
    /// </summary>
    public static string Quote(string argument)
    {
        if (argument.Length > 0 && argument.AsSpan().IndexOfAny(Reserved) < 0) return argument.Replace("%", "%%", StringComparison.Ordinal);
        var quoted = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (c is '"' or '`' or '$') quoted.Append(@"\\").Append(c);
            else if (c == '\\') quoted.Append(@"\\\\");
            else if (c == '%') quoted.Append("%%");
            else quoted.Append(c);
        }

        return quoted.Append('"').ToString();
    }
}
