using System.Globalization;
using Tresk.ServerLoad;

// Usage: Tresk.ServerLoad --server URL --tables N [--length 26] [--server-pid PID]
string? server = null;
int tables = 1, length = 26;
int? pid = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--server": server = args[i + 1]; break;
        case "--tables": tables = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--length": length = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--server-pid": pid = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
    }
}
if (server is null || !Uri.TryCreate(server, UriKind.Absolute, out var url))
{
    Console.Error.WriteLine("usage: Tresk.ServerLoad --server URL --tables N [--length 26] [--server-pid PID]");
    return 2;
}
return await new LoadRun(url, tables, length, pid).RunAsync(Console.Out);
