/*
 * Reads the command line and starts the load run, whose result becomes the exit code; without a
 * usable server address it prints the usage and returns 2.
 */
using System.Globalization;
using Tresk.ServerLoad;

// Usage: Tresk.ServerLoad --server URL [--server URL2 ...] --tables N [--length 26] [--server-pid PID ...]
var servers = new List<Uri>();
var pids = new List<int>();
int tables = 1, length = 26;
// Arguments are taken in pairs: an unknown option is skipped with its value, and a trailing one
// without a value is ignored.
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--server" when Uri.TryCreate(args[i + 1], UriKind.Absolute, out var url): servers.Add(url); break;
        case "--tables": tables = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--length": length = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--server-pid": pids.Add(int.Parse(args[i + 1], CultureInfo.InvariantCulture)); break;
    }
}
if (servers.Count == 0)
{
    Console.Error.WriteLine("usage: Tresk.ServerLoad --server URL [--server URL2 ...] --tables N [--length 26] [--server-pid PID ...]");
    return 2;
}
return await new LoadRun([.. servers], tables, length, [.. pids]).RunAsync(Console.Out);
